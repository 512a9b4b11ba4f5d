/*
 * Lays out the control points for missiles, bonus objects and leftover moves, and hands them to
 * BezierMoveN, which moves the object frame by frame. The time cost of a flight comes from
 * PathLength over its control points, so longer paths take longer. MissleFly returns its routine,
 * while the other two launchers return nothing and leave onComplete as the way to learn of the
 * landing. LimitToScreen keeps the turning points of a missile in view.
 */
namespace Mellowpop.Board.Rules;

// The flights of missiles and of the bonus time. These start themselves.
partial class EliminateMove
{
    /// <summary>
    /// These curves turn the share of time gone into the share of the way: at half the time a
    /// missile has a progress of 0.4, so it starts slowly and speeds up.
    /// </summary>
    public Curve missleFlyCurve = new((0, 0), (0.5f, 0.4f), (1, 1));
    public Curve propToBonusCurve = new((0, 0), (0.5f, 0.4f), (1, 1));
    public Curve interToPropCurve = new((0, 0), (0.5f, 0.45f), (1, 1));

    private const float MissleMinLift = 2.28f;
    private const float MissleStartAngle = 45;
    /// <summary>
    /// Multiplied by the length of the lines between the control points, which is at least that of
    /// the curve itself. Ten units give 0.3 seconds, before the random extra.
    /// </summary>
    private const float MissleSecondsPerUnit = 0.03f;
    private const float BonusFlyCornerPull = 0.1f;
    private const float StepFlyCornerPull = 0.85f;

    /// <summary>Shows a missile on its cell after the delay; it then swings up and left, and onto its target.</summary>
    public Routine MissleFly(
        EliminateGrid missleGrid, Vector2 targetPosition, Node go, float delay, EliminateItemType combineType,
        Action<bool, float, float>? onComplete)
    {
        var path = MisslePath(missleGrid.Node.Position, targetPosition);
        var timeCost = MissleSecondsPerUnit * PathLength(path) + Chance.Rules.Range(0.2f, 0.35f);
        // BezierMoveN places the object only once its delay is over, but the missile is shown
        // earlier, so its order, position and angle must be set here.
        SetSortingOrder(go);
        go.Position = path[0];
        go.Rotation = MissleStartAngle;

        // Both routines count from the same clamped delay. The missile appears after it and waits
        // on its cell for Config.missleFlyDelay before it leaves.
        delay = MathF.Max(delay, 0);
        StartRoutine(DelayShowMissleFlyGO(delay, go));
        return StartRoutine(BezierMoveN(
            go, path, timeCost, delay + Config.missleFlyDelay, shouldRotate: true, cornerScale: 1, cornerAngle: 0,
            missleFlyCurve, onComplete, shouldResetSortingOrder: true));
    }

    /// <summary>Flies to the bonus counter, dipping to the lower right first.</summary>
    public void PropToBonusFly(Vector2 startP, Node flyGO, float delay, Action<bool, float, float>? onComplete)
    {
        var end = manager.GetBonusUIPosition();
        var corner = startP + CellSize * new Vector2(Chance.Looks.Range(1f, 6f), Chance.Looks.Range(-3f, -2f));
        var points = PulledPath(startP, corner, end, BonusFlyCornerPull);
        StartTimedByLength(flyGO, points, Config.bonusTimeCoinFlyTimeCost, delay, propToBonusCurve, onComplete);
    }

    /// <summary>Flies a leftover move to the cell where it becomes a special piece.</summary>
    public void InteractionToPropFly(
        Vector2 startP, Vector2 cornerP, Vector2 endP, Node flyGO, float delay, Action<bool, float, float>? onComplete)
    {
        var points = PulledPath(startP, cornerP, endP, StepFlyCornerPull);
        StartTimedByLength(flyGO, points, Config.stepToPropFlyTimeCost, delay, interToPropCurve, onComplete);
    }

    public Vector2 LimitToScreen(Vector2 point)
    {
        var topLeft = manager.GetScreenCornerPosition(EliminateSceneCorner.TopLeft);
        var bottomRight = manager.GetScreenCornerPosition(EliminateSceneCorner.BottomRight);
        // Y grows upwards, so the upper limits are the right edge and the top, and the lower
        // limits the left edge and the bottom.
        var capped = Vector2.Min(point, new Vector2(bottomRight.X, topLeft.Y));
        return Vector2.Max(capped, new Vector2(topLeft.X, bottomRight.Y));
    }

    private static IEnumerator<Wait> DelayShowMissleFlyGO(float delay, Node go)
    {
        yield return Wait.Seconds(delay);
        // The object may have been destroyed during the wait.
        if (go.IsAlive())
        {
            go.Active = true;
        }
    }

    // The stronger the pull, the closer the curve passes to the corner.
    private static Vector2[] PulledPath(Vector2 start, Vector2 corner, Vector2 end, float pull) =>
        [start, Vector2.Lerp(start, corner, pull), corner, Vector2.Lerp(end, corner, pull), end];

    /// <summary>
    /// Each axis is drawn separately, so the jitter changes the direction of an offset as well as
    /// its length.
    /// </summary>
    private static Vector2 MissleJitter() => new(Chance.Rules.Range(0.8f, 1.2f), Chance.Rules.Range(0.8f, 1.2f));

    private Vector2[] MisslePath(Vector2 start, Vector2 target)
    {
        // The root keeps far shots from climbing too high: a distance of 9 lifts by 3, while one
        // of 4 would give 2 and is raised to 2.28.
        var lift = MathF.Max(MathF.Sqrt(Vector2.Distance(start, target)), MissleMinLift);
        var lifted = LimitToScreen(start + new Vector2(-lift, lift) * MissleJitter());
        var toTarget = target - lifted;
        if (toTarget is not { X: > 0, Y: < 0 })
        {
            return [start, lifted, target];
        }

        // The target is behind the missile: it loops round instead of turning on the spot.
        var side = MathF.Abs(toTarget.X) > MathF.Abs(toTarget.Y) ? 1 : -1;
        // The offset is diagonal, with the distance to the target on both axes. For a toTarget of
        // (6, -3) the loop goes about 6.7 up and right, and for (3, -6) as far down and left,
        // before jitter and the screen limit.
        return [start, lifted, LimitToScreen(lifted + side * toTarget.Length() * MissleJitter()), target];
    }

    private void StartTimedByLength(
        Node go, Vector2[] points, float secondsPerUnit, float delay, Curve curve,
        Action<bool, float, float>? onComplete) =>
        StartRoutine(BezierMoveN(
            go, points, PathLength(points) * secondsPerUnit, delay, shouldRotate: false, cornerScale: 1,
            cornerAngle: 0, curve, onComplete, shouldResetSortingOrder: true));
}
