using System.Diagnostics;

namespace Mellowpop.Workshop;

/// <summary>
/// Ends a worker that hangs on an order: one that spins, by the processor time that the order has used, and one that
/// waits for ever, by using next to none for minutes on end. Neither reading grows with the load of the machine, which
/// only spreads a worker's processor time over more of the clock's.
/// </summary>
internal sealed class HangGuard : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly WorkerLink worker;
    private readonly HangWatch watch;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Timer timer;

    public HangGuard(WorkerLink worker, TimeSpan longest)
    {
        (this.worker, watch) = (worker, new HangWatch(longest, worker.ProcessorTime));
        timer = new Timer(_ => Check(), null, Interval, Interval);
    }

    /// <summary>Whether the worker was ended as hung.</summary>
    public bool HasFired { get; private set; }

    public void Dispose()
    {
        using var stopped = new ManualResetEvent(false);
        timer.Dispose(stopped);
        stopped.WaitOne();
    }

    private void Check()
    {
        if (!HasFired && watch.Hangs(clock.Elapsed, worker.ProcessorTime))
        {
            HasFired = true;
            worker.Kill();
        }
    }
}

/// <summary>Tells a hung order from readings of the clock and of its worker's processor time.</summary>
/// <param name="longest">The processor time past which an order spins.</param>
/// <param name="used">The processor time of the worker as the order began.</param>
internal sealed class HangWatch(TimeSpan longest, TimeSpan used)
{
    /// <summary>A worker that the machine's load starves still gets a share of a core, seconds in each minute.</summary>
    public static readonly TimeSpan StillSpell = TimeSpan.FromMinutes(5);

    private static readonly TimeSpan StillUse = TimeSpan.FromSeconds(1);

    private readonly Queue<(TimeSpan At, TimeSpan Used)> readings = new([(TimeSpan.Zero, used)]);

    /// <param name="at">Of the clock, since the order began.</param>
    public bool Hangs(TimeSpan at, TimeSpan usedNow)
    {
        readings.Enqueue((at, usedNow));
        while (readings.Count > 2 && at - readings.ElementAt(1).At >= StillSpell)
        {
            readings.Dequeue();
        }

        var (since, usedThen) = readings.Peek();
        return usedNow - used > longest || (at - since >= StillSpell && usedNow - usedThen < StillUse);
    }
}
