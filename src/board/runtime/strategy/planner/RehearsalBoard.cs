using System.Diagnostics.CodeAnalysis;
using static Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor;

namespace Mellowpop.Board.Runtime;

/// <summary>A snapshot of the page on which the refill is simulated and the colours of new pieces are chosen.</summary>
internal sealed partial class RehearsalBoard
{
    private readonly RGrid?[,] rGrids;
    private readonly List<RGrid> fillOrder;
    private readonly Func<int> nextID;

    public RehearsalBoard(EliminateGrid?[,] grids, Func<int> nextID)
    {
        this.nextID = nextID;
        rGrids = new RGrid?[grids.GetLength(0), grids.GetLength(1)];
        foreach (var grid in grids.OfType<EliminateGrid>())
        {
            rGrids[grid.hIndex, grid.wIndex] = Snapshot(grid);
        }

        Cells = [.. rGrids.OfType<RGrid>()];
        Cells.ForEach(cell => cell.InitializeRoad(rGrids));
        FallWeights.Assign(Cells);
        fillOrder = [.. Cells.Order(Comparer<RGrid>.Create(WeightRGridSort))];
    }

    /// <summary>The cells that take part, row by row from the bottom.</summary>
    public List<RGrid> Cells { get; }

    public RGrid? this[int h, int w] => rGrids.OrDefault(h, w);

    public T[,] NewMap<T>() => new T[rGrids.GetLength(0), rGrids.GetLength(1)];

    /// <summary>Lets a piece fall into every empty cell that one can reach.</summary>
    public void Fill()
    {
        foreach (var target in fillOrder.Where(cell => cell.rItem is null))
        {
            if (FindSupply(target) is not [.. var path, var source])
            {
                continue;
            }

            var piece = TakePiece(source);
            path.ForEach(cell => cell.passItems.Add(piece));
            target.rItem = piece;
            piece.finalFallToGrid = target;
        }
    }

    public void WritePlan()
    {
        foreach (var cell in Cells)
        {
            cell.grid.dynamicStrategyItemIDList = Ids(cell.passItems);
            if (cell.spawnRItems is [_, ..] spawned)
            {
                List<EliminateItemType> kinds = new(spawned.Count);
                foreach (var piece in spawned)
                {
                    kinds.Add(piece.itemType);
                }

                cell.spawner?.SetDynamicStrategyGenerateItems(Ids(spawned), kinds);
            }

            if (cell.matchInfors.Count > 0)
            {
                cell.grid.dynamicStrategySyntheticPropMatchInforList = cell.matchInfors;
            }
        }
    }

    // A loop rather than ConvertAll, which the first plan of a busy board would otherwise compile for it.
    private static List<int> Ids(List<RItem> pieces)
    {
        List<int> ids = new(pieces.Count);
        foreach (var piece in pieces)
        {
            ids.Add(piece.ID);
        }

        return ids;
    }

    private static bool IsItemAlive([NotNullWhen(true)] EliminateItem? item) => item.IsInPlay();

    private static bool IsGridEnableFall(EliminateGrid grid) =>
        !grid.enableInDisableOut
        && !grid.items.Any(item => IsItemAlive(item) && item.freezeFall)
        && (grid.GetMatchItem() is var piece && (!IsItemAlive(piece) || piece.enableFall));

    private static bool IsGridFreezeMatch(EliminateGrid grid, bool isGridEnableFall) =>
        grid.items.Any(item => IsItemAlive(item) && item.freezeMatch && !(item.enableFall && isGridEnableFall));

    private static int WeightRGridSort(RGrid a, RGrid b) =>
        (b.weight, b.PositionKey).CompareTo((a.weight, a.PositionKey));

    private static int WeightNextRoadSort(RGrid a, RGrid b) =>
        (a.passItems.Count, a.PositionKey).CompareTo((b.passItems.Count, b.PositionKey));

    /// <summary>
    /// The cells from the target up to the first that holds a piece or a spawner, or null. A dead end gives up its
    /// whole level: the search goes on with the next feeder one level down, and fails when that has none.
    /// </summary>
    private static List<RGrid>? FindSupply(RGrid target)
    {
        List<Stack<RGrid>> levels = [new([target])];
        while (true)
        {
            var path = levels.ConvertAll(level => level.Peek());
            var cell = path[^1];
            if (cell.rItem is not null || cell.spawner is not null)
            {
                return path;
            }

            // The last one pushed is tried first. Leaving out the path itself keeps a loop of portals finite.
            var feeders = cell.subPreRoads.Order(Comparer<RGrid>.Create(WeightNextRoadSort)).Append(cell.mainPreRoad);
            var next = new Stack<RGrid>(feeders.OfType<RGrid>().Where(feeder => !path.Contains(feeder)));
            if (next.Count > 0)
            {
                levels.Add(next);
                continue;
            }

            levels.RemoveAt(levels.Count - 1);
            if (levels is not [.., { Count: > 1 } below])
            {
                return null;
            }

            below.Pop();
        }
    }

    private RGrid? Snapshot(EliminateGrid grid)
    {
        bool falls = IsGridEnableFall(grid);
        bool isFrozen = IsGridFreezeMatch(grid, falls);
        var piece = grid.GetMatchItem() is var item && IsItemAlive(item) ? item : null;
        if (!falls && (isFrozen || piece is { enableMatch: false }))
        {
            return null;
        }

        var rItem = piece is null ? null : new RItem(nextID()).Initialize(piece);
        return new RGrid(grid, isFrozen, falls) { rItem = rItem };
    }

    private RItem TakePiece(RGrid source)
    {
        if (source.rItem is { } piece)
        {
            source.rItem = null;
            return piece;
        }

        var spawned = new RItem(nextID()).Initialize(source.spawner!);
        source.spawnRItems.Add(spawned);
        return spawned;
    }
}
