/*
 * Takes a piece off the board through an exit and flies an effect in its place to the target
 * display. TryExitMove checks that the piece may leave, and ExitMove destroys it and starts the
 * flight as a routine. OnExitFlight is called back by that routine, keeps isSomethingFalling
 * raised until the flight is finished, then releases the effect and updates the target.
 */
namespace Mellowpop.Board.Rules;

partial class EliminateMove
{
    private const string BearPath = "wave/show/bear";
    private const string FlyingBearPath = "show/skeleton";
    private const float HalfCell = CellSize / 2;
    /// <summary>
    /// Absorbs rounding in ExitCorner, so that a piece standing exactly one cell right of the first
    /// column is not taken for one inside it.
    /// </summary>
    private const float PositionTolerance = 0.001f;

    /// <summary>Lets the cell's item, or the element that it is part of, leave when the cell's exit takes it.</summary>
    public void TryExitMove(EliminateGrid grid)
    {
        // For a listener the controller is the candidate, so an element leaves as a whole from
        // whichever of its cells reaches an exit.
        var piece = grid.GetMatchItem();

        // An element that is already leaving still stands on its other exits for a moment.
        if ((piece?.itemController ?? piece) is not { dying: false } candidate
            || !grid.Exit(candidate, out var exitPosition))
        {
            return;
        }

        foreach (var cover in grid.ItemsAbove(EliminateLayer.Middle))
        {
            // A single item above the middle layer that can fall, or that freezes falling, holds
            // the piece back.
            if (cover is { enableFall: true } or { freezeFall: true })
            {
                return;
            }
        }

        ExitMove(candidate, exitPosition);
    }

    /// <summary>
    /// Copies the bear's skin to the skeleton of the flying effect; when either is absent the
    /// effect keeps its own look.
    /// </summary>
    private static void DressLikeItem(Node exitGO, EliminateItem exitItem)
    {
        if (exitItem.Node.Find(BearPath)?.GetInChildren<EliminateDoughnutBear>(true) is { } bear)
        {
            exitGO.Find(FlyingBearPath)?.Get<Skeleton>()?.SetSkin(bear.skinIndex);
        }
    }

    private void ExitMove(EliminateItem exitItem, Vector2 exitPosition)
    {
        isSomethingFalling = true;
        var type = exitItem.GetItemType();
        manager.PlaySound(type, exitItem.Node.Position, true, -1);
        manager.GetTargetInfo(exitItem.TargetType(), out var end, out _, out _);
        var exitGO = manager.GetEffect(
            EliminateConstant.GetFlyItemName(type, EliminateItemType.None, FlyType.Target), true);
        var (start, scale, angle, delay) = (Vector2.Zero, Vector2.Zero, 0f, -1f);
        exitItem.GetTargetFlyInfo(ref start, ref scale, ref angle, ref delay, EliminateItemType.None);

        exitItem.ExitDestroy();
        var targetType = exitItem.TargetType();
        if (exitGO is null)
        {
            // With no effect there is no flight to wait for, so the target is updated at once.
            manager.FreshTarget(targetType, -1, false);
            return;
        }

        DressLikeItem(exitGO, exitItem);
        exitGO.Find(FlightLook.ShadowName)?.Active = false;
        (exitGO.Position, exitGO.LocalScale, exitGO.Rotation) = (start, scale, angle);
        // The 1 passed here is matched by the -1 passed with the same flag on landing. The -1
        // passed with false comes once on either path: on landing, or at once when there is no
        // effect.
        manager.FreshTarget(targetType, 1, true);

        Action<bool, float, float> onComplete = (isFinished, _, _) => OnExitFlight(isFinished, exitGO, targetType);
        // The pop flight passes by the exit position, while the other turns at a corner beside the
        // piece. The arrays of the segment flight run parallel to its three points: start, corner
        // and end.
        StartRoutine(exitItem.FlyType() == EliminateFlyType.TargetPop
            ? PopFly(
                exitGO, -1, Config.targetPopTimeCost, angle, scale, Config.targetFlyTimeCost, start, exitPosition, end,
                onComplete)
            : SegmentMove(
                exitGO, [start, ExitCorner(exitItem.Node.Position), end], SegmentMoveType.Normal,
                [0, Config.targetCornerAngle, 0], [scale.X, scale.X, 1],
                [Vector2.Zero, FlightLook.CloseShadowCorner, Vector2.Zero], delay, onComplete,
                shouldResetSortingOrder: true, shouldPlayTargetCollectSound: false));
    }

    // Down and a little to the left, except in the first column, where that would leave the screen.
    private Vector2 ExitCorner(Vector2 position)
    {
        // The limit is almost a full cell, so the controller of a wide element that stands half a
        // cell in from the first column still counts as being in it.
        var isInFirstColumn = position.X < manager.GetGridPosition(0, 0).X + CellSize - PositionTolerance;
        return position - new Vector2(isInFirstColumn ? 0 : HalfCell, CellSize);
    }

    private void OnExitFlight(bool isFinished, Node exitGO, EliminateItemType targetType)
    {
        if (!isFinished)
        {
            isSomethingFalling = true;
            return;
        }

        manager.ReleaseEffect(exitGO);
        manager.FreshTarget(targetType, -1, true);
        manager.FreshTarget(targetType, -1, false);
    }
}
