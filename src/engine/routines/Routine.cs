namespace Mellowpop.Engine.Routines;

/// <summary>A timed sequence: its first step runs inside the start call, then one a frame, in start order.</summary>
public sealed class Routine
{
    private static readonly IEnumerator<Wait> Ended = Enumerable.Empty<Wait>().GetEnumerator();

    private readonly Ticker ticker;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private object? awaited;
    private double secondsLeft;
    private int lastFrame;
    private bool isResuming;

    internal Routine(IEnumerator<Wait> steps)
    {
        this.steps = steps;
        ticker = new Ticker(StepPhase.Routines, Tick);
    }

    public bool IsRunning => ticker.IsAwake;

    /// <summary>Runs a routine that belongs to no component.</summary>
    public static Routine Start(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        routine.Begin();
        return routine;
    }

    /// <summary>Called from inside the routine, this lets the current step run to its yield.</summary>
    public void Stop()
    {
        ticker.IsAwake = false;
        if (!isResuming)
        {
            LetGo();
        }
    }

    internal void Begin()
    {
        ticker.IsAwake = true;
        Resume();
    }

    private void Tick()
    {
        if (lastFrame != Time.Frame)
        {
            secondsLeft -= Time.Delta;
            Resume();
        }
    }

    private void Resume()
    {
        lastFrame = Time.Frame;
        isResuming = true;
        try
        {
            while (IsRunning && !IsWaiting() && Advance())
            {
            }
        }
        catch (Exception exception) when (Host.Current.Survives(exception))
        {
            Stop();
        }
        finally
        {
            isResuming = false;
            if (!IsRunning)
            {
                LetGo();
            }
        }
    }

    /// <summary>
    /// An ended routine lets go of its steps, and so of what they hold: a component keeps its ended routines until it
    /// starts another, which may be a level later, and a step that destroys nodes would keep them all till then.
    /// </summary>
    private void LetGo() => (steps, callers, awaited) = (Ended, null, null);

    private bool IsWaiting() => awaited switch
    {
        Routine other => other.IsRunning,
        Func<bool> condition => !condition(),
        _ => Time.HasLeft(secondsLeft),
    };

    /// <summary>Runs to the next yield; false when that asks for the next frame.</summary>
    private bool Advance()
    {
        awaited = null;
        secondsLeft = 0;
        if (!steps.MoveNext())
        {
            ReturnToCaller();
            return true;
        }

        var wait = steps.Current;
        if (wait.Awaited is IEnumerator<Wait> nested)
        {
            (callers ??= new()).Push(steps);
            steps = nested;
            return true;
        }

        awaited = wait.Awaited;
        secondsLeft = wait.Duration ?? 0;
        return awaited is not null || wait.Duration is not null;
    }

    private void ReturnToCaller()
    {
        if (callers is { Count: > 0 })
        {
            steps = callers.Pop();
        }
        else
        {
            Stop();
        }
    }
}
