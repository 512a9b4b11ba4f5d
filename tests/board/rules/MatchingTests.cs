/*
 * Tests what EliminateRule reads from a still board: shapes that match, what two swapped pieces
 * set off, which move to hint at, and a rehearsal on a bare plan of colours. Each test draws a
 * BareBoard and asks the rule directly, with no pieces moving. Results are mostly flattened to
 * text, with cells as row and column counted from the bottom left, so the order of matches counts
 * too.
 */
namespace Mellowpop.Board.Tests.Rules;

public sealed class MatchingTests
{
    /// <summary>
    /// Six in a row still make a match of five, and a two by three block gives a square with one
    /// piece more. Five in a row outrank the crossing column, which adds its pieces only when it is
    /// long enough.
    /// </summary>
    [Theory]
    [InlineData("121/212", "")]
    [InlineData("111/---/111", "None 3 at 0,1; None 3 at 2,1")]
    [InlineData("--1--/--1--/11111", "Exchange 7 at 0,2")]
    [InlineData("--1--/11111/--1--", "Exchange 5 at 1,2")]
    [InlineData("111111", "Exchange 5 at 0,2")]
    [InlineData("1--/1--/1--/111", "Bomb 5 at 0,0")]
    [InlineData("2/2/2/2/-/-/-/-/-/-/-/-", "Horizon 4 at 9,0")]
    [InlineData("-----3333", "Vertical 4 at 0,6")]
    [InlineData("11/11/11", "Missle 5 at 0,0")]
    [InlineData("1111/222-", "None 3 at 0,1; Vertical 4 at 1,1")]
    public void ShapesMatchByPriority(string picture, string expected)
    {
        using var board = new BareBoard(picture);

        Assert.Equal(expected, Describe(board.Rules.MatchSynthetic(false)));
    }

    [Fact]
    public void ASwapBearsItsSpecialOnTheMovedCellAndBusyPiecesMatchNothing()
    {
        using var board = new BareBoard("11111");
        // Left to itself a row of five bears its special in the middle, at 0,2.
        Assert.Equal("Exchange 5 at 0,3", Describe(board.Rules.MatchSynthetic(board[0, 3])));

        // With the middle piece busy, two pairs remain, and both are too short.
        board[0, 2].GetMatchItem()!.falling = true;
        Assert.Empty(board.Rules.MatchSynthetic(false));
    }

    [Theory]
    [InlineData("111", 0.07f, false)]
    [InlineData("111", 0.15f, true)]
    [InlineData("111", 1.2f, false)]
    [InlineData("11/11", 0.07f, true)]
    public void TheGatePassesAMatchThatIsSeenAgainInTime(string picture, float seconds, bool passes)
    {
        using var board = new BareBoard(picture);
        board.Host.Run(1);
        // The first look only notes the match. A row of three must then be seen again neither too
        // soon nor too late, while a square passes as early as 0.07 s.
        Assert.Empty(board.Rules.MatchSynthetic(true));

        board.Host.Run(seconds);

        Assert.Equal(passes, board.Rules.MatchSynthetic(true).Any());
    }

    [Fact]
    public void LookingAtAQuietBoardAllocatesNothing()
    {
        using var board = new BareBoard("123456/3456#2/561234");
        void Look()
        {
            board.Manager.CheckFall(false);
            board.Mover.CheckFalling();
            board.Rules.MatchSynthetic(true);
        }

        // A first round takes the allocations that happen only once, such as compiling the
        // methods, out of the measurement.
        Look();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Look();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// A colour ball swapped with a bomb takes the commonest colour: 1 in "be211". In "be2211" the
    /// colours tie and 2 wins.
    /// </summary>
    [Theory]
    [InlineData("hb", "lineBomb", "0,0", "None")]
    [InlineData("bb", "bigBomb", "0,1", "None")]
    [InlineData("2e11", "exchangeBall", "0,1", "Match2")]
    [InlineData("be211", "bombBall", "0,1", "Match1")]
    [InlineData("be2211", "bombBall", "0,1", "Match2")]
    [InlineData("ee1", "ruinBall", "0,0", "None")]
    [InlineData("e#1", "none", "0,0", "None")]
    [InlineData("em", "none", "0,0", "None")]
    [InlineData("12", "none", "none", "None")]
    public void SwappingTheFirstTwoPiecesSetsOff(string picture, string reaction, string actor, string colour)
    {
        using var board = new BareBoard(picture);

        var react = board.Rules.Combine(board[0, 0].GetMatchItem(), board[0, 1].GetMatchItem(), false);

        Assert.Equal(
            (reaction, actor, colour),
            ($"{react.reactType}", BareBoard.Name(react.propItem?.parentGrid), $"{react.exchangeTypes[0]}"));
    }

    [Fact]
    public void ALoneColourBallAvoidsColoursThatAreBeingCleared()
    {
        using var board = new BareBoard("e112");
        var ball = board[0, 0].GetMatchItem();
        // Colour 1 is the commoner here, but marking it as being cleared leaves 2.
        board.Rules.SetMatchTypeExchangeState(EliminateItemType.Match1, true);
        Assert.Equal(EliminateItemType.Match2, board.Rules.Combine(ball, null, false).exchangeTypes[0]);

        // With both colours marked, the ball still goes off by default, and yields nothing only
        // when the last argument is true.
        board.Rules.SetMatchTypeExchangeState(EliminateItemType.Match2, true);
        Assert.Equal(EliminateReactType.exchangeBall, board.Rules.Combine(ball, null, false).reactType);
        Assert.Equal(EliminateReactType.none, board.Rules.Combine(ball, null, true).reactType);
    }

    /// <summary>
    /// In the second case the bottom row offers three in a row, but the hint prefers the four
    /// above. A lone special piece is hinted at without any swap.
    /// </summary>
    [Theory]
    [InlineData("1121", "0,3 to 0,2 with 2")]
    [InlineData("--2-/2232/####/1131", "3,2 to 2,2 with 3")]
    [InlineData("11#1", null)]
    [InlineData("1b2", "none to none with 1")]
    [InlineData("1e2", "none to none with 0")]
    [InlineData("em", "0,0 to 0,1 with 1")]
    public void TheHintIsTheBestPlayableMove(string picture, string? expected)
    {
        using var board = new BareBoard(picture);

        var hint = board.Rules.FindMostHint();

        Assert.Equal(expected, hint is null
            ? null
            : $"{BareBoard.Name(hint.switchFromGrid)} to {BareBoard.Name(hint.switchToGrid)}"
                + $" with {hint.otherGrids.Length}");
    }

    [Fact]
    public void ARehearsalReportsOverlappingShapes()
    {
        using var board = new BareBoard("-----");
        var plan = new int[12, 9];
        for (var w = 0; w < 5; w++)
        {
            // Each cell of the plan holds colours as bits; bit 2 comes back as Match3.
            plan[0, w] = 0b100;
        }

        var families = board.Rules.RehearsalMatchSynthetic(plan, false);

        // Shapes are not exclusive here: a row of five holds one five, two fours and three threes.
        Assert.Equal([1, 0, 0, 2, 0, 3], families.Select(family => family.Count));
        Assert.Equal((EliminateItemType.Match3, 2), (families[0][0].matchType, families[0][0].syntheticIndexW));
    }

    private static string Describe(IEnumerable<EliminateReactInfo> matches) => string.Join("; ", matches.Select(
        match => $"{match.syntheticType} {match.matchItems.Length} at {BareBoard.Name(match.syntheticGrid)}"));
}
