/*
 * Checks in each step's timers phase, while armed, whether the game time in dueAt has come; arming
 * again replaces the earlier call.
 */
namespace Mellowpop.Engine.Hosting;

/// <summary>One scheduled call; it can be cancelled and used again.</summary>
public sealed class TimerHandle
{
    private Ticker? ticker;
    private Action? action;
    private float? interval;
    private double dueAt;

    public bool IsActive => action is not null;

    public void Cancel()
    {
        action = null;
        ticker?.IsAwake = false;
    }

    internal TimerHandle Arm(float delay, float? interval, Action action)
    {
        this.action = action;
        this.interval = interval;
        dueAt = Host.Current.GameSeconds + delay;
        (ticker ??= new Ticker(StepPhase.Timers, Tick)).IsAwake = true;
        return this;
    }

    private void Tick()
    {
        if (Host.Current.GameSeconds < dueAt - Time.Tolerance)
        {
            return;
        }

        var due = action;
        if (interval is { } seconds)
        {
            // Adds to the due time, not to now, so lateness doesn't build up.
            dueAt += seconds;
        }
        else
        {
            // Comes before the call, so that the action can arm this handle again.
            Cancel();
        }

        due?.Invoke();
    }
}
