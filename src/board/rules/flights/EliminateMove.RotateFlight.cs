/*
 * Flies an object round its own starting point before sending it to a target. RotateFly goes
 * through a widening spiral, a circle of one cell's radius and a straight run in Approach, and
 * each stage begins where the last one left the object. OrbitLeaveAngle links the last two by
 * finding where on the circle the object already heads for the target. Angles are in radians here,
 * except for the node's rotation and FacingAngle, which are in degrees.
 */
namespace Mellowpop.Board.Rules;

partial class EliminateMove
{
    /// <summary>
    /// Radians a second at speed 1, so the opening half turn takes about 1.67 seconds.
    /// </summary>
    private const float OrbitTurnRate = 0.6f * MathF.PI;
    private const float OrbitStartRadius = 0.1f * CellSize;
    private const float ApproachSpeed = 1.5f;
    private const float ApproachAcceleration = 1.5f;
    /// <summary>
    /// Keeps the division in Approach finite when the object already stands on the target.
    /// </summary>
    private const float ApproachSlack = 0.2f;

    /// <summary>
    /// Spirals out for half a turn, circles until it points at <paramref name="end"/>, then flies straight at it.
    /// The caller starts the routine.
    /// </summary>
    public IEnumerator<Wait> RotateFly(
        Node? go, float startRadiunAngle, Vector2 end, float speed, float delay, Action<bool, float, float>? onComplete)
    {
        while (IsDelayed(ref delay, onComplete))
        {
            yield return Wait.NextFrame;
        }

        // The null test comes first because go.Position is read for the call; passing it makes the
        // object take off from where it is.
        if (go is null || !TakeOff(go, go.Position, shouldResetSortingOrder: true, shouldPlaySound: false))
        {
            yield break;
        }

        var centre = go.Position;
        var turned = 0f;
        while (turned < MathF.PI && go.IsShown())
        {
            // The radius grows from a tenth of a cell to a full cell over the half turn, which
            // meets the circle that follows without a jump.
            var radius = float.Lerp(OrbitStartRadius, CellSize, turned / MathF.PI);
            var moved = StepTo(go, OnCircle(centre, radius, startRadiunAngle + turned), shouldFace: true);
            turned += Time.Delta * OrbitTurnRate * speed;
            onComplete?.Invoke(false, turned / MathF.PI * 0.25f, moved);
            yield return Wait.NextFrame;
        }

        var leaveAngle = OrbitLeaveAngle(end - centre, startRadiunAngle + turned);
        while (startRadiunAngle + turned < leaveAngle && go.IsShown())
        {
            var moved = StepTo(go, OnCircle(centre, CellSize, startRadiunAngle + turned), shouldFace: true);
            turned += Time.Delta * OrbitTurnRate * speed;
            onComplete?.Invoke(false, (leaveAngle - startRadiunAngle - turned) / leaveAngle * 0.5f, moved);
            yield return Wait.NextFrame;
        }

        if (go.IsShown())
        {
            yield return Wait.For(Approach(go, end, speed, onComplete));
        }
    }

    private static Vector2 OnCircle(Vector2 centre, float radius, float radians) =>
        centre + radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians));

    // Where the orbit's tangent points at the target. A target inside the orbit has no tangent, hence the cap.
    private static float OrbitLeaveAngle(Vector2 toTarget, float currentAngle)
    {
        // Turning anticlockwise, the object heads 90 degrees ahead of its place on the circle. For
        // a target two cells to the right, FacingAngle gives -90 and the arcsine adds 30: at -60
        // degrees the object heads along 30, straight at the target.
        var angle = float.DegreesToRadians(FacingAngle(toTarget))
            + MathF.Asin(MathF.Min(1, CellSize / toTarget.Length()));
        // Whole turns are added until the angle lies ahead, since the orbit only turns forwards.
        while (angle < currentAngle)
        {
            angle += MathF.Tau;
        }

        return angle;
    }

    private static IEnumerator<Wait> Approach(Node go, Vector2 end, float speed, Action<bool, float, float>? onComplete)
    {
        var start = go.Position;
        go.Rotation = FacingAngle(end - start);
        // A share of the way a second, not units: 2.8 units away, it starts at 1.5 / 3 = 0.5. The
        // acceleration is added to that share, whatever the distance.
        var approachSpeed = ApproachSpeed / (Vector2.Distance(start, end) + ApproachSlack);
        var rate = Time.Delta * approachSpeed * speed;
        while (rate < 1)
        {
            if (!go.IsShown())
            {
                yield break;
            }

            var moved = StepTo(go, Vector2.Lerp(start, end, rate), shouldFace: false);
            approachSpeed += ApproachAcceleration * Time.Delta;
            rate += Time.Delta * approachSpeed * speed;
            onComplete?.Invoke(false, rate, moved);
            yield return Wait.NextFrame;
        }

        onComplete?.Invoke(true, 1, 0);
    }
}
