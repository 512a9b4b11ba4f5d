/*
 * Moves collected items and extra moves to their counters in three ways. SegmentMove follows a
 * polyline at a speed read from curves, while FlightArc draws the picture away from the object's
 * own path. ShakeFly and PopFly share WindUpAndLeap, which animates the object in place and then
 * starts BezierMove for the leap. StepAddFly runs its own loop, with a shine and a shadow. All
 * wait out their delay first and then call TakeOff, which must succeed before the object is
 * touched.
 */
namespace Mellowpop.Board.Rules;

// The flights of collected items to the heads-up display. The caller starts the routine.
partial class EliminateMove
{
    /// <summary>Speed along each segment of a polyline, in units a second. Must stay above 0.</summary>
    public List<Curve> targetNormalCurves = [new((0, 3.2f), (1, 1.4f)), new((0, 2.5f), (0.4f, 9), (1, 13))];
    /// <summary>
    /// Coins use these in place of targetNormalCurves. The first curve serves the first segment and
    /// the last one all segments after it.
    /// </summary>
    public List<Curve> targetCoinCurves = [new((0, 4), (1, 2)), new((0, 4), (0.4f, 11), (1, 15))];

    /// <summary>Degrees while shaking or popping; the 90 curves serve objects that lie on their side.</summary>
    public Curve shakeFlyRotate = new((0, 0), (0.2f, 9), (0.4f, -9), (0.6f, 7), (0.8f, -5), (1, 0));
    /// <summary>
    /// The values are whole angles, not offsets from the starting angle, so this set begins at 90
    /// and ends upright at 0.
    /// </summary>
    public Curve shakeFlyRotate90 = new((0, 90), (0.2f, 99), (0.4f, 81), (0.6f, 95), (1, 0));
    public Curve shakeFlyScale = new((0, 1), (0.4f, 1.25f), (1, 1.15f));

    /// <summary>Degrees during the flight that follows.</summary>
    public Curve shakeFlyRotateToTarget = new((0, 0), (0.5f, -12), (1, 0));
    public Curve shakeFlyRotateToTarget90 = new((0, 0), (0.5f, 12), (1, 0));
    public Curve popFlyToTargetRotateCurve = new((0, 0), (0.5f, -12), (1, 0));

    /// <summary>Height of a pop, in cells.</summary>
    public Curve popVerticalOffsetCurve = new((0, 0), (0.4f, 0.8f), (1, 0.5f));

    /// <summary>
    /// At 0.4 of the time the object has a progress of only 0.15: it lingers near its start while
    /// stepAddScaleCurve swells it to 1.6, then hurries to the counter.
    /// </summary>
    public Curve stepAddPositionCurve = new((0, 0), (0.4f, 0.15f), (1, 1));
    public Curve stepAddScaleCurve = new((0, 1), (0.3f, 1.6f), (1, 0.8f));
    public Curve stepAddShineCurve = new((0, 0), (0.3f, 1), (1, 0));

    private const string ShineName = "shine";
    private const float SegmentSpeedUpPerUnit = 0.1f;
    /// <summary>
    /// An object that starts at more than this many degrees counts as lying on its side and gets
    /// the 90 curves.
    /// </summary>
    private const float SidewaysTilt = 30;
    /// <summary>
    /// The leap's clock starts at four times normal speed and loses 1.2 a second, so a time cost of
    /// 1 is over in about 0.26 seconds.
    /// </summary>
    private const float LeapSpeedScale = 4;
    private const float LeapSpeedAccelerate = -1.2f;
    private const float StepAddShadowCornerScale = 0.45f;

