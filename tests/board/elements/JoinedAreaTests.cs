/*
 * Plays whole moves on small boards to check elements that spread over cells or share them, such
 * as grass, goo and linkers. Start takes a drawing, a legend for its letters and the goals. A test
 * then strikes cells and compares the board and the goal counts that are left. Cells are named by
 * column letter and by row number from the top.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.ElementBoard;

namespace Mellowpop.Board.Tests.Elements;

public sealed class JoinedAreaTests
{
    /// <summary>
    /// The swipe lines up r r r in row 1. Grass lies only at a1, so it spreads to b1 and c1, and
    /// those two take the goal from 5 to 3.
    /// </summary>
    [Fact]
    public void AMatchThatTouchesGrassCarpetsItsCells()
    {
        using var board = Start("rG r b\ng y r", "G: Grass", "Grass: 5");

        board.Swipe("c2", "c1");

        board.AssertBoard("G G G\ng y b");
        Assert.Equal(3, board.GoalLeft(Grass));
    }

    /// <summary>
    /// The match stays clear of V at d3. Virus takes over a piece's cell, but not an empty one or
    /// one behind the wall drawn as ]; the Plasticine case gets past both.
    /// </summary>
    [Theory]
    [InlineData("Virus", "V g", "V V")]
    [InlineData("Virus", "V] g", "V g")]
    [InlineData("Virus", "V _", "V _")]
    [InlineData("Plasticine", "V] _", "V V")]
    public void GooGrowsAfterAMoveThatSparedIt(string kind, string before, string after)
    {
        using var board = Start($"r r b - -\ng y r - -\n- - - {before}", $"V: {kind}");

        board.Swipe("c2", "c1");

        board.AssertBoard($"_ _ _ - -\ng y b - -\n- - - {after}");
    }

    /// <summary>
    /// The match ends at c1, next to V at d1, and destroys it. The survivor at e1 then leaves g
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Virus")]
    [InlineData("Plasticine")]
    public void GooThatLostACellDoesNotGrow(string kind)
    {
        using var board = Start("r r b V V g\ng y r - - -", $"V: {kind}");

        board.Swipe("c2", "c1");

        board.AssertBoard("_ _ _ _ V g\ng y b - - -");
    }

    [Fact]
    public void HoneyShieldsItsPieceAndCountsWithItsLastLife()
    {
        using var board = Start("= gh bH\n- - -\n- - |", "h: CoverGrass, H: CoverGrass2", "CoverGrass: 5");

        // The row blast strips h from b1 and counts it. H at c1 stays and counts nothing until the
        // column blast.
        board.Tap("a1");
        board.AssertBoard("_ g bH\n- - -\n- - |");
        Assert.Equal(4, board.GoalLeft(CoverGrass));

        board.Tap("c3");
        board.AssertBoard("_ g b\n- - -\n- - _");
        Assert.Equal(3, board.GoalLeft(CoverGrass));
    }

    [Fact]
    public void ALinkerCountsEachKnotOnceAndGoesWithTheLast()
    {
        using var board = Start("= L L -\n- - L =\n- - L =\n- | - -", "L: Linker", "Linker: 9");

        board.Tap("a1");
        board.Tap("b4");
        board.Tap("d2");
        // b1 was struck along row 1 and again along column b but counts once, so b1, c1 and c2
        // take 9 to 6.
        Assert.Equal(6, board.GoalLeft(Linker));
        Assert.NotNull(board.Item("b1"));

        board.Tap("d3");
        board.AssertBoard("_ _ _ -\n- - _ _\n- - _ _\n- _ - -");
        Assert.Equal(5, board.GoalLeft(Linker));
    }

    [Fact]
    public void AWaferBurstsWholeWhenACrackedCellIsHitAgain()
    {
        using var board = Start("= W -\n- W =\n- W -\n- W -\n- | -", "W: WaferBiscuits", "WaferBiscuits: 9");

        board.Tap("a1");
        board.Tap("c2");
        board.Item("b1")!.itemController!.FromListenerDestroy(Bomb, listener: null, reactionIndex: -1);
        Assert.Equal(9, board.GoalLeft(WaferBiscuits));

        // The earlier taps cracked b1 and b2. This blast strikes them again, so the four cells go
        // together, 9 to 5.
        board.Tap("b5");
        board.AssertBoard("_ _ -\n- _ _\n- _ -\n- _ -\n- _ -");
        Assert.Equal(5, board.GoalLeft(WaferBiscuits));
    }

    [Fact]
    public void BoxesFillTheWeightiestJigsawWhichThenFreesItsCells()
    {
        const string Legend = "j: JigsawBox, J: Jigsaw, K: { item: Jigsaw, count: 2 }";
        using var board = Start("j j j j j\n- - - - -\nJ J - rK gK\nJ J - bK yK", Legend, "Jigsaw: 2");
        Assert.Equal(8, board.GoalLeft(JigsawBox));

        foreach (string cell in (string[])["a1", "b1", "c1", "d1", "e1"])
        {
            board.Item(cell)!.ForceDestroy(-1, -1);
        }

        board.Host.Run(0.1f);
        board.Settle();

        // Five boxes take their own goal from 8 to 3 and complete K, whose count is 2, while J
        // still covers a3.
        Assert.Equal((1, 3), (board.GoalLeft(Jigsaw), board.GoalLeft(JigsawBox)));
        Assert.Null(board.Item("d3", EliminateLayer.Up1));
        Assert.Equal(Match1, board.Item("d3")!.itemType);
        Assert.NotNull(board.Item("a3", EliminateLayer.Up1));
    }
}
