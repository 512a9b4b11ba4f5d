namespace Mellowpop.Board.Rules;

/// <summary>A shape laid on the board with its origin at row H, column W.</summary>
internal readonly record struct Placement<T>(T Shape, int H, int W)
    where T : CellShape
{
    public (int H, int W) Origin => (H, W);

    /// <summary>The cell at an offset from the origin, which must lie on a cell of the page.</summary>
    public EliminateGrid GridAt(EliminateGrid?[,] grids, (int H, int W) offset) => grids[H + offset.H, W + offset.W]!;

    public EliminateGrid[] Grids(EliminateGrid?[,] grids)
    {
        var cells = new EliminateGrid[Shape.Cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            cells[i] = GridAt(grids, Shape.Cells[i]);
        }

        return cells;
    }
}
