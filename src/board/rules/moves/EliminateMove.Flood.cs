namespace Mellowpop.Board.Rules;

// A cell has high weight when something will fall straight into it. Nothing slides diagonally into such a cell.
partial class EliminateMove
{
    private readonly bool[,] highWeights = new bool[Rows, Columns];
    private readonly bool[,] canFallFrom = new bool[Rows, Columns];
    private readonly bool[,] canFallTo = new bool[Rows, Columns];
    private readonly bool[,] flooded = new bool[Rows, Columns];
    private readonly List<EliminateGrid> oneFloodGrids = [];
    private readonly List<EliminateGrid> advancedFront = [];

    // The cells whose entries the last reset wrote. Only cells are ever written, so while they stay the same the places
    // between them keep the false of the last clearing, and a reset need write the cells alone.
    private EliminateGrid[]? resetCells;

    /// <summary>The maps of the last flood themselves, not copies.</summary>
    public void GetFallInfor(out bool[,] canFallFrom, out bool[,] canFallTo, out bool[,] highWeights) =>
        (canFallFrom, canFallTo, highWeights) = (this.canFallFrom, this.canFallTo, this.highWeights);

    /// <summary>Floods from every cell that something can fall from, top row first.</summary>
    public void FloodSetWeight(EliminatePage page)
    {
        ResetFallMaps(page.Cells);
        foreach (var grid in page.CellsFromTop)
        {
            if (flooded.Of(grid) || !canFallFrom.Of(grid))
            {
                continue;
            }

            if (grid.GetMatchItem()?.itemController?.controllerMoveInfor is { } controller)
            {
                FloodFromElement(controller);
            }
            else
            {
                FloodFromCell(grid);
            }
        }
    }

    private void ResetFallMaps(EliminateGrid[] cells)
    {
        if (cells != resetCells)
        {
            Array.Clear(highWeights);
            Array.Clear(canFallFrom);
            Array.Clear(canFallTo);
            Array.Clear(flooded);
            resetCells = cells;
        }

        foreach (var grid in cells)
        {
            flooded.Of(grid) = false;
            highWeights.Of(grid) = grid.ExistSpawner();
            canFallFrom.Of(grid) = grid.canFallFrom && !grid.enableInDisableOut;
            canFallTo.Of(grid) = !grid.isFallFreezed && grid.GetMatchItem() is null or { dying: true };
        }
    }

    private void FloodFromCell(EliminateGrid source)
    {
        oneFloodGrids.Clear();
        oneFloodGrids.Add(source);
        flooded.Of(source) = true;
        for (var i = 0; i < oneFloodGrids.Count; i++)
        {
            var grid = oneFloodGrids[i];
            grid.GetNextGrids(out var nextGrids, out var nextStraights);
            for (var j = 0; j < nextGrids.Length; j++)
            {
                if (nextStraights[j] && Feed(nextGrids[j]))
                {
                    flooded.Of(nextGrids[j]) = true;
                }
            }

            if (grid.ExistPortal(out _, out _, out var outterGrid) && !highWeights.Of(outterGrid))
            {
                Feed(outterGrid);
            }
        }
    }

    /// <summary>Marks a cell as fed, and answers whether the flood goes on through it.</summary>
    private bool Feed(EliminateGrid grid)
    {
        highWeights.Of(grid) = true;
        var goesOn = canFallTo.Of(grid) && !flooded.Of(grid);
        if (goesOn)
        {
            oneFloodGrids.Add(grid);
        }

        return goesOn;
    }

    // An element feeds only the rows that all its columns can reach.
    private void FloodFromElement(ControllerMove controller)
    {
        var front = oneFloodGrids;
        controller.FrontGrids(front);
        var width = front.Count;

        // Bounded, since portals can lead round in a circle.
        for (var steps = 0; front.Count > 0 && steps < Rows * Columns; steps++)
        {
            advancedFront.Clear();
            foreach (var grid in front)
            {
                flooded.Of(grid) = true;
                if (grid.StraightSuccessor() is { } next && canFallTo.Of(next))
                {
                    advancedFront.Add(next);
                }
            }

            front.Clear();
            foreach (var grid in advancedFront)
            {
                highWeights.Of(grid) |= advancedFront.Count == width;
                front.Add(grid);
            }
        }
    }

    /// <summary>The free cells under one that has just received a falling item will be fed from above.</summary>
    private void RefreshWeight(EliminateGrid?[,] grids, int startH, int startW)
    {
        for (var h = startH - 1; grids.At(h, startW)?.CanFallToWithNoFallLock(EliminateLayer.Middle) == true; h--)
        {
            highWeights[h, startW] = true;
        }
    }
}
