namespace Mellowpop.Board.Rules;

/// <summary>
/// Where the picture of an object on a flight to the heads-up display is drawn. The object keeps to its path and its
/// pace, so it arrives when it would; its picture swings off the board early on a curve that bows away from the
/// counter, shrinks as it goes and draws a short trail. The curve ends straight below the counter, under the goal
/// panel and heading up, and the picture rises from there into its counter: it never sweeps across the panel and the
/// other goals' counters on it. The drop shadow belongs to the picture: it shrinks with it, and its offset is the one
/// for the share of the way that the picture has gone, so that it closes in as the picture nears the counter and
/// lands hidden under it rather than trailing behind and landing beside it.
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

    // How far below its counter the picture starts to rise straight, in world units: the goal panel reaches 1.13 below
    // its counters, and the picture, at about half its size there, a quarter of a unit above its own middle.
    private const float Approach = 1.5f;

    // The curve's last handle lies this far straight below the start of the rise, in world units.
    private const float Turn = 1;

    // The share of the way that is drawn on the curve. The curve comes in at three times its last handle's distance
    // for each share of the way and the rise goes its length in the rest, so the picture keeps its pace between them.
    private const float CurveShare = 3 * Turn / ((3 * Turn) + Approach);

    private readonly Node? show;
    private readonly Node? shadow;
    private readonly Node? trail;
    private readonly Vector2 showScale;
    private readonly Vector2 shadowScale;
    private readonly Vector2 start;
    private readonly Vector2 bow;
    private readonly Vector2 turn;
    private readonly Vector2 below;
    private readonly Vector2 end;
    private readonly IReadOnlyList<Vector2> path;
    private readonly float length;
    private readonly IReadOnlyList<Vector2> shadowOffsets;

    /// <param name="shadowOffsets">The shadow's offset from the picture at each point of the path.</param>
    public FlightArc(Node go, IReadOnlyList<Vector2> path, IReadOnlyList<Vector2> shadowOffsets)
    {
        show = go.Find(ShowName);
        shadow = go.Find(FlightLook.ShadowName);
        trail = go.Find(TrailName);
        showScale = show?.LocalScale ?? Vector2.One;
        shadowScale = shadow?.LocalScale ?? Vector2.One;
        (this.path, start, end, length) = (path, path[0], path[^1], EliminateMove.PathLength(path));

        // The curve's handles keep it under the start of the rise: one out to the side away from the counter, the
        // other straight below the rise, so that the curve runs into it heading up.
        var away = start.X < end.X ? -1 : 1;
        below = end - new Vector2(0, Approach);
        bow = new Vector2(start.X + (away * (Bow + (BowPerUnit * MathF.Abs(end.X - start.X)))), below.Y);
        turn = below - new Vector2(0, Turn);
        this.shadowOffsets = shadowOffsets;
        trail?.Get<Trail>()?.Clear();
    }

    /// <summary>Draws the picture, its shadow and its trail at a share of the path's length.</summary>
    public void Apply(float progress)
    {
        var along = Along(progress);
        var drawn = along < CurveShare
            ? OnCurve(along / CurveShare)
            : Vector2.Lerp(below, end, (along - CurveShare) / (1 - CurveShare));

        // It shrinks as it goes along the curve, most while it leaves the board.
        var size = float.Lerp(1, ArrivalScale, along);
        show?.Position = drawn;
        show?.LocalScale = showScale * size;
        shadow?.Position = drawn + (ShadowOffset(along) * size);
        shadow?.LocalScale = shadowScale * size;
        trail?.Position = drawn;
    }

    /// <summary>The object goes back to its pool, and a later flight of another kind must find it as it was.</summary>
    public void Rest()
    {
        show?.LocalPosition = Vector2.Zero;
        show?.LocalScale = showScale;
        shadow?.LocalPosition = Vector2.Zero;
        shadow?.LocalScale = shadowScale;
        trail?.LocalPosition = Vector2.Zero;
    }

    private static float Along(float progress) => 1 - MathF.Pow(1 - Calc.Clamp01(progress), Rise);

    private Vector2 OnCurve(float t)
    {
        var u = 1 - t;
        return (u * u * u * start) + (3 * u * u * t * bow) + (3 * u * t * t * turn) + (t * t * t * below);
    }

    /// <summary>The offset given for the point of the path that lies at this share of its length.</summary>
    private Vector2 ShadowOffset(float share)
    {
        var behind = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            var segment = Vector2.Distance(path[i - 1], path[i]);
            if (share * length <= behind + segment && segment > 0)
            {
                var part = Calc.Clamp01((share * length - behind) / segment);
                return Vector2.Lerp(shadowOffsets[i - 1], shadowOffsets[i], part);
            }

            behind += segment;
        }

        return shadowOffsets[^1];
    }
}
