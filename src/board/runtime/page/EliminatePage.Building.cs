/*
 * Builds a page from its data. InitialPage stores the settings, makes the root nodes, then creates
 * and fills the cells, and after that joins up the elements that span several cells and draws the
 * background. The steps share the grids array, the layer roots and the lists that items register
 * with, so each step relies on the ones before it. Cells are made in one pass and filled in later
 * ones, because filling a cell is given the whole grid. A data entry that points to a missing cell
 * ends the build with an exception.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminatePage
{
    /// <summary>
    /// Lies below 0, the order of the first layer, so the background is drawn behind the cells.
    /// </summary>
    private const int BackgroundOrder = -10;
    /// <summary>
    /// Layer i gets the order 10 * i, which leaves nine free orders between two neighbouring
    /// layers.
    /// </summary>
    private const int OrderPerLayer = 10;
    private const int RailOrder = 35;

    // The board sits this far below the middle of the view, to leave room for the HUD.
    private const float BoardDrop = 0.608f;

    /// <summary>
    /// None is kept as it comes from the data; PageMoveDirection reports it as Up.
    /// </summary>
    private EliminateDirection pageMoveDirection = EliminateDirection.None;
    private bool connectToPrePage;
    private Node backgroundShow = null!;

    /// <summary>The way this page leaves when the next one comes.</summary>
    public EliminateDirection PageMoveDirection =>
        pageMoveDirection == EliminateDirection.None ? EliminateDirection.Up : pageMoveDirection;

    /// <summary>
    /// Call it once on a new page, before anything else that reads the cells, the jigsaw or the
    /// targets, since all of them are set here.
    /// </summary>
    public void InitialPage(EliminatePageData pageData, EliminateManager manager, int pageIndex)
    {
        this.manager = manager;
        this.pageIndex = pageIndex;
        pageMoveDirection = pageData.moveDirection;
        connectToPrePage = pageData.connectToPrePage == 1;
        forbidTapStep = pageData.forbidSingleTapStep;
        InitialPageTarget(pageData.targets);
        // Has to come before the cells and controllers: cells hang under the layer roots, and
        // jigsaw controllers are passed to the jigsaw object made here.
        CreateRoots(pageData.grids);

        InitialGrids(pageData.grids, pageData.randomItem);
        // Controllers need finished cells, because their listeners displace what already lies in
        // the same layer of a cell.
        InitialItemControllers(pageData.itemControllers);
        MergeLinkerPath();
        MergeWaferBiscuitsPath();
        RefreshCoverGrassHoneyShow();
        jigsaw.SortJigsaws();
        InitialGridDyeItem();
        IntializeLetterListeners();
        InitialWind(pageData.wind, pageData.grids);
        // The background root copies the position of gridsRoot, and the outline is worked out from
        // which cells exist, so both must be settled by now.
        InitialBackground(NewBoardRoot("background", backgroundShow));
    }

    /// <summary>Makes a root of its own, in one layer, for an existing cell.</summary>
    public Node GetGridRootInLayer(EliminateLayer layer, int hIndex, int wIndex) =>
        new(CellName(hIndex, wIndex), LayerRoot(layer)) { LocalPosition = Offset(hIndex, wIndex) };

    /// <summary>The world position of the lower left corner of cell (h, w).</summary>
    public Vector2 GetCornerPosition(int h, int w) => GetGridPosition(h, w) - Offset(0.5f, 0.5f);

    /// <summary>Stops the routines of the page, its cells and their items.</summary>
    public void Stop()
    {
        // This reaches the routines of the page itself; those of the cells are stopped one cell at
        // a time below.
        StopAllRoutines();
        foreach (var cell in Cells)
        {
            cell.StopCoroutines();
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var texture in textures)
        {
            texture.Release();
        }
    }

    /// <summary>
    /// Everything under gridsRoot shares the centring offset, while backgroundShow stays at the
    /// origin of the page. That is why roots made under the latter have to copy the position of
    /// gridsRoot to line up with the cells.
    /// </summary>
    private void CreateRoots(EliminateGridData[] gridsData)
    {
        backgroundShow = Sorted(new Node("backgroundShow", Node), BackgroundOrder);
        gridsRoot = new Node("grids", Node) { LocalPosition = CentredPosition(gridsData) };
        for (int i = 0; i < gridLayerRoots.Length; i++)
        {
            // LayerRoot looks a root up by the number of its EliminateLayer, so the index here
            // must stay equal to that number.
            gridLayerRoots[i] = Sorted(new Node($"layer_{i}", gridsRoot), OrderPerLayer * i);
        }

        CreateSpreadShows();
        gridDyeRoot = new Node("gridDyeRoot", backgroundShow);
        CreatePathShows();
        jigsaw = manager.Create<EliminateJigsaw>(EliminateConstant.JIGSAW_CONTROLLER, LayerRoot(EliminateLayer.Up2));
        jigsaw.Initialize(manager, this);
        fishRoot = new Node("fishRoot", gridsRoot);
    }

    /// <summary>
    /// Centres the cells in use rather than the full grid. Cells in columns 2 to 6 and rows 0 to 3
    /// have their centre at column 4, row 1.5, and the root moves by minus that offset and then
    /// down by the drop.
    /// </summary>
    private Vector2 CentredPosition(EliminateGridData[] gridsData)
    {
        // The minimum starts above every index and the maximum at zero, so the first cell replaces
        // the minimum. With no cells the result is half of Columns and Rows, the middle of the
        // full grid.
        var (min, max) = (new Vector2(Columns, Rows), Vector2.Zero);
        foreach (var cell in gridsData)
        {
            min = Vector2.Min(min, new Vector2(cell.wIndex, cell.hIndex));
            max = Vector2.Max(max, new Vector2(cell.wIndex, cell.hIndex));
        }

        var centre = (min + max) / 2;
        EliminateManager.ScreenTopOffset(out float insetShare, out float gridsScale);
        // Dividing by the scale enlarges the drop on a shrunken board: at a scale of 0.5 it
        // becomes 1.216. The share of the camera size is added undivided.
        float drop = BoardDrop / gridsScale + manager.baseCamera.Size * insetShare;
        return -Offset(centre.Y, centre.X) - new Vector2(0, drop);
    }

    /// <summary>
    /// Works in passes over all cells, since each pass may look at cells that the pass before has
    /// set up. Paths, magnets and conveyers use what the cells registered while being filled, and
    /// random items come last, when the fixed ones are in place.
    /// </summary>
    private void InitialGrids(EliminateGridData[] gridsData, EliminateRandomItemData? randomItem)
    {
        foreach (var data in gridsData)
        {
            CreateCell(data);
        }

        // Cells and CellsFromTop are copies of the grid's content, so they must be listed after
        // the last cell is made and before the first loop over Cells.
        ListCells();

        // While they make their items, the cells register trains, belts, magnets and the like with the page.
        foreach (var data in gridsData)
        {
            CellOf(data).InitialGrid(data, grids);
        }

        foreach (var data in gridsData)
        {
            CellOf(data).InitialPortal(data.portal, grids);
        }

        CreateTrainPathListeners();
        MergeTrianPath();
        MergeConveyerBeltPath();
        InitializeMagnets();
        InitializeMilkConveyers();
        InitializeTile();
        foreach (var data in gridsData)
        {
            CellOf(data).InitialClapBoards(data.clapBoards, grids);
        }

        // A separate loop, so that a cell is told only when the boards of all cells have been
        // built.
        foreach (var cell in Cells)
        {
            cell.OnClapBoardsBuilt();
        }

        FillRandomItems(gridsData, randomItem);
    }

    /// <summary>Lists the cells of <see cref="grids"/> in the orders of the scans, once all of them are made.</summary>
    public void ListCells()
    {
        // Walks the grid from row 0 upwards and from left to right, and leaves out the empty
        // places.
        Cells = [.. grids.OfType<EliminateGrid>()];
        CellsFromTop = TopRowFirst();
    }

    /// <summary>
    /// The top row has the highest index, so rows run downwards here while columns still run from
    /// left to right.
    /// </summary>
    private EliminateGrid[] TopRowFirst()
    {
        List<EliminateGrid> cells = [];
        for (var h = Rows - 1; h >= 0; h--)
        {
            for (var w = 0; w < Columns; w++)
            {
                if (grids[h, w] is { } cell)
                {
                    cells.Add(cell);
                }
            }
        }

        return [.. cells];
    }

    private void CreateCell(EliminateGridData data)
    {
        var node = GetGridRootInLayer(EliminateLayer.Middle, data.hIndex, data.wIndex);
        node.Layer = ObjectLayers.Index(EliminateConstant.LAYER_GRID);
        var cell = grids[data.hIndex, data.wIndex] = node.Add<EliminateGrid>();
        cell.PreInitialize(this, data);
    }

    /// <summary>
    /// Without wind the field stays null, and WindWave then returns false.
    /// </summary>
    private void InitialWind(EliminateWindData? windData, EliminateGridData[] gridsData)
    {
        if (windData is not { existWind: true })
        {
            return;
        }

        wind = Node.Add<EliminateWind>();
        wind.InitialWind(windData, gridsData, grids, manager, NewBoardRoot("windRoot", Node));
    }

    private EliminateGrid CellOf(EliminateGridData data) => RequireCell(data.hIndex, data.wIndex);

    /// <summary>
    /// Turns bad level data into an error that names the page and the cell, instead of a null that
    /// fails later.
    /// </summary>
    private EliminateGrid RequireCell(int h, int w) =>
        CellAt(h, w) ?? throw new InvalidDataException($"Page {pageIndex} has no cell in row {h}, column {w}.");

    private Node LayerRoot(EliminateLayer layer) => gridLayerRoots[(int)layer];

    /// <summary>An empty object whose origin is that of the cells.</summary>
    private Node NewBoardRoot(string name, Node parent) => new(name, parent) { Position = gridsRoot.Position };

    private static string CellName(int h, int w) => $"grid_{h}_{w}";

    private static Node Sorted(Node node, int order)
    {
        node.Add<SortingGroup>().Order = order;
        return node;
    }
}
