/*
 * Plays obstacles on small boards and checks how many hits each takes, which kinds of hit count
 * and when its goal drops. Most tests put one obstacle at a2, strike it with MatchBeside or
 * BlastRow, and read its lifeIndex and goal after each blow. Each test builds its own board, so
 * nothing carries over.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.ObstacleBoard;

namespace Mellowpop.Board.Tests.Obstacles;

public class BreakingTests
{
    [Theory]
    [InlineData(ObstacleFive, 5, ObstacleFive)]
    [InlineData(ObstacleColorRed3, 3, ObstacleColor)]
    [InlineData(Cookie3, 3, Cookie2)]
    [InlineData(Shell, 3, Shell)]
    [InlineData(FishBiscuit, 1, FishBiscuit)]
    [InlineData(Flower, 2, Flower)]
    [InlineData(Chicken, 4, Chicken)]
    [InlineData(Popsicle, 2, Popsicle)]
    public void MatchesTakeALifeEachAndOnlyTheLastCounts(
        EliminateItemType kind, int lives, EliminateItemType goal)
    {
        using var board = With($"{kind}", $"goals: {{ {goal}: 5 }}");
        for (int left = lives; left > 0; left--)
        {
            // lifeIndex counts from zero: three lives read 2, 1, 0, and the next match empties the
            // cell. The goal stays at 5 until then.
            Assert.Equal((left - 1, 5), (board.Item(Place)!.lifeIndex, board.GoalLeft(goal)));
            board.MatchBeside();
        }

        Assert.Null(board.Item(Place));
        Assert.Equal(4, board.GoalLeft(goal));
    }

    [Theory]
    [InlineData(Coconut3, 3, Coconut1)]
    [InlineData(GemStone2, 2, GemStone1)]
    [InlineData(ObstacleColorGreen2, 2, ObstacleColor)]
    [InlineData(Acorn, 2, Acorn)]
    public void HardObstaclesIgnoreARedMatchButNotBlasts(
        EliminateItemType kind, int lives, EliminateItemType goal)
    {
        using var board = With($"{kind}", $"goals: {{ {goal}: 5 }}");
        board.MatchBeside();
        for (int left = lives; left > 0; left--)
        {
            // The first pass also proves that the match above took nothing, since two lives must
            // still read 1.
            Assert.Equal(left - 1, board.Item(Place)!.lifeIndex);
            board.BlastRow();
        }

        Assert.Null(board.Item(Place));
        Assert.Equal(4, board.GoalLeft(goal));
    }

    [Fact]
    public void AnAcornOutOfItsArmourYieldsToAMatch()
    {
        using var board = With("Acorn");
        // An acorn has two lives: the blast takes the first, and the match can then take the
        // second.
        board.BlastRow();
        board.MatchBeside();
        Assert.Null(board.Item(Place));
    }

    [Fact]
    public void AFlowerClosesAfterAMoveThatMissesIt()
    {
        using var board = With("Flower");
        board.MatchBeside();
        Assert.Equal(0, board.Item(Place)!.lifeIndex);

        // The column clear at d2 spends a move without touching a2, so the flower regains its lost
        // life.
        board.Deal(("d2", Vertical));
        board.Tap("d2");
        Assert.Equal(1, board.Item(Place)!.lifeIndex);
    }

    [Fact]
    public void AScallopCanBeHitOnlyInEveryOtherMove()
    {
        using var board = With("ScallopFold", "goals: { Scallop: 2 }");
        board.BlastRow();
        Assert.NotNull(board.Item(Place));

        board.Host.Run(1);
        board.BlastRow();
        Assert.Null(board.Item(Place));
        Assert.Equal(1, board.GoalLeft(Scallop));
    }

    [Fact]
    public void ATicketGivesItsMoves()
    {
        using var board = With("Step3");
        board.MatchBeside();
        // From 30 moves, the match spends one and the ticket adds three: 30 - 1 + 3 = 32.
        Assert.Equal(32, board.MovesLeft);
    }

    [Fact]
    public void PiecesSlideRoundAFixedObstacleAndFallOnceItIsGone()
    {
        using var board = new PlayedBoard(
            """
            g b -
            X y =
            _ p o
            """,
            "spawn: none\nlegend: { X: ObstacleOne }");
        // The obstacle shuts off a3 from above, so y slides in from b2 and b drops into its place.
        board.AssertBoard("g _ -\nX b =\ny p o");

        // The row clear removes the obstacle and b, which lets g fall one cell.
        board.Tap("c2");
        board.AssertBoard("_ _ -\ng _ _\ny p o");
    }
}
