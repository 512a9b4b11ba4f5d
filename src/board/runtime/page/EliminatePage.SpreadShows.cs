/*
 * Draws grass, cover grass, virus and plasticine by rendering their pieces into textures that are
 * shown on merged quads. CreateSpreadShows has to run first, as it makes the roots, textures and
 * LiquidShow objects. After that each Refresh method reads the present state of the cells and
 * redraws; virus and plasticine leave this, and their spreading, to LiquidShow.
 */
using static Mellowpop.Board.Model.EliminateConstant;

namespace Mellowpop.Board.Runtime;

// Grass, virus, plasticine and cover grass are drawn as joined blobs rather than cell by cell.
partial class EliminatePage
{
    private const int GrassOrder = -50;

    /// <summary>
    /// One piece a cell, made on first use by GrassShowOf and used again in later refreshes.
    /// </summary>
    private readonly Dictionary<EliminateGrid, EliminateGrassShow> grassShows = [];
    private LiquidShow virus = null!, plasticine = null!;
    private Node grassRoot = null!, grassPieceRoot = null!;
    private MergedPicture grassPicture = null!;
    private MergedPicture? honeyPicture;
    private PageTexture grassTexture = null!, honeyTexture = null!;
    private CornerPieces<EliminateTrainPath> honeyPieces = null!;

    public Node GetGrassShowRoot() => grassRoot;

    public void RefreshVirusShow() => virus.Refresh();

    public void RefreshPlasticineShow() => plasticine.Refresh();

    public void PlayVirusSpreadAnimation(EliminateGrid? virusGrid) => virus.PlaySpread(virusGrid);

    public void PlayPlasticineSpreadAnimation(EliminateGrid? plasticineGrid) => plasticine.PlaySpread(plasticineGrid);

    public void RefreshGrassShow()
    {
        var cells = Array.FindAll(Cells, cell => cell.ExistGrass());
        if (cells.Length == 0)
        {
            return;
        }

        var lawn = Neighbourhood.Of(cells);
        // Keeps the order of the cells, which the Zip below relies on to pair each cell with its
        // own piece.
        var pieces = Array.ConvertAll(cells, GrassShowOf);
        foreach (var (cell, piece) in cells.Zip(pieces))
        {
            // The code includes the cell itself, so lone grass gives 16, and grass with one
            // neighbour to its right gives 16 + 8 = 24.
            piece.SetGrass(Neighbourhood.GrassCode(lawn, cell.hIndex, cell.wIndex));
        }

        grassPicture.Show(grassTexture.Render(pieces));
    }

    public void RefreshCoverGrassHoneyShow()
    {
        // Cover grass that is dying no longer counts, so the blob closes up before the item has
        // gone.
        var covered = Cells.Where(cell => CoverGrassOf(cell) is { dying: false }).ToArray();
        if (covered.Length == 0)
        {
            honeyPicture?.Hide();
            return;
        }

        // Waits for the first covered cell because the parent layer is read from its item. The
        // filter above guarantees that this item exists. Later refreshes keep the same quad and
        // parent.
        honeyPicture ??= new MergedPicture(manager, ITEM_COVERGRASS_MERGE, LayerRoot(CoverGrassOf(covered[0])!.layer));
        honeyPicture.Show(honeyTexture.Render(TraceFilled(honeyPieces, covered)));

        static EliminateItem? CoverGrassOf(EliminateGrid cell) =>
            FindItem(cell, EliminateItemType.CoverGrass, EliminateItemType.CoverGrass2);
    }

    private EliminateGrassShow GrassShowOf(EliminateGrid cell)
    {
        if (grassShows.TryGetValue(cell, out var piece))
        {
            return piece;
        }

        piece = grassShows[cell] = manager.Create<EliminateGrassShow>(GRASS_SHOW, grassPieceRoot);
        piece.Node.Position = cell.Node.Position;
        return piece;
    }

    /// <summary>
    /// Each piece root is separate from the parent of its picture, since pieces are shown only
    /// while a texture is rendered and the quad stays on view.
    /// </summary>
    private void CreateSpreadShows()
    {
        var virusRoot = new Node("virusRoot", Node);
        virus = new LiquidShow(
            this, cell => cell.ExistNotDestroyedVirus(),
            new(this, VIRUS_SHOW, NewBoardRoot("virusPieceRoot", Node)),
            new MergedPicture(manager, VIRUS_NERGE_SHOW, virusRoot))
        {
            HasBubbles = true,
            CreateSpreadAnimation = () => manager.Create<EliminateLiquidAnimation>(VIRUS_SPREAD_ANIMATION, virusRoot),
        };
        // Sets neither bubbles nor a spread animation, so PlayPlasticineSpreadAnimation comes down
        // to a plain Refresh.
        plasticine = new LiquidShow(
            this, cell => cell.ExistNotDestroyedPlasticine(),
            new(this, PLASTICINE_SHOW, NewBoardRoot("plasticinePieceRoot", Node)),
            new MergedPicture(manager, PLASTICINE_MERGE_SHOW, new Node("plasticineRoot", Node)));

        grassRoot = NewBoardRoot("grassRoot", backgroundShow);
        grassPieceRoot = NewBoardRoot("grassPieceRoot", Node);
        (grassPicture, grassTexture) = (new MergedPicture(manager, GRASS_MERGE, grassRoot, GrassOrder), NewTexture());
        (honeyPieces, honeyTexture) =
            (new(this, ITEM_COVERGRASS_PART, NewBoardRoot("honeyPartRoot", Node)), NewTexture());
    }
}
