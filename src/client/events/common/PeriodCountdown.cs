namespace Mellowpop.Client.Events;

/// <summary>
/// The countdown to the end of an event's period on the server's clock, and the call once the period is over.
/// </summary>
/// <remarks>
/// A period ends at its last second, 23:59:59, and the countdown completes inside that second, while the clock still
/// reads the old period. The call therefore waits until the clock has passed the end, so that the next period's
/// bounds are taken and not the old ones again.
/// </remarks>
public sealed class PeriodCountdown(CountdownService countdowns, Func<DateTime> now)
{
    private readonly TimerHandle ending = new();

    /// <summary>None until the first one is made; a disposed one stays until the next.</summary>
    public CountdownInfo? Countdown { get; private set; }

    /// <summary>Replaces the countdown with one from now to the end.</summary>
    /// <param name="onTick">Each second.</param>
    /// <param name="onOver">Once the clock has passed the end.</param>
    public void Restart(DateTime end, Action onTick, Action onOver)
    {
        Dispose();
        Countdown = countdowns.CreateInstance(now(), end).Run(_ => onTick(), _ => WaitForEnd(end, onOver));
    }

    public void Dispose()
    {
        Countdown?.Dispose();
        ending.Cancel();
    }

    private void WaitForEnd(DateTime end, Action onOver)
    {
        var left = end.AddSeconds(1) - now();
        if (left > TimeSpan.Zero)
        {
            Timers.After((float)left.TotalSeconds, () => WaitForEnd(end, onOver), ending);
        }
        else
        {
            onOver();
        }
    }
}
