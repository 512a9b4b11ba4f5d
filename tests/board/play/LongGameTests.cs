/*
 * Plays whole games on one board that mixes walls, portals, missing cells and specials, to find
 * faults that only build up over many moves. One test waits for rest after each move, another
 * keeps dragging without waiting, and a third measures what an idle board allocates. They share
 * Start for the board, AssertAtRest for its state between moves and AssertLostAndTidy for what
 * remains after the loss.
 */
namespace Mellowpop.Board.Tests.Play;

public sealed class LongGameTests
{
    /// <summary>
    /// The portal leads from the bottom of column b to the top of column h, and the third row holds
    /// five specials side by side.
    /// </summary>
    private const string Drawing = """
        - . . . . . . .O -
        . . . . . . . . .
        . . ! | = * @ . .
        . . . . - . . . .
        . .] ., . . . . . .
        . . . . . . . . .
        - .I . . . . . . -
        """;

    private const string Keys = "colors: 4\nlegend: { I: { portalIn: a }, O: { portalOut: a } }";

    public static TheoryData<int> Seeds => [1, 2, 3];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AfterEveryMoveTheBoardIsFullAndAtRest(int seed)
    {
        using var board = Start(seed);

        while (!board.IsOver)
        {
            int moves = board.MovesLeft;
            board.StartHintedMove();
            board.Settle();
            board.Host.Run(0.5f);

            Assert.Equal(moves - 1, board.MovesLeft);
            AssertAtRest(board);
        }

        AssertLostAndTidy(board);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void APlayerWhoNeverWaitsBreaksNothing(int seed)
    {
        using var board = Start(seed);
        var (chance, cells) = (new Random(seed), board.Manager.currentPage.Cells);
        // The zero vector is a tap; the others drag 80 units along one axis.
        Vector2[] gestures = [default, new(80, 0), new(-80, 0), new(0, 80), new(0, -80)];

        // The cap only bounds the loop, as gestures that match nothing cost no move. The loss
        // check below still requires the game to have ended.
        for (int gesture = 0; gesture < 5000 && board.MovesLeft > 0; gesture++)
        {
            var from = board.ScreenPosition(cells[chance.Next(cells.Length)]);
            // No settling between gestures, so they land in the middle of falls and blasts. The
            // upper bound of Next is exclusive, which makes a drag last 1 to 3 frames.
            board.Host.Drag(from, from + gestures[chance.Next(gestures.Length)], frames: chance.Next(1, 4));
        }

        // This check has to come first: it waits for the loss and 4 seconds more, which brings the
        // board to the rest that the next one demands.
        AssertLostAndTidy(board);
        AssertAtRest(board);
    }

    [Fact]
    public void ARestingBoardAllocatesNothing()
    {
        using var board = Start(seed: 1);
        board.Host.Run(7);

        // The counter covers the current thread alone, so the host must step on it for the figure
        // to mean anything. The 7 seconds before keep the cost of the start out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        board.Host.Run(1);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    private static PlayedBoard Start(int seed) =>
        new(Drawing, Keys, facade => facade.SetDynamicStrategyPropEnable(true), seed) { Reshuffles = true };

    private static void AssertAtRest(PlayedBoard board)
    {
        Assert.Empty(board.Manager.rules.MatchSynthetic(false));
        Assert.All(board.Manager.currentPage.Cells, cell =>
        {
            // Fails on an empty cell too, so this is also the check that the board is full.
            var piece = Assert.IsType<EliminateItem>(cell.GetMatchItem());
            Assert.Equal(0, Vector2.Distance(cell.Node.Position, piece.Node.Position), 3);
            Assert.Equal((Vector2.Zero, Vector2.One), (piece.showGO.LocalPosition, piece.showGO.LocalScale));
            Assert.False(piece.animator!.animator!.Enabled);
        });
    }

    private static void AssertLostAndTidy(PlayedBoard board)
    {
        board.RunUntil(() => board.IsLossReported, "the loss");
        board.Host.Run(4);

        var manager = board.Manager;
        Assert.DoesNotContain(manager.effectRoot.Children, effect => effect.Active && effect != manager.grabPassGO);
        // One piece per cell in the whole tree: a surplus would be a piece that left its cell but
        // was not given back.
        Assert.Equal(manager.currentPage.Cells.Length, manager.pageRoot.GetAllInChildren<EliminateItem>(false).Count);
        Assert.Empty(board.Log.Errors);
    }
}
