/*
 * Checks elements laid along a path: belts, trains, magnets, milk and grass generators. The legend
 * gives each one a path such as R2, two steps to the right of the cell where its letter stands.
 * Tests tap rockets placed to hit chosen cells, then compare the board and the goals. Where
 * effects outlast a move, the host runs on for a while before the check.
 */
using static Mellowpop.Board.Model.EliminateItemType;
using static Mellowpop.Board.Tests.Fixtures.ElementBoard;

namespace Mellowpop.Board.Tests.Elements;

public sealed class JoinedPathTests
{
    /// <summary>
    /// The last cell feeds the first. On R2 D L2 the order r g y b o p becomes p r g y b o, read
    /// along the path.
    /// </summary>
    [Theory]
    [InlineData("R2", "y r g -\np o b -")]
    [InlineData("R2 D L2", "p r g -\no b y -")]
    public void ABeltMovesItsPiecesOneCellAMove(string path, string after)
    {
        using var board = Start("rB g y -\np o b -\n- - - -\n- - - =", $"B: {{ item: ConveyerBelt, path: {path} }}");

        board.Tap("d4");

        board.AssertBoard($"{after}\n- - - -\n- - - _");
    }

    [Fact]
    public void ABeltMakesUpForAQuickSecondMove()
    {
        using var board = Start("rB g y b\n- - - -\n= - - -\n- - - -\n= - - -", "B: { item: ConveyerBelt, path: R3 }");

        // StartTap doesn't wait for the board to settle, so the second move comes while the belt
        // is still turning. Two turns must still add up: r g y b, then b r g y, then y b r g.
        board.StartTap("a3");
        board.Host.Run(0.1f);
        board.Tap("a5");

        board.AssertBoard("y b r g\n- - - -\n_ - - -\n- - - -\n_ - - -");
        Assert.All((string[])["a1", "b1", "c1", "d1"], cell =>
        {
            var piece = board.Item(cell)!;
            Assert.Equal((Vector2.Zero, Vector2.One), (piece.Node.LocalPosition, piece.Node.LocalScale));
            Assert.False(piece.IsItemBusy());
        });
    }

    [Fact]
    public void ATrainGoesOneCellAHitAndCountsAtTheEnd()
    {
        using var board = Start("T _ _\nr r b\ng y r\n- - -\n- - |", "T: { item: Train, path: R2 }", "Train: 2");

        // The match in row 2 runs under the train and pushes it from a1 to b1, one cell only.
        board.Swipe("c3", "c2");
        Assert.Equal(Train, board.Item("b1")!.itemType);
        Assert.Null(board.Item("a1"));

        board.Tap("c5");
        board.AssertBoard("_ _ _\n_ _ _\n? ? ?\n- - -\n- - _");
        Assert.Equal(1, board.GoalLeft(Train));
    }

    [Fact]
    public void OnlyItsHeadsPullAMagnetTogether()
    {
        using var board = Start("M _ _ _\n- - - -\n| | - |", "M: { item: Magnet, path: R3 }", "Magnet: 4");

        // b1 is in the middle, so this blast changes nothing. The later ones strike the heads at
        // a1 and d1.
        board.Tap("b3");
        board.AssertBoard("M M M M\n- - - -\n| _ - |");

        board.Tap("a3");
        board.AssertBoard("_ M M M\n- - - -\n_ _ - |");

        board.Tap("d3");
        board.AssertBoard("_ _ _ _\n- - - -\n_ _ - _");
        // Four cells are gone, but the goal falls by just 2 for the whole magnet.
        Assert.Equal(2, board.GoalLeft(Magnet));
    }

    [Fact]
    public void TwoTravellingHeadsBurstTheMagnetOnce()
    {
        using var board = Start("= M _ _ _", "M: { item: Magnet, path: R3 }", "Magnet: 4");

        // The row blast meets both heads in one move, and the goal must still fall by 2, not 4.
        board.Tap("a1");

        board.AssertBoard("_ _ _ _ _");
        Assert.Equal(2, board.GoalLeft(Magnet));
    }

    [Fact]
    public void MilkMovesOnAndCountsByTheBottle()
    {
        const string Drawing = "= - K _ _\n- - - - -\n- - | | |";
        using var board = Start(Drawing, "K: { item: MilkConveyer, path: R2 }", "MilkConveyer: 5");
        // lifeIndex is the load left in each cell. A blast lowers it first, and then the belt
        // moves on by one cell.
        int[] Loads() => [.. ((string[])["c1", "d1", "e1"]).Select(cell => board.Item(cell)!.lifeIndex)];

        board.Tap("e3");
        // The blast leaves 1 at e1, which the belt carries round to c1.
        Assert.Equal([1, 2, 2], Loads());

        board.Tap("a1");
        // The row blast turns 1 2 2 into 0 1 1, which counts one empty bottle. The belt then turns
        // that into 1 0 1.
        Assert.Equal([1, 0, 1], Loads());
        Assert.Equal(4, board.GoalLeft(MilkConveyer));

        board.Tap("c3");
        Assert.Equal([1, 0, 0], Loads());

        // This empties the last load, so the whole belt leaves the board and the goal goes from 3
        // to 2.
        board.Item("c1")!.PropDestroy(isTarget: false, reactionIndex: -1, Bomb);
        board.Host.Run(1);
        board.AssertBoard("_ - _ _ _\n- - - - -\n- - _ | _");
        Assert.Equal(2, board.GoalLeft(MilkConveyer));
    }

    [Fact]
    public void AGrassGeneratorDrawsInItsFarCellAndThrowsGrassAtLast()
    {
        const string Generator = "S: { item: GrassGenerator, strips: { Right: R2 } }";
        using var board = Start("S _ _ =\n- - - -\n| - r g", Generator, "Grass: 9");

        board.Tap("d1");
        // The row blast shortens the strip from its far end, c1, not from the cell that carries S.
        board.AssertBoard("S S _ _\n- - - -\n| - r g");

        board.Tap("a3");
        board.Host.Run(1);
        board.Settle();
        Assert.Null(board.Item("a1"));
        // Striking the last of it throws three pieces of grass, 9 to 6. They need the extra second
        // to land.
        Assert.Equal(6, board.GoalLeft(Grass));
    }
}
