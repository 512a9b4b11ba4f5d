/*
 * Checks when tweens start, end and call back, as the host moves time on. Tweens are made on nodes
 * and run by the host with no further call, so a test makes them, runs the host for some seconds
 * and reads the node's transform. The frames noted by callbacks show the timing: 60 frames make
 * one second.
 */
namespace Mellowpop.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachPartOfASequenceStartsWhereTheLastEnded()
    {
        var node = new Node();
        List<int> frames = [];
        // Join runs the scale beside the first move, so the callback comes after 1 second, at
        // frame 60. The pause ends at 1.5 seconds and the second move at 2.5, which is frame 150.
        Tween.Sequence()
            .Append(node.TweenLocalPosition(new Vector2(10, 0), 1))
            .Join(node.TweenScale(3, 0.5f))
            .AppendCallback(() => frames.Add(Time.Frame))
            .AppendInterval(0.5f)
            .Append(node.TweenLocalPosition(new Vector2(20, 0), 1).SetEase(Ease.Linear))
            .OnComplete(() => frames.Add(Time.Frame));

        host.Run(2);
        // After 2 seconds the linear move from 10 to 20 is half done, which gives 15.
        Assert.Equal(15, node.LocalPosition.X, 0.01);
        host.Run(2);
        Assert.Equal((20, 3), (node.LocalPosition.X, node.LocalScale.Y));
        Assert.Equal([60, 150], frames);
    }

    [Fact]
    public void PunchesAndPathsEndWhereTheyShould()
    {
        var node = new Node();
        node.TweenPunchScale(new Vector2(0.3f), 0.4f);
        node.TweenPath([new Vector2(1, 5), new Vector2(4, 0)], 0.5f);

        // The run stops early, while the punch is still swelling the node, because at the end the
        // scale is back at one and would look untouched.
        host.Run(0.05f);
        Assert.True(node.LocalScale.X > 1.1f && node.Position.Y > 0);
        host.Run(1);
        Assert.Equal((Vector2.One, new Vector2(4, 0)), (node.LocalScale, node.Position));
    }

    [Fact]
    public void AKilledOrOrphanedTweenNeverCompletes()
    {
        var (killed, destroyed) = (new Node(), new Node());
        killed.TweenScale(2, 1).OnComplete(() => Assert.Fail("killed"));
        destroyed.TweenScale(2, 1).OnComplete(() => Assert.Fail("destroyed"));
        killed.KillTweens();
        destroyed.Destroy();
        // Two seconds are well past the tweens' length of one, so a completion that was still due
        // would have failed the test.
        host.Run(2);

        Assert.Equal(Vector2.One, killed.LocalScale);
    }
}
