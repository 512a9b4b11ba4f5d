namespace Mellowpop.Board.Rules;

// The gravity pass runs in every frame, so it allocates only for a fall that it starts.
partial class EliminateMove
{
    private const int Rows = BoardCells.Rows;
    private const int Columns = BoardCells.Columns;

    /// <summary>Counts the fall locks down and, when something has changed, starts falls and refills.</summary>
    public void CheckFalling()
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        // Asked in every step: most cells hold no lock, and only a lock can run out.
        var page = manager.GetCurrentPage();
        var hasLockRunOut = false;
        foreach (var grid in page.Cells)
        {
            hasLockRunOut |= grid.IsFallLocked() && grid.FallLockCountDown(-1);
        }

        if (!manager.ShouldCheckFall() && !hasLockRunOut && !manager.IsMissleLockChanged())
        {
            return;
        }

        FloodSetWeight(page);

        // The pass that follows coming to rest also drops what only the planner held back.
        var isLastCheck = manager.IsLastCheckFall();
        foreach (var grid in page.CellsFromTop)
        {
            if (grid is { isFallFreezed: false, enableInDisableOut: false } && !grid.IsFallLocked())
            {
                TryStartFall(grid, grids, isLastCheck);
                TryRefill(grid, grids, isLastCheck);
            }
        }
    }

    private static bool IsReadyToFall(EliminateItem item) => item.enableFall && item.CanFall();

    private static bool HasLockedFallingCover(EliminateGrid grid)
    {
        foreach (var cover in grid.ItemsAbove(EliminateLayer.Middle))
        {
            if (cover is { itemLock: true, enableFall: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What falls together with the cell's piece.</summary>
    private static EliminateItem[] FollowersIn(EliminateGrid grid)
    {
        EliminateItem[] followers = [];
        foreach (var item in grid.GetAllItems())
        {
            if (item is not null && item.layer != EliminateLayer.Middle && IsReadyToFall(item))
            {
                followers = [.. followers, item];
            }
        }

        return followers;
    }

    /// <summary>A cell whose feeding side is boarded up is refilled by a spawner beside it.</summary>
    private static EliminateItem[]? Spawn(EliminateGrid grid, EliminateGrid?[,] grids)
    {
        if (!grid.ExistClapBoard(EliminateUtility.OppositeDirection(grid.direction)))
        {
            return grid.Spawn(grid);
        }

        var (h, w) = grid.direction is EliminateDirection.Up or EliminateDirection.Down ? (0, 1) : (-1, 0);
        if (!Draws.CoinFlip())
        {
            (h, w) = (-h, -w);
        }

        return NeighborGridSpawn(grid, grids.At(grid.hIndex + h, grid.wIndex + w)) is { Length: > 0 } spawned
            ? spawned
            : NeighborGridSpawn(grid, grids.At(grid.hIndex - h, grid.wIndex - w));
    }

    private static EliminateItem[]? NeighborGridSpawn(EliminateGrid spawnedToGrid, EliminateGrid? neighbour) =>
        neighbour is not null
        && neighbour.direction == spawnedToGrid.direction
        && !EliminateRule.IsStoppedByClapboard(spawnedToGrid, neighbour)
        && !neighbour.ExistClapBoard(EliminateUtility.OppositeDirection(neighbour.direction))
            ? neighbour.Spawn(spawnedToGrid)
            : null;

    private void TryStartFall(EliminateGrid grid, EliminateGrid?[,] grids, bool isLastCheck)
    {
        if (grid.GetMatchItem() is not { } piece)
        {
            return;
        }

        var controller = piece.itemController?.controllerMoveInfor;
        var fallItem = controller?.ItemToMove() ?? piece;
        if (!IsReadyToFall(fallItem) || HasLockedFallingCover(grid)
            || NextFallStep(fallItem, controller, isLastCheck) is not { } step)
        {
            return;
        }

        StartRoutine(new ItemFall(this, fallItem, FollowersIn(grid), controller).OneItemFall(step, false, isLastCheck));
        RefreshWeight(grids, step.Grid.hIndex, step.Grid.wIndex);
    }

    // A spawner puts its items into the cell, so their first step is the glide from the spawner to its centre.
    private void TryRefill(EliminateGrid grid, EliminateGrid?[,] grids, bool isLastCheck)
    {
        if (grid.CanFallTo(EliminateLayer.Middle) && Spawn(grid, grids) is { Length: > 0 } spawned)
        {
            var fall = new ItemFall(this, spawned[0], spawned[1..], null);
            StartRoutine(fall.OneItemFall(new FallStep(grid), true, isLastCheck));
        }
    }
}
