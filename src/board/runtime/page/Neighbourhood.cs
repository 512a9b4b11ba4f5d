namespace Mellowpop.Board.Runtime;

/// <summary>
/// Whether the position (row, column) belongs to a shape. It is also asked about positions off the page.
/// </summary>
internal delegate bool CellTest(int h, int w);

/// <summary>
/// Packs what surrounds a cell or a corner point into the bit codes by which pieces choose their look.
/// </summary>
internal static class Neighbourhood
{
    /// <summary>The bit of the position itself in both nine-bit codes.</summary>
    public const int Centre = 16;

    /// <summary>Every corner point of a page. Corner (H, W) is the lower left one of cell (H, W).</summary>
    public static readonly (int H, int W)[] Corners =
        [.. new CellArea(0, BoardCells.Rows + 1, 0, BoardCells.Columns + 1).Places];

    /// <summary>For frames and masks. Below: 1, 2, 4 from the left; beside: 8, 16, 32; above: 64, 128, 256.</summary>
    public static int FrameCode(CellTest contains, int h, int w) => Square(contains, h, w, columnStep: 1);

    /// <summary>For grass: the frame code mirrored, so its bits count from the right.</summary>
    public static int GrassCode(CellTest contains, int h, int w) => Square(contains, h, w, columnStep: -1);

    /// <summary>For spreading and shrinking: the grass code without the position itself.</summary>
    public static int SpreadCode(CellTest contains, int h, int w) => GrassCode(contains, h, w) & ~Centre;

    /// <summary>For paths and cover grass: 8 lower left, 4 lower right, 2 upper left, 1 upper right.</summary>
    public static int PathCorner(CellTest contains, int h, int w) =>
        Bits(contains(h - 1, w - 1), contains(h - 1, w), contains(h, w - 1), contains(h, w));

    /// <summary>For virus and plasticine: 8 upper left, 4 upper right, 2 lower right, 1 lower left.</summary>
    public static int LiquidCorner(CellTest contains, int h, int w) =>
        Bits(contains(h, w - 1), contains(h, w), contains(h - 1, w), contains(h - 1, w - 1));

    public static CellTest Of(IEnumerable<EliminateGrid> cells)
    {
        var positions = cells.Select(cell => (cell.hIndex, cell.wIndex)).ToHashSet();
        return (h, w) => positions.Contains((h, w));
    }

    private static int Square(CellTest contains, int h, int w, int columnStep)
    {
        int code = 0;
        for (int bit = 0; bit < 9; bit++)
        {
            if (contains(h + bit / 3 - 1, w + (bit % 3 - 1) * columnStep))
            {
                code |= 1 << bit;
            }
        }

        return code;
    }

    private static int Bits(bool eight, bool four, bool two, bool one) =>
        (eight ? 8 : 0) | (four ? 4 : 0) | (two ? 2 : 0) | (one ? 1 : 0);
}
