using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Tools.Tester;

internal sealed partial class MiddleItem
{
    private static readonly Cell[] BelowAndBeside = [(-1, 0), (0, 1), (0, -1)];

    public MiddleItem? GetTowardItem(Cell offset) => tester.middleItem[Cell + offset];

    public TopItemTableCloth? GetTowardTopItemTableClothItem(Cell offset) => tester.topItemTableCloth[Cell + offset];

    public bool GetTowardItemIsMoveItem(Cell offset) => GetTowardItem(offset)?.IsMoveItemType ?? false;

    public ItemKind GetTowardItemKind(Cell offset) => GetTowardItem(offset)?.kind ?? ItemKind.NONE;

    /// <summary>Whether this piece and the one at that offset could be part of one match.</summary>
    public bool GetTowardItemIsSame(Cell offset) =>
        kind is ItemKind.NORMAL or ItemKind.BOOSTER
        && GetTowardItem(offset) is { } other
        && other.itemType == itemType
        && IsMoveItemType && other.IsMoveItemType
        && isStop && other.isStop;

    public bool AreAllSame(ReadOnlySpan<Cell> offsets)
    {
        foreach (var offset in offsets)
        {
            if (!GetTowardItemIsSame(offset))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The specials both above and below together, or else the best one below or beside.</summary>
    public int GetTowardsIsBooster(bool upAndDown) => upAndDown
        ? SpecialScore((1, 0)) + SpecialScore((-1, 0)) ?? 0
        : BelowAndBeside.Select(SpecialScore).Append(0).Max() ?? 0;

    public int Score(BoosterType type) => tester.UpDownWeight(type);

    /// <summary>Clearing a piece is worth more for each doughnut that can then fall.</summary>
    public void GetTopHaveDropItem()
    {
        for (int y = Y; y < AIMatching.gridHeight && itemType is not (DoughNut or DoughNut1); y++)
        {
            if (tester.middleItem[(y, X)] is { itemType: DoughNut or DoughNut1 } above && above.IsPresent())
            {
                baseClearScore += tester._Obstaic_base;
            }
        }
    }

    /// <summary>The obstacles that clearing this piece would hit.</summary>
    public int AroundMiddleObstaicCount(bool isOutSideClear) => isOutSideClear
        ? (this.IsPresent() ? BottomObstaicCount() + TopObstaicCount() : 0) + Cell.Sides.Count(IsHitFromHere)
        : 0;

    public int BottomObstaicCount() => tester.bottomItem[Cell].IsPresent() ? 1 : 0;

    public int TopObstaicCount() => tester.topItem[Cell].IsPresent() ? 1 : 0;

    /// <summary>The cells on the board that a special of that kind here would hit.</summary>
    public Cell[] BoosterTriggerPoint(BoosterType type) => Array.FindAll(Blast(type, Cell), cell => cell.IsInside);

    /// <summary>What a special of that kind hits, not clipped at the board's edge.</summary>
    public static Cell[] Blast(BoosterType type, Cell at) => type switch
    {
        BoosterType.HORIZONTAL => at.Row(),
        BoosterType.VERTICAL => at.Column(),
        BoosterType.MISSILE => at.Cross(),
        BoosterType.BOMB => at.Square(5),
        _ => [],
    };

    private int? SpecialScore(Cell offset) =>
        GetTowardItem(offset) is { kind: ItemKind.BOOSTER } special && special.IsPresent()
            ? Score(special.boosterType)
            : null;

    private bool IsHitFromHere(Cell side) =>
        GetTowardItem(side) is { } other
        && other.IsPresent()
        && GetTowardTopItemTableClothItem(side) is null
        && (other.clearKind == ClearKind.OUTSIDE
            || (other is { clearKind: ClearKind.BOOSTER, itemType: Icecream }
                && other.eliminateItem.icereamTypes.Contains(itemType)));
}