    /// <summary>
    /// A flight along a polyline, with one angle, scale and shadow offset for each point. Unlike the other flights it
    /// reports its speed in units a frame.
    /// </summary>
    public IEnumerator<Wait> SegmentMove(
        Node? go, IReadOnlyList<Vector2> path, SegmentMoveType moveType, IReadOnlyList<float> angles,
        IReadOnlyList<float> scales, IReadOnlyList<Vector2> shadowOffsets, float delay,
        Action<bool, float, float>? onComplete, bool shouldResetSortingOrder, bool shouldPlayTargetCollectSound)
    {
        while (IsDelayed(ref delay, onComplete))
        {
            yield return Wait.NextFrame;
        }

        if (!TakeOff(go, path[0], shouldResetSortingOrder, shouldPlayTargetCollectSound))
        {
            yield break;
        }

        var curves = moveType == SegmentMoveType.Coin ? targetCoinCurves : targetNormalCurves;
        // Measured straight from first to last point: a target 10 units away doubles the speed, so
        // far flights do not take proportionally longer.
        var speedFactor = 1 + SegmentSpeedUpPerUnit * Vector2.Distance(path[0], path[^1]);
        // Built after TakeOff, so that the trail is cleared once the object has jumped to the
        // start of the path.
        var arc = new FlightArc(go, path, shadowOffsets);
        var totalLength = PathLength(path);
        var lengthBehind = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            var length = Vector2.Distance(path[i - 1], path[i]);
            var direction = Calc.Normalized(path[i] - path[i - 1]);
            // Segment 1 takes curves[0], and segment 2 and later ones take curves[1], as the index
            // stops at the last curve.
            var curve = curves[Math.Min(i, curves.Count) - 1];

            // The object is not snapped to a corner: its overshoot counts towards the next segment.
            var covered = Vector2.Distance(path[i - 1], go.Position);
            // A segment of no length is skipped here, so the divisions by length and by
            // totalLength below are reached only when both are above 0.
            while (covered < length && go.IsShown())
            {
                // Taken before the step, so speed, scale and angle belong to the place the object
                // is leaving.
                var part = covered / length;
                var step = direction * curve.Evaluate(part) * speedFactor * Time.Delta;
                covered = Vector2.Distance(path[i - 1], go.Position + step);
                // Only the last segment is cut off at its end point. Elsewhere the object may pass
                // the corner, and the distance is carried over.
                var overshoots = i == path.Count - 1 && covered > length;
                go.Position = overshoots ? path[i] : go.Position + step;
                go.LocalScale = new Vector2(float.Lerp(scales[i - 1], scales[i], part));
                go.Rotation = float.Lerp(angles[i - 1], angles[i], part);
                // Comes after the object has moved, because its children move along with it and
                // the picture must then be put back on its own curve. Math.Min keeps an overshoot
                // from counting past the end of this segment.
                arc.Apply((lengthBehind + Math.Min(covered, length)) / totalLength);
                onComplete?.Invoke(false, (lengthBehind + part * length) / totalLength, step.Length());
                yield return Wait.NextFrame;
            }

            if (!go.IsShown())
            {
                // A flight that is cut short must also put the picture and shadow back, as the
                // object may be used again.
                arc.Rest();
                yield break;
            }

            lengthBehind += length;
        }

