namespace Mellowpop.Board.Model;

/// <summary>A thin wall between two cells. Nothing falls across it, and only a blast on both sides breaks it.</summary>
internal sealed class EliminateClapBoard : Component
{
    private const float UprightAngle = 90;

    /// <summary>The side of <see cref="grid"/> that the wall stands on.</summary>
    public EliminateDirection direction;

    public EliminateGrid? grid;

    /// <summary>The same side, seen from <see cref="nextGrid"/>.</summary>
    public EliminateDirection nextDirection;

    public EliminateGrid? nextGrid;

    public EliminateGrid? GetNextGrid() => nextGrid;

    public EliminateDirection GetNextDirection() => nextDirection;

    /// <summary>False when the record's own cell does not exist.</summary>
    public bool InitialClapBoard(EliminateClapBoardData clapBoardData, EliminateGrid?[,] grids)
    {
        direction = clapBoardData.direction;
        nextDirection = EliminateUtility.OppositeDirection(direction);
        grid = grids.At(clapBoardData.gridH, clapBoardData.gridW);
        nextGrid = grid is null ? null : grids.At(clapBoardData.nextGridH, clapBoardData.nextGridW);
        if (grid is null)
        {
            return false;
        }

        Node.Position = grid.Node.Position + direction.ToVector() * EliminateConstant.HalfGridSize;
        Node.LocalRotation = direction is EliminateDirection.Left or EliminateDirection.Right ? UprightAngle : 0;
        return true;
    }

    /// <param name="outOfRangeMap">A blast's area with a border of one cell, indexed [row + 1, column + 1].</param>
    public bool IsDestroyCoverd(bool[,] outOfRangeMap)
    {
        if (grid is null)
        {
            return false;
        }

        var (h, w) = (grid.hIndex + 1, grid.wIndex + 1);
        var (stepH, stepW) = direction.Step();
        return outOfRangeMap[h, w] && outOfRangeMap[h + stepH, w + stepW];
    }

    public bool RemoveClapBoard()
    {
        grid?.RemoveClapBoard(direction);
        nextGrid?.RemoveClapBoard(nextDirection);
        return true;
    }
}
