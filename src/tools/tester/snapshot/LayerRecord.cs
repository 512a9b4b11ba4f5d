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

    protected LayerRecord(EliminateItem item)
    {
        var holder = item.Node.Parent!;
        var place = holder.LocalPosition / EliminateConstant.GRID_SIDE_SIZE;
        (eliminateItem, itemType, life, worldPos) = (item, item.itemType, item.lifeIndex, holder.Position);
        (Y, X) = ((int)MathF.Round(place.Y), (int)MathF.Round(place.X));
    }

    public Cell Cell => new(Y, X);
}

internal sealed class BottomGrassItem(EliminateItem item) : LayerRecord(item);

internal sealed class BottomItem(EliminateItem item) : LayerRecord(item);

internal sealed class TopItem(EliminateItem item) : LayerRecord(item);

internal sealed class TopItemTableCloth(EliminateItem item) : LayerRecord(item)
{
    public bool isObstaic => itemType is EliminateItemType.CoverIce1 or EliminateItemType.CoverIce2;
}

internal static class LayerRecords
{
    /// <summary>Whether there is a record and its item still exists.</summary>
    public static bool IsPresent([NotNullWhen(true)] this LayerRecord? record) =>
        record is not null && record.eliminateItem.IsAlive();
}
