namespace Mellowpop.Board.Rules;

/// <summary>
/// Where the picture of an object on a flight to the heads-up display is drawn. The object keeps to its path and its
/// pace, so it arrives when it would; its picture swings off the board early on a curve that bows away from the
/// counter, shrinks as it goes and draws a short trail.
/// </summary>
internal readonly struct FlightArc
{
    public const string ShowName = "show";
    public const string TrailName = "trail";

    // The ease-out of the way along the curve: at a fifth of the path the picture is half of the way, and off the
    // board, over which it would otherwise pass as a chain of whole pieces.
    private const float Rise = 3;

    // How far the curve bows out sideways, in world units, and how much more for each unit that it travels across.
    private const float Bow = 0.9f;
    private const float BowPerUnit = 0.15f;

    private const float ArrivalScale = 0.55f;

    private readonly Node? show;
    private readonly Node? trail;
    private readonly Vector2 start;
    private readonly Vector2 bend;
    private readonly Vector2 end;

    public FlightArc(Node go, Vector2 start, Vector2 end)
    {
        show = go.Find(ShowName);
        trail = go.Find(TrailName);
        (this.start, this.end) = (start, end);
        var away = start.X < end.X ? -1 : 1;
        bend = new Vector2(start.X + (away * (Bow + (BowPerUnit * MathF.Abs(end.X - start.X)))), end.Y);
        trail?.Get<Trail>()?.Clear();
    }

    /// <summary>The drawn point at a share of the path's length.</summary>
    public Vector2 At(float progress) => EliminateMove.GetBesierRateValue(start, bend, end, Along(progress));

    /// <summary>Draws the picture and its trail at a share of the path's length, and answers where.</summary>
    public Vector2 Apply(float progress)
    {
        var drawn = At(progress);
        show?.Position = drawn;

        // It shrinks as it goes along the curve, most while it leaves the board.
        show?.LocalScale = new Vector2(float.Lerp(1, ArrivalScale, Along(progress)));
        trail?.Position = drawn;
        return drawn;
    }

    private static float Along(float progress) => 1 - MathF.Pow(1 - Calc.Clamp01(progress), Rise);

    /// <summary>The object goes back to its pool, and a later flight of another kind must find it as it was.</summary>
    public void Rest()
    {
        show?.LocalPosition = Vector2.Zero;
        show?.LocalScale = Vector2.One;
        trail?.LocalPosition = Vector2.Zero;
    }
}
