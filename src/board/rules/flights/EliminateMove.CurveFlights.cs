using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Board.Rules;

// A flight reports (isFinished, rate, speed) on every frame and (true, 1, 0) at its end. One whose object is hidden or
// destroyed on the way ends without that last call. Releasing the object is left to the caller.
partial class EliminateMove
{
    /// <summary>Progress of a three-point flight that asks for a curve.</summary>
    public Curve targetFlyCurve = new((0, 0), (0.5f, 0.35f), (1, 1));

    private const float TimeScaleMin = 0.1f;
    private const float CurveFlightStartRate = 0.01f;

    // Flying objects are drawn pointing up.
    private const float UpAngle = 90;

    private readonly Dictionary<int, int[]> pascalTriangleMap = [];

    /// <summary>The point of a three-point curve; a rate outside 0 to 1 extrapolates.</summary>
    public static Vector2 GetBesierRateValue(Vector2 start, Vector2 corner, Vector2 end, float rate)
    {
        var first = start + (corner - start) * rate;
        var second = corner + (end - corner) * rate;
        return first + (second - first) * rate;
    }

    public Vector2 GetBesierRateValue(IReadOnlyList<Vector2> besierPoints, float rate)
    {
        if (!pascalTriangleMap.TryGetValue(besierPoints.Count, out var coefficients))
        {
            coefficients = EliminateUtility.CountPascalTriangle(besierPoints.Count);
            pascalTriangleMap[besierPoints.Count] = coefficients;
        }

        return EliminateUtility.GetBesierPoint(coefficients, besierPoints, rate);
    }

    /// <summary>
    /// A flight along a three-point curve, for the caller to start. Its clock runs at <paramref name="speedScale"/>,
    /// which changes by <paramref name="speedAccelerate"/> a second.
    /// </summary>
    public IEnumerator<Wait> BezierMove(
        Node? go, Vector2 start, Vector2 corner, Vector2 end, float timeCost, float delay, bool shouldRotate,
        Curve? animaCurve, float cornerScale, float cornerAngle, Action<bool, float, float>? onComplete,
        bool shouldResetSortingOrder, bool shouldPlayTargetCollectSound, float speedScale, float speedAccelerate,
        bool needCurve)
    {
        while (IsDelayed(ref delay, onComplete))
        {
            yield return Wait.NextFrame;
        }

        if (!TakeOff(go, start, shouldResetSortingOrder, shouldPlayTargetCollectSound))
        {
            yield break;
        }

        var look = new FlightLook(go, cornerScale, FlightLook.WideShadowCorner);
        var currentTime = Time.Delta * speedScale;
        var rate = currentTime / timeCost;
        while (rate < 1)
        {
            if (!go.IsShown())
            {
                yield break;
            }

            var point = GetBesierRateValue(start, corner, end, needCurve ? targetFlyCurve.Evaluate(rate) : rate);
            var speed = StepTo(go, point, shouldRotate);
            if (!shouldRotate && animaCurve is not null)
            {
                go.Rotation = animaCurve.Evaluate(rate);
            }

            look.Apply(rate);
            currentTime += Time.Delta * speedScale;
            rate = currentTime / timeCost;
            speedScale = MathF.Max(TimeScaleMin, speedScale + speedAccelerate * Time.Delta);
            onComplete?.Invoke(false, rate, speed);
            yield return Wait.NextFrame;
        }

        Arrive(go, end, onComplete);
    }

    /// <summary>A flight along a curve of any number of control points, for the caller to start.</summary>
    public IEnumerator<Wait> BezierMoveN(
        Node? go, IReadOnlyList<Vector2> points, float timeCost, float delay, bool shouldRotate, float cornerScale,
        float cornerAngle, Curve? moveCurve, Action<bool, float, float>? onComplete, bool shouldResetSortingOrder)
    {
        while (IsDelayed(ref delay, onComplete))
        {
            yield return Wait.NextFrame;
        }

        if (!TakeOff(go, points[0], shouldResetSortingOrder, shouldPlaySound: false))
        {
            yield break;
        }

        var look = new FlightLook(go, cornerScale, FlightLook.CloseShadowCorner);
        var rate = CurveFlightStartRate;
        while (rate < 1)
        {
            if (!go.IsShown())
            {
                yield break;
            }

            // A path of no length has no time cost either, and is over in one frame.
            rate = timeCost > 0 ? rate + Time.Delta / timeCost : 1;
            var progress = moveCurve?.Evaluate(rate) ?? rate;
            var speed = StepTo(go, GetBesierRateValue(points, progress), shouldRotate && rate < 1);
            look.Apply(progress);
            onComplete?.Invoke(false, rate, speed);
            yield return Wait.NextFrame;
        }

        Arrive(go, points[^1], onComplete);
    }

    /// <summary>Draws the object below the flights that started before it.</summary>
    public void SetSortingOrder(Node go)
    {
        if (go.Get<EliminateItemFly>() is { } fly)
        {
            fly.SetSortingOrder(flyGOSortingOrderCount--);
        }
    }

    private static bool IsDelayed(ref float delay, Action<bool, float, float>? onComplete)
    {
        if (!Time.HasLeft(delay))
        {
            return false;
        }

        delay -= Time.Delta;
        onComplete?.Invoke(false, 0, 0);
        return true;
    }

    /// <summary>Moves the object and answers its speed in units a second.</summary>
    private static float StepTo(Node go, Vector2 point, bool shouldFace)
    {
        var step = point - go.Position;
        if (shouldFace)
        {
            go.Rotation = FacingAngle(step);
        }

        go.Position = point;
        return Time.Delta > 0 ? step.Length() / Time.Delta : 0;
    }

    private static float FacingAngle(Vector2 step) => float.RadiansToDegrees(MathF.Atan2(step.Y, step.X)) - UpAngle;

    private static void Arrive(Node go, Vector2 end, Action<bool, float, float>? onComplete)
    {
        if (go.IsShown())
        {
            go.Position = end;
        }

        onComplete?.Invoke(true, 1, 0);
    }

    internal static float PathLength(IReadOnlyList<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            length += Vector2.Distance(points[i - 1], points[i]);
        }

        return length;
    }

    /// <summary>Shows the object at the start of its flight. False when it no longer exists.</summary>
    private bool TakeOff(
        [NotNullWhen(true)] Node? go, Vector2 start, bool shouldResetSortingOrder, bool shouldPlaySound)
    {
        if (go is not { IsDestroyed: false })
        {
            return false;
        }

        if (shouldPlaySound)
        {
            manager.PlaySound(EliminateSoundType.TargetFly, go.Position, true, 0);
        }

        if (shouldResetSortingOrder)
        {
            SetSortingOrder(go);
        }

        go.Position = start;
        go.Active = true;
        return true;
    }
}
