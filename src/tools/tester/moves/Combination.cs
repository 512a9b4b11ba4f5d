/*
 * Holds one possible move and its score, fixed when the object is made. The constructor stores the
 * two ends and the cleared items, then adds up the shape's weight, the rules for its
 * combinationType, the value of the items and the bonuses or penalties common to all types. The
 * rules read the tester's snapshots, goal counts and weights, so a score is valid only for the
 * pass that made it. Reaction later plays the chosen move as a click or a swap.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Tools.Tester.MiddleItem;

namespace Mellowpop.Tools.Tester;

/// <summary>A move that the tester could play, scored when it is made from a fresh snapshot.</summary>
internal sealed partial class Combination
{
    public readonly CombinationType combinationType;
    /// <summary>
    /// For a click both ends are the same record. Neither may be null, as the constructor reads
    /// both without a check.
    /// </summary>
    public readonly MiddleItem moveItem;
    public readonly MiddleItem targetItem;

    /// <summary>Where the move makes a special.</summary>
    public readonly MiddleItem? combaBoosterCenter;

    /// <summary>The score.</summary>
    public readonly int clearLevel;

    private readonly AIMatching tester;
    /// <summary>
    /// AddShape keeps adding to this list for larger shapes, so after construction it may hold more
    /// pieces than were scored.
    /// </summary>
    private readonly List<MiddleItem> items;

    // The piece above a cleared column, and where it will land.
    private MiddleItem? topItem, bottomItem;

    public Combination(
        AIMatching tester, List<MiddleItem> items, CombinationType combinationType, MiddleItem moveItem,
        MiddleItem targetItem, int ScoreAdd = 0, MiddleItem? center = null, MiddleItem? topItem = null,
        MiddleItem? bottomItem = null)
    {
        (this.tester, this.items, this.combinationType) = (tester, items, combinationType);
        (this.moveItem, this.targetItem, combaBoosterCenter) = (moveItem, targetItem, center);
        // This has to come before the score, because the MATCH rules read the two fields it sets.
        SetCombinaionTopAndDownItem(topItem, bottomItem);
        // If either end is covered, the score is 0 and no other rule runs.
        clearLevel = TargetHaveOp()
            ? 0
            : ScoreAdd + Score(combinationType) + ScoreOfKind() + AddBaseScore() + CheckTargetItemBooster()
                + AddMatchHaveGrassScore() + HaveRocketOrBlankerScore();
    }

    public enum TriggerType { SWITCH, CLICK }

    /// <summary>
    /// HORIZONTAL to BOMB name the special that a match makes, and they share the last arm of
    /// ScoreOfKind. A new value would land there too unless it gets its own arm.
    /// </summary>
    public enum CombinationType
    {
        NONE, MATCH, HORIZONTAL, VERTICAL, COLOR, MISSILE, BOMB, BOOSTERANDBOOSTER, CLICKBOOSTER, BOOSTERANDNORMAL,
    }

    public TriggerType triggerType =>
        combinationType == CombinationType.CLICKBOOSTER ? TriggerType.CLICK : TriggerType.SWITCH;

    /// <summary>
    /// The rate per obstacle is 4 with the default weights, and 4 + 8 = 12 once no more than
    /// _Over_Target_Count targets are left.
    /// </summary>
    private int ObstacleRate => tester._Obstaic_base + tester.GetStepRate();

    /// <summary>
    /// Passes on only world positions, so the pieces must still be where the snapshot saw them;
    /// AutoNormalMatching calls this right after scoring and only while the board is at rest.
    /// </summary>
    public void Reaction()
    {
        if (triggerType == TriggerType.CLICK)
        {
            tester.WaitToClick(moveItem.worldPos);
        }
        else
        {
            tester.WaitToMove(moveItem.worldPos, targetItem.worldPos);
        }
    }

    public override string ToString() =>
        $"操作={moveItem.itemType}({moveItem.Y},{moveItem.X})和{targetItem.itemType}({targetItem.Y},{targetItem.X})"
        + $"交换！分数={clearLevel}合成类型={combinationType}";

    /// <summary>
    /// Keeps both records or neither, so later code can treat one null as no falling piece.
    /// </summary>
    private void SetCombinaionTopAndDownItem(MiddleItem? top, MiddleItem? bottom) =>
        (topItem, bottomItem) = top.IsPresent() && bottom.IsPresent() ? (top, bottom) : (null, null);

    /// <summary>The rules that hold for this kind of move only.</summary>
    private int ScoreOfKind() => combinationType switch
    {
        CombinationType.MATCH => MatchTopBoosterDropScore() + NextOneStepScoreAdd() + LastOneStepHaveMissileScore(),
        CombinationType.BOOSTERANDBOOSTER =>
            Score(moveItem.boosterType) + Score(targetItem.boosterType) + DoubleBoosterScore()
            + DoubleBoosterBottomHaveGrass() + MissileAddBoosterScore(),
        CombinationType.CLICKBOOSTER => ClickScore(targetItem.boosterType) + DoubleClickHaveGrass(targetItem),
        CombinationType.BOOSTERANDNORMAL =>
            DoubleClickHaveGrass(targetItem) + ColorAndMatch6() + NextBoosterNormalScoreAdd(),
        _ => CombaMiddleAroundHaveBooster() + NextOneStepScoreAdd() + CombaTargetItemBooster()
            + NextBoosterNormalScoreAdd() + LastOneStepHaveMissileScore(),
    };

    /// <summary>The value of the shape itself.</summary>
    private int Score(CombinationType shape) => shape switch
    {
        CombinationType.MATCH => tester._Comba_Match + CountUpDownHaveBooster(),
        CombinationType.HORIZONTAL => tester._Comba_Horizontal,
        CombinationType.VERTICAL => tester._Comba_Vertical,
        CombinationType.COLOR => tester._Comba_Color,
        CombinationType.MISSILE => tester._Comba_Missile + tester.GetMissileCombaScore(),
        CombinationType.BOMB => tester._Comba_Bomb,
        _ => 0,
    };

    /// <summary>The value of firing a special by a swap.</summary>
    private int Score(BoosterType booster) => tester.SwitchWeight(booster, MissileTargetScore());

    /// <summary>A missile finds the last few targets by itself, so it is then worth many times more.</summary>
    private int MissileTargetScore() => tester._Now_TargetCount > tester._TargetCount ? 1 : tester._Missile_Target;

    /// <summary>
    /// Pieces that have gone since the snapshot add nothing.
    /// </summary>
    private int AddBaseScore() => items.Where(item => item.IsPresent()).Sum(item => item.baseClearScore);

    private bool TargetHaveOp() => targetItem.IsCovered || moveItem.IsCovered;

    /// <summary>
    /// The order of the two ends does not matter.
    /// </summary>
    private bool IsPair(EliminateItemType one, EliminateItemType other) =>
        (moveItem.itemType, targetItem.itemType) == (one, other)
        || (moveItem.itemType, targetItem.itemType) == (other, one);

    private bool Involves(EliminateItemType kind) => moveItem.itemType == kind || targetItem.itemType == kind;

    private bool IsOnGrass(MiddleItem record) => tester.bottomGrassItem[record.Cell] is not null;

    /// <summary>
    /// The target cell is looked at as well as the cleared pieces. Only the best value counts, and
    /// it is at least 0.
    /// </summary>
    private int CountUpDownHaveBooster() => items.Append(targetItem)
        .Where(item => item.IsPresent())
        .Select(item => item.GetTowardsIsBooster(upAndDown: true))
        .Append(0)
        .Max();

    /// <summary>
    /// The bonus is a flat 150, even when both specials are on grass.
    /// </summary>
    private int DoubleBoosterBottomHaveGrass() => IsOnGrass(targetItem) || IsOnGrass(moveItem) ? 150 : 0;

    /// <summary>A special on grass spreads it over its whole blast.</summary>
    private int DoubleClickHaveGrass(MiddleItem special) => IsOnGrass(special)
        ? 20 * special.BoosterTriggerPoint(special.boosterType)
            .Count(cell => tester.middleItem[cell] is { } hit && !IsOnGrass(hit))
        : 0;

    private int ColorAndMatch6() => !IsPair(Match6, Exchange)
        ? 0
        : tester.CheckItemCount(Match6, AIMatching.MiddleLayout) switch
        {
            > 20 => 2000,
            >= 10 => 800,
            >= 5 => 500,
            _ => 200,
        };

    /// <summary>
    /// The counts are summed piece by piece. Three pieces with 1, 0 and 2 obstacles around them
    /// give 3 * 4 = 12 at the default rate, or 36 with the end bonus. Pieces that only a special
    /// clears are left out.
    /// </summary>
    private int NextOneStepScoreAdd() => ObstacleRate * items
        .Where(item => item.clearKind != ClearKind.BOOSTER && item.IsPresent())
        .Sum(item => item.AroundMiddleObstaicCount(isOutSideClear: true));

    /// <summary>
    /// Pairs without a line here give 0. A line special with a missile is valued by the fullest
    /// line in its own direction: with 5 blocked cells in the fullest column, Vertical gives 3 * 4
    /// * 5 = 60.
    /// </summary>
    private int MissileAddBoosterScore() =>
        IsPair(Missle, Bomb) ? 600
        : IsPair(Missle, Exchange) ? 800
        : IsPair(Exchange, Vertical) || IsPair(Exchange, Horizon) ? 400
        : IsPair(Bomb, Bomb) ? 200
        : IsPair(Horizon, Missle) ? 3 * tester._Obstaic_base * CountXYObstaicMaxCount(byColumn: false)
        : IsPair(Vertical, Missle) ? 3 * tester._Obstaic_base * CountXYObstaicMaxCount(byColumn: true)
        : 0;

    /// <summary>
    /// Groups the blocked cells by column or by row and returns the size of the largest group.
    /// DefaultIfEmpty makes that 0 on a board without obstacles, where Max would throw.
    /// BottomLayout must be passed, since HaveAnyObstaic answers false for other layouts.
    /// </summary>
    private int CountXYObstaicMaxCount(bool byColumn) => Cell.All
        .Where(cell => tester.HaveAnyObstaic(cell, AIMatching.BottomLayout))
        .CountBy(cell => byColumn ? cell.X : cell.Y)
        .Select(line => line.Value)
        .DefaultIfEmpty()
        .Max();

    /// <summary>The best specials are not to be spent in passing.</summary>
    private int CheckTargetItemBooster() => (combinationType, targetItem.itemType) switch
    {
        (CombinationType.BOOSTERANDBOOSTER or CombinationType.CLICKBOOSTER, _) => 0,
        _ when !targetItem.IsPresent() => 0,
        (_, Bomb) => -100,
        (_, Exchange) => -300,
        _ => 0,
    };

    /// <summary>
    /// This comes on top of CheckTargetItemBooster: making a missile with an Exchange as the target
    /// costs 500 + 300 = 800. Here the moved piece counts as well as the target, while making a
    /// COLOR is free of this second penalty.
    /// </summary>
    private int CombaTargetItemBooster() => combinationType switch
    {
        _ when !targetItem.IsPresent() => 0,
        CombinationType.COLOR => 0,
        CombinationType.BOMB => Involves(Exchange) ? -300 : 0,
        _ => Involves(Exchange) ? -500 : Involves(Bomb) ? -200 : 0,
    };

    /// <summary>
    /// Needs one piece on grass and a present one off it, so that the grass has somewhere to
    /// spread. With the default weight the bonus is 6 * 4 = 24, however many pieces there are.
    /// </summary>
    private int AddMatchHaveGrassScore() =>
        items.Exists(IsOnGrass) && items.Exists(item => !IsOnGrass(item) && item.IsPresent())
            ? 6 * tester._Obstaic_base
            : 0;

    /// <summary>
    /// The second item is the first alike piece of a match or the partner in a swap. A click has
    /// just one item and gives 0.
    /// </summary>
    private int HaveRocketOrBlankerScore() =>
        items is [_, var second, ..] && tester.HaveRocketOrBlanker(second.itemType) ? 30 : 0;

    /// <summary>With one move and one target left, the missile is the sure way.</summary>
    private int LastOneStepHaveMissileScore() =>
        tester is { _Level_Step: 1, _Now_TargetCount: 1 } && tester.GamingHaveMissile() ? -1000 : 0;
}
