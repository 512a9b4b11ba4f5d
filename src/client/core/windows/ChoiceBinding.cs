namespace Mellowpop.Client.Core;

public static class ChoiceBinding
{
    /// <summary>Shows the one node at the index, and none for an index outside the list.</summary>
    public static void BindChoice<T>(this BindingSet<T> bindings, Node[] nodes, Func<T, int> index)
        where T : class => bindings.Bind(index, nodes.ShowOnly);

    /// <inheritdoc cref="BindChoice"/>
    public static void ShowOnly(this Node[] nodes, int index)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Active = i == index;
        }
    }
}
