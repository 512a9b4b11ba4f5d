/*
 * Records every clip the mixer starts while a board with one move is played out, to check the
 * sounds of starting, swapping and losing.
 */
using Mellowpop.Engine.Audio;

namespace Mellowpop.Board.Tests.Presentation;

public sealed class StingTests
{
    [Fact]
    public void ALevelStartsWithASoundEverySwapSwishesAndRunningOutOfMovesStings()
    {
        List<string> heard = [];
        // The listener is attached through prepare because level_start has already sounded by the
        // time the constructor returns.
        using var board = new PlayedBoard(
            "rrgr\ngbyb\nbygy", "moves: 1\nspawn: none",
            prepare: _ => AudioMixer.Current.Started += clip => heard.Add(clip.Name));
        Assert.Equal((1, 0), (heard.Count(name => name == "level_start"), heard.Count(name => name == "out_of_moves")));

        board.Swipe("c1", "d1");
        board.Host.Run(1);

        Assert.True(board.IsLossReported);
        Assert.Equal((1, 1), (heard.Count(name => name == "switch_fail"), heard.Count(name => name == "out_of_moves")));
    }
}
