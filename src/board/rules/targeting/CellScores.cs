using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

/// <summary>What a hit on each cell of the page is worth. One instance serves one choice of a target.</summary>
internal sealed partial class CellScores
{
    /// <summary>The score of a missing cell, or of one that the tutorial keeps missiles from.</summary>
    public const int Forbidden = -100000;

    private const int Rows = BoardCells.Rows;
    private const int Columns = BoardCells.Columns;

    private readonly EliminateManager manager;
    private readonly EliminateGrid?[,] grids;
    private readonly Dictionary<EliminateItemType, int[]> hitWeights;
    private readonly bool ignoreUnderGrass;
    private readonly bool[,]? tutoralGrids;
    private readonly HashSet<EliminateItemType> collectorTypes;

    // What elements that take one hit a reaction added to each of their cells, in scan order.
    private readonly List<LimitedScore> limitedScores = [];

    public CellScores(
        EliminateManager manager, EliminateGrid?[,] grids, Dictionary<EliminateItemType, int[]> hitWeights,
        bool ignoreUnderGrass)
    {
        this.manager = manager;
        this.grids = grids;
        this.hitWeights = hitWeights;
        this.ignoreUnderGrass = ignoreUnderGrass;
        manager.TutoralMissleGrids(ref tutoralGrids);
        collectorTypes = [.. manager.GetCollectors()?.OfType<EliminateItem>().Select(item => item.CollectType) ?? []];
        collectorTypes.Remove(None);
    }

    public int[,] Priority { get; } = new int[Rows, Columns];

    /// <summary>The best score met. It can exceed every cell's final score.</summary>
    public int Maximum { get; private set; } = int.MinValue;

    public void ScoreEveryCell()
    {
        for (var h = 0; h < Rows; h++)
        {
            for (var w = 0; w < Columns; w++)
            {
                // The entry is read first: what a cell adds to itself while it is scored does not count.
                Priority[h, w] += CountOneGridPriority(grids[h, w]);
            }
        }

        Maximum = Math.Max(Maximum, Priority.Cast<int>().Max());
    }

    public int ScoreOneCell(EliminateGrid grid)
    {
        RaiseEveryExitPath();
        visitedDownGrids.Clear();
        return Priority.Of(grid) + CountOneGridPriority(grid);
    }

    // These elements are hit cell by cell; any other is hit as a whole.
    private static bool IsHitAsWhole(EliminateItem controller) =>
        controller.GetItemType() is not (Letter or Linker or MilkConveyer);

    private static bool RefusesGrass(EliminateItemType kind) =>
        kind is Grass or Generator3 or PiggyBank or PopsicleBucket;

    private static bool IsFiller(EliminateItemType kind) => kind is JigsawListener or CollectorPlaceHoder;

    private static bool HidesItemsBelow(EliminateItemType kind) =>
        IsFiller(kind) || kind is Generator3 or PiggyBank or PopsicleBucket or CoverGrass or CoverGrass2 or Tile;

    /// <summary>The kind under which an item's weights are listed.</summary>
    private static EliminateItemType WeightKey(EliminateItem item) =>
        item.GetItemType() is >= ObstacleColorRed1 and <= ObstacleColorPupple3 && item.lifeIndex is >= 0 and <= 2
            ? ObstacleColorRed1 + item.lifeIndex
            : (item.itemController ?? item).GetItemType();

    /// <summary>Missiles bound for the item's other cells, less the hits that it can take after this one.</summary>
    private static int LockBalanceOf(EliminateItem item, EliminateGrid grid) => item.itemController switch
    {
        { } controller when IsHitAsWhole(controller) =>
            controller.GetListenerGrids().Where(other => other != grid).Sum(other => other?.missleLockCount ?? 0)
            + 1 - controller.BroadLifeCount(),
        { } controller when controller.GetItemType() != Letter => 1 - item.lifeIndex,
        _ => -item.lifeIndex,
    };

    private int CountOneGridPriority(EliminateGrid? grid)
    {
        if (grid is null || tutoralGrids?.Of(grid) == true)
        {
            return Forbidden;
        }

        var score = 0;
        var lockBalance = grid.missleLockCount;
        var takesGrass = !ignoreUnderGrass;
        for (var layer = EliminateLayer.Top; layer >= EliminateLayer.Bottom; layer--)
        {
            var item = grid.GetItemInLayer(layer);
            if (!item.IsInPlay())
            {
                continue;
            }

            var kind = item.GetItemType();
            lockBalance += LockBalanceOf(item, grid);
            takesGrass &= !RefusesGrass(kind);
            score += ItemScore(item, grid, isSpokenFor: lockBalance > 0) - (IsFiller(kind) ? 1 : 0);
            if (HidesItemsBelow(kind))
            {
                break;
            }
        }

        return score + (takesGrass ? Weight(Grass, manager.IsTarget(Grass)) ?? 0 : 0);
    }

    private int ItemScore(EliminateItem item, EliminateGrid grid, bool isSpokenFor)
    {
        var key = WeightKey(item);
        if (IsExitKind(key))
        {
            return IsWanted(item) ? ScoreExitItem(key, item.itemController, grid, item.layer) : 0;
        }

        if (key == Grass || isSpokenFor || Weight(key, IsWanted(item)) is not { } weight || !item.CanDestroy(All))
        {
            return 0;
        }

        var score = weight + item.LifeHitWeight();
        if (item.itemController is { } controller)
        {
            score += IsHitAsWhole(controller) ? controller.LifeHitWeight() : 0;
            if (EliminateRule.MultiGridLimitDestroyTimes(controller)
                && !limitedScores.Exists(other => other.Grid == grid && other.Element == controller))
            {
                limitedScores.Add(new LimitedScore(controller, grid, score));
            }
        }

        return score;
    }

    private int? Weight(EliminateItemType kind, bool isWanted) => hitWeights.GetValueOrDefault(kind)?[isWanted ? 1 : 0];

    private bool IsWanted(EliminateItem item)
    {
        var element = item.itemController ?? item;
        return manager.IsTarget(element.GetItemType())
            || CountsForGoal(element)
            || (element == item && collectorTypes.Contains(item.GetItemType()));
    }

    private bool CountsForGoal(EliminateItem item) =>
        manager.IsTarget(item.TargetType()) || manager.IsTarget(item.TargetTypeOnDestroy());

    private readonly record struct LimitedScore(EliminateItem Element, EliminateGrid Grid, int Amount);
}
