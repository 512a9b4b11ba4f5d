/*
 * Prices what a move would clear: one item, one cell or a whole area, plus the bonuses that start
 * near the end of a level. An area's value is summed over its cells, each giving its middle
 * record's share and that of at most one item from the layers around it, both priced by
 * GetItemBaseScore. Combination builds its scores from these numbers. They rest on the layer
 * snapshots and on the goal counts last passed to ReportProgress, so both must be current before a
 * move is scored.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Tools.Tester.MiddleItem;

namespace Mellowpop.Tools.Tester;

internal sealed partial class AIMatching
{
    /// <summary>The layers as the counting queries number them.</summary>
    public const int BottomLayout = 0, MiddleLayout = 1;

    /// <summary>
    /// HaveRocketOrBlanker relies on each colour's rockets filling this many consecutive enum
    /// values.
    /// </summary>
    private const int RocketsPerColour = 4;
    private const int FewMoves = 5;

    /// <summary>
    /// With the default weights this is 2 * 4 = 8; a fraction is cut off, not rounded.
    /// </summary>
    private int EndOfLevelBonus => (int)(_Over_Step_Rate * _Obstaic_base);

    private static bool IsOpen(int count) => count >= 1;

    public static bool IsNullMiddleItem(MiddleItem? record) => !record.IsPresent();

    /// <summary>
    /// Each special adds its own fixed value, so two bombs give 400 and a color with a missile 340.
    /// One missing record makes the whole result 0.
    /// </summary>
    public static int GetTowardsIsDoubleBooster(MiddleItem? a, MiddleItem? b) => a is null || b is null
        ? 0
        : new[] { a, b }.Sum(record => Pick(record.boosterType, 30, 30, color: 300, missile: 40, bomb: 200));

    /// <summary>The value of clearing one item; it rises as the item's lives run out.</summary>
    public int GetItemBaseScore(EliminateItemType kind, EliminateItem? item)
    {
        // Scallop and Generator3 without an item fall through to the last arm and give 1. A
        // Generator3 with an item gives 0 here once no Match6 goal is left, before the lives are
        // added.
        int value = kind switch
        {
            >= Match1 and <= Match5 => HaveRocketOrBlanker(kind) ? 1 : 0,
            Match6 => HaveRocketOrBlanker(kind) ? 2 : 1,
            Scallop when item is not null => item.EnableDestroy(Scallop) ? 20 : -20,
            Generator3 when item is not null => GetItemCount(Match6) > 0 ? 10 - (2 * item.lifeIndex) : 0,
            UFO or UFOListener => 30,
            PiggyBank => GetItemCount(PiggyBank) > 0 ? 1 : 0,
            IceGenerator or IceGeneratorListener or BearGeneratorListener or WaferBiscuitsListener => 5,
            Flower => item?.lifeIndex == 0 ? 10 : 3,
            FishBiscuitBox or FishBiscuitBoxListener => 20,
            _ => 1,
        };
        // Only a known item gets the lives bonus: 3 at lifeIndex 0, 1 at 2 and nothing from 3 up.
        // A Flower thus gives 10 + 3 = 13 at lifeIndex 0, but 3 + 2 = 5 at 1.
        return item is null ? value : value + 3 - Math.Min(item.lifeIndex, 3);
    }

    /// <summary>Whether a collect rocket or a collector wants pieces of that kind.</summary>
    public bool HaveRocketOrBlanker(EliminateItemType kind)
    {
        // For Match1 + 2 the range starts 2 * 4 = 8 values after CollectRocketRedUp, so records 8
        // to 11 above that value are its rockets. Outside Match1 to Match5 the result has no
        // meaning, and the range test below keeps it from being used.
        var firstRocket = CollectRocketRedUp + ((kind - Match1) * RocketsPerColour);
        return (kind is >= Match1 and <= Match5
                && middleItem.Records.Exists(record => record.itemType - firstRocket is >= 0 and < RocketsPerColour))
            || (kind != None && topItemTableCloth.Records.Exists(record => record.eliminateItem.CollectType == kind));
    }

    /// <summary>The summed value of the obstacles in an area.</summary>
    public int GetTowardsObstaicCount(Cell[] cells) =>
        cells.Sum(cell => MiddleValue(middleItem[cell]) + LayerValue(cell));

    /// <summary>The number of obstacle layers at one cell.</summary>
    public int GetTowardsObstaicCount(
        Cell cell, bool countMiddleObstaic, bool countBottomObstaic, bool countTopObstaic) =>
        (countMiddleObstaic && middleItem[cell] is { kind: ItemKind.OBSTAIC } middle && middle.IsPresent() ? 1 : 0)
        + (countBottomObstaic && bottomItem[cell].IsPresent() ? 1 : 0)
        + (countTopObstaic && topItem[cell].IsPresent() ? 1 : 0);

    /// <summary>The value of the specials that a blast over the area would waste.</summary>
    public int CountBoosterScore(Cell[] cells, Cell protectPos, Cell protectPos2) => cells.Sum(cell =>
        cell != protectPos && cell != protectPos2 && middleItem[cell] is { kind: ItemKind.BOOSTER } special
        && special.IsPresent()
            ? Score(special.boosterType)
            : 0);

    /// <summary>
    /// A layout other than the two constants counts as 0 rather than failing.
    /// </summary>
    public int CheckItemCount(EliminateItemType kind, int layout) => layout switch
    {
        BottomLayout => bottomItem.Count(kind),
        MiddleLayout => middleItem.Count(kind),
        _ => 0,
    };

    /// <summary>Whether any layer blocks the cell. Only <see cref="BottomLayout"/> gets an answer.</summary>
    public bool HaveAnyObstaic(Cell cell, int layout) => layout == BottomLayout
        && ((middleItem[cell] is { clearKind: ClearKind.OUTSIDE or ClearKind.BOOSTER } middle && middle.IsPresent())
            || topItem[cell].IsPresent() || topItemTableCloth[cell].IsPresent() || bottomItem[cell].IsPresent());

    /// <summary>
    /// With the defaults, 5 targets left give 0 and 4 left give 8. Combination adds this to its
    /// rate per obstacle, which then rises from 4 to 12.
    /// </summary>
    public int GetStepRate() => _Now_TargetCount > _Over_Target_Count ? 0 : EndOfLevelBonus;

    /// <summary>
    /// Goes by the moves left instead of the targets left: 5 or fewer give the bonus.
    /// </summary>
    public int GetStepRateFive() => _Level_Step > FewMoves ? 0 : EndOfLevelBonus;

    public bool GamingHaveMissile() => CheckItemCount(Missle, MiddleLayout) > 0;

    /// <summary>
    /// Making a missile gets this adjustment only when few targets are left, no doughnut goal is
    /// open and the middle layer holds no missile yet. With the default weights it is 2 * 4 - 10 =
    /// -2.
    /// </summary>
    public int GetMissileCombaScore() =>
        _Now_TargetCount > _Over_Target_Count || HasTarget(DoughNut, IsOpen) || HasTarget(DoughNut1, IsOpen)
        || GamingHaveMissile()
            ? 0
            : (int)((_Over_Step_Rate * _Obstaic_base) - 10);

    public void TestRocket()
    {
        foreach (var kind in middleItem.Records.Select(record => record.itemType).Where(kind => kind != None))
        {
            if (kind is CollectRocket or (>= CollectRocketYellowUp and <= CollectRocketYellowRight))
            {
                Log.Info($"测试存在{kind}火箭");
            }

            Log.Info(kind.ToString());
        }
    }

    private int MiddleValue(MiddleItem? record)
    {
        if (!record.IsPresent())
        {
            return 0;
        }

        // A record of kind NONE still counts as an obstacle if it has a clearKind.
        bool isObstacle = record.kind == ItemKind.OBSTAIC
            || record is { kind: ItemKind.NONE, clearKind: not ClearKind.NONE };
        // Match6 is priced even when it is no obstacle, and twice when it is one. A plain piece of
        // another kind gives 0.
        int times = (isObstacle ? 1 : 0) + (record.itemType == Match6 ? 1 : 0);
        return times == 0 ? 0 : times * GetItemBaseScore(record.itemType, record.eliminateItem);
    }

    // One hit takes at most one of the things under and over a piece.
    private int LayerValue(Cell cell)
    {
        // The bottom item is hit only through a present middle record whose kind is not NONE.
        // Otherwise the hit goes to the top item, and failing that to a table cloth that is an
        // obstacle.
        bool reachesBottom = middleItem[cell] is { kind: not ItemKind.NONE } middle && middle.IsPresent();
        LayerRecord? hit = reachesBottom && bottomItem[cell].IsPresent() ? bottomItem[cell]
            : topItem[cell].IsPresent() ? topItem[cell]
            : topItemTableCloth[cell] is { isObstaic: true } cloth ? cloth
            : null;
        // No item is passed on, so there is no lives bonus; a kind without its own arm gives just
        // 1.
        return hit.IsPresent() ? GetItemBaseScore(hit.itemType, null) : 0;
    }
}
