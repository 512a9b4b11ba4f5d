namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Runs the client's time-outs in game time. On the machine's clock a busy machine would cut off an answer that the
/// game would have taken, at a step that depends on the load.
/// </summary>
internal sealed class SteppedTimeOuts : TimeProvider
{
    private readonly List<Timer> timers = [];
    private readonly Host host;

    public SteppedTimeOuts(Host host)
    {
        this.host = host;
        _ = new Ticker(StepPhase.Posted, FireDue) { IsAwake = true };
    }

    private int Frame => host.Frame;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Calls each timer that has fallen due, in the order in which they were set.</summary>
    private void FireDue()
    {
        List<Timer> due;
        lock (timers)
        {
            due = timers.FindAll(timer => timer.DueFrame <= host.Frame);
        }

        // As the network's answers: what the game's context would send on goes to other threads, to end at any time.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        foreach (var timer in due)
        {
            timer.Fire();
        }

        SynchronizationContext.SetSynchronizationContext(context);
    }

    private static int Steps(TimeSpan time) => (int)Math.Ceiling(time.TotalSeconds * Host.StepsPerSecond);

    private sealed class Timer(SteppedTimeOuts owner, TimerCallback callback, object? state) : ITimer
    {
        private int periodSteps;

        public int DueFrame { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (owner.timers)
            {
                owner.timers.Remove(this);
                periodSteps = period == Timeout.InfiniteTimeSpan ? 0 : Math.Max(1, Steps(period));
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    DueFrame = owner.Frame + Steps(dueTime);
                    owner.timers.Add(this);
                }
            }

            return true;
        }

        /// <summary>Unless an earlier callback of the step has stopped it or set it later.</summary>
        public void Fire()
        {
            lock (owner.timers)
            {
                if (DueFrame > owner.Frame || !owner.timers.Remove(this))
                {
                    return;
                }

                if (periodSteps > 0)
                {
                    DueFrame += periodSteps;
                    owner.timers.Add(this);
                }
            }

            callback(state);
        }

        public void Dispose()
        {
            lock (owner.timers)
            {
                owner.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
