/*
 * Checks how pieces travel through a board: along fall directions, walls, slides and portals, in
 * from spawners, and on to the next page. Most tests draw a board with spawning off and compare it
 * with a second drawing once it has settled. Those that look at a fall in progress pass settle:
 * false and step the host with RunUntil, because the constructor otherwise returns only with the
 * board at rest.
 */
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Board.Tests.Play;

public sealed class FallTests
{
    private const string Portals = "legend: { I: { portalIn: a }, O: { portalOut: a } }";

    /// <summary>
    /// In the first case g drops to a3 and r ends in b3, below a missing cell, which only a slide
    /// can reach; without slides r stays on top of g. In the portal case b and then g pass from a3
    /// to c1, b moves on to c2, and r, the last, stops in a3.
    /// </summary>
    [Theory]
    [InlineData("r -\ng _\n_ _", "_ -\n_ _\ng r", "")]
    [InlineData("r -\ng _\n_ _", "_ -\nr _\ng _", "slide: false")]
    [InlineData("r g,\n_ _", "_ g\nr _", "slide: false")]
    [InlineData("r g _ _", "_ _ r g", "fall: Right")]
    [InlineData("_ -\nr -\ng^ b<", "r -\ng -\nb _", "fall: Up")]
    [InlineData("r - _O\ng - _\nbI - -", "_ - g\n_ - b\nr - -", Portals)]
    public void PiecesFollowTheLinks(string before, string after, string keys)
    {
        using var board = new PlayedBoard(before, $"spawn: none\n{keys}");

        board.AssertBoard(after);
    }

    [Fact]
    public void SpawnersRefillInTheirOrderAndAPieceShowsOnlyOnceItIsInside()
    {
        using var board = new PlayedBoard("_\n_\n_", "spawn: { first: rg* }", settle: false);

        board.RunUntil(() => board.Item("a1") is not null, "the first piece");
        var piece = board.Item("a1")!.Node.Require<SortingGroup>();
        // The piece is clipped at the upper edge of its cell, half a grid above the centre, so the
        // part still outside the board stays hidden.
        Assert.Equal(board.Cell("a1").Node.Position.Y + EliminateConstant.HalfGridSize, piece.CutTo!.Value.Max.Y, 3);

        board.Settle();
        // Spawning follows the order of the text, so r, which comes first, lies at the bottom.
        board.AssertBoard("*\ng\nr");
        Assert.Null(piece.CutTo);
    }

    [Fact]
    public void AColumnIsDrawnCloserThanItFallsAndItsLooksComeToRestOnTheirPieces()
    {
        using var board = new PlayedBoard("r\ng\nb\n_\n_\n_", "spawn: none", settle: false);
        // Ordered from the bottom up, so that each piece is compared with the one below it.
        EliminateItem[] column = [board.Item("a3")!, board.Item("a2")!, board.Item("a1")!];
        var (closedUp, fell) = (false, false);
        board.RunUntil(() =>
        {
            fell |= column.Any(piece => piece.falling);
            for (var i = 1; i < column.Length; i++)
            {
                // The look hangs on waveTransform and the piece itself on Node. The drawn gap may
                // shrink below the real one but not below one grid.
                var drawn = column[i].waveTransform.Position.Y - column[i - 1].waveTransform.Position.Y;
                var real = column[i].Node.Position.Y - column[i - 1].Node.Position.Y;
                Assert.True(drawn >= EliminateConstant.GRID_SIDE_SIZE - 0.001f, $"looks overlap by {drawn}");
                closedUp |= drawn < real - 0.01f;
            }

            // Having seen a fall is part of the condition, since a board that has not started to
            // move could pass for one that has landed.
            return fell && board.IsQuiet && column.All(piece => !piece.falling);
        }, "the column to land");

        Assert.True(closedUp);
        Assert.All(column, piece => Assert.Equal(Vector2.Zero, piece.waveTransform.LocalPosition));
        board.AssertBoard("_\n_\n_\nr\ng\nb");
    }

    [Fact]
    public void APieceDoesNotInheritThePortalOfThePieceBeforeIt()
    {
        using var board = new PlayedBoard("rI - g - _O\n- - _ - -", $"spawn: none\n{Portals}", settle: false);
        var (plain, column) = (board.Item("c1")!, board.Cell("c1").Node.Position.X);

        board.RunUntil(() => plain.falling, "the fall");
        // The wait ends either when g lands or when it leaves its column sideways, as it would if
        // it followed r through the portal. The next assertion tells the two apart: g must no
        // longer be falling.
        board.RunUntil(() => !plain.falling || MathF.Abs(plain.Node.Position.X - column) > 0.01f, "the landing");

        Assert.False(plain.falling);
        board.AssertBoard("_ - _ - r\n- - g - -");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNextPageComesWhenThePagesGoalsAreMet(bool hasPreview)
    {
        using var board = new PlayedBoard(null, $$"""
            goals: { Match1: 3, Match2: 3 }
            preview: {{(hasPreview ? "true" : "false")}}
            spawn: none
            pages:
              - { board: "bry\nrbr", goals: { Match1: 3 }, leaves: Left }
              - { board: "ypb\npgy\ngyg" }
            """);

        // This puts r r r in the second row and meets the first page's own goal. On the next page,
        // the swipe of b2 and b3 makes g g g, which completes the level's goals.
        board.Swipe("b1", "b2");
        board.AssertBoard("ypb\npgy\ngyg");
        board.Swipe("b2", "b3");

        board.RunUntil(() => board.IsWinReported, "the win");
    }
}
