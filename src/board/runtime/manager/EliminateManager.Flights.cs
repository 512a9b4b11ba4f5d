/*
 * Starts the mover's flights on behalf of other board code. MissleFly, PropToBonusFly and
 * InteractionToPropFly leave the starting to the mover, while the other flights go through
 * StartRoutine. RotateFly and MissleFly return their routine, so that a caller can keep hold of
 * the flight.
 */
namespace Mellowpop.Board.Runtime;

// The mover's flights as routines of the manager. Their callbacks hear (finished, rate, speed) or just (finished).
partial class EliminateManager
{
    public EliminateMove GetMover() => mover;

    /// <summary>
    /// The null fills a parameter that callers are not offered, and the sorting order is set to be
    /// reset in any case, whereas SegmentMove leaves that choice to its caller.
    /// </summary>
    public void BesierMove(
        Node go, Vector2 start, Vector2 corner, Vector2 end, float timeCost, float delay, bool shouldRotate,
        float cornerScale, float cornerAngle, Action<bool, float, float>? OnComplete, bool shouldPlayTargetFlySound,
        float speedScale, float speedAccelerate, bool needCurve) =>
        StartRoutine(mover.BezierMove(
            go, start, corner, end, timeCost, delay, shouldRotate, null, cornerScale, cornerAngle, OnComplete,
            shouldResetSortingOrder: true, shouldPlayTargetFlySound, speedScale, speedAccelerate, needCurve));

    public void SegmentMove(
        Node go, Vector2[] path, SegmentMoveType moveType, float[] angles, float[] scales, Vector2[] shadowOffsets,
        float delay, Action<bool, float, float>? OnComplete, bool shouldResetSortingOrder,
        bool shouldPlayTargetCollectSound) =>
        StartRoutine(mover.SegmentMove(
            go, path, moveType, angles, scales, shadowOffsets, delay, OnComplete, shouldResetSortingOrder,
            shouldPlayTargetCollectSound));

    /// <summary>
    /// The mover reports three values; the adapter passes on the first and drops rate and speed. It
    /// also checks for a null OnComplete, so a caller may leave the callback out.
    /// </summary>
    public void ShakeFly(
        Node go, float delay, float shakeTimeCost, float originAngle, Vector2 originScale, float moveTimeCost,
        Vector2 start, Vector2 corner, Vector2 end, Action<bool>? OnComplete) =>
        StartRoutine(mover.ShakeFly(
            go, delay, shakeTimeCost, originAngle, originScale, moveTimeCost, start, corner, end,
            (isFinished, _, _) => OnComplete?.Invoke(isFinished)));

    /// <summary>
    /// Adapts the callback as ShakeFly does, and differs from it in the mover's routine and in
    /// taking a pop time for the shake time.
    /// </summary>
    public void PopFly(
        Node go, float delay, float popTimeCost, float originAngle, Vector2 originScale, float moveTimeCost,
        Vector2 start, Vector2 corner, Vector2 end, Action<bool>? OnComplete) =>
        StartRoutine(mover.PopFly(
            go, delay, popTimeCost, originAngle, originScale, moveTimeCost, start, corner, end,
            (isFinished, _, _) => OnComplete?.Invoke(isFinished)));

    /// <summary>
    /// Takes a speed where the curved flights take a time, and a starting angle in place of a start
    /// and a corner.
    /// </summary>
    public Routine RotateFly(
        Node go, float startRadiunAngle, Vector2 end, float speed, float delay,
        Action<bool, float, float>? OnComplete) =>
        StartRoutine(mover.RotateFly(go, startRadiunAngle, end, speed, delay, OnComplete));

    /// <summary>
    /// Needs no adapter, because the mover's routine accepts the callback with one argument.
    /// </summary>
    public void StepAddFly(
        Node go, Vector2 start, Vector2 corner, Vector2 end, float timeCost, float delay, Action<bool>? OnComplete) =>
        StartRoutine(mover.StepAddFly(go, start, corner, end, timeCost, delay, OnComplete));

    /// <summary>
    /// The mover hands back a Routine and not the steps of one, so there is nothing to pass to
    /// StartRoutine.
    /// </summary>
    public Routine MissleFly(
        EliminateGrid missleGrid, Vector2 targetPosition, Node go, float delay, EliminateItemType combineType,
        Action<bool, float, float>? OnComplete) =>
        mover.MissleFly(missleGrid, targetPosition, go, delay, combineType, OnComplete);

    /// <summary>
    /// Gets a start and no end, so the mover must supply the rest of the path; InteractionToPropFly
    /// is given start, corner and end.
    /// </summary>
    public void PropToBonusFly(Vector2 startP, Node flyGO, float delay, Action<bool, float, float>? OnComplete) =>
        mover.PropToBonusFly(startP, flyGO, delay, OnComplete);

    public void InteractionToPropFly(
        Vector2 startP, Vector2 cornerP, Vector2 endP, Node flyGO, float delay,
        Action<bool, float, float>? OnComplete) =>
        mover.InteractionToPropFly(startP, cornerP, endP, flyGO, delay, OnComplete);
}
