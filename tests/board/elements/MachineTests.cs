/*
 * Drives phonographs and a belt directly on a bare grid, without playing moves through the whole
 * board. The phonograph test calls InteractionDone itself to end a move, and the belt test calls
 * Convey and runs the host for set times. Both then read the state of the cells, named or drawn
 * from the bottom left.
 */
namespace Mellowpop.Board.Tests.Elements;

public class MachineTests
{
    [Fact]
    public void AHitFreesAPhonographsWholeLineAndStopsTheOthersForAMove()
    {
        using var board = new BareBoard("#12#/#123");
        var (lower, upper) = (AddPhonograph(board, 0), AddPhonograph(board, 1));
        EndMove();
        Assert.Equal("01 11", Held());

        // 0,3 is not held yet, so the hit frees nothing and the lower line goes on growing. The
        // upper one stops at 1,2, before the # at its end.
        board.Manager.currentPage.OnGridDestroy(0, 3);
        EndMove();
        EndMove();
        Assert.Equal("01 02 03 11 12", Held());

        // 0,2 is held, so the whole lower line is let go, and it doesn't start again in this move.
        board.Manager.currentPage.OnGridDestroy(0, 2);
        EndMove();
        Assert.Equal("11 12", Held());

        void EndMove()
        {
            lower.InteractionDone();
            upper.InteractionDone();
            // The flag is static, so both phonographs must finish the move before it is cleared.
            // Clearing it here also keeps it from reaching another test.
            EliminatePhonograph.isSomePhonographDestroyed = false;
        }

        string Held() => string.Join(' ', board.Manager.currentPage.grids
            .CellsWhere(grid => grid.enableInDisableOut).Select(grid => $"{grid.hIndex}{grid.wIndex}"));
    }

    [Fact]
    public void ABeltWaitsForFallingPiecesAndPlaysQuickMovesOneAfterAnother()
    {
        using var board = new BareBoard("1234");
        board.Manager.mover = board.Mover;
        board.Manager.resources = board.Manager.Node.Add<EliminateResource>();
        var belt = new Node("belt").Add<EliminateConveyerBelt>();
        // The path lists the cells after the first, far end first, so the belt covers widths 0 to
        // 2 and the 4 stays outside.
        var record = new EliminateItemData { pathH = [0, 0], pathW = [2, 1] };
        belt.Initialize(board.Manager, record, board.Manager.currentPage.grids, new Node("root"));
        var pieces = board.Manager.currentPage.grids.CellsWhere(_ => true).ConvertAll(grid => grid.GetMatchItem()!);

        // One falling piece holds back both turns, which have to wait and not get lost.
        pieces[1].falling = true;
        belt.Convey();
        belt.Convey();
        board.Host.Run(0.2f);
        Assert.Equal("1234", board.ToString());

        pieces[1].falling = false;
        board.Host.Run(0.3f);
        // Only the first turn shows so far: the 3 has gone round to the front. The pieces are
        // still busy, and the second turn gives 2314.
        Assert.Equal("3124", board.ToString());
        Assert.True(pieces[0].IsItemBusy());

        board.Host.Run(1.5f);
        Assert.Equal("2314", board.ToString());
        // When the turns are over, each piece must rest exactly on its cell at full size, with
        // nothing left over from the animation.
        Assert.All(pieces, piece => Assert.Equal(
            (false, piece.parentGrid.Node.Position, Vector2.One),
            (piece.IsItemBusy(), piece.Node.Position, piece.Node.LocalScale)));
    }

    private static EliminatePhonograph AddPhonograph(BareBoard board, int row)
    {
        var phonograph = new Node("phonograph").Add<EliminatePhonograph>();
        phonograph.growDirection = EliminateDirection.Right;
        phonograph.Initialize(board.Manager, board[row, 0]);
        return phonograph;
    }
}
