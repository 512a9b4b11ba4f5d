/*
 * Traces linkers, rails and conveyer belts as corner pieces, renders them into textures shown on
 * one quad a kind, and hands wafers over to WaferShow. CreatePathShows has to run first, because
 * it makes the roots, numbered paths and pictures that the other methods use. The AddOneWhole
 * methods register shapes, and the picture changes when the matching Merge method renders them. A
 * rail then shrinks cell by cell through TrainPathShrink, which animates, removes and redraws in
 * that order.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Runtime;

// Linkers, wafers, rails and belts are traced with a piece at each corner point and shown as one picture a kind.
partial class EliminatePage
{
    private readonly List<PageTexture> textures = [];
    private readonly Dictionary<EliminateItem, List<EliminateTrainPath>> linkerPaths = [];
    /// <summary>
    /// Filled as trains are added and emptied by CreateTrainPathListeners. The train's own cell is
    /// not part of Path.
    /// </summary>
    private readonly List<(EliminateItem Train, EliminateGrid[] Path)> trains = [];
    /// <summary>
    /// Entry i belongs to rail number i + 1, so the list has to grow with every rail and keep its
    /// order.
    /// </summary>
    private readonly List<EliminateLiquidAnimation> trainPathShrinkAnimations = [];
    /// <summary>
    /// Keyed by the first cell of each path; the marker goes when that cell is shrunk away.
    /// </summary>
    private readonly Dictionary<EliminateGrid, Node> railEndMarkers = [];
    private NumberedPaths<EliminateTrainPath> rails = null!;
    private NumberedPaths<EliminateConveyerBeltShow> belts = null!;
    private MergedPicture linkerPicture = null!, railPicture = null!;
    private PageTexture linkerTexture = null!, railTexture = null!;
    private WaferShow wafers = null!;
    private Node trainPathRoot = null!, conveyerBeltRoot = null!;

    /// <summary>A texture that is released with the page.</summary>
    public PageTexture NewTexture()
    {
        textures.Add(new PageTexture(manager));
        return textures[^1];
    }

    /// <summary>Hidden pieces that outline and fill the cells of a multi-cell item.</summary>
    public List<EliminateTrainPath> TraceListeners(EliminateItem[] listeners, string template, Node parent) =>
        TraceFilled(new(this, template, parent), listeners.Select(listener => listener.parentGrid));

    /// <summary>
    /// The pieces are kept by linker so that RemoveLinkerPath can discard one outline and redraw
    /// the others.
    /// </summary>
    public void AddOneWholeLinkerPath(EliminateItem linker, EliminateItem[] linkerListeners) =>
        linkerPaths[linker] = TraceListeners(linkerListeners, LINKER_PATH_SHOW, trainPathRoot);

    public void MergeLinkerPath()
    {
        if (linkerPaths.Count == 0)
        {
            linkerPicture.Hide();
        }
        else
        {
            linkerPicture.Show(linkerTexture.Render([.. linkerPaths.Values.SelectMany(pieces => pieces)]));
        }
    }

    public void RemoveLinkerPath(EliminateItem linker, EliminateItem[] linkerListeners)
    {
        // A linker without an entry, such as one already removed, causes no particles and no
        // redraw.
        if (!linkerPaths.Remove(linker, out var pieces))
        {
            return;
        }

        foreach (var listener in linkerListeners)
        {
            manager.ShowBaseParticle(PARTICLE_LINKER_PATH, listener.Node.Position);
        }

        // The entry has already left linkerPaths, so the redraw below no longer reaches these
        // discarded pieces.
        foreach (var piece in pieces)
        {
            piece.Node.Discard();
        }

        MergeLinkerPath();
    }

    public void AddOneWholeWaferBiscuitsPath(EliminateItem waferBiscuits, EliminateItem[] waferBiscuitsListeners) =>
        wafers.Add(waferBiscuits, waferBiscuitsListeners);

    public void MergeWaferBiscuitsPath() => wafers.DrawWhole();

    public void DestroyOneWholeWaferBiscuits(
        EliminateItem waferBiscuits, EliminateItem destroyListener, EliminateItem[] listeners) =>
        wafers.Burst(waferBiscuits, destroyListener, listeners);

    public void AddOneWholeTrainPath(EliminateItem train, int[] pathH, int[] pathW, EliminateGrid trainGrid)
    {
        // Copied into an array because it is stored, walked for the rail and indexed for the
        // marker. It needs at least one cell, or path[0] throws.
        EliminateGrid[] path = [.. PathCells(pathH, pathW)];
        trains.Add((train, path));
        // The train's cell joins the rail so that the outline reaches under the train, but it
        // stays out of the stored path and gets no listener.
        rails.Add(path.Append(trainGrid));

        var shrinkAnimation = manager.Create<EliminateLiquidAnimation>(TRAIN_PATH_SHRINK_ANIMATION, trainPathRoot);
        shrinkAnimation.Initialize();
        trainPathShrinkAnimations.Add(shrinkAnimation);
        var marker = railEndMarkers[path[0]] = manager.CreateObject(TRAIN_FLOAT, trainPathRoot);
        marker.Position = path[0].Node.Position;
    }

    public void MergeTrianPath()
    {
        // Count is the number of rails ever added, not of cells left. After the last cell is
        // removed this still renders, with no pieces, instead of keeping the old outline.
        if (rails.Count > 0)
        {
            railPicture.Show(railTexture.Render(rails.Trace()));
        }
    }

    /// <summary>A train has left a rail cell for good.</summary>
    public void TrainPathShrink(EliminateGrid grid)
    {
        // Has to come before the removal, since the animation looks up the rail number of this
        // cell and that number is gone afterwards.
        ShowPathShrinkAnimation(grid);
        rails.Remove(grid);
        MergeTrianPath();
        if (railEndMarkers.Remove(grid, out var marker))
        {
            marker.Destroy();
        }
    }

    public void ShowPathShrinkAnimation(EliminateGrid grid)
    {
        // Numbers start at 1, so 0 means that the cell lies on no rail or has already been
        // removed.
        int number = rails.NumberAt(grid.hIndex, grid.wIndex);
        if (number == 0)
        {
            return;
        }

        var animation = trainPathShrinkAnimations[number - 1];
        animation.Node.Active = true;
        // Tests only cells with the same rail number, so a neighbouring rail does not count. If
        // just the cell to the right is left, the code is 8; just the one to the left gives 32.
        int state = Neighbourhood.SpreadCode(rails.Shape(number), grid.hIndex, grid.wIndex);
        animation.PlayAnimation(grid.Node.Position, state, null, null);
    }

    public void AddOneWholeConveyerBeltPath(
        int[] pathH, int[] pathW, EliminateGrid conveyerBeltGrid, EliminateConveyerBelt conveyerBelt,
        EliminateItemData itemData)
    {
        belts.Add(PathCells(pathH, pathW).Append(conveyerBeltGrid));
        conveyerBelt.Initialize(manager, itemData, grids, conveyerBeltRoot);
        conveyerBeltList.Add(conveyerBelt);
    }

    // Belts keep their shape, so they are drawn once.
    private void MergeConveyerBeltPath()
    {
        if (belts.Count == 0)
        {
            return;
        }

        new MergedPicture(manager, CONVEYER_BELT_MERGE_SHOW, conveyerBeltRoot).Show(NewTexture().Render(belts.Trace()));
        // The texture now holds the outline, so the pieces can go. Rails keep theirs because each
        // shrink traces them again.
        belts.DiscardPieces();
    }

    private void CreateTrainPathListeners()
    {
        foreach (var (train, path) in trains)
        {
            CreatePathListeners(train, EliminateItemType.TrainPathListener, path);
        }

        // Emptied so that a second call does not create the same listeners again.
        trains.Clear();
    }

    private void CreatePathShows()
    {
        var middle = LayerRoot(EliminateLayer.Middle);
        trainPathRoot = Sorted(NewBoardRoot("trainPathRoot", Node), RailOrder);
        rails = new(this, TRAIN_PATH, trainPathRoot, (piece, state) => piece.SetShow(state));
        (railPicture, railTexture) = (new MergedPicture(manager, TRAIN_PATH_MERGE, trainPathRoot), NewTexture());
        (linkerPicture, linkerTexture) = (new MergedPicture(manager, LINKER_PATH_MERGE, middle), NewTexture());
        wafers = new WaferShow(this, NewBoardRoot("waferBiscuitsPathRoot", Node), middle);
        conveyerBeltRoot = NewBoardRoot("conveyerBeltRoot", backgroundShow);
        belts = new(this, CONVEYER_BELT_SHOW, conveyerBeltRoot, (piece, state) => piece.SetShow(state));
    }

    /// <summary>
    /// Keeps corners surrounded by the shape (state 15), which NumberedPaths leaves out, so the
    /// inside is filled too. A single cell at (2, 3) gives four pieces: state 1 at corner (2, 3), 2
    /// at (2, 4), 4 at (3, 3) and 8 at (3, 4).
    /// </summary>
    private static List<EliminateTrainPath> TraceFilled(
        CornerPieces<EliminateTrainPath> pieces, IEnumerable<EliminateGrid> cells)
    {
        var shape = Neighbourhood.Of(cells);
        return pieces.Trace((h, w) => Neighbourhood.PathCorner(shape, h, w), (piece, state) => piece.SetShow(state));
    }
}
