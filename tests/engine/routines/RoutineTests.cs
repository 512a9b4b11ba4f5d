/*
 * Checks when routines, timers and awaited tasks resume, and that ended routines stop and release
 * what they held. Most tests run the Steps iterator, which adds Time.Frame to the shared frames
 * list at its start and after each wait, and then compare that list with the expected frames. A
 * step is a sixtieth of a second, so half a second counts as 30 frames.
 */
using System.Runtime.CompilerServices;
using Mellowpop.Engine.Tests.Scenes;

namespace Mellowpop.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly Host host = new();
    private readonly List<int> frames = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void WaitsCostTheFramesTheyName()
    {
        // Seconds(0) costs no frame, and NextFrame leads to 1. The inner routine notes 1 and 31,
        // the outer resumes in that same frame 31, and Frames(2) ends at 33.
        Routine.Start(Steps(Wait.Seconds(0), Wait.NextFrame, Wait.For(Steps(Wait.Seconds(0.5f))), Wait.Frames(2)));
        host.Run(1);

        Assert.Equal([0, 0, 1, 1, 31, 31, 33], frames);
    }

    [Fact]
    public void ARoutineStartedInAnUpdateTakesOneStepInThatFrame()
    {
        var probe = new Node().Add<Probe>();
        probe.Updating = () =>
        {
            probe.StartRoutine(Steps(Wait.NextFrame));
            // Keeps later updates from starting more routines; the one already started still runs
            // on to frame 2.
            probe.Enabled = false;
        };
        host.Run(1);

        Assert.Equal([1, 2], frames);
    }

    [Fact]
    public void RoutinesDieWithTheirNodeOrWhenStoppedFromInside()
    {
        var probe = new Node().Add<Probe>();
        probe.StartRoutine(Steps(Wait.NextFrame));
        probe.Node.Active = false;
        probe.Node.Active = true;
        probe.StartRoutine(StopItself());
        host.Run(1);

        Assert.Equal([0], frames);

        IEnumerator<Wait> StopItself()
        {
            probe.StopAllRoutines();
            // Yielded after the routine has stopped itself, so the inner Steps must never start;
            // it would add a second number to the list.
            yield return Wait.For(Steps());
        }
    }

    [Theory]
    [InlineData("ran out")]
    [InlineData("stopped from inside")]
    [InlineData("stopped from outside")]
    public void AnEndedRoutineLetsGoOfWhatItsStepsHeld(string ending)
    {
        var probe = new Node().Add<Probe>();
        var (routine, held) = StartHolding(probe, ending);
        if (ending == "stopped from outside")
        {
            routine.Stop();
        }

        host.Run(0.1f);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // This use keeps the Routine object itself alive through the collection, so the object it
        // held must be released even while a caller keeps the handle.
        Assert.False(routine.IsRunning);
        Assert.False(held.TryGetTarget(out _));
    }

    [Fact]
    public void ATimerHandleHoldsOneCallAtATime()
    {
        var handle = Timers.After(0.1f, () => frames.Add(-1));
        // Reusing the handle cancels the call still waiting on it, so -1 is never added.
        Timers.Every(0.5f, () => frames.Add(Time.Frame), handle);
        host.Run(1.2f);
        handle.Cancel();
        host.Run(1);

        Assert.Equal([30, 60], frames);
    }

    [Fact]
    public void AwaitedWorkResumesInAStep()
    {
        var answer = new TaskCompletionSource();
        host.Invoke(async () =>
        {
            await answer.Task;
            frames.Add(Time.Frame);
        });
        var other = new Thread(answer.SetResult);
        other.Start();
        // The task is complete before the step begins, yet its continuation must wait for frame 1
        // and not run on the other thread in frame 0.
        other.Join();
        host.Step();

        Assert.Equal([1], frames);
    }

    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }

    /// <summary>A routine of the probe whose steps hold an object that nothing else does, and that object.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Routine, WeakReference<object>) StartHolding(Probe probe, string ending)
    {
        // Held only by the closure of Holding once this method returns; were the method inlined,
        // the test's own frame might keep it alive.
        var kept = new object();
        return (probe.StartRoutine(Holding()), new(kept));

        IEnumerator<Wait> Holding()
        {
            yield return Wait.NextFrame;
            if (ending == "stopped from inside")
            {
                probe.StopAllRoutines();
                yield return Wait.NextFrame;
            }

            yield return Wait.Seconds(ending == "stopped from outside" ? 60 : 0);
            GC.KeepAlive(kept);
        }
    }
}
