namespace Mellowpop.Board.Runtime;

/// <summary>One board of a level with everything drawn on it. Row 0 is the bottom row, column 0 the left one.</summary>
internal sealed partial class EliminatePage : Component
{
    private const int Rows = BoardCells.Rows;
    private const int Columns = BoardCells.Columns;

    public readonly int gridWidth = Columns;
    public readonly int gridHeight = Rows;

    public EliminateManager manager = null!;
    public int pageIndex;

    /// <summary>The cells by [row, column]; null where the page has none.</summary>
    public readonly EliminateGrid?[,] grids = new EliminateGrid?[Rows, Columns];

    /// <summary>The on-board collectors by the cell they stand on.</summary>
    public readonly EliminateItem?[,] collectors = new EliminateItem?[Rows, Columns];

    public readonly Node[] gridLayerRoots = new Node[(int)EliminateLayer.Top + 1];
    public readonly List<EliminateConveyerBelt> conveyerBeltList = [];
    public readonly List<EliminateChargeLightning> chargeLightnings = [];
    public Node gridsRoot = null!;
    public EliminateTargetData[] pageTargets = [];
    public EliminateJigsaw jigsaw = null!;
    public EliminateWind? wind;
    public int forbidTapStep;

    /// <summary>The cells that exist, bottom row first and left to right: the order of every scan and event.</summary>
    public EliminateGrid[] Cells { get; private set; } = [];

    /// <summary>The same cells, top row first and left to right: the order in which gravity visits them.</summary>
    public EliminateGrid[] CellsFromTop { get; private set; } = [];

    public int PageIndex => pageIndex;

    public EliminateManager GetManager() => manager;

    public EliminateGrid?[,] GetGrids() => grids;

    public EliminateItem?[,] GetCollectors() => collectors;

    public int GetForbidTapStep() => forbidTapStep;

    /// <summary>The cell at a position; null for a hole and for a position off the page.</summary>
    public EliminateGrid? CellAt(int h, int w) => grids.At(h, w);

    /// <summary>The world position of a cell, also of a hole or a position off the page.</summary>
    public Vector2 GetGridPosition(int h, int w) => CellAt(h, w)?.Node.Position ?? gridsRoot.Position + Offset(h, w);

    private static Vector2 Offset(float h, float w) => new Vector2(w, h) * EliminateConstant.GRID_SIDE_SIZE;
}
