/*
 * Checks how long a ParticleEmitter counts as playing and how many particles it holds, by stepping
 * a Host without any drawing. Each test builds its emitter from YAML through Create and relies on
 * the new Host's clock starting at zero.
 */
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Particles;

namespace Mellowpop.Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the case with bursts, 1, 2 and 4 particles overlap to make 7, and the last die at 0.4 + 1
    /// = 1.4 seconds.
    /// </summary>
    [Theory]
    [InlineData("{ count: 5, life: 0.5 }", 0.5f, 5)]
    [InlineData("{ count: 5, life: 0.5, delay: 1 }", 1.5f, 5)]
    [InlineData("{ count: 5, life: 0.5, timeScale: 2 }", 0.25f, 5)]
    [InlineData("{ count: 50, life: 0.5, maxParticles: 8 }", 0.5f, 8)]
    [InlineData("{ count: 1, bursts: [[0.2, 2], [0.4, 4]], life: 1 }", 1.4f, 7)]
    [InlineData("{ rate: 10, duration: 1.05, life: 2 }", 3, 10)]
    public void AnEmitterKnowsWhenItHasFinishedWithoutBeingDrawn(string settings, float seconds, int most)
    {
        var emitter = Create($"ParticleEmitter: {settings}");
        var seen = 0;

        // The first half of the condition always holds; it is there to record the highest count at
        // each check.
        host.RunUntil(() => (seen = Math.Max(seen, emitter.ParticleCount)) >= 0 && !emitter.IsPlaying);

        Assert.Equal(seconds, Time.Now, tolerance: 0.04f);
        Assert.Equal(most, seen);
    }

    [Fact]
    public void ALoopPlaysUntilStoppedAndThenRunsOut()
    {
        var emitter = Create("ParticleEmitter: { rate: 20, loop: true, life: 0.5, prewarm: true }");
        host.Step();
        // At 20 a second and a life of 0.5, about 10 are alive, which prewarming gives from the
        // first step.
        Assert.InRange(emitter.ParticleCount, 9, 11);
        host.Run(5);
        Assert.InRange(emitter.ParticleCount, 9, 11);

        emitter.Stop();

        Assert.True(emitter.IsPlaying);
        Assert.True(host.RunUntil(() => !emitter.IsPlaying, maxSeconds: 0.6f));
    }

    [Fact]
    public void AnEffectWaitsForItsChildrenAndStartsAfreshWhenReused()
    {
        var emitter = Create("""
            ParticleEmitter: { count: 3, life: 0.2 }
            children:
              smoke: { ParticleEmitter: { count: 1, life: 1 } }
              glow: { ParticleEmitter: { rate: 5, loop: true } }
            """);
        host.Run(0.5f);
        // The emitter's own particles are gone after 0.2 seconds, but the smoke lives for 1. By
        // 1.1 the effect has finished although the glow still loops, so a looping child does not
        // hold it.
        Assert.True(emitter.IsPlaying);
        host.Run(0.6f);
        Assert.False(emitter.IsPlaying);

        emitter.Node.Active = false;
        emitter.Node.Active = true;
        host.Step();

        Assert.Equal(3, emitter.ParticleCount);
    }

    private static ParticleEmitter Create(string yaml) => Template.Parse(yaml).Create().Require<ParticleEmitter>();
}
