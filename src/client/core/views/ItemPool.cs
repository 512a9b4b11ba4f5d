namespace Mellowpop.Client.Core;

/// <summary>Copies of a template that are switched off instead of destroyed, and used again oldest first.</summary>
public sealed class ItemPool<T>(Template template, Node parent)
    where T : Component
{
    private readonly Queue<T> idle = new();
    private readonly List<T> shown = [];

    /// <summary>In the order in which they were taken.</summary>
    public IReadOnlyList<T> Shown => shown;

    /// <summary>An active item, last among its siblings.</summary>
    public T Take()
    {
        var item = idle.TryDequeue(out var pooled) ? pooled : template.Create(parent).Require<T>();
        item.Node.SiblingIndex = int.MaxValue;
        item.Node.Active = true;
        shown.Add(item);
        return item;
    }

    public void Return(T item)
    {
        if (shown.Remove(item))
        {
            item.Node.Active = false;
            idle.Enqueue(item);
        }
    }

    public void ReturnAll()
    {
        while (shown.Count > 0)
        {
            Return(shown[0]);
        }
    }
}
