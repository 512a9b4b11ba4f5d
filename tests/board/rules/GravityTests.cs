/*
 * Tests how pieces fall, slide, pass portals and move as joined elements. Nearly every test draws
 * a BareBoard, lets it settle and compares the resulting picture or cells; the flood test instead
 * reads the weights the mover computes. Portals and joined elements cannot be drawn, so they are
 * added after the board is built and before it settles.
 */
namespace Mellowpop.Board.Tests.Rules;

public sealed class GravityTests
{
    /// <summary>
    /// In the second case the 1 slides under the obstacle, where nothing can fall from above. In
    /// the third it stays put, because the 3 is coming straight down into that gap.
    /// </summary>
    [Theory]
    [InlineData("1/2/-/-/3", "-/-/1/2/3")]
    [InlineData("1#/2-", "-#/21")]
    [InlineData("-3/1-/2-", "--/1-/23")]
    [InlineData("1/#/-", "1/#/-")]
    public void PiecesFallStraightAndSlideOnlyWhereNothingElseWillCome(string before, string after)
    {
        using var board = new BareBoard(before);

        board.Settle();

        Assert.Equal(after, board.ToString());
        // A piece has landed only when it no longer falls and stands exactly on its cell; empty
        // cells pass.
        Assert.All(board.Manager.currentPage.grids.OfType<EliminateGrid>(), grid =>
            Assert.True(grid.GetMatchItem() is not { } piece
                || (!piece.falling && piece.Node.Position == grid.Node.Position)));
    }

    [Fact]
    public void APieceWaitsForADyingOneBelowInsteadOfSliding()
    {
        using var board = new BareBoard("1#/2-");
        // The same picture lets the 1 slide when the 2 is healthy. A dying piece is about to leave
        // a gap straight below, so the 1 holds still.
        board[0, 0].GetMatchItem()!.dying = true;

        board.Settle();

        Assert.Equal("1#/2-", board.ToString());
    }

    [Fact]
    public void APortalCarriesPiecesToItsExit()
    {
        using var board = new BareBoard("1.-/2.-");
        // Leads from the foot of the left column to the top of the right one; the 2 goes first, so
        // the order is kept.
        var portal = new EliminatePortalData { direction = EliminateDirection.Down, outterGridH = 1, outterGridW = 2 };
        board[0, 0].InitialPortal(portal, board.Manager.currentPage.grids);

        board.Settle();

        Assert.Equal("-.1/-.2", board.ToString());
    }

    /// <summary>
    /// In the second case the obstacle under the 4 also holds up the 3, which has room below. In
    /// the third the whole body shifts right to get past.
    /// </summary>
    [Theory]
    [InlineData("12/34/--/--", "--/--/12/34")]
    [InlineData("12/34/--/-#", "--/12/34/-#")]
    [InlineData("12-/34-/#--", "---/-12/#34")]
    public void AnElementFallsAsOneBody(string before, string after)
    {
        using var board = new BareBoard(before);
        var (controller, listeners) = JoinPieces(board);

        board.Settle();

        Assert.Equal(after, board.ToString());
        Assert.Same(listeners[2].parentGrid, controller.parentGrid);
    }

    [Fact]
    public void AFloodThroughPortalsThatMeetsSomeCellsTwiceStillFeedsTheWholeBoard()
    {
        // Each column's foot leads to the next column's second row, and the cell above that foot to its top row, so
        // the flood from the one piece holds every cell and, for each column after the first, its second row twice.
        using var board = new BareBoard(string.Join('/', ["1--------", .. Enumerable.Repeat("---------", 11)]));
        var grids = board.Manager.currentPage.grids;
        for (var w = 0; w < 8; w++)
        {
            Link(board[0, w], 10, w + 1);
            Link(board[1, w + 1], 11, w + 1);
        }

        board.Mover.FloodSetWeight(board.Manager.currentPage);

        board.Mover.GetFallInfor(out _, out _, out var highWeights);
        // All 108 cells are fed but one, the top of the first column.
        Assert.Equal(107, highWeights.Cast<bool>().Count(isFed => isFed));
        Assert.False(highWeights[11, 0]);

        void Link(EliminateGrid grid, int h, int w) => grid.InitialPortal(
            new EliminatePortalData { direction = EliminateDirection.Down, outterGridH = h, outterGridW = w }, grids);
    }

    [Fact]
    public void APartOfAnElementWithNoPlaceBeyondAPortalKeepsACellOfItsOwn()
    {
        // The right column has nothing under it, and above the portal's exit there are no cells.
        using var board = new BareBoard("45.-/23.-/1-.-");
        var portal = new EliminatePortalData { direction = EliminateDirection.Down, outterGridH = 2, outterGridW = 3 };
        board[0, 0].InitialPortal(portal, board.Manager.currentPage.grids);
        var (_, listeners) = JoinPieces(board);

        board.Settle();

        // The 1 went through alone and fell to the foot of the right column.
        Assert.Equal(EliminateItemType.Match1, board[0, 3].GetMatchItem()?.itemType);
        // Cell and piece must agree on each other, and no two parts may claim the same cell.
        Assert.All(listeners, listener => Assert.Same(listener, listener.parentGrid.GetMatchItem()));
        Assert.Equal(listeners.Length, listeners.Select(listener => listener.parentGrid).Distinct().Count());
    }

    /// <summary>Makes the pieces of the board one element, whose controller stands on the third of them.</summary>
    private static (EliminateItem Controller, EliminateItem[] Listeners) JoinPieces(BareBoard board)
    {
        // Cells come row by row from the bottom, left to right, so "12/34/--/--" gives 3, 4, 1, 2
        // and the third is the 1. At least three falling pieces are needed.
        EliminateItem[] listeners =
            [.. board.Manager.currentPage.grids.OfType<EliminateGrid>().Select(grid => grid.GetMatchItem())
                .OfType<EliminateItem>().Where(item => item.enableFall)];
        var controller = board.NewItem(EliminateItemType.FishBiscuitBox);
        controller.InitialItem(listeners[2].parentGrid);
        // The link has to be made both ways: each piece knows its controller, and the controller
        // its pieces.
        Array.ForEach(listeners, listener => listener.SetItemController(controller));
        controller.JustSetItemListeners([.. listeners]);
        controller.controllerMoveInfor = new EliminateMove.ControllerMove();
        controller.controllerMoveInfor.Initialize(listeners[0]);
        return (controller, listeners);
    }
}