        arc.Rest();
        Arrive(go, path[^1], onComplete);
    }

    /// <summary>Shakes in place, then leaps to the target.</summary>
    public IEnumerator<Wait> ShakeFly(
        Node? go, float delay, float shakeTimeCost, float originAngle, Vector2 originScale, float moveTimeCost,
        Vector2 start, Vector2 corner, Vector2 end, Action<bool, float, float>? onComplete) =>
        WindUpAndLeap(
            pops: false, go, delay, shakeTimeCost, originAngle, originScale, moveTimeCost, start, corner, end,
            onComplete);

    /// <summary>Pops up in place, then leaps to the target.</summary>
    public IEnumerator<Wait> PopFly(
        Node? go, float delay, float popTimeCost, float originAngle, Vector2 originScale, float moveTimeCost,
        Vector2 start, Vector2 corner, Vector2 end, Action<bool, float, float>? onComplete) =>
        WindUpAndLeap(
            pops: true, go, delay, popTimeCost, originAngle, originScale, moveTimeCost, start, corner, end, onComplete);

    /// <summary>Carries extra moves to the move counter. Reports only whether it has finished.</summary>
    public IEnumerator<Wait> StepAddFly(
        Node? go, Vector2 start, Vector2 corner, Vector2 end, float timeCost, float delay, Action<bool>? onComplete)
    {
        // Adapts the one-argument callback to the form that IsDelayed and Arrive expect.
        Action<bool, float, float> report = (isFinished, _, _) => onComplete?.Invoke(isFinished);
        while (IsDelayed(ref delay, report))
        {
            yield return Wait.NextFrame;
        }

        if (!TakeOff(go, start, shouldResetSortingOrder: false, shouldPlaySound: false))
        {
            yield break;
        }

        manager.PlaySound(EliminateSoundType.StepAddFly, go.Position, true, 0);
        var shine = go.Find(ShineName)?.Get<Sprite>();
        var shadow = go.Find(FlightLook.ShadowName);
        // Read before the loop overwrites the object's scale, as the shadow's scale is worked out
        // from it.
        var startScale = go.LocalScale;
        for (var elapsed = 0f; Time.HasLeft(timeCost - elapsed); elapsed += Time.Delta)
        {
            if (!go.IsShown())
            {
                yield break;
            }

            var rate = elapsed / timeCost;
            go.Position = GetBesierRateValue(start, corner, end, stepAddPositionCurve.Evaluate(rate));
            go.LocalScale = new Vector2(stepAddScaleCurve.Evaluate(rate));
            // The offset starts and ends at zero, so the shadow leaves and lands under the object.
            // Halfway it is half of WideShadowCorner.
            shadow?.Position =
                go.Position + GetBesierRateValue(Vector2.Zero, FlightLook.WideShadowCorner, Vector2.Zero, rate);
            // From a starting scale of 1 the shadow shrinks to 0.725 halfway, then grows back to
            // 1.
            shadow?.LocalScale =
                GetBesierRateValue(startScale, startScale * StepAddShadowCornerScale, Vector2.One, rate);
            shine?.Color = Color.White.WithAlpha(stepAddShineCurve.Evaluate(rate));
            onComplete?.Invoke(false);
            yield return Wait.NextFrame;
        }

        Arrive(go, end, report);
    }

    /// <summary>
    /// Runs the wind-up for ShakeFly and PopFly. The callback gets the rate of the wind-up first
    /// and then that of the leap, so the rate rises twice; only the end of the leap reports that it
    /// has finished.
    /// </summary>
    private IEnumerator<Wait> WindUpAndLeap(
        bool pops, Node? go, float delay, float windUpTimeCost, float originAngle, Vector2 originScale,
        float moveTimeCost, Vector2 start, Vector2 corner, Vector2 end, Action<bool, float, float>? onComplete)
    {
        while (IsDelayed(ref delay, onComplete))
        {
            yield return Wait.NextFrame;
        }

        if (!TakeOff(go, start, shouldResetSortingOrder: true, shouldPlaySound: true))
        {
            yield break;
        }

        go.LocalScale = originScale;
        go.Rotation = originAngle;
        var (wobble, leapRotation) = originAngle > SidewaysTilt
            ? (shakeFlyRotate90, shakeFlyRotateToTarget90)
            : (shakeFlyRotate, shakeFlyRotateToTarget);
        // Stays null for a shake, which turns the shadow steps below into no-ops.
        var shadow = pops ? go.Find(FlightLook.ShadowName) : null;
        var shadowScale = shadow?.LocalScale ?? Vector2.One;
        shadow?.Active = true;

        var rate = Time.Delta / windUpTimeCost;
        while (rate < 1 && !go.IsDestroyed)
        {
            go.Rotation = wobble.Evaluate(rate);
            go.LocalScale = originScale * shakeFlyScale.Evaluate(rate);
            if (pops)
            {
                go.Position = start + new Vector2(0, CellSize * popVerticalOffsetCurve.Evaluate(rate));
                // The shadow is set back to the start each frame, since it would otherwise rise
                // with the object. Left on the board, it makes the pop look like height.
                shadow?.Position = start;
                shadow?.LocalScale = FlightLook.ShadowScaleAt(shadowScale, rate);
            }

            rate += Time.Delta / windUpTimeCost;
            onComplete?.Invoke(false, rate, 0);
            yield return Wait.NextFrame;
        }

        if (go.IsDestroyed)
        {
            yield break;
        }

        go.Rotation = 0;
        // The leap is a routine of its own, so this one ends as the leap begins, and onComplete
        // tells of the landing. Order and sound were dealt with by TakeOff above and are switched
        // off here. A pop leaps from the height it reached, not from the start.
        StartRoutine(BezierMove(
            go, pops ? go.Position : start, corner, end, moveTimeCost, delay: -1, shouldRotate: false,
            pops ? popFlyToTargetRotateCurve : leapRotation, originScale.X * Config.targetCornerScale, cornerAngle: 0,
            onComplete, shouldResetSortingOrder: false, shouldPlayTargetCollectSound: false, LeapSpeedScale,
            LeapSpeedAccelerate, needCurve: true));
    }
}
