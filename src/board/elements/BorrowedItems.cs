namespace Mellowpop.Board.Elements;

/// <summary>Items that are taken from the pool but never placed.</summary>
internal static class BorrowedItems
{
    /// <summary>Gives back an item that never got onto the board, and so does not count as destroyed.</summary>
    public static void ReturnItem(this EliminateManager manager, EliminateItem item) =>
        manager.ReleaseItemInstance(item.Node, null, item.itemType);

    /// <summary>Reads a kind's template values from an item borrowed from the pool.</summary>
    public static T ReadTemplate<T>(this EliminateManager manager, EliminateItemType kind, Func<EliminateItem, T> read)
    {
        var sample = manager.TakeItem(kind);
        var values = read(sample);
        manager.ReturnItem(sample);
        return values;
    }
}
