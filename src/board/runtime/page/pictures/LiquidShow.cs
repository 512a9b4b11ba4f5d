/*
 * Collects the cells that hold the liquid, traces their corners and renders the pieces to a merged
 * picture. Refresh does nothing while the cells are unchanged; PlaySpread runs an animation over a
 * cell and passes Refresh on as its callback.
 */
namespace Mellowpop.Board.Runtime;

/// <summary>
/// Draws the virus, or the plasticine, of a page as one blob, and again only when its cells have changed.
/// </summary>
internal sealed class LiquidShow(
    EliminatePage page, Func<EliminateGrid, bool> holdsLiquid, CornerPieces<EliminateVirusShow> pieces,
    MergedPicture picture)
{
    /// <summary>
    /// A PageTexture renders again in place, so shape and bubbles need one each to be shown
    /// together.
    /// </summary>
    private readonly PageTexture shapes = page.NewTexture();
    private readonly PageTexture bubbles = page.NewTexture();
    private EliminateGrid[] drawnCells = [];
    private EliminateLiquidAnimation? spreadAnimation;

    public bool HasBubbles { get; init; }

    /// <summary>Makes the animation of a spread; without one the blob just takes the new cell.</summary>
    public Func<EliminateLiquidAnimation>? CreateSpreadAnimation { get; init; }

    public void Refresh()
    {
        var cells = page.Cells.Where(holdsLiquid).ToArray();
        // Cells are scanned in a fixed order, so equal sequences mean the same set of cells.
        if (cells.SequenceEqual(drawnCells))
        {
            return;
        }

        drawnCells = cells;
        if (cells.Length == 0)
        {
            picture.Hide();
            return;
        }

        var blob = Neighbourhood.Of(cells);
        var shown = pieces.Trace(
            (h, w) => Neighbourhood.LiquidCorner(blob, h, w), (piece, state) => piece.SetVirus(state));
        // Rendered before the bubbles, because RenderBubbles hides the normal look of these same
        // pieces.
        var main = shapes.Render(shown);
        picture.Show(main, mask: main, cover: HasBubbles ? RenderBubbles(shown) : null);
        spreadAnimation ??= CreateSpreadAnimation?.Invoke();
    }

    public void PlaySpread(EliminateGrid? cell)
    {
        if (cell is null)
        {
            return;
        }

        // The animation is made by the first Refresh that finds liquid, and only if a maker was
        // given.
        if (spreadAnimation is null)
        {
            Refresh();
            return;
        }

        var (h, w) = (cell.hIndex, cell.wIndex);
        // Read from the board now, not from drawnCells. The cell's own bit is masked out.
        int state = Neighbourhood.SpreadCode(Neighbourhood.Of(page.Cells.Where(holdsLiquid)), h, w);
        // The lower corners come first, left before right. At creates a corner piece that has not
        // been traced yet.
        int[,] bubbleIndexes =
        {
            { pieces.At(h, w).RandomBubbleIndex, pieces.At(h, w + 1).RandomBubbleIndex },
            { pieces.At(h + 1, w).RandomBubbleIndex, pieces.At(h + 1, w + 1).RandomBubbleIndex },
        };
        spreadAnimation.PlayAnimation(cell.Node.Position, state, bubbleIndexes, Refresh);
    }

    private RenderTexture RenderBubbles(List<EliminateVirusShow> shown)
    {
        foreach (var piece in shown)
        {
            piece.HideAll();
            piece.ShowBubble();
        }

        return bubbles.Render(shown);
    }
}
