using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// An item that must reach an exit is helped by hits on what lies in its way, the nearest cell first.
partial class CellScores
{
    // An element is met once for each of its cells, but its path counts once.
    private readonly HashSet<EliminateGrid> visitedDownGrids = [];

    public static bool IsExitKind(EliminateItemType kind) => kind is DoughNut or DoughNut1 or Penguin;

    /// <summary>The cell from which an element falls, and the columns that it spans.</summary>
    private static EliminateGrid GetControllerDownGrid(
        EliminateItem? controller, EliminateGrid grid, out int wMin, out int wMax)
    {
        wMin = wMax = grid.wIndex;
        if (controller?.GetListeners() is not { Length: > 1 } listeners)
        {
            return grid;
        }

        (wMin, wMax) = (int.MaxValue, 0);
        foreach (var cell in listeners.OfType<EliminateItem>().Select(listener => listener.parentGrid))
        {
            if (cell.wIndex < grid.wIndex || cell.hIndex < grid.hIndex)
            {
                grid = cell;
            }

            wMin = Math.Min(wMin, cell.wIndex);
            wMax = Math.Max(wMax, cell.wIndex);
        }

        return grid;
    }

    private void RaiseEveryExitPath()
    {
        foreach (var grid in grids.Present())
        {
            if (grid.isFallFreezed || grid.GetMatchItem() is not { } item)
            {
                continue;
            }

            var element = item.itemController ?? item;
            var key = element.GetItemType();
            if (IsExitKind(key) && (CountsForGoal(item) || manager.IsTarget(element.TargetTypeOnDestroy())))
            {
                ScoreExitItem(key, element, grid, EliminateLayer.Middle);
            }
        }
    }

    /// <summary>Raises the cells on the item's way. One that cannot fall is itself worth a hit: the answer.</summary>
    private int ScoreExitItem(
        EliminateItemType key, EliminateItem? controller, EliminateGrid grid, EliminateLayer layer)
    {
        var downGrid = GetControllerDownGrid(controller, grid, out var wMin, out var wMax);
        if (!visitedDownGrids.Add(downGrid))
        {
            return 0;
        }

        var pathWeight = Weight(key, isWanted: true) ?? 0;
        if (downGrid.isFallFreezed || (key == Penguin && controller is { lifeIndex: > 0 }))
        {
            return pathWeight + EliminateItemWeight.targetFallFreezeWeight;
        }

        foreach (var cover in grid.ItemsAbove(layer))
        {
            Priority.Of(downGrid) += cover is { enableFall: true } ? pathWeight : 0;
        }

        RaiseExitPath(downGrid, wMin, wMax, pathWeight + EliminateItemWeight.targetFallPathWeight);
        return 0;
    }

    private void RaiseExitPath(EliminateGrid downGrid, int wMin, int wMax, int bonus)
    {
        // Portals can lead round in a circle.
        HashSet<EliminateGrid> walked = [downGrid];
        for (var at = downGrid.StraightSuccessor(); at is not null && walked.Add(at); at = at.StraightSuccessor())
        {
            for (var w = wMin; w <= wMax; w++)
            {
                if (grids[at.hIndex, w] is not { } cell)
                {
                    return;
                }

                if (!cell.missleLock && cell.GetMatchItem() is { } item
                    && item.GetItemType() != PenguinListener && item.EnableDestroy(All))
                {
                    Priority.Of(cell) += bonus;
                }

                Maximum = Math.Max(Maximum, Priority.Of(cell));
            }

            bonus--;
        }
    }
}
