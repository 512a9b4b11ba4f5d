/*
 * Records one piece of the matchable layer and decides what it counts as and what can clear it.
 * The constructor classifies the piece by type and life, then lets the layers above override the
 * result, so the tester's records of those layers must be in place first. Kind and clear kind stay
 * as they were set then, whereas the questions about moving and resting look at the live item each
 * time they are asked.
 */
using System.Diagnostics.CodeAnalysis;
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Tools.Tester;

/// <summary>A record of the matchable layer. Its view of the kinds is the tester's own, not the templates'.</summary>
internal sealed partial class MiddleItem : LayerRecord
{
    /// <summary>
    /// Starts from the type alone; each call of GetTopHaveDropItem adds to it again.
    /// </summary>
    public int baseClearScore;
    public ItemKind kind;
    public ClearKind clearKind;

    /// <summary>
    /// Compared with a squared distance, so it allows an offset of 0.00001.
    /// </summary>
    private const float RestTolerance = 1e-10f;

    private readonly AIMatching tester;

    public MiddleItem(EliminateItem item, EliminateGrid cell, AIMatching tester)
        : base(item, cell)
    {
        // Must be set before Classify, which writes to the tester.
        this.tester = tester;
        (kind, clearKind) = Classify();
        if (tester.topItem[Cell] is { itemType: CoverGrass or CoverGrass2 } cover && cover.IsPresent())
        {
            // Only the way of clearing changes: a NORMAL piece under grass stays NORMAL but is now
            // hit from beside.
            clearKind = ClearKind.OUTSIDE;
        }

        bool isUnderCollector =
            tester.topItemTableCloth[Cell] is { itemType: Collector or CollectorPlaceHoder } cloth && cloth.IsPresent();
        // Comes last so that it wins over the grass above: such a piece counts as nothing,
        // whatever covers it.
        if (isUnderCollector || tester.CheckSomeObstaicTargetIsZero(itemType))
        {
            (kind, clearKind) = (ItemKind.NONE, ClearKind.NONE);
        }

        // Biscuits gain as their life runs down: life 3 gives 140, life 1 gives 180.
        baseClearScore = itemType switch
        {
            Match6 or BearGeneratorListener => 100,
            WaferBiscuitsListener => 200 - (20 * life),
            _ => 0,
        };
    }

    public enum ItemKind { NONE, NORMAL, BOOSTER, OBSTAIC }

    public enum ClearKind { NONE, MATCH, OUTSIDE, BOOSTER }

    public enum BoosterType { NONE, HORIZONTAL, VERTICAL, COLOR, MISSILE, BOMB }

    public BoosterType boosterType => itemType switch
    {
        Missle => BoosterType.MISSILE,
        Vertical => BoosterType.VERTICAL,
        Horizon => BoosterType.HORIZONTAL,
        Bomb => BoosterType.BOMB,
        Exchange => BoosterType.COLOR,
        _ => BoosterType.NONE,
    };

    /// <summary>The colour from 0 to 5, or -1 for what has none.</summary>
    public int color => itemType.IsColour() ? itemType - Match1 : -1;

    public bool IsMoveItemType =>
        itemType is (>= Match1 and <= Exchange) or DoughNut or DoughNut1 or Cookie1 or Cookie2 or Cookie3 or ScallopFold
            or Coin or Coconut1 or Coconut2 or Shell or JamJar or Acorn or Flower or FishBiscuit
        && this.IsPresent()
        && !IsCovered;

    public bool IsCovered => tester.topItem[Cell] is not null || tester.topItemTableCloth[Cell] is not null;

    /// <summary>
    /// Pieces that can't move count as at rest. The others must have their node back at the cell's
    /// position noted in the record.
    /// </summary>
    public bool isStop =>
        !IsMoveItemType || Vector2.DistanceSquared(eliminateItem.Node.Position, worldPos) < RestTolerance;

    public static bool IsNotNull([NotNullWhen(true)] MiddleItem? item) => item is not null;

    private (ItemKind, ClearKind) Classify()
    {
        var nothing = (ItemKind.NONE, ClearKind.NONE);
        var hitByBlasts = (ItemKind.OBSTAIC, ClearKind.BOOSTER);
        var hitFromTheSide = (ItemKind.OBSTAIC, ClearKind.OUTSIDE);
        switch (itemType)
        {
            case Scallop or ScallopFold:
                // True when EnableDestroy(All) says no, and the scallop then counts as nothing.
                // The field belongs to the tester, so each scallop recorded overwrites the answer
                // of the one before.
                tester.scallopIsEnableDestory = !eliminateItem.EnableDestroy(All);
                return tester.scallopIsEnableDestory ? nothing : hitByBlasts;
            case Generator3 when !eliminateItem.EnableDestroy(All):
                Log.Info("魔法猫不可消除");
                return nothing;
        }

        // A type that no arm names ends as an obstacle hit from the side, as does an Acorn whose
        // life isn't 1. A new type that behaves otherwise needs its own arm.
        return itemType switch
        {
            None or DoughNut or DoughNut1 or (>= CollectRocket and <= CollectRocketListener) => nothing,
            >= Match1 and <= Match6 => (ItemKind.NORMAL, ClearKind.MATCH),
            >= Missle and <= Exchange => (ItemKind.BOOSTER, ClearKind.BOOSTER),
            Grass => (ItemKind.OBSTAIC, ClearKind.NONE),
            Locker or (>= ShooterUp1 and <= ShooterRight5) or (>= UFO and <= GemStone2)
                or (>= ObstacleColor and <= ObstacleColorPupple3) or Coconut1 or Coconut2 or HardBottles
                or HardBottleListener or (>= PraloStripeHard and <= PraloStripeHardListener) => hitByBlasts,
            LinkListener2 => life == 1 ? hitByBlasts : nothing,
            Acorn when life == 1 => hitByBlasts,
            _ => hitFromTheSide,
        };
    }
}
