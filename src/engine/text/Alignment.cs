namespace Mellowpop.Engine.Text;

/// <summary>Where a text or a row sits in the room that it has.</summary>
public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>The place as shares of the room, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Shares(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
