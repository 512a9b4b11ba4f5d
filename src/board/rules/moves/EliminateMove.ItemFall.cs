/*
 * Runs one fall as a routine whose first step the caller has already chosen. For each step, Enter
 * hands the item over to the next cell and aims the stretch, Move advances it once a frame, and
 * NextFallStep then picks another cell or ends the fall. A portal step has two stretches, one in
 * and one out. Speed carries over from step to step, but coming out of a portal resets it. The
 * item's currentFall marks which fall owns it; once that is another, or the item is no longer
 * shown, the routine stops without landing.
 */
namespace Mellowpop.Board.Rules;

partial class EliminateMove
{
    /// <summary>
    /// One item's fall from cell to cell, with the covers that travel on it. The item belongs to a cell from the moment
    /// it sets out for it.
    /// </summary>
    private sealed class ItemFall(
        EliminateMove mover, EliminateItem fallItem, EliminateItem[] followers, ControllerMove? controller)
    {
        /// <summary>
        /// A diagonal is about 1.414 times as long as a straight step, so this factor makes both
        /// take the same time at equal speed.
        /// </summary>
        private const float SlantSpeedScale = 1.41421f;
        private const float SlantMinOffset = 0.5f;
        private const float PortalSpeedScale = 2;

        // The stretch being travelled.
        private Vector2 startPosition;
        private Vector2 direction;
        private float distance;
        private float speedScale = 1;

        /// <summary>
        /// Planned one frame ahead: where the next Move will put the item, and how far that is from
        /// startPosition. The stretch ends when the plan reaches its end, so the item is never
        /// placed beyond it.
        /// </summary>
        private Vector2 nextPosition;
        private float currentDistance;
        private float currentSpeed;

        private FallPacking packing;

        /// <summary>
        /// An item can be hidden or taken over by another fall while this routine waits for a
        /// frame, so this is asked again after each wait.
        /// </summary>
        private bool IsCurrent => fallItem.IsShown() && fallItem.currentFall == this;

        public IEnumerator<Wait> OneItemFall(FallStep firstStep, bool isSpawned, bool ignoreDynamicStrategy)
        {
            Start(firstStep.Grid, isSpawned);
            for (FallStep? next = firstStep; next is { } step;
                next = mover.NextFallStep(fallItem, controller, ignoreDynamicStrategy))
            {
                // Comes before Enter, while parentGrid is still the cell being left: an item
                // sliding into a portal is cut to that cell, and a spawned one to the cell it
                // glides into.
                CutTo(step.ExistPortal ? fallItem.parentGrid : isSpawned ? step.Grid : null);
                isSpawned = false;
                Enter(step);
                // A glide makes one pass. A portal makes two, with ComeOutOfPortal aiming the
                // second, and no frame passes between them.
                for (var isSlidingIn = step.ExistPortal; ; isSlidingIn = false)
                {
                    while (currentDistance < distance)
                    {
                        if (!Move(isGliding: !step.ExistPortal))
                        {
                            Forget();
                            yield break;
                        }

                        yield return Wait.NextFrame;
                    }

                    if (!isSlidingIn)
                    {
                        break;
                    }

                    ComeOutOfPortal(step);
                }

                // A glide keeps its distance, which is why a portal after it takes the item at once.
                currentDistance -= step.ExistPortal ? distance : 0;
                if (!IsCurrent || fallItem.dying)
                {
                    Forget();
                    yield break;
                }
            }

            Forget();
            Land();
        }

        private void Start(EliminateGrid firstGrid, bool isSpawned)
        {
            fallItem.currentFall = this;
            mover.isSomethingFalling = true;
            // A fall may set out faster than the base speed when the cell's own speed is high. For
            // example, with a base of 2, a cell speed of 5 and a reduction of 1, it starts at 4.
            currentSpeed = MathF.Max(
                isSpawned ? Config.spawnStartSpeed : Config.fallStartSpeed,
                firstGrid.speed - Config.fallStartFollowSpeedMinus);
            PlayFallSound();
            fallItem.StartFall(isSpawned);
            controller?.StartFall();
            foreach (var follower in followers)
            {
                if (follower.IsShown())
                {
                    follower.StartFall(false);
                }
            }

            // Locks the cell being left, so the gravity pass skips it until its countdown has run
            // out. A spawned item already belongs to the cell it is entering, which must not be
            // locked.
            if (!isSpawned)
            {
                fallItem.parentGrid.FallLockCountDown(Config.fallLockCountDown);
            }
        }

        private void Forget()
        {
            packing.Rest(fallItem, followers);
            // Another fall may have claimed the item meanwhile, and its claim has to survive.
            if (fallItem.currentFall == this)
            {
                fallItem.currentFall = null;
            }
        }

        private void Enter(FallStep step)
        {
            // A spawned item is already in its first cell and has nothing to leave.
            if (fallItem.parentGrid != step.Grid)
            {
                fallItem.parentGrid.LeaveFrom(fallItem, currentSpeed);
            }

            if (controller is null)
            {
                step.Grid.FallTo(fallItem);
            }
            else
            {
                controller.LeaveFrom(currentSpeed);
                mover.ControllerFallTo(controller, step.Grid);
            }

            mover.manager.OnOneFallChanged();
            // Only after the piece has changed cells, because the covers are put into its
            // parentGrid.
            SetFollowers(shouldSetGrid: true);

            var position = fallItem.Node.Position;
            if (step.ExistPortal)
            {
                // The distance left over from the previous step becomes a head start. After a
                // portal stretch of 0.5 that was planned to 0.55, the next portal begins 0.05
                // along.
                Aim(position, step.PortalPosition, PortalSpeedScale, headStart: currentDistance);
                return;
            }

            var offset = Vector2.Abs(step.Grid.Node.Position - position);
            var isSlanted = offset is { X: > SlantMinOffset, Y: > SlantMinOffset };
            Aim(position, step.Grid.Node.Position, isSlanted ? SlantSpeedScale : 1, headStart: 0);
        }

        private void ComeOutOfPortal(FallStep step)
        {
            // The jump to the far side shows in the next Move, which writes the position planned
            // from FreightPosition.
            CutTo(step.Grid);
            currentSpeed = Config.fallStartSpeed;
            Aim(step.FreightPosition, step.Grid.Node.Position, PortalSpeedScale, headStart: 0);
        }

        // An element of several cells would lose its other parts.
        private void CutTo(EliminateGrid? cell)
        {
            fallItem.CutTo(controller is null ? cell : null);
            foreach (var follower in followers)
            {
                follower.CutTo(cell);
            }
        }

        private void Aim(Vector2 from, Vector2 to, float scale, float headStart)
        {
            startPosition = from;
            direction = Calc.Normalized(to - from);
            // With no way to go, the distance is 0 and the stretch ends without a Move or a frame.
            distance = direction == Vector2.Zero ? 0 : Vector2.Distance(from, to);
            speedScale = scale;
            PlanNextPosition(from + direction * headStart);
        }

        private void PlanNextPosition(Vector2 from)
        {
            nextPosition = from + direction * (Time.Delta * currentSpeed * speedScale);
            currentDistance = Vector2.Distance(startPosition, nextPosition);
        }

        /// <summary>One frame of motion. False when the item is gone or a belt has taken it.</summary>
        private bool Move(bool isGliding)
        {
            if (!IsCurrent)
            {
                return false;
            }

            // The fall ends here without Land, so the item is not snapped to the cell's centre.
            if (fallItem.conveying)
            {
                FinishFall(isGliding ? controller : null);
                return false;
            }

            fallItem.Node.Position = nextPosition;
            controller?.UpdatePosition();
            SetFollowers(shouldSetGrid: false);
            // Only a single-cell item on a glide may be drawn ahead of its place; in a portal or
            // under a controller the look stays on the item.
            if (isGliding && controller is null && mover.manager.GetCurrentGrids() is { } grids)
            {
                packing.Follow(grids, fallItem, followers, fallItem.parentGrid, direction);
            }
            else
            {
                packing.Rest(fallItem, followers);
            }

            // The acceleration is per frame, not per second.
            currentSpeed = MathF.Min(currentSpeed + Config.fallSpeedAcceleration, Config.fallMaxSpeed);
            PlanNextPosition(nextPosition);
            mover.isSomethingFalling = true;
            return true;
        }

        private void Land()
        {
            var grid = fallItem.parentGrid;
            // The last stretch stops up to one frame's travel short of the centre, so the rest is
            // made up here.
            fallItem.Node.Position = grid.Node.Position;
            controller?.UpdatePosition();
            FinishFall(controller);
            mover.manager.OnOneItemFallFinish();
            PlayFallSound();
            mover.TryExitMove(grid);
            if (grid.DyeItem() is { } dyed)
            {
                mover.manager.GridDye(dyed);
            }
        }

        private void FinishFall(ControllerMove? element)
        {
            fallItem.FinishFall(currentSpeed);
            element?.FinishFall(currentSpeed);
            SetFollowers(shouldSetGrid: false);
            foreach (var follower in followers)
            {
                if (follower.IsShown())
                {
                    follower.FinishFall(currentSpeed);
                }
            }
        }

        private void SetFollowers(bool shouldSetGrid)
        {
            foreach (var follower in followers)
            {
                // A cover that was destroyed on the way is in its pool, and must not be put back into a cell.
                if (!follower.IsShown())
                {
                    continue;
                }

                follower.Node.Position = fallItem.Node.Position;
                if (shouldSetGrid)
                {
                    // Removed first, so that the lookup below cannot find this follower itself
                    // when a spawner has already put it into the cell.
                    follower.parentGrid.RemoveItem(follower, true);

                    // A cover that lay there without a piece breaks, rather than staying on as a mere picture.
                    mover.manager.reactions.ForceDestroyOneItem(fallItem.parentGrid.GetItemInLayer(follower.layer));
                    fallItem.parentGrid.FallTo(follower);
                }
            }
        }

        private void PlayFallSound() =>
            mover.manager.PlaySound(EliminateSoundType.FallFinish, fallItem.Node.Position, true, 0);
    }
}
