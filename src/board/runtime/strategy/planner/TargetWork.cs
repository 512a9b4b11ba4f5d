/*
 * Estimates the work left on each goal of the display from the board and the counts held by the
 * gaming UI. WorkOn picks a formula by goal type: many add the lives of the elements on the board
 * to a fixed price for units still to come, while doughnuts are priced by a breadth-first search
 * from their cells to an exit. The item lists are built on first use and then kept, so an instance
 * describes one state of the board and a changed board needs a new one.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Runtime;

/// <summary>Estimates how many hits, or steps to an exit, each goal of the level still takes.</summary>
internal sealed class TargetWork(EliminateGrid?[,] grids, EliminateGamingUI gamingUI)
{
    /// <summary>
    /// Caps the length of a searched path, and is also the answer when no cell is an exit for the
    /// item.
    /// </summary>
    private const int LongestExitPath = 100;
    private const int DoughnutsPerBearGenerator = 3;
    private const int IcePerGenerator = 32;
    /// <summary>
    /// A jar on the board costs its lives plus 9; one still to come costs 9 + 2 = 11.
    /// </summary>
    private const int JamPerJar = 9;
    private const int JarLives = 2;
    private const int BiscuitsPerBox = 8;
    private const int BiscuitsPerHalfBox = 2;

    private readonly List<EliminateGrid> cells = [.. grids.OfType<EliminateGrid>()];

    // Listed once: the estimate reads the board without changing it. It is made after every move, so its lists are
    // filled by plain loops.
    private List<EliminateItem> Items => field ??= ListItems();

    private List<EliminateItem> Controllers => field ??= Distinct(static item => item.itemController);

    /// <summary>Every element once, however many cells it spans.</summary>
    private List<EliminateItem> Elements => field ??= Distinct(static item => item.itemController ?? item);

    /// <summary>The work left on each goal, in the order of the display.</summary>
    public int[] ComputeTargetCurrentCount() => [.. (gamingUI.targetItemType ?? []).Select(WorkOn)];

    private static bool IsExit(EliminateGrid grid, EliminateItemType itemType) => grid.Exit(itemType, out _);

    /// <summary>
    /// A portal replaces the ordinary neighbours, so the search goes on at its far end only.
    /// Elsewhere, missing neighbours are dropped.
    /// </summary>
    private static IEnumerable<EliminateGrid> NextCells(EliminateGrid grid)
    {
        if (grid.ExistPortal(out _, out _, out var farEnd))
        {
            return [farEnd];
        }

        grid.GetNextGrids(out var nextGrids, out _);
        return nextGrids.OfType<EliminateGrid>();
    }

    /// <summary>
    /// Units on the board count with their actual lives, units to come with a fixed price. With 5
    /// Shell left, 3 on the board and 4 lives among them, the result is 4 + 3 * (5 - 3) = 10. A
    /// type without an arm of its own takes the count left plus what controllers collect for it.
    /// </summary>
    private int WorkOn(EliminateItemType target) => target switch
    {
        DoughNut or DoughNut1 => CountDoughnutPathLength(Left(target)),
        Cookie1 or Cookie2 or Cookie3 => Lives(Cookie1, Cookie2, CookieBox) + (2 * ToCome(target, Cookie1, Cookie2)),
        Letter or BearGenerator => Lives(target),
        Train or Linker or ObstacleFive or ObstacleFour or ObstacleThree or ObstacleTwo or ObstacleOne or CoverGrass
            or CoverGrass2 or Icecream or Bottles or ObstacleColor or Bulb or PraloStripeHard or PraloStripeSoft
            or Coke or Tile => ItemLifeTotalCounts(type => EliminateGamingUI.MergeNoNecessaryType(type) == target),
        GemStone1 or GemStone2 => Lives(GemStone1, GemStone2) + (2 * ToCome(target, GemStone1, GemStone2)),
        Coconut1 or Coconut2 => Lives(Coconut1, Coconut2) + (2 * ToCome(target, Coconut1, Coconut2)),
        Coin => gamingUI.interactionCountDown,
        UnderGrass1 or UnderGrass2 =>
            Lives(UnderGrass1, UnderGrass2, IceGenerator) + (IcePerGenerator * Count(IceGenerator)),
        Shell => Lives(Shell) + (3 * ToCome(Shell, Shell)),
        JamJar or Acorn => Lives(target) + (2 * ToCome(target, target)),
        Jam => Lives(JamJar, Jam) + (JamPerJar * Count(JamJar)) + ((JamPerJar + JarLives) * ToCome(JamJar, JamJar)),
        WaferBiscuits => ControllerListenerMinLifeCounts(WaferBiscuits),
        FishBiscuit => Lives(FishBiscuitBox, FishBiscuitBoxHorizon, FishBiscuitBoxVertical, FishBiscuit)
            + (BiscuitsPerBox * Count(FishBiscuitBox))
            + (BiscuitsPerHalfBox * Count(FishBiscuitBoxHorizon, FishBiscuitBoxVertical)),
        _ => Left(target) + CountCollect(target),
    };

    private int Left(EliminateItemType target) => gamingUI.TargetCount(target, false);

    /// <summary>The units of a goal that are not on the board yet.</summary>
    private int ToCome(EliminateItemType target, params EliminateItemType[] kinds) =>
        Math.Max(0, Left(target) - Count(kinds));

    private int Count(params EliminateItemType[] kinds)
    {
        var count = 0;
        foreach (var item in Elements)
        {
            count += Array.IndexOf(kinds, item.itemType) >= 0 ? 1 : 0;
        }

        return count;
    }

    private int Lives(params EliminateItemType[] kinds) => ItemLifeTotalCounts(type => Array.IndexOf(kinds, type) >= 0);

    private int ItemLifeTotalCounts(Predicate<EliminateItemType> counts)
    {
        var lives = 0;
        foreach (var item in Elements)
        {
            lives += counts(item.itemType) ? item.BroadLifeCount() : 0;
        }

        return lives;
    }

    /// <summary>
    /// An item at lifeIndex 0 still adds 1, one at lifeIndex 2 adds 3. Items without a controller
    /// add nothing.
    /// </summary>
    private int CountCollect(EliminateItemType collectType)
    {
        var units = 0;
        foreach (var item in Controllers)
        {
            units += item.CollectType == collectType ? item.lifeIndex + 1 : 0;
        }

        return units;
    }

    /// <summary>
    /// A controller counts with its weakest listener: lifeIndex values 2 and 0 beside a null entry
    /// give 1, as Min skips nulls. No listeners, or only null ones, give 0.
    /// </summary>
    private int ControllerListenerMinLifeCounts(EliminateItemType itemType) => Controllers
        .Where(item => item.GetItemType() == itemType)
        .Sum(item => item.GetListeners()?.Min(listener => listener?.lifeIndex + 1) ?? 0);

    private int CountDoughnutPathLength(int targetCount)
    {
        var onBoard = cells.FindAll(cell => cell.GetMatchItem()?.GetItemType() is DoughNut or DoughNut1);
        var generators = Items.Where(item => item.itemType == BearGeneratorListener)
            .Select(item => item.itemController).OfType<EliminateItem>().Distinct().ToList();
        // Takes the larger and not the sum, so that a doughnut both owed to the goal and expected
        // from a generator counts once: 4 left, 2 on the board and 1 generator give max(2, 3) = 3.
        // The generator term keeps the result from going below zero.
        int toCome = Math.Max(targetCount - onBoard.Count, generators.Count * DoughnutsPerBearGenerator);
        return onBoard.Sum(cell => ItemToExitPathLength(DoughNut, cell))
            + generators.Sum(generator => generator.BroadLifeCount())
            + (toCome > 0 ? toCome * SpawnerToExitAverageLength(DoughNut) : 0);
    }

    private int SpawnerToExitAverageLength(EliminateItemType itemType)
    {
        var spawners = cells.FindAll(cell => cell.CanSpawn(itemType));
        // Integer division rounds down: paths of 4 and 5 average 4. Without a spawner, units to
        // come add nothing to the path total.
        return spawners.Count == 0 ? 0 : spawners.Sum(cell => ItemToExitPathLength(itemType, cell)) / spawners.Count;
    }

    /// <summary>The falls to the nearest exit; where none can be reached, the plain distance to one.</summary>
    private int ItemToExitPathLength(EliminateItemType itemType, EliminateGrid start)
    {
        HashSet<EliminateGrid> seen = [start];
        var queue = new Queue<SearchGrid>([new(start, 0)]);
        while (queue.TryDequeue(out var entry))
        {
            // The queue hands out cells in order of depth, so the first exit met is the nearest; a
            // start that is itself an exit costs 0.
            if (IsExit(entry.grid, itemType))
            {
                return Math.Min(entry.depth, LongestExitPath);
            }

            // A cell is marked as it is queued, not when it is taken out, so none is queued twice
            // and loops through portals end.
            foreach (var next in NextCells(entry.grid).Where(seen.Add))
            {
                queue.Enqueue(new SearchGrid(next, entry.depth + 1));
            }
        }

        return cells.Where(cell => IsExit(cell, itemType))
            .Select(exit => exit.StepsTo(start))
            .DefaultIfEmpty(LongestExitPath)
            .Min();
    }

    private List<EliminateItem> ListItems()
    {
        List<EliminateItem> items = [];
        foreach (var cell in cells)
        {
            foreach (var item in cell.items)
            {
                if (item is not null)
                {
                    items.Add(item);
                }
            }
        }

        return items;
    }

    /// <summary>What the items stand for, each once, in the order in which the cells first show it.</summary>
    private List<EliminateItem> Distinct(Func<EliminateItem, EliminateItem?> of)
    {
        List<EliminateItem> distinct = [];
        HashSet<EliminateItem> seen = [];
        foreach (var item in Items)
        {
            if (of(item) is { } element && seen.Add(element))
            {
                distinct.Add(element);
            }
        }

        return distinct;
    }

    private readonly record struct SearchGrid(EliminateGrid grid, int depth);
}
