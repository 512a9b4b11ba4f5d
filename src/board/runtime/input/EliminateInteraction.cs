/*
 * Follows one touch across frames and passes its outcome to the EliminateManager. Interaction
 * advances the gesture: a touch that begins on a cell selects it, leaving that cell makes a swipe,
 * and ending on it makes a tap. The selected cell and the start position carry the gesture from
 * one frame to the next, and without a selection a move has no effect. WinInteraction reads the
 * same pointer but only looks for ended touches. InitialInteraction must run first, because the
 * gestures need the manager.
 */
namespace Mellowpop.Board.Runtime;

/// <summary>Turns the player's finger into a swap, a tap or the target of a booster.</summary>
internal sealed class EliminateInteraction : Component
{
    public enum InteractType { none = 0, begin = 1, move = 2, end = 3 }

    private const float TouchReach = EliminateConstant.GRID_COLLIDER_SIZE / 2;

    /// <summary>Seconds of the window in which the taps of the win sequence are counted together.</summary>
    private const float DOUBLE_TAP_TIME_GAP = 5.0f;

    private EliminateManager manager = null!;
    private EliminateGrid? currentSelectedGrid;
    /// <summary>
    /// In screen coordinates, and meaningful only while a cell is selected.
    /// </summary>
    private Vector2 startPosition;

    // Seconds left of the win sequence's tap window; below 0 when none is open. Every finished gesture closes it.
    private float lastSelectedLeftTime;
    private int winInteractCount;

    public EliminateInteraction InitialInteraction(EliminateManager manager)
    {
        this.manager = manager;
        return this;
    }

    /// <summary>Reads this frame's input and advances the gesture.</summary>
    public void Interaction()
    {
        GetInteractInfo(out var type, out var position);
        // A play tester, if there is one, can replace the real input before it is judged.
        IPlayTester.Current?.MyInteractInfo(ref type, ref position);
        if (type == InteractType.begin)
        {
            Begin(position);
        }
        else if (type != InteractType.none && currentSelectedGrid is { } selected)
        {
            // A finger outside all cells gives null, which also differs from the selection, so
            // leaving the board counts as a swipe. Moving within the selected cell does nothing.
            if (GetDistanceJudgeGrid(ToWorld(position)) != selected)
            {
                Swipe(selected, position);
            }
            else if (type == InteractType.end)
            {
                Tap(selected);
            }
        }
        else if (type == InteractType.end)
        {
            ClearInteractInfo();
        }
    }

    /// <summary>Whether a touch ended in this frame, which is how the player skips the bonus time.</summary>
    public bool WinInteraction()
    {
        GetInteractInfo(out var type, out _);
        if (lastSelectedLeftTime > -1)
        {
            lastSelectedLeftTime -= Time.Delta;
        }

        if (type != InteractType.end)
        {
            return false;
        }

        // The first ended touch opens a window of 5 seconds and sets the count to 1. Another one 2
        // seconds later finds about 3 left and makes it 2, without lengthening the window.
        if (Time.IsPast(lastSelectedLeftTime))
        {
            (lastSelectedLeftTime, winInteractCount) = (DOUBLE_TAP_TIME_GAP, 1);
        }
        else
        {
            winInteractCount++;
        }

        return true;
    }

    public void ClearInteractInfo() => (currentSelectedGrid, lastSelectedLeftTime) = (null, -1);

    public void Clear() => (currentSelectedGrid, lastSelectedLeftTime) = (null, 0);

    public static bool IsSingleTap(EliminateGrid grid) => grid.CanDoubleTap();

    public bool IsDoubleTap(EliminateGrid gridA, EliminateGrid gridB) =>
        gridA == gridB && gridA.CanDoubleTap() && !Time.IsPast(lastSelectedLeftTime);

    public static bool IsNeighbor(EliminateGrid gridA, EliminateGrid gridB) => gridA.StepsTo(gridB) == 1;

