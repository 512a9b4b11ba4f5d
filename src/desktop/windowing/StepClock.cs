namespace Mellowpop.Desktop.Windowing;

/// <summary>Turns real time into whole steps.</summary>
public sealed class StepClock(TimeSpan step)
{
    /// <summary>After a longer gap, such as the machine's sleep, the game goes on from where it was.</summary>
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(1);

    private TimeSpan done;

    /// <summary>The steps to run now; they then count as done.</summary>
    public int TakeDue(TimeSpan now)
    {
        if (now - done > LongestCatchUp)
        {
            done = now - LongestCatchUp;
        }

        // A display of the same rate wakes the loop a little early or late; either way that is one step.
        var owed = (now - done) / step;
        var due = owed < 0.75 ? 0 : Math.Max(1, (int)(owed - 0.25));
        done += step * due;
        return due;
    }

    public TimeSpan UntilNext(TimeSpan now) => done + step - now;
}
