namespace Mellowpop.Board.Model;

/// <summary>Look-ups on a page's cell table and other [row, column] maps. Row 0 is the bottom row.</summary>
internal static class BoardCells
{
    public const int Rows = EliminateConstant.MAX_GRID_HEIGHT;
    public const int Columns = EliminateConstant.MAX_GRID_WIDTH;

    /// <summary>Every place of a page, holes included, bottom row first and left to right.</summary>
    public static readonly (int H, int W)[] Places = [.. CellArea.Board.Places];

    /// <summary>Up, down, right, left. Seeded games depend on this order.</summary>
    public static readonly (int H, int W)[] NeighborOffset = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>Each group, as offsets in rows and columns, makes a line of three or a square with a cell.</summary>
    public static readonly (int H, int W)[][] MatchCompanions =
    [
        [(2, 0), (1, 0)], [(1, 0), (-1, 0)], [(-1, 0), (-2, 0)],
        [(0, 2), (0, 1)], [(0, 1), (0, -1)], [(0, -1), (0, -2)],
        [(1, 0), (1, 1), (0, 1)], [(0, 1), (-1, 1), (-1, 0)],
        [(-1, 0), (-1, -1), (0, -1)], [(0, -1), (1, -1), (1, 0)],
    ];

    public static bool Contains(int h, int w) => h is >= 0 and < Rows && w is >= 0 and < Columns;

    /// <summary>The entry of a map, or the default for a position off the board.</summary>
    public static T? OrDefault<T>(this T[,] map, int h, int w) => Contains(h, w) ? map[h, w] : default;

    /// <summary>The entry of a map that belongs to a cell.</summary>
    public static ref T Of<T>(this T[,] map, EliminateGrid grid) => ref map[grid.hIndex, grid.wIndex];

    /// <summary>The cell at that place, or null where the page has none or the place is off the board.</summary>
    public static EliminateGrid? At(this EliminateGrid?[,] grids, int h, int w) =>
        h >= 0 && h < grids.GetLength(0) && w >= 0 && w < grids.GetLength(1) ? grids[h, w] : null;

    public static EliminateGrid? Beside(this EliminateGrid?[,] grids, EliminateGrid grid, EliminateDirection side)
    {
        var (h, w) = side.Step();
        return grids.At(grid.hIndex + h, grid.wIndex + w);
    }

    /// <summary>The page's cells that meet a condition, bottom row first and left to right.</summary>
    public static List<EliminateGrid> CellsWhere(this EliminateGrid?[,] grids, Func<EliminateGrid, bool> condition) =>
        [.. grids.OfType<EliminateGrid>().Where(condition)];

    /// <summary>The cells at the listed rows and columns, in list order.</summary>
    public static List<EliminateGrid> CellsOnPath(this EliminateGrid?[,] grids, int[] pathH, int[] pathW) =>
        [.. pathH.Zip(pathW, grids.At).OfType<EliminateGrid>()];

    /// <summary>The cells beside a cell, in the order of <see cref="NeighborOffset"/>.</summary>
    public static IEnumerable<EliminateGrid> NeighborsOf(this EliminateGrid?[,] grids, EliminateGrid grid) =>
        NeighborOffset.Select(step => grids.At(grid.hIndex + step.H, grid.wIndex + step.W))
            .OfType<EliminateGrid>();

    /// <summary>Rows and columns from one cell to another.</summary>
    public static (int H, int W) OffsetTo(this EliminateGrid from, EliminateGrid to) =>
        (to.hIndex - from.hIndex, to.wIndex - from.wIndex);

    public static EliminateDirection DirectionTo(this EliminateGrid from, EliminateGrid to) =>
        EliminateUtility.GridToGridDirection(from.hIndex, from.wIndex, to.hIndex, to.wIndex);

    /// <summary>How many steps along rows and columns lie between two cells; 1 for neighbours.</summary>
    public static int StepsTo(this EliminateGrid from, EliminateGrid to) =>
        Math.Abs(to.hIndex - from.hIndex) + Math.Abs(to.wIndex - from.wIndex);

    /// <summary>Where a cell's items go without sliding: through its portal, or else along its straight link.</summary>
    public static EliminateGrid? StraightSuccessor(this EliminateGrid grid)
    {
        if (grid.ExistPortal(out _, out _, out var outterGrid))
        {
            return outterGrid;
        }

        grid.GetNextGrids(out var nextGrids, out var nextStraights);
        var index = Array.IndexOf(nextStraights, true);
        return index >= 0 ? nextGrids[index] : null;
    }

    /// <summary>The slots above a layer, lowest first.</summary>
    public static ReadOnlySpan<EliminateItem?> ItemsAbove(this EliminateGrid grid, EliminateLayer layer) =>
        grid.GetAllItems().AsSpan((int)layer + 1);

    /// <summary>The page's cells, bottom row first and left to right, without allocating.</summary>
    public static PresentCells Present(this EliminateGrid?[,] grids) => new(grids);

    public struct PresentCells(EliminateGrid?[,] grids)
    {
        private int h;
        private int w = -1;

        public readonly EliminateGrid Current => grids[h, w]!;

        public readonly PresentCells GetEnumerator() => this;

        public bool MoveNext()
        {
            for (; h < Rows; h++, w = -1)
            {
                while (++w < Columns)
                {
                    if (grids[h, w] is not null)
                    {
                        return true;
                    }
                }
            }

            return false;
        }
    }
}
