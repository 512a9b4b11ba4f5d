namespace Mellowpop.Board.Rules;

partial class EliminateMove
{
    // A straight cell that is about to open holds an item back, even when it could slide elsewhere.
    private static bool IsAboutToOpen(EliminateGrid grid) =>
        grid.GetMatchItem() is { dying: true } or { itemLock: true } || grid.missleLock || grid.IsFallLocked();

    private static bool PlanAllows(EliminateGrid grid, EliminateItem item, bool ignoreDynamicStrategy) =>
        ignoreDynamicStrategy || grid.IsDynamicStrategyItemIDMatch(item.dynamicStrategyID);

    /// <summary>Whether the items from this cell on can still make room, each following its own plan.</summary>
    private static bool CanPlanBeMet(EliminateGrid? grid)
    {
        for (var steps = 0; grid is { isFallFreezed: false } && steps < Rows * Columns; steps++)
        {
            var item = grid.GetMatchItem();
            if (!item.IsInPlay())
            {
                return true;
            }

            grid = item.enableFall ? FirstPlannedNextGrid(grid, item) : null;
        }

        return false;
    }

    private static EliminateGrid? FirstPlannedNextGrid(EliminateGrid grid, EliminateItem item)
    {
        grid.GetNextGrids(out var nextGrids, out _);
        foreach (var next in nextGrids)
        {
            if (next.IsDynamicStrategyItemIDExist(item.dynamicStrategyID))
            {
                return next;
            }
        }

        return null;
    }

    private FallStep? NextFallStep(EliminateItem fallItem, ControllerMove? controller, bool ignoreDynamicStrategy) =>
        controller is null
            ? NextGridToFall(fallItem, ignoreDynamicStrategy)
            : ControllerNextGrid(controller, fallItem, ignoreDynamicStrategy);

    /// <summary>Through the portal, else straight on, else diagonally into a cell that nothing else feeds.</summary>
    private FallStep? NextGridToFall(EliminateItem fallItem, bool ignoreDynamicStrategy)
    {
        var grid = fallItem.parentGrid;
        if (grid.ExistPortal(out var portalPosition, out var freightPosition, out var outterGrid)
            && PlanAllows(outterGrid, fallItem, ignoreDynamicStrategy)
            && outterGrid.CanFallTo(fallItem.layer) && !outterGrid.ExistSpawner())
        {
            return new FallStep(outterGrid, true, portalPosition, freightPosition);
        }

        grid.GetNextGrids(out var nextGrids, out var nextStraights);
        var scansForward = Draws.CoinFlip();
        EliminateGrid? diagonal = null;
        for (var i = 0; i < nextGrids.Length; i++)
        {
            var index = scansForward ? i : nextGrids.Length - 1 - i;
            var next = nextGrids[index];
            if (!PlanAllows(next, fallItem, ignoreDynamicStrategy))
            {
                continue;
            }

            if (nextStraights[index] && IsAboutToOpen(next))
            {
                return null;
            }

            if (nextStraights[index] && next.CanFallTo(fallItem.layer))
            {
                return new FallStep(next);
            }

            if (next.CanFallTo(fallItem.layer) && !highWeights.Of(next))
            {
                diagonal = next;
            }
        }

        if (diagonal is null && !ignoreDynamicStrategy)
        {
            CheckPlan(fallItem);
        }

        return diagonal is null ? null : new FallStep(diagonal);
    }

    /// <summary>Asks for a new plan when this one keeps an item from a free cell and offers it no other way.</summary>
    private void CheckPlan(EliminateItem fallItem)
    {
        // Asked for every piece that finds no way down in a gravity pass, and only a plan in force can go wrong.
        if (!manager.IsDynamicStrategyEnabled())
        {
            return;
        }

        var grid = fallItem.parentGrid;
        var isHeldByPlan = grid.ExistPortal(out _, out _, out var outterGrid)
            && outterGrid.CanFallTo(fallItem.layer) && !PlanAllows(outterGrid, fallItem, false);
        EliminateGrid? firstAllowed = null;
        grid.GetNextGrids(out var nextGrids, out var nextStraights);
        for (var i = 0; i < nextGrids.Length; i++)
        {
            if (PlanAllows(nextGrids[i], fallItem, false))
            {
                firstAllowed ??= nextGrids[i];
            }
            else
            {
                isHeldByPlan |= nextStraights[i] && nextGrids[i].CanFallTo(fallItem.layer);
            }
        }

        if (isHeldByPlan && !CanPlanBeMet(firstAllowed))
        {
            manager.OnDynamicStrategyGoWrong();
        }
    }
}
