namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const float PreviewPause = 2;
    private const float PageChangePause = 0.5f;
    private const float PagesPerSecond = 1;

    // Two cells more than a page, so that pages pass each other with a gap.
    private const float PageStepX = (BoardCells.Columns + 2) * EliminateConstant.GRID_SIDE_SIZE;
    private const float PageStepY = (BoardCells.Rows + 2) * EliminateConstant.GRID_SIDE_SIZE;

    private bool isPageChangeStarted;
    private float pageMoveRate;

    public bool IsPageMove => isPageMove;

    public void ViewPageMoveToNext()
    {
        if (isPageChangeStarted || IsLastPage())
        {
            return;
        }

        isPageChangeStarted = true;
        StartRoutine(ChangeViewPageToNextMove());
    }

    /// <summary>Shows the last page, then scrolls back to the first and starts it.</summary>
    private IEnumerator<Wait> PreViewPageMove()
    {
        BeginPageMove();
        UseBakedBackground(false);
        foreach (var page in pages)
        {
            PutAway(page);
        }

        pages[^1].Node.Active = true;
        yield return Wait.Seconds(PreviewPause);

        pageMoveRate = 0;
        for (int i = pages.Length - 2; i >= 0; i--)
        {
            yield return Wait.For(SlidePages(pages[i + 1].Node, pages[i].Node, -PageOffset(pages[i])));
        }

        pages[0].Node.LocalPosition = Vector2.Zero;
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        startForbidCountDown = -1;
        StartCurrentPage();
    }

    private IEnumerator<Wait> ChangeViewPageToNextMove()
    {
        var (leaving, entering) = (currentPage, pages[currentPage.PageIndex + 1]);
        BeginPageMove();
        mover.HideHint();
        yield return Wait.Seconds(PageChangePause);

        UseBakedBackground(false);
        leaving.ShowBackgroundStaticPieces();
        ShowLiveBackground(true);
        pageMoveRate = 0;
        yield return Wait.For(SlidePages(leaving.Node, entering.Node, PageOffset(leaving)));

        currentPage = entering;
        entering.Node.LocalPosition = Vector2.Zero;
        entering.AddPrePageItems(leaving.grids);
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        StartCurrentPage();
        isPageChangeStarted = false;
    }

    private void BeginPageMove()
    {
        enableInteraction = false;
        isPageMove = true;
        gamingUI.ClearFunctionButtonState();
    }

    /// <summary>
    /// Moves one page out to <paramref name="exit"/> while the other comes in from the opposite side.
    /// </summary>
    private IEnumerator<Wait> SlidePages(Node leaving, Node entering, Vector2 exit)
    {
        var start = leaving.LocalPosition;
        entering.Active = true;
        for (; pageMoveRate < 1; pageMoveRate += Time.Delta * PagesPerSecond)
        {
            leaving.LocalPosition = Vector2.Lerp(start, exit, pageMoveRate);
            entering.LocalPosition = Vector2.Lerp(-exit, Vector2.Zero, pageMoveRate);
            yield return Wait.NextFrame;
        }

        // The excess carries over into the next slide of a preview.
        pageMoveRate -= 1;
        leaving.Active = false;
        leaving.LocalPosition = Vector2.Zero;
    }

    // A page's merged pictures can only be rendered while it is active and in view.
    private static void PutAway(EliminatePage page)
    {
        page.RefreshVirusShow();
        page.RefreshGrassShow();
        page.RefreshPlasticineShow();
        page.Node.Active = false;
    }

    private static Vector2 PageOffset(EliminatePage page) => page.PageMoveDirection switch
    {
        EliminateDirection.Down => new Vector2(0, -PageStepY),
        EliminateDirection.Left => new Vector2(-PageStepX, 0),
        EliminateDirection.Right => new Vector2(PageStepX, 0),
        _ => new Vector2(0, PageStepY),
    };
}
