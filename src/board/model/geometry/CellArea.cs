namespace Mellowpop.Board.Model;

/// <summary>A rectangle of board places; the upper and right bounds are exclusive.</summary>
internal readonly record struct CellArea(int Down, int Up, int Left, int Right)
{
    public static readonly CellArea Board = new(0, BoardCells.Rows, 0, BoardCells.Columns);

    /// <summary>Bottom row first, left to right.</summary>
    public IEnumerable<(int H, int W)> Places
    {
        get
        {
            for (var h = Down; h < Up; h++)
            {
                for (var w = Left; w < Right; w++)
                {
                    yield return (h, w);
                }
            }
        }
    }

    public static CellArea Row(int h) => Board with { Down = h, Up = h + 1 };

    public static CellArea Column(int w) => Board with { Left = w, Right = w + 1 };

    /// <summary>The places within so many rows and columns of one, as far as they lie on the board.</summary>
    public static CellArea Around(int h, int w, int rows, int columns) => new(
        Math.Max(h - rows, 0), Math.Min(h + rows + 1, Board.Up),
        Math.Max(w - columns, 0), Math.Min(w + columns + 1, Board.Right));
}
