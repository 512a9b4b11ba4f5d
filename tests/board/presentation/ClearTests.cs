/*
 * Swaps a third red into row 1 and samples the burst's two emitters on either side of the beat, to
 * check that the crumbs wait for the likeness.
 */
using Mellowpop.Engine.Particles;

namespace Mellowpop.Board.Tests.Presentation;

public sealed class ClearTests
{
    /// <summary>Seconds in which the piece draws in and swells: its crumbs wait for the swell to burst.</summary>
    private const float Beat = 0.08f;

    [Fact]
    public void AClearedPieceDrawsInAndSwellsForABeatBeforeItsCrumbsFly()
    {
        using var board = new PlayedBoard("rrgr\ngbyb\nbygy", "spawn: none");
        board.StartSwipe("c1", "d1");
        board.RunUntil(() => Scene.Find("ef_match1") is not null, "the hearts to burst");
        var burst = Scene.Find("ef_match1")!;
        var (likeness, crumbs) = (burst.Find("likeness")!.Require<ParticleEmitter>(),
            burst.Find("crumbs")!.Require<ParticleEmitter>());

        // The two runs reach 0.064 and 0.128 seconds, just before and well after the beat of 0.08.
        board.Host.Run(Beat * 0.8f);
        Assert.Equal((1, 0), (likeness.ParticleCount, crumbs.ParticleCount));
        board.Host.Run(Beat * 0.8f);
        Assert.True(crumbs.ParticleCount > 0, "its crumbs fly after the beat");
    }
}