    /// <summary>Whether the pieces of two cells may be swapped. Only the first cell's clapboards are asked.</summary>
    public static bool IsSwitch(EliminateGrid gridA, EliminateGrid gridB) =>
        IsNeighbor(gridA, gridB)
        && !gridA.ExistClapBoard(gridA.DirectionTo(gridB))
        && gridA.CanSwitch()
        && gridB.CanSwitch();

    /// <summary>The main direction of a movement. Ties go vertical, and no movement counts as down.</summary>
    public static EliminateDirection SwipeDirection(Vector2 movement)
    {
        // A movement of (-4, 1) gives Left. (3, -3) is a tie, so Y decides and gives Down.
        if (MathF.Abs(movement.X) > MathF.Abs(movement.Y))
        {
            return movement.X > 0 ? EliminateDirection.Right : EliminateDirection.Left;
        }

        return movement.Y > 0 ? EliminateDirection.Up : EliminateDirection.Down;
    }

    /// <summary>
    /// Tests a square around each cell's centre, edges included. Where squares touch or overlap,
    /// the first in the order of Cells wins.
    /// </summary>
    public EliminateGrid? GetDistanceJudgeGrid(Vector2 worldPosition)
    {
        foreach (var cell in manager.currentPage.Cells)
        {
            var distance = Vector2.Abs(worldPosition - cell.Node.Position);
            if (distance.X <= TouchReach && distance.Y <= TouchReach)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>
    /// Only the direction of the movement counts, not its length, so a fast flick across two cells
    /// still picks the one beside the start.
    /// </summary>
    public EliminateGrid? SwitchDirectionGrid(EliminateGrid startGrid, Vector2 startTOendVector) =>
        manager.currentPage.grids.Beside(startGrid, SwipeDirection(startTOendVector));

    private static void GetInteractInfo(out InteractType interType, out Vector2 position)
    {
        position = Pointer.Position;
        // Other phases become none, and Interaction then leaves a selected cell as it is.
        interType = Pointer.Phase switch
        {
            PointerPhase.Began => InteractType.begin,
            PointerPhase.Moved => InteractType.move,
            PointerPhase.Ended => InteractType.end,
            _ => InteractType.none,
        };
    }

    private void Begin(Vector2 position)
    {
        manager.InteractionBegin(isInteract: true);
        var cell = GetDistanceJudgeGrid(ToWorld(position));
        if (cell is null || manager.IsUIPropSelected())
        {
            // With a booster selected, or no cell hit, the touch is settled at once. Clearing the
            // selection keeps its later moves from becoming a swipe.
            manager.OnlyClickOneGrid(cell);
            ClearInteractInfo();
            return;
        }

        currentSelectedGrid = cell;
        startPosition = position;
    }

    private void Tap(EliminateGrid cell)
    {
        if (!manager.IsForbidTap() && cell.CanDoubleTap())
        {
            manager.TryDoubleTap(cell);
            return;
        }

        cell.Clicked();
        manager.InteractionFailed();
        ClearInteractInfo();
    }

    private void Swipe(EliminateGrid selected, Vector2 position)
    {
        var neighbor = SwitchDirectionGrid(selected, position - startPosition);
        if (neighbor is not null && IsSwitch(selected, neighbor))
        {
            manager.TrySwitch(selected, neighbor, isTutoralSwitch: false);
        }
        else
        {
            // Without a neighbour, the failed swap is given the finger's own world position
            // instead.
            selected.SwitchFail(neighbor?.Node.Position ?? ToWorld(position), neighbor);
            manager.InteractionFailed();
        }

        // A swipe is settled in the first frame outside the cell. With the selection gone, the
        // rest of the same movement is ignored.
        ClearInteractInfo();
    }

    private Vector2 ToWorld(Vector2 screenPosition) => manager.baseCamera.ScreenToWorld(screenPosition);
}
