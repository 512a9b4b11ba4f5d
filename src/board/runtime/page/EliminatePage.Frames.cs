/*
 * Draws the frames behind the cells and the dye marks. InitialBackground asks the neighbourhood
 * code of each place whether a frame is needed, creates it and lets BoardOutline switch on its
 * border pieces. A single picture can replace the frames: callers set it with SetGridBackground,
 * then switch between it and the static pieces with the show and hide methods.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminatePage
{
    /// <summary>
    /// Holds the frames of cells and also those of empty places that only show an inner corner.
    /// </summary>
    private readonly List<EliminateGridBackground> frames = [];
    private Node pageGridBackgroundGO = null!;
    private Node gridDyeRoot = null!;

    /// <summary>Takes the picture of all frames that stands in for them while the screen shakes.</summary>
    public void SetGridBackground(RenderTexture? pageGridTexture, float xScale, float yScale)
    {
        pageGridBackgroundGO.SetTexture(Material.MainTextureName, pageGridTexture);
        pageGridBackgroundGO.LocalScale = new Vector2(xScale, yScale);
    }

    public void ShowPageGridBackground(bool show) => pageGridBackgroundGO.Active = show;

    /// <summary>
    /// The dye marks are hidden along with the frames, and ShowBackgroundStaticPieces must be
    /// called to bring both back.
    /// </summary>
    public void HideBackgroundStaticPieces()
    {
        foreach (var frame in frames)
        {
            frame.HideGridStaticPieces();
        }

        gridDyeRoot.Active = false;
    }

    public void ShowBackgroundStaticPieces()
    {
        foreach (var frame in frames)
        {
            frame.ShowGridStaticPieces();
        }

        gridDyeRoot.Active = true;
    }

    private void InitialBackground(Node backgroundRoot)
    {
        CellTest hasCell = (h, w) => CellAt(h, w) is not null;
        foreach (var (h, w) in BoardCells.Places)
        {
            int code = Neighbourhood.FrameCode(hasCell, h, w);
            // Places without a cell are tested too, because an inner corner of the outline is
            // drawn there.
            if (BoardOutline.NeedsFrame(code))
            {
                BoardOutline.ShowBorder(NewOneGridBackground(backgroundRoot, h, w), code);
            }
        }

        pageGridBackgroundGO = manager.CreateObject(EliminateConstant.BACKGROUND_PAGE_GRIDS, backgroundShow);
        // Starts hidden; ShowPageGridBackground turns it on.
        pageGridBackgroundGO.Active = false;
    }

    private EliminateGridBackground NewOneGridBackground(Node backgroundRoot, int h, int w)
    {
        var frame = manager.Create<EliminateGridBackground>(EliminateConstant.GRID_BACKGROUND, backgroundRoot);
        frame.Node.Name = CellName(h, w);
        frame.Node.LocalPosition = Offset(h, w);
        frame.InitialGridBackground();
        frames.Add(frame);
        // An empty place gets its border only, so it leaves before the background and fill are
        // switched on.
        if (grids[h, w] is not { } cell)
        {
            return frame;
        }

        // From here on the frame belongs to a real cell. Its fill follows a chequered pattern: row
        // 2, column 3 has the odd sum 5 and is dark, row 2, column 4 is bright.
        cell.background = frame;
        frame.background?.Active = true;
        (int.IsOddInteger(h + w) ? frame.fillDark : frame.fillBright)?.Active = true;
        return frame;
    }

    private void InitialGridDyeItem()
    {
        foreach (var cell in Cells.Where(cell => cell.EnableDye()))
        {
            var mark = manager.Create<DyeMark>(EliminateConstant.GRID_DYE, gridDyeRoot);
            mark.Node.Position = cell.Node.Position;
            // The number differs for each cell, rising to the right and falling with each row up:
            // with 9 columns, row 2, column 3 gives 3 - 18 = -15.
            mark.Show(cell.varyType, cell.wIndex - Columns * cell.hIndex);
        }
    }
}
