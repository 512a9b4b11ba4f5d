/*
 * Picks the cell that a missile, rocket or other drop should hit. Two weight tables, one for
 * Rocket and one for the other kinds, hold the defaults until SetLevelMissleDestroyWeights lays a
 * level's weights over them, so that call must come before the level's first search.
 * FindMostDestroyGrid scores the cells with the matching table and draws among the best.
 * CountOneGridPriority scores one cell in the same way, but without the step for a carried
 * special.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Where missiles, rockets and magic-bottle drops fly.
partial class EliminateRule
{
    /// <summary>
    /// A ChickenTarget with a lifeIndex of 4 is limited to one hit per reaction; from 5 upwards the
    /// limit no longer holds.
    /// </summary>
    private const int ChickenTargetLimitedLives = 5;

    // Kinds that weigh what their base kind weighs.
    private static readonly (EliminateItemType Base, EliminateItemType[] Variants)[] weightVariants =
    [
        (PraloStripeHard, [PraloStripeHardDown, PraloStripeHardLeft, PraloStripeHardRight, PraloStripeHardUp]),
        (PraloStripeSoft, [PraloStripeSoftDown, PraloStripeSoftLeft, PraloStripeSoftRight, PraloStripeSoftUp]),
        (Scallop, [ScallopFold]),
        (Locker1, [Locker2]),
        (ObstacleColorRed1, [ObstacleColorCyan1, ObstacleColorGreen1, ObstacleColorPupple1, ObstacleColorYellow1]),
        (ObstacleColorRed2, [ObstacleColorCyan2, ObstacleColorGreen2, ObstacleColorPupple2, ObstacleColorYellow2]),
        (ObstacleColorRed3, [ObstacleColorCyan3, ObstacleColorGreen3, ObstacleColorPupple3, ObstacleColorYellow3]),
        (FishBiscuitBox, [FishBiscuit, FishBiscuitBoxHorizon, FishBiscuitBoxVertical]),
    ];

    // The level's weights laid over the default ones.
    private Dictionary<EliminateItemType, int[]> missleHitWeights = HitWeights([], [], []);
    private Dictionary<EliminateItemType, int[]> rocketHitWeights = HitWeights([], [], []);

    /// <summary>Whether an element takes at most one hit from a reaction that reaches several of its cells.</summary>
    public static bool MultiGridLimitDestroyTimes(EliminateItem controller) => controller.GetItemType() switch
    {
        Letter or Linker or Bottles or WaferBiscuits or Magnet or MilkConveyer or GrassGenerator or Fragstone => false,
        ChickenTarget => controller.lifeIndex < ChickenTargetLimitedLives,
        _ => true,
    };

    /// <summary>
    /// Both tables are built anew from the defaults, so nothing of an earlier level's weights stays
    /// behind, and empty arrays bring the defaults back.
    /// </summary>
    public void SetLevelMissleDestroyWeights(
        EliminateItemType[] missleDestroyTypes, int[] missleHitWeights, int[] missleHitTargetWeights,
        EliminateItemType[] rocketDestroyTypes, int[] rocketHitWeights, int[] rocketHitTargetWeights)
    {
        this.missleHitWeights = HitWeights(missleDestroyTypes, missleHitWeights, missleHitTargetWeights);
        this.rocketHitWeights = HitWeights(rocketDestroyTypes, rocketHitWeights, rocketHitTargetWeights);
    }

    /// <summary>The cell most worth hitting, counting the line or the area of a carried special piece.</summary>
    public EliminateGrid? FindMostDestroyGrid(
        bool ignoreUnderGrass, out int targetGridPriority, EliminateItemType missleType)
    {
        targetGridPriority = CellScores.Forbidden;
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return null;
        }

        var scores = NewCellScores(grids, ignoreUnderGrass, missleType);
        scores.ScoreEveryCell();
        scores.AddCarriedSpecial(missleType);

        var cells = grids.OfType<EliminateGrid>().ToList();
        // Maximum is read only after both scoring steps have run. If no cell holds that score, a
        // cell without missleLock is drawn instead, and its own score is what gets reported.
        var target = DrawAmongBest(cells.FindAll(grid => scores.Priority.Of(grid) == scores.Maximum))
            ?? DrawAmongFree(cells.FindAll(grid => !grid.missleLock));
        if (target is not null)
        {
            targetGridPriority = scores.Priority.Of(target);
        }

        return target;
    }

    /// <summary>The score of one cell alone, with which a missile in flight checks its target.</summary>
    public int CountOneGridPriority(EliminateGrid grid, bool ignoreUnderGrass, EliminateItemType missleType) =>
        manager.GetCurrentGrids() is { } grids
            ? NewCellScores(grids, ignoreUnderGrass, missleType).ScoreOneCell(grid)
            : 0;

    /// <summary>The default weights with the level's own laid over them, each passed on to its variants.</summary>
    public static Dictionary<EliminateItemType, int[]> HitWeights(
        EliminateItemType[] kinds, int[] unwanted, int[] wanted)
    {
        Dictionary<EliminateItemType, int[]> levelWeights = [];
        // Zip stops at the shortest array, so a kind that lacks either weight is ignored. A kind
        // listed twice keeps its last pair.
        foreach (var (kind, unwantedWeight, wantedWeight) in kinds.Zip(unwanted, wanted))
        {
            levelWeights[kind] = [unwantedWeight, wantedWeight];
        }

        var weights = WithVariants(new EliminateItemWeight().itemWeights);
        // The level's weights reach their variants before they cover the defaults: a level that
        // names only Scallop also changes ScallopFold, while one that names only ScallopFold
        // leaves Scallop at its default.
        foreach (var (kind, pair) in WithVariants(levelWeights))
        {
            weights[kind] = pair;
        }

        return weights;
    }

    /// <summary>
    /// Changes the given dictionary in place. A base kind's pair replaces a variant's own entry,
    /// and both then share one array, so editing it would alter both.
    /// </summary>
    private static Dictionary<EliminateItemType, int[]> WithVariants(Dictionary<EliminateItemType, int[]> weights)
    {
        foreach (var (baseKind, variants) in weightVariants)
        {
            if (weights.TryGetValue(baseKind, out var pair))
            {
                Array.ForEach(variants, variant => weights[variant] = pair);
            }
        }

        return weights;
    }

    // The designer's cell weight decides between equal scores.
    private static EliminateGrid? DrawAmongBest(List<EliminateGrid> cells)
    {
        // Sorting puts the highest weight first. With weights 3, 3 and 1, the draw is between the
        // two cells of weight 3.
        cells.Sort(SortMaxPriorityGridCompareFunction);
        return cells.Count > 0 ? Draws.OneOf(cells.FindAll(grid => grid.weight == cells[0].weight)) : null;
    }

    private static EliminateGrid? DrawAmongFree(List<EliminateGrid> cells) =>
        cells.Count > 0 ? cells[Draws.FoldedIndex(cells.Count)] : null;

    /// <summary>
    /// Swapping a and b in the first two parts sorts weight and hIndex downwards but wIndex
    /// upwards: at equal weight, hIndex 8 comes before 2, then wIndex 0 before 4.
    /// </summary>
    private static int SortMaxPriorityGridCompareFunction(EliminateGrid a, EliminateGrid b) =>
        (b.weight, b.hIndex, a.wIndex).CompareTo((a.weight, a.hIndex, b.wIndex));

    private CellScores NewCellScores(EliminateGrid?[,] grids, bool ignoreUnderGrass, EliminateItemType missleType) =>
        new(manager, grids, missleType == Rocket ? rocketHitWeights : missleHitWeights, ignoreUnderGrass);
}
