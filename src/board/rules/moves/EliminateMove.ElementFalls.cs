/*
 * Finds the next step of an element that covers several cells, and carries it out.
 * ControllerNextGrid tries a shift shared with portals under part of the lowest row first.
 * Otherwise it takes the step found for the lead, then asks whether the other listeners can pass
 * their own portals or follow the same shift. A null answer means that the element stays where it
 * is. ControllerFallTo makes the move. CanStepBy reads highWeights, so the answer for a diagonal
 * step depends on the last flood.
 */
namespace Mellowpop.Board.Rules;

// A multi-cell element moves only when every cell of it can make the same step.
partial class EliminateMove
{
    /// <summary>
    /// When part of the lowest row stands on portals that lead straight on and the rest does not, the shift of the
    /// first such portal.
    /// </summary>
    private static (int H, int W)? PartialPortalShift(ReadOnlySpan<EliminateItem> lowestRow)
    {
        (int H, int W)? shift = null;
        var lacksPortal = false;
        foreach (var item in lowestRow)
        {
            if (!item.parentGrid.ExistPortal(out _, out _, out var outterGrid))
            {
                lacksPortal = true;
            }
            else if (item.parentGrid.OffsetTo(outterGrid) is var offset and ((0, _) or (_, 0)))
            {
                // The first straight portal sets the shift, and CanAllShift compares the others
                // with it. A portal whose exit lies in both another row and another column sets no
                // shift, but does not count as lacking either.
                shift ??= offset;
            }
        }

        // A row that stands on portals throughout gives null too, and is left to the step found
        // for the lead.
        return lacksPortal ? shift : null;
    }

    private static bool CanAllShift(ReadOnlySpan<EliminateItem> lowestRow, (int H, int W) shift)
    {
        foreach (var item in lowestRow)
        {
            // A cell on a portal has to come out at exactly this shift, while one without a portal
            // must cover the same distance through straight next cells.
            var canShift = item.parentGrid.ExistPortal(out _, out _, out var outterGrid)
                ? item.parentGrid.OffsetTo(outterGrid) == shift && outterGrid.CanFallTo(item.layer)
                : CanFallStraightBy(item, shift);
            if (!canShift)
            {
                return false;
            }
        }

        return true;
    }

    private static bool CanFallStraightBy(EliminateItem item, (int H, int W) shift)
    {
        var grid = item.parentGrid;
        // The offset is measured from the item's own cell, not from the previous step. For a shift
        // of (-2, 0), an item in row 5 whose straight path runs down its column needs rows 4 and 3
        // both to accept it. The walk ends early at a cell with no free straight successor, and
        // the bound stops it if the path leads in a circle.
        for (var steps = 0; steps < Rows && FreeStraightGrid(grid, item) is { } next; steps++)
        {
            if (item.parentGrid.OffsetTo(next) == shift)
            {
                return true;
            }

            grid = next;
        }

        return false;
    }

    /// <summary>A cell's last straight next cell; none when there is none or one of them refuses the item.</summary>
    private static EliminateGrid? FreeStraightGrid(EliminateGrid grid, EliminateItem item)
    {
        EliminateGrid? last = null;
        grid.GetNextGrids(out var nextGrids, out var nextStraights);
        for (var i = 0; i < nextGrids.Length; i++)
        {
            if (nextStraights[i] && !nextGrids[i].CanFallTo(item.layer))
            {
                return null;
            }

            last = nextStraights[i] ? nextGrids[i] : last;
        }

        return last;
    }

    // Every column needs a portal that ends beside the lead's, with room under it for the whole column.
    private static bool CanAllUsePortals(ControllerMove controller, EliminateGrid leadExit)
    {
        var lowestRow = controller.LowestRow;
        for (var i = 0; i < lowestRow.Length; i++)
        {
            var item = lowestRow[i];
            if (!item.parentGrid.ExistPortal(out _, out _, out var exit) || !exit.CanFallTo(item.layer)
                || leadExit.OffsetTo(exit) != lowestRow[0].parentGrid.OffsetTo(item.parentGrid))
            {
                return false;
            }

            // The exit has room for one listener, and each further one in the column needs another
            // free cell beneath it: a column of three needs the exit and two cells below.
            for (var below = 1; below < controller.ColumnCount(i); below++)
            {
                if (FreeStraightGrid(exit, item) is not { } room)
                {
                    return false;
                }

                exit = room;
            }
        }

        return true;
    }

    private FallStep? ControllerNextGrid(ControllerMove controller, EliminateItem fallItem, bool ignoreDynamicStrategy)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return null;
        }

        var lead = fallItem.parentGrid;
        if (PartialPortalShift(controller.LowestRow) is { } shift)
        {
            // A mixed row settles the answer here. When one cell cannot make the shift, or the
            // lead would land off the page, the element waits and no other step is tried.
            return CanAllShift(controller.LowestRow, shift)
                && grids.At(lead.hIndex + shift.H, lead.wIndex + shift.W) is { } shifted
                    ? new FallStep(shifted)
                    : null;
        }

        if (NextGridToFall(fallItem, ignoreDynamicStrategy) is not { } step)
        {
            return null;
        }

        var canFollow = step.ExistPortal
            ? CanAllUsePortals(controller, step.Grid)
            : CanAllFollowLead(controller, lead.OffsetTo(step.Grid));
        return canFollow ? step : null;
    }

    // Only the lowest row and the leading side enter new cells; the rest move into cells that the element leaves.
    private bool CanAllFollowLead(ControllerMove controller, (int H, int W) shift)
    {
        if (shift.W != 0
            && controller.controller.GetItemType() is EliminateItemType.Penguin or EliminateItemType.PenguinListener)
        {
            return false;
        }

        var items = controller.items;
        // For a 2x2 element with its lead in column 3, a shift of (-1, 1) makes 4 the leading
        // column. Both right listeners and the lower row are then checked, while the upper left
        // one moves into the cell that the lower right one leaves. A straight fall has no leading
        // column, so the lowest row alone counts.
        int? leadingColumn = shift.W switch
        {
            1 => items.Max(static item => item.parentGrid.wIndex),
            -1 => items[0].parentGrid.wIndex,
            _ => null,
        };
        var lowestCount = controller.LowestRow.Length;
        // The lead at index 0 is skipped, since the step was chosen for it.
        for (var i = 1; i < items.Length; i++)
        {
            if ((i < lowestCount || items[i].parentGrid.wIndex == leadingColumn) && !CanStepBy(items[i], shift))
            {
                return false;
            }
        }

        return true;
    }

    private bool CanStepBy(EliminateItem item, (int H, int W) shift)
    {
        item.parentGrid.GetNextGrids(out var nextGrids, out var nextStraights);
        for (var i = 0; i < nextGrids.Length; i++)
        {
            var next = nextGrids[i];
            if (item.parentGrid.OffsetTo(next) == shift)
            {
                // A diagonal step is refused into a cell of high weight, which is going to be
                // filled from straight above; a straight step ignores the weight.
                return next.CanFallTo(item.layer) && !next.missleLock && !next.generateLock
                    && (nextStraights[i] || !highWeights.Of(next));
            }
        }

        return false;
    }

    private void ControllerFallTo(ControllerMove controller, EliminateGrid nextGrid)
    {
        if (manager.GetCurrentGrids() is { } grids)
        {
            controller.FallTo(nextGrid, grids);
        }
    }
}
