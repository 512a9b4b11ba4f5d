/*
 * Checks obstacles that do more than break: doughnuts leave, dye bags take a colour, balloons
 * splash and fish change bowls. Each test triggers the behaviour with a tap, swipe or dealt match,
 * then reads the settled board, the goals or the scene.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.ObstacleBoard;

namespace Mellowpop.Board.Tests.Obstacles;

public class CreatureTests
{
    [Theory]
    [InlineData(DoughNut)]
    [InlineData(DoughNut1)]
    public void ADoughnutSurvivesBlastsAndLeavesOnceThroughAnExit(EliminateItemType kind)
    {
        using var board = new PlayedBoard(
            """
            X  X
            |% g%
            """,
            $"spawn: none\nslide: false\nlegend: {{ X: {kind} }}\ngoals: {{ DoughNut: 3 }}");
        // StartTap returns before the board settles, so the doughnut can be caught while it is
        // leaving.
        board.StartTap("a2");
        board.RunUntil(() => board.Item("a2") is { dying: true } leaving && leaving.itemType == kind, "it to leave");
        // A second exit attempt on a dying doughnut must not count again: the goal goes from 3 to
        // 2, not 1.
        board.Manager.TryExitMove(board.Cell("a2"));
        board.Settle();

        board.AssertBoard("_ X\n_ g");
        Assert.Equal(2, board.GoalLeft(DoughNut));
    }

    [Theory]
    [InlineData(DyeOnlyBag, 1)]
    [InlineData(DyeBag, 2)]
    public void ADyeBagTakesTheColourOfAMatchAndThenMatchesAsIt(EliminateItemType kind, int hits)
    {
        using var board = With($"{kind}");
        for (int hit = 0; hit < hits; hit++)
        {
            Assert.Equal(kind, board.Item(Place)!.GetItemType());
            board.MatchBeside(Match3);
        }

        // A match of another colour comes too late to dye the bag again.
        board.MatchBeside(Match1);
        Assert.Equal(Match3, board.Item(Place)!.GetItemType());

        // The swipe brings Match3 to c2, so a2, b2 and c2 line up with the dyed bag.
        board.Deal(("b2", Match3), ("c2", Match5), ("d2", Match3));
        board.Swipe("d2", "c2");
        Assert.Null(board.Item(Place));
    }

    [Fact]
    public void ABlastDyesABagInOneOfTheLevelsColours()
    {
        // With one colour to draw from, the result is certain.
        using var board = With("DyeOnlyBag", "dye: y");
        board.BlastRow();
        Assert.Equal(Match4, board.Item(Place)!.GetItemType());
    }

    [Fact]
    public void AWaterBalloonSplashesTheCellsAroundIt()
    {
        using var board = new PlayedBoard(
            """
            G G G G
            G W _ =
            G G G G
            """,
            "spawn: none\nlegend: { W: WaterBalloon, G: GemStone1 }\ngoals: { GemStone1: 10 }");
        // The blast runs along row 2, and the splash clears columns a to c, so d1 and d3 remain.
        board.Tap("d2");
        board.AssertBoard("_ _ _ G\n_ _ _ _\n_ _ _ G");
    }

    [Fact]
    public void AFishFleesToTheNextBowlAndLeavesWithTheLast()
    {
        using var board = new PlayedBoard(
            "F E\n| |", "spawn: none\nslide: false\nlegend: { F: FishBowlWithFish1, E: FishBowlEmpty1 }");
        board.Tap("a2");
        Assert.Equal(board.Cell("b1").Node.Position, board.Item("b1")!.fish!.Node.Position);

        // No bowl is left to flee to, so the fish object itself must go.
        board.Tap("b2");
        Assert.Null(Scene.Find<EliminateFish>());
    }
}
