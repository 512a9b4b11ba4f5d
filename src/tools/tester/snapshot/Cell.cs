namespace Mellowpop.Tools.Tester;

/// <summary>
/// A place in the tester's grids, or an offset between two; row 0 is the bottom row. Areas aren't clipped.
/// </summary>
internal readonly record struct Cell(int Y, int X)
{
    public static Cell[] All { get; } =
        [.. Enumerable.Range(0, AIMatching.gridHeight).SelectMany(y => new Cell(y, 0).Row())];

    /// <summary>Up, down, right, left.</summary>
    public static Cell[] Sides { get; } = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public bool IsInside => Y is >= 0 and < AIMatching.gridHeight && X is >= 0 and < AIMatching.gridWidth;

    public static implicit operator Cell((int Y, int X) pair) => new(pair.Y, pair.X);

    public static Cell operator +(Cell cell, Cell offset) => new(cell.Y + offset.Y, cell.X + offset.X);

    public Cell[] Row() => Block(Y, 1, 0, AIMatching.gridWidth);

    public Cell[] Column() => Block(0, AIMatching.gridHeight, X, 1);

    public Cell[] Neighbours() => [this + Sides[0], this + Sides[1], this + Sides[2], this + Sides[3]];

    public Cell[] Cross() => [this, .. Neighbours()];

    public Cell[] Square(int side) => Block(Y - (side / 2), side, X - (side / 2), side);

    /// <summary>Three columns and three rows; where they cross, a cell is listed twice.</summary>
    public Cell[] Band() => [.. Block(0, AIMatching.gridHeight, X - 1, 3), .. Block(Y - 1, 3, 0, AIMatching.gridWidth)];

    private static Cell[] Block(int bottom, int height, int left, int width)
    {
        var cells = new Cell[height * width];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = new Cell(bottom + (i % height), left + (i / height));
        }

        return cells;
    }
}
