/*
 * Checks the layers around a piece: what lies beneath it, what covers it, and the dye or wind that
 * belongs to its cell. Most tests draw a short row or two, make one match or blast, and compare
 * the drawing, in which a letter after a piece stands for a layer from the legend. The wind tests
 * instead watch pieces move or read each cell's fall direction.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Obstacles;

public class LayerTests
{
    [Theory]
    [InlineData(UnderGrass2, UnderGrass1, 2)]
    [InlineData(CeramicTile, CeramicTile, 2)]
    [InlineData(Jam, Jam, 1)]
    public void WhatLiesBelowIsHitThroughItsPieceButNotFromTheSide(
        EliminateItemType kind, EliminateItemType goal, int lives)
    {
        using var board = new PlayedBoard(
            "gX rX r b r", $"spawn: none\nlegend: {{ X: {kind} }}\ngoals: {{ {goal}: 5 }}");
        board.Swipe("e1", "d1");
        // The match covers b1, c1 and d1, so a1 is merely its neighbour and keeps all its lives.
        Assert.Equal(lives - 1, board.Item("a1", EliminateLayer.Down1)!.lifeIndex);
        // With two lives b1 now reads 0; with one life the item is gone and the fallback gives -1.
        Assert.Equal(lives - 2, board.Item("b1", EliminateLayer.Down1)?.lifeIndex ?? -1);

        board.Deal(("c1", Horizon));
        board.Tap("c1");
        Assert.Null(board.Item("b1", EliminateLayer.Down1));
        // The blast hits a1 and b1. One-life items are then both gone, 5 - 2 = 3; with two lives
        // a1 has one left, 5 - 1 = 4.
        Assert.Equal(lives == 1 ? 3 : 4, board.GoalLeft(goal));
    }

    [Theory]
    [InlineData(Locker1, "r _ _ b")]
    [InlineData(Locker2, "rX _ _ b")]
    [InlineData(CoverIce1, "r _ _ b")]
    [InlineData(Locker, "rX r b r")]
    [InlineData(Tile, "rX r b r")]
    public void ACoverHoldsItsPieceAndTakesTheHitOfAMatch(EliminateItemType cover, string after)
    {
        using var board = new PlayedBoard("rX r b r", $"spawn: none\nlegend: {{ X: {cover} }}");
        board.Swipe("a1", "b1");
        // Red at c1 completes a row with a1 and b1 if the cover lets its piece match. The cover
        // then takes the hit and the piece stays; under Locker and Tile there is no match, and the
        // swipe is undone.
        board.Swipe("d1", "c1");
        board.AssertBoard(after);
    }

    [Fact]
    public void IceFallsWithItsPieceWhileARopeHoldsAndTilesLetThrough()
    {
        using var board = new PlayedBoard(
            """
            rI gL bT
            =  y  pT
            """,
            "spawn: none\nslide: false\nlegend: { I: CoverIce2, L: Locker1, T: Tile }\ngoals: { Tile: 2 }");
        board.Tap("a2");
        // The tile at c2 took the hit for p, the ice came down with r, and the rope kept g above
        // an empty cell.
        board.AssertBoard("_ gL bT\nrI _ p");
        Assert.Equal(1, board.GoalLeft(Tile));

        board.Deal(("b2", Horizon));
        board.Tap("b2");
        // With its tile gone p is cleared, and b falls into its place, leaving its own tile
        // behind.
        board.AssertBoard("_ gL T\nrI _ b");
    }

    [Fact]
    public void ADyeCellTakesItsColourOnceTheCoverIsGone()
    {
        using var board = new PlayedBoard(
            "rD gD rDL =", "spawn: none\nlegend: { D: { dye: Match1 }, L: Locker1 }");
        // Red on a red dye cell goes without a move. Green does not suit the dye, and the locked
        // red has to wait.
        board.AssertBoard("_ g rL =");

        // The blast breaks the lock, after which the dye cell takes the freed piece by itself.
        board.Tap("d1");
        board.AssertBoard("_ _ _ _");
    }

    [Fact]
    public void APieceDyedWhileTheFirstPageStartsFliesToItsGoal()
    {
        using var board = new PlayedBoard(
            "rD g", "spawn: none\ngoals: { Cherry: 2 }\nlegend: { D: { dye: Match1 } }", settle: false);
        // The piece is still in flight: the displayed goal reads 2, while the count behind it has
        // already dropped to 1.
        Assert.Equal((2, 1), (board.GoalLeft(Cherry), board.Manager.TargetCount(Cherry, includePreCount: false)));

        board.Settle();
        Assert.Equal(1, board.GoalLeft(Cherry));
    }

    [Fact]
    public void WindTurnsTheFallBackAndForth()
    {
        using var board = new PlayedBoard("_\nr", "spawn: none\nwind:\n  seconds: 3\n  board: |\n    ^\n    ^");
        board.RunUntil(() => board.Item("a1") is not null, "the wind to lift the piece");
        board.RunUntil(() => board.Item("a2") is not null, "the piece to fall back");
    }

    // Level data may give fewer wind rows, or shorter ones, than the page has. The bottom row comes first.
    [Theory]
    [InlineData(0, "Down Down Down Down")]
    [InlineData(1, "Up Down Down Down")]
    public void CellsThatTheWindDoesNotReachKeepTheirOwnFall(int rows, string after)
    {
        using var board = new PlayedBoard("r g\nb y", "spawn: none");
        var page = board.Manager.currentPage;
        var wind = new EliminateWindData
        {
            existWind = true,
            timeInterval = 0.6f,
            H0 = [.. Enumerable.Repeat(new EliminateWaveWidth { W = [EliminateDirection.Up] }, rows)],
        };
        // The wind is set up by hand because the test needs data with fewer rows than the page.
        page.wind = page.Node.Add<EliminateWind>();
        page.wind.InitialWind(
            wind, [.. page.Cells.Select(cell => new EliminateGridData { hIndex = cell.hIndex, wIndex = cell.wIndex })],
            page.grids, board.Manager, new Node("wind", page.Node));

        // One second passes the 0.6 interval once and stops short of the second turn at 1.2.
        board.Host.Run(1);

        var directions = new[] { "a2", "b2", "a1", "b1" }.Select(cell => board.Cell(cell).direction);
        Assert.Equal(after, string.Join(' ', directions));
        Assert.Empty(board.Log.Errors);
    }
}
