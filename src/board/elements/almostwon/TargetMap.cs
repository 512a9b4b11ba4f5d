using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Elements;

/// <summary>Which cells an action has to hit, and how often, to finish every target item on the board.</summary>
internal sealed class TargetMap
{
    private readonly EliminateGrid?[,] grids;
    private readonly TargetCensus census;
    private readonly Dictionary<EliminateItem, int> ids = [];

    private TargetMap(EliminateGrid?[,] grids, TargetCensus census)
    {
        this.grids = grids;
        this.census = census;
    }

    /// <summary>The target item that each cell stands for; the cells of a multi-cell item share one id.</summary>
    public int?[,] ItemIDGrids { get; } = new int?[BoardCells.Rows, BoardCells.Columns];

    public EliminateItemType[,] TargetTypeGrids { get; } = new EliminateItemType[BoardCells.Rows, BoardCells.Columns];

    /// <summary>The hits that each target item needs, by id.</summary>
    public List<int> ItemTotalLife { get; } = [];

    public int[,] WaferBiscuitLifeGrids { get; } = new int[BoardCells.Rows, BoardCells.Columns];

    /// <summary>Cells on the way of a doughnut or penguin that a missile would not go for.</summary>
    public bool[,] PathToLongGrids { get; } = new bool[BoardCells.Rows, BoardCells.Columns];

    private bool[,] GrassGrids { get; } = new bool[BoardCells.Rows, BoardCells.Columns];

    /// <summary>Null when the board is too involved for the coarse simulation to judge.</summary>
    public static TargetMap? Read(EliminateGrid?[,] grids, TargetCensus census)
    {
        var map = new TargetMap(grids, census);
        return grids.OfType<EliminateGrid>().All(map.ReadCell) ? map : null;
    }

    /// <summary>A place without a cell needs no grass, so it counts as having it.</summary>
    public bool HasGrass(int h, int w) => GrassGrids[h, w] || grids[h, w] is null;

    private static bool IsBlocker(EliminateGrid? grid) => grid?.GetTopCoverItem() is not null
        || (grid?.GetMatchItem() is { } piece && (!piece.CanDestroy(All) || piece.lifeIndex > 0));

    private bool ReadCell(EliminateGrid grid)
    {
        var found = false;
        for (var slot = 0; slot < grid.items.Length; slot++)
        {
            if (grid.items[slot] is not { } item)
            {
                continue;
            }

            var kind = TargetCensus.KindOf(item);
            if (census.Includes(kind))
            {
                found = true;
                if (ItemIDGrids.Of(grid) is not null || !ReadTarget(item, kind, grid))
                {
                    return false;
                }
            }
            else if (found && slot > (int)EliminateLayer.Middle)
            {
                return false;
            }
        }

        return true;
    }

    private bool ReadTarget(EliminateItem item, EliminateItemType kind, EliminateGrid grid)
    {
        var owner = item.itemController ?? item;
        TargetTypeGrids.Of(grid) = kind == Letter ? UnderGrass1 : kind;
        switch (kind)
        {
            case Coin or IceGenerator or BearGenerator:
            case Scallop when !item.CanDestroy(All):
            case PraloStripeHard or PraloStripeSoft when !ids.ContainsKey(owner) && owner.BroadLifeCount() > 1:
                return false;
            case DoughNut or DoughNut1:
                return ReadDoughnutPath(owner, kind, grid);
            case Penguin:
                return ids.ContainsKey(owner) || ReadPenguinPath(owner, grid);
            case Grass:
                GrassGrids.Of(grid) = true;
                return true;
            case Linker when !item.CanDestroy(All):
                return true;
            case WaferBiscuits:
                WaferBiscuitLifeGrids.Of(grid) = item.BroadLifeCount();
                break;
        }

        ItemIDGrids.Of(grid) = kind switch
        {
            Letter => Register(item, item.BroadLifeCount()),
            Linker => Register(owner, 1),
            UFO or Icecream or PiggyBank or HardBottles or Bulb or Popcorn or WhackAMole or IronBoxPralo =>
                Register(owner, owner.lifeIndex + 1),
            _ => Register(owner, owner.BroadLifeCount()),
        };
        return true;
    }

    /// <summary>The item's id, which is new unless another of its cells came first.</summary>
    private int Register(EliminateItem item, int life)
    {
        if (ids.TryAdd(item, ItemTotalLife.Count))
        {
            ItemTotalLife.Add(life);
        }

        return ids[item];
    }

    private void Assign(EliminateGrid grid, int id, EliminateItemType kind)
    {
        ItemIDGrids.Of(grid) = id;
        TargetTypeGrids.Of(grid) = kind;
    }

    /// <summary>The unbroken column below a cell, from the top down.</summary>
    private List<EliminateGrid> CellsBelow(EliminateGrid grid)
    {
        List<EliminateGrid> column = [];
        while (grids.At(grid.hIndex - column.Count - 1, grid.wIndex) is { } below)
        {
            column.Add(below);
        }

        return column;
    }

    /// <summary>A doughnut needs a hit on every cell below it, down to its exit.</summary>
    private bool ReadDoughnutPath(EliminateItem doughnut, EliminateItemType kind, EliminateGrid grid)
    {
        var path = CellsBelow(grid);
        var between = path.SkipLast(1).ToList();
        if (between.Any(IsBlocker) || !path.LastOrDefault(grid).Exit(kind, out _))
        {
            return false;
        }

        between.ForEach(cell => PathToLongGrids.Of(cell) = true);
        var id = Register(doughnut, path.Count);
        path.ForEach(cell => Assign(cell, id, kind));
        if (grid.GetTopCoverItem() is not null)
        {
            Assign(grid, id, kind);
        }

        return true;
    }

    /// <summary>A penguin is two columns wide; <paramref name="grid"/> is its lower left cell.</summary>
    private bool ReadPenguinPath(EliminateItem penguin, EliminateGrid grid)
    {
        var path = CellsBelow(grid);
        var rows = path.ConvertAll(left => (EliminateGrid?[])[left, grids.Beside(left, EliminateDirection.Right)]);
        var end = path.LastOrDefault(grid);
        if (rows.SelectMany(row => row).Any(IsBlocker) || (end.hIndex > 0 && !end.Exit(Penguin, out _)))
        {
            return false;
        }

        foreach (var cell in rows.Skip(1).SelectMany(row => row).OfType<EliminateGrid>())
        {
            PathToLongGrids.Of(cell) = true;
        }

        var id = Register(penguin, penguin.lifeIndex + (2 * path.Count));
        EliminateGrid?[] ownCells = penguin.lifeIndex > 0 ? [.. penguin.GetListenerGrids() ?? [null!]] : [];
        foreach (var cell in rows.TakeWhile(row => !row.Contains(null)).SelectMany(row => row).Concat(ownCells))
        {
            if (cell is null)
            {
                return false;
            }

            Assign(cell, id, Penguin);
        }

        return true;
    }
}
