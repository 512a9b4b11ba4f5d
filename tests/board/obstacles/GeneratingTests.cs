/*
 * Checks obstacles that put new items on the board when hit, and how those items tally with the
 * goals. A thrown item may land on a cell or count straight towards its goal, so several tests add
 * the two together. Others cover goals that grow as things are laid, cells reserved for items in
 * flight, and a bubble that recolours its piece after moves. Each test builds its own board and
 * lets it settle before reading the totals.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.ObstacleBoard;

namespace Mellowpop.Board.Tests.Obstacles;

public class GeneratingTests
{
    [Theory]
    [InlineData(PiggyBank, true)]
    [InlineData(Popcorn, false)]
    [InlineData(IronBoxPralo, false)]
    public void AFountainGivesOneAHitUntilItsGoalIsMet(EliminateItemType kind, bool stays)
    {
        // The Match6 goal stays open, so meeting the fountain's own goal does not finish the level
        // between the checks.
        using var board = With($"{kind}", $"goals: {{ {kind}: 2, Match6: 9 }}");
        board.BlastRow();
        Assert.Equal(1, board.GoalLeft(kind));

        board.BlastRow();
        Assert.Equal(0, board.GoalLeft(kind));
        Assert.Equal(stays, board.Item(Place) is not null);
        // A fountain that left the board passes by the fallback; one that stayed must refuse
        // further hits.
        Assert.False(board.Item(Place)?.CanDestroy(All) ?? false);
    }

    [Theory]
    [InlineData(Generator3, Match6)]
    [InlineData(PopsicleBucket, Popsicle)]
    public void ADispenserThrowsThreeAHitAndClosesWhenThereAreEnough(
        EliminateItemType kind, EliminateItemType thrown)
    {
        using var board = With($"{kind}", $"goals: {{ {thrown}: 4 }}");
        board.BlastRow();
        // Pieces on the board plus those already counted make three, wherever each one went. Three
        // is still short of the goal of 4, so the dispenser stays open.
        Assert.Equal(3, board.Count(thrown) + 4 - board.GoalLeft(thrown));
        Assert.True(board.Item(Place)!.CanDestroy(All));

        board.BlastRow();
        Assert.False(board.Item(Place)!.CanDestroy(All));
    }

    [Fact]
    public void ACookieBoxThrowsThreeCookiesAndCountsThoseWithoutRoom()
    {
        using var board = new PlayedBoard(
            "X = P",
            "spawn: none\nlegend: { X: { item: CookieBox, lives: 1 }, P: PlaceHolder }\ngoals: { Cookie2: 5 }");
        board.Tap("b1");
        // Two cookies on the board leave the goal at 4, and one leaves it at 3; both add up to
        // three thrown.
        Assert.Equal(3, board.Count(Cookie2) + 5 - board.GoalLeft(Cookie2));
        Assert.InRange(board.Count(Cookie2), 1, 2);
    }

    [Fact]
    public void TheLastJamJarDoesNotWinBeforeItsJamIsWiped()
    {
        using var board = With("JamJar", "goals: { JamJar: 1, Jam: 0 }");
        board.MatchBeside();
        board.MatchBeside();
        // The jam goal starts at zero and rises by the two jams laid, which keeps the level open
        // although the jar's goal is met.
        Assert.Equal((0, 2, false), (board.GoalLeft(JamJar), board.GoalLeft(Jam), board.IsOver));

        // The blast passes over both jams, and wiping them meets the last goal.
        board.BlastRow();
        Assert.True(board.Manager.isWin);
    }

    [Fact]
    public void ACloudGeneratorCoversTheCellsAroundIt()
    {
        using var board = With("CloudGenerator", "goals: { CloudGenerator: 1, CoverGrass: 0 }");
        board.MatchBeside();
        board.MatchBeside();
        // The covering goal grows from 0 to 2 with the two cells covered, so meeting the
        // generator's own goal does not end the level.
        Assert.Equal((2, 2, false), (board.Count(CoverGrass), board.GoalLeft(CoverGrass), board.IsOver));
    }

    [Theory]
    [InlineData(Rocket, 3)]
    [InlineData(MagicBottle, 1)] // Its drops may choose the same cell.
    public void ThreeShotsFlyAtTheGoals(EliminateItemType kind, int fewestHit)
    {
        using var board = new PlayedBoard(
            """
            X r r b r
            G G G G G
            """,
            $"spawn: none\nlegend: {{ X: {{ item: {kind}, lives: 1 }}, G: GemStone1 }}\ngoals: {{ GemStone1: 5 }}");
        // The swipe lines up three pieces at b1, c1 and d1, next to the one-life obstacle at a1.
        board.Swipe("e1", "d1");
        Assert.InRange(5 - board.Count(GemStone1), fewestHit, 3);
        // Each gem lost must count exactly once, even when two shots choose the same one.
        Assert.Equal(board.Count(GemStone1), board.GoalLeft(GemStone1));
    }

    [Fact]
    public void GenerateRecordsFillABagAndAnEmptyDrawLocksNoCell()
    {
        // The None entry and the two draws from a zero weight yield nothing, while the coin and
        // the cookie are certain.
        using var board = With(
            "MysteryBag2",
            """
            generate:
              MysteryBag2: { inPlace: { Bomb: 1 }, always: [Coin, None, Cookie1], draws: 2, from: { Shell: 0 } }
            """);
        board.MatchBeside();
        Assert.Equal(Bomb, board.Item(Place)!.itemType);
        Assert.Equal((1, 1, 0), (board.Count(Coin), board.Count(Cookie1), board.Count(Shell)));
        // A lock left behind by a draw without an item would keep its cell reserved after the
        // board has settled.
        Assert.DoesNotContain(board.Manager.currentPage.Cells, cell => cell.missleLock || cell.generateLock);
    }

    [Fact]
    public void AThrownItemThatLandsOnABagDoesNotBuryItsContent()
    {
        using var board = new PlayedBoard(
            "P | - g",
            """
            spawn: none
            legend: { P: PlaceHolder }
            generate: { Vertical: { always: [Coin] }, MysteryBag2: { inPlace: { Cookie1: 1 } } }
            """);
        board.StartTap("b1");
        // The lock on d1 shows that the coin has chosen its cell, so the bag dealt next is put in
        // the way of a throw already in flight.
        board.RunUntil(() => board.Cell("d1").generateLock, "the coin to take off");
        board.Deal(("d1", MysteryBag2));
        board.Settle();
        // The coin opens the bag and gives way to the cookie; both in one cell would leave a
        // buried coin in the page's count.
        Assert.Equal(Cookie1, board.Item("d1")!.itemType);
        Assert.Equal(0, board.Manager.currentPage.GetItemCount(Coin));
    }

    [Fact]
    public void ABubbleSwapsItsTwoColoursAfterEveryLaterMoveUnlessThePieceIsBusy()
    {
        using var board = new PlayedBoard(
            "X _ - g\n- - - -\n| | - -",
            "spawn: none\nslide: false\ndye: gb\nlegend: { X: { item: BubbleMachine, lives: 1 } }");
        board.Tap("a3");
        Assert.True(board.Item("d1")!.ExistBubbleItem());
        Assert.Equal(Match2, board.Item("d1")!.itemType);

        var piece = board.Item("d1")!;
        // While the piece shines, the end of a move must not swap its colour, so the very same
        // object stays in the cell.
        piece.ExchangeShine();
        piece.OnOneInteractionDone(null);
        piece.ExchangeShineOver();
        Assert.Same(piece, board.Item("d1"));

        // This tap hits nothing but counts as a later move, so Match2 turns into Match3.
        board.Tap("b3");
        Assert.Equal(Match3, board.Item("d1")!.itemType);

        board.Deal(("a1", Horizon));
        board.Tap("a1");
        Assert.Null(board.Item("d1"));
        // The swap due at the end of this move must not bring the destroyed piece back in its
        // other colour.
        Assert.Equal(0, board.Manager.currentPage.GetItemCount(Match2));
    }
}
