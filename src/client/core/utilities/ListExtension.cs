namespace Mellowpop.Client.Core;

public static class ListExtension
{
    /// <summary>Takes the last element off; an empty list answers the default.</summary>
    public static T? Pop<T>(this List<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }

        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }
}
