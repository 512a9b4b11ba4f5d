namespace Mellowpop.Board.Model;

/// <summary>A direction as a step, a vector, an angle and a name.</summary>
internal static class Directions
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

    /// <summary>The direction as templates and clips spell it.</summary>
    public static string LowerName(this EliminateDirection direction) => direction.ToString().ToLowerInvariant();
}
