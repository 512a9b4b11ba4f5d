using static Mellowpop.Board.Model.EliminateDirection;

namespace Mellowpop.Board.Model;

// The walls on the cell's sides. A wall between two cells is registered with both.
internal sealed partial class EliminateGrid
{
    private const int ClapBoardOrder = 3800;

    /// <summary>Added to the drawing order, by side: a wall on top draws over the others.</summary>
    private static readonly int[] ClapBoardOrderBySide = [9, 0, 1, 2];

    private static readonly int[] AllSides = [(int)Up, (int)Down, (int)Left, (int)Right];

    public readonly EliminateClapBoard?[] clapBoards = new EliminateClapBoard?[EliminateConstant.SideCount];

    /// <summary>The neighbours that walls cut off, indexed [row offset + 1, column offset + 1].</summary>
    public bool[,] clapBoardStopedGrids = new bool[3, 3];

    public void InitialClapBoards(IEnumerable<EliminateClapBoardData?>? clapBoardDatas, EliminateGrid?[,] grids)
    {
        foreach (var record in clapBoardDatas ?? [])
        {
            if (record is not null && IsSide(record.direction) && !ExistClapBoard(record.direction))
            {
                CreateClapBoard(record, grids);
            }
        }
    }

    /// <summary>
    /// Once every cell of the page has its walls: what they cut off and shut. Each cell works it out once here, where a
    /// wall that comes later in play has the cell and its eight neighbours work it out again.
    /// </summary>
    public void OnClapBoardsBuilt()
    {
        FrushClapboardInfluence();
        FrushCanFallFrom();
    }

    public bool ExistClapBoard(EliminateDirection direction) =>
        IsSide(direction) && clapBoards[(int)direction] is not null;

    public void AddClapBoard(EliminateClapBoard clapBoard, EliminateDirection direction)
    {
        clapBoards[(int)direction] = clapBoard;
        OnClapBoardsChanged();
    }

    /// <summary>Forgets the wall on that side.</summary>
    public void RemoveClapBoard(EliminateDirection direction)
    {
        clapBoards[(int)direction] = null;
        OnClapBoardsChanged();
    }

    /// <summary>Breaks all walls of the cell.</summary>
    public void RemoveClapBoard(Action<Node>? OnOneClapboardDestroyed) =>
        RemoveClapBoard(AllSides, OnOneClapboardDestroyed);

    /// <summary>Breaks the walls on those sides.</summary>
    public void RemoveClapBoard(IEnumerable<int> removeIndexs, Action<Node>? OnOneClapboardDestroyed)
    {
        foreach (var side in removeIndexs)
        {
            if (clapBoards[side] is { } board)
            {
                manager.PlaySound(EliminateSoundType.Clapboard, Node.Position, true, 0);
                board.RemoveClapBoard();
                OnOneClapboardDestroyed?.Invoke(board.Node);
                manager.ReleaseItemInstance(board.Node, null, EliminateItemType.ClapBoard);
                clapBoards[side] = null;
            }
        }
    }

    /// <summary>The sides whose wall has the blast on both of its faces.</summary>
    public List<int> CoveredClapBoard(bool[,] outOfRangeMap) =>
        [.. AllSides.Where(side => clapBoards[side]?.IsDestroyCoverd(outOfRangeMap) == true)];

    public void ClapBoardStopped(out bool[,] stoppedGrids)
    {
        stoppedGrids = new bool[3, 3];
        for (var dh = -1; dh <= 1; dh++)
        {
            for (var dw = -1; dw <= 1; dw++)
            {
                stoppedGrids[dh + 1, dw + 1] = IsWalledOff(dh, dw);
            }
        }

        FrushEnabledNextGrids();
    }

    public void FrushClapboardInfluence() => ClapBoardStopped(out clapBoardStopedGrids);

    public void FrushNeighborClapboardInfluence()
    {
        for (var dh = 1; dh >= -1; dh--)
        {
            for (var dw = -1; dw <= 1; dw++)
            {
                if (dh != 0 || dw != 0)
                {
                    Neighbour(dh, dw)?.FrushClapboardInfluence();
                }
            }
        }
    }

    private void CreateClapBoard(EliminateClapBoardData record, EliminateGrid?[,] grids)
    {
        const EliminateItemType Kind = EliminateItemType.ClapBoard;
        if (manager.GetItemInstance(manager.ItemAssetName(Kind), Kind) is not { } node)
        {
            return;
        }

        var board = node.Require<EliminateClapBoard>();
        clapBoards[(int)record.direction] = board;
        node.SetParent(Node);
        board.InitialClapBoard(record, grids);
        node.Get<SortingGroup>()?.Order = ClapBoardOrder + ClapBoardOrderBySide[(int)record.direction];
        board.nextGrid?.clapBoards[(int)board.nextDirection] = board;
    }

    private void OnClapBoardsChanged()
    {
        FrushClapboardInfluence();
        FrushNeighborClapboardInfluence();

        // A wall in front of the spawner shuts it, and breaking the wall must open it again.
        FrushCanFallFrom();
    }

    private EliminateGrid? Neighbour(int dh, int dw) => parentPage.grids.At(hIndex + dh, wIndex + dw);

    private bool IsCutOff(EliminateGrid next)
    {
        var (dh, dw) = (next.hIndex - hIndex, next.wIndex - wIndex);
        return Math.Abs(dh) <= 1 && Math.Abs(dw) <= 1 && clapBoardStopedGrids[dh + 1, dw + 1];
    }

    /// <summary>A diagonal neighbour is cut off when both ways round the corner cross a wall.</summary>
    private bool IsWalledOff(int dh, int dw)
    {
        var vertical = dh == 0 ? None : dh > 0 ? Up : Down;
        var horizontal = dw == 0 ? None : dw > 0 ? Right : Left;
        var (ownV, ownH) = (ExistClapBoard(vertical), ExistClapBoard(horizontal));
        if (dh == 0 || dw == 0)
        {
            return ownV || ownH;
        }

        if (Neighbour(dh, dw) is not { } corner)
        {
            return false;
        }

        var cornerV = corner.ExistClapBoard(EliminateUtility.OppositeDirection(vertical));
        var cornerH = corner.ExistClapBoard(EliminateUtility.OppositeDirection(horizontal));
        return (ownV && ownH)
            || (ownV && (cornerV || Neighbour(0, dw)?.ExistClapBoard(vertical) == true))
            || (ownH && (cornerH || Neighbour(dh, 0)?.ExistClapBoard(horizontal) == true))
            || (cornerV && cornerH);
    }
}
