namespace Mellowpop.Board.Model;

/// <summary>Steps and look-ups on a page's cell table, which is indexed [row, column].</summary>
internal static class BoardGeometry
{
    /// <summary>The row and column offsets of the neighbour on that side; none for no direction.</summary>
    public static (int H, int W) Step(this EliminateDirection direction) => direction switch
    {
        EliminateDirection.Up => (1, 0),
        EliminateDirection.Down => (-1, 0),
        EliminateDirection.Left => (0, -1),
        EliminateDirection.Right => (0, 1),
        _ => (0, 0),
    };

    /// <summary>The unit vector of a direction; zero for no direction.</summary>
    public static Vector2 ToVector(this EliminateDirection direction)
    {
        var (h, w) = direction.Step();
        return new Vector2(w, h);
    }

    /// <summary>The rotation that turns a picture drawn for a downward fall to this direction.</summary>
    public static float AngleFromDown(this EliminateDirection direction) => direction switch
    {
        EliminateDirection.Up => 180,
        EliminateDirection.Left => -90,
        EliminateDirection.Right => 90,
        _ => 0,
    };

    /// <summary>The cell at that place, or null where the page has none or the place is off the board.</summary>
    public static EliminateGrid? At(this EliminateGrid?[,] grids, int h, int w) =>
        h >= 0 && h < grids.GetLength(0) && w >= 0 && w < grids.GetLength(1) ? grids[h, w] : null;
}
