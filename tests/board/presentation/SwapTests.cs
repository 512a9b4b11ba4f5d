/*
 * Swipes a piece one cell to the right and samples it frame by frame, checking the swap's
 * duration, overshoot and lift.
 */
namespace Mellowpop.Board.Tests.Presentation;

public sealed class SwapTests
{
    private const float SwapSeconds = 0.2f;
    private const int LookedAtFrames = 30;

    /// <summary>Looks at the moved piece on every frame from the press: its share of the way, and its scale.</summary>
    [Fact]
    public void ASwapLiftsThePieceOvershootsAndSettlesOnItsCellInItsTime()
    {
        using var board = new PlayedBoard("rrgr\ngbyb\nbygy", "spawn: none");
        var moved = board.Item("c1")!;
        var (from, to) = (board.Cell("c1").Node.Position.X, board.Cell("d1").Node.Position.X);

        List<(float Way, float Scale)> frames = [];
        board.Host.Press(board.ScreenPosition(board.Cell("c1")));
        Look();
        board.Host.MoveTo(board.ScreenPosition(board.Cell("d1")));
        Look();
        board.Host.Release();
        for (var frame = 0; frame < LookedAtFrames; frame++)
        {
            Look();
            board.Host.Step();
        }

        // Start is the first frame off the old cell, end the first one after it exactly on the
        // new. At 60 frames a second 0.2 s is 12 frames, give or take one.
        int start = frames.FindIndex(f => f.Way != 0);
        int end = frames.FindIndex(start, f => f.Way == 1);
        Assert.InRange(end - start + 1, (int)(SwapSeconds * 60) - 1, (int)(SwapSeconds * 60) + 1);
        Assert.True(frames.Max(f => f.Way) > 1.05f, "it overshoots its cell");
        Assert.True(frames.Max(f => f.Scale) > 1.1f, "it lifts");
        Assert.Equal(1, frames[end].Scale);

        // Way is 0 on c1, 1 on d1 and above 1 beyond it. Scale comes from the wave transform, not
        // the piece's own node.
        void Look() =>
            frames.Add(((moved.Node.Position.X - from) / (to - from), moved.GetWaveTransform().LocalScale.X));
    }
}
