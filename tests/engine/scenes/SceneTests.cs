/*
 * Checks how nodes and components live inside a host: hook order, delayed destruction, lookups,
 * world transforms, failures, per-host state and update order. Hosts are opened first, then nodes
 * are built and time is moved on with Step or Run. Probe components note their hooks in Calls, so
 * a test can compare a whole sequence at once. The two iterators at the end are routines for the
 * failure test, one that throws and one that goes on counting.
 */
namespace Mellowpop.Engine.Tests.Scenes;

public sealed class SceneTests
{
    [Fact]
    public void HooksRunInOrderAndDestructionWaitsForTheEndOfTheStep()
    {
        using var host = new Host();
        var parent = new Node { Active = false };
        var probe = new Node("child", parent).Add<Probe>();
        // The probe's own node is active but its parent is not, so a step runs no hook on it, and
        // Find passes over it unless inactive nodes are asked for.
        host.Step();
        Assert.Empty(probe.Calls);
        Assert.Equal((null, probe), (Scene.Find<Probe>(), Scene.Find<Probe>(includeInactive: true)));

        parent.Active = true;
        // Destroy only takes effect at the end of the next step. The probe therefore still gets
        // its start, update and late hooks once, and the many later steps of the run add nothing.
        parent.Destroy();
        Assert.True(probe.IsAlive());
        host.Run(1);

        Assert.Equal(["created", "enabled", "start", "update", "late", "disabled", "destroyed"], probe.Calls);
        Assert.False(probe.IsAlive());
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void LookupsGoParentsFirstAndAPathLooksPastAFirstMatchThatLeadsNowhere()
    {
        using var host = new Host();
        var root = new Node("root");
        var hidden = new Node("a", root) { Active = false };
        var inner = new Node("b", new Node("a", hidden));
        var first = new Node("a", root);
        var emptyB = new Node("b", first) { Active = false };
        var second = new Node("a", new Node("x", root));
        var target = new Node("b", second);

        // The order is depth first, a parent before its children and siblings in the order they
        // were made. Leaving out inactive nodes also drops everything below them, so the active
        // "a" and "b" under hidden go too.
        Assert.Equal([root, hidden, inner.Parent!, inner, first, emptyB, second.Parent!, second, target],
            root.SelfAndDescendants());
        Assert.Equal([root, first, second.Parent!, second, target], root.SelfAndDescendants(includeInactive: false));
        // FindDeep also returns inactive nodes but not the node it starts from, so target, itself
        // named "b", finds nothing.
        Assert.Equal((hidden, inner, null), (root.FindDeep("a"), root.FindDeep("b"), target.FindDeep("b")));
        // Scene.Find skips the inactive hidden. For "a/b" the first match for "a" has only an
        // inactive "b", so the search goes on to second and returns target.
        Assert.Equal((first, target, null), (Scene.Find("a"), Scene.Find("a/b"), Scene.Find("a/c")));
        // A path may begin at a root or at any node further down.
        Assert.Equal((second, target), (Scene.Find("root/x/a"), Scene.Find("x/a/b")));
    }

    [Fact]
    public void AHostStillClosesAfterADestructionThatThrew()
    {
        using var host = new Host();
        // DestroyNow runs the hook within the call, so the exception reaches the caller. Disposing
        // the host afterwards must not throw, or the test fails.
        var probe = new Node().Add(new Probe { Destroying = () => throw new InvalidOperationException() });

        Assert.Throws<InvalidOperationException>(probe.Node.DestroyNow);
    }

    [Fact]
    public void AListenerThatThrowsKeepsNoOtherFromSaving()
    {
        int saves = 0;
        using (var host = new Host(new HostOptions { SurvivesExceptions = true }))
        {
            // The throwing listeners are added first, because a plain event call would stop at
            // them and not reach the ones that count.
            host.PausedChanged += _ => throw new InvalidOperationException();
            host.PausedChanged += _ => saves++;
            host.Closing += () => throw new InvalidOperationException();
            host.Closing += () => saves++;
            host.ReportPaused(true);
        }

        Assert.Equal(2, saves);
    }

    [Fact]
    public void WorldTransformsFollowTheParentAndSurviveReparenting()
    {
        using var host = new Host();
        var parent = new Node { LocalRotation = 90, LocalScale = new Vector2(2) };
        var child = new Node("child", parent) { LocalPosition = new Vector2(1, 0) };
        // The parent doubles (1, 0) to (2, 0), then turns it by 90 degrees to (0, 2).
        Assert.Equal(new Vector2(0, 2), child.Position);

        // The child's world position is now (5, 2). Under an unturned parent at (1, 1) that is (4,
        // 1) locally, while the old rotation and scale become the child's own.
        parent.LocalPosition = new Vector2(5, 0);
        child.SetParent(new Node { LocalPosition = new Vector2(1, 1) }, keepWorld: true);

        Assert.Equal((new Vector2(4, 1), 90, new Vector2(2)), (child.LocalPosition, child.Rotation, child.WorldScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailingComponentOrRoutineEndsATestRunButNotTheGame(bool inARoutine)
    {
        using (var strict = new Host())
        {
            Break(new Node().Add<Probe>(), inARoutine);
            Assert.Throws<InvalidOperationException>(strict.Step);
        }

        var log = new MemoryLog();
        using var host = new Host(new HostOptions { SurvivesExceptions = true, Logger = log });
        Break(new Node().Add<Probe>(), inARoutine);
        // This probe is made after the broken one, so its full list of hooks shows that the step
        // went on past the failure.
        var other = new Node().Add<Probe>();
        other.StartRoutine(Counting(other));
        host.Step();

        // The first "counted" comes from StartRoutine, which runs the routine up to its first
        // yield. The second comes in the step, between update and late.
        Assert.Equal(["created", "enabled", "counted", "start", "update", "counted", "late"], other.Calls);
        Assert.Contains(inARoutine ? "SceneTests.Breaking()" : "Probe.OnUpdate()", Assert.Single(log.Errors));

        static void Break(Probe probe, bool inARoutine)
        {
            if (inARoutine)
            {
                probe.StartRoutine(Breaking());
            }
            else
            {
                probe.Updating = () => throw new InvalidOperationException("broken");
            }
        }
    }

    [Fact]
    public void AFreshHostHasNoSingletonsAndRepeatsItsSeed()
    {
        static (int Draw, int Uses) Play(int seed, int looks)
        {
            using var host = new Host(new HostOptions { Seed = seed });
            // The list starts empty in a new host, so the count less the looks is 0. The draws
            // from Chance.Looks vary in number to show that they don't shift what Chance.Rules
            // gives for the same seed.
            PerHost.Get<List<float>>().AddRange(Enumerable.Range(0, looks).Select(_ => Chance.Looks.Value));
            return (Chance.Rules.Range(0, 1_000_000), PerHost.Get<List<float>>().Count - looks);
        }

        Assert.Equal(Play(seed: 7, looks: 3), Play(seed: 7, looks: 9));
        Assert.NotEqual(Play(seed: 7, looks: 3), Play(seed: 8, looks: 3));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentSwitchedOffAndOnUpdatesAfterThoseAwakeBeforeItAsANewOneWould(bool byAnUpdate)
    {
        using var host = new Host();
        List<string> order = [];
        var first = new Node().Add(new Probe { Updating = () => order.Add("first") });
        var second = new Node().Add(new Probe { Updating = () => order.Add("second") });
        host.Step();
        // The first step only wakes both probes in the order they were made; what it noted is
        // dropped.
        order.Clear();

        // As a pool hands an object out again: between two steps, or in an update after the object's own.
        bool isDue = true;
        second.Updating = () =>
        {
            order.Add("second");
            // The flag lets this happen once. The tuple assigns from left to right, so the node
            // goes off and then on within one statement. First has already updated in this step
            // and isn't updated again; from the next step on it comes after second.
            if (byAnUpdate && isDue)
            {
                (isDue, first.Node.Active, first.Node.Active) = (false, false, true);
            }
        };
        if (!byAnUpdate)
        {
            (first.Node.Active, first.Node.Active) = (false, true);
        }

        host.Step();
        host.Step();
        Assert.Equal(byAnUpdate ? ["first", "second", "second", "first"] : ["second", "first", "second", "first"], order);
    }

    private static IEnumerator<Wait> Breaking()
    {
        // The yield moves the exception out of StartRoutine and into the next step.
        yield return Wait.NextFrame;
        throw new InvalidOperationException("broken");
    }

    private static IEnumerator<Wait> Counting(Probe probe)
    {
        while (true)
        {
            probe.Calls.Add("counted");
            yield return Wait.NextFrame;
        }
    }
}
