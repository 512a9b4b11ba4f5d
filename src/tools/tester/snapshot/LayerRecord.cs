using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Tools.Tester;

/// <summary>What the tester noted of one item. The board may remove the item afterwards.</summary>
internal abstract class LayerRecord
{
    public readonly EliminateItem eliminateItem;
    public readonly EliminateItemType itemType;
    public readonly int life;
    public readonly Vector2 worldPos;
    public readonly int Y;
    public readonly int X;

    // The item's object may go back to its pool and come out again as another item while the record is kept.
    private readonly int releases;

    /// <param name="cell">The cell that holds the item; its place is the record's, wherever the item is drawn.</param>
    protected LayerRecord(EliminateItem item, EliminateGrid cell)
    {
        (eliminateItem, itemType, life, worldPos) = (item, item.itemType, item.lifeIndex, cell.Node.Position);
        (Y, X) = (cell.hIndex, cell.wIndex);
        releases = item.Releases;
    }

    public Cell Cell => new(Y, X);

    /// <summary>Whether the item is still in play: neither destroyed nor given back to its pool since.</summary>
    public bool IsInPlay => eliminateItem.IsAlive() && eliminateItem.Releases == releases;
}

internal sealed class BottomGrassItem(EliminateItem item, EliminateGrid cell) : LayerRecord(item, cell);

internal sealed class BottomItem(EliminateItem item, EliminateGrid cell) : LayerRecord(item, cell);

internal sealed class TopItem(EliminateItem item, EliminateGrid cell) : LayerRecord(item, cell);

internal sealed class TopItemTableCloth(EliminateItem item, EliminateGrid cell) : LayerRecord(item, cell)
{
    public bool isObstaic => itemType is EliminateItemType.CoverIce1 or EliminateItemType.CoverIce2;
}

internal static class LayerRecords
{
    /// <summary>Whether there is a record and its item is still in play.</summary>
    public static bool IsPresent([NotNullWhen(true)] this LayerRecord? record) => record is { IsInPlay: true };
}
