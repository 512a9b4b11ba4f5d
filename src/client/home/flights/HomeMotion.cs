namespace Mellowpop.Client.Home;

/// <summary>What the flights of the home screen have in common.</summary>
public static class HomeMotion
{
    /// <summary>A unit of the map, in screen units.</summary>
    public const float WorldUnit = ZoduzOdivConst.SCREEN_HEIGHT / (2 * ZoduzOdivConst.CAMERA_SIZE);

    private const int PathPoints = 20;
    private const float ShakePunch = 0.4f;
    private const float ShakeSeconds = 0.3f;

    /// <summary>Points of a quadratic curve, from its start to its end. The first step is twice as long.</summary>
    public static Vector2[] BezierPath(Vector2 start, Vector2 control, Vector2 end) =>
    [
        .. Enumerable.Range(0, PathPoints)
            .Select(index => index == 0 ? 0 : (index + 1f) / PathPoints)
            .Select(t => Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t)),
    ];

    /// <summary>How a target answers when something lands in it.</summary>
    public static void Shake(Node target) => target.TweenPunchScale(new Vector2(ShakePunch), ShakeSeconds, vibrato: 1);
}
