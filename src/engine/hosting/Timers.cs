namespace Mellowpop.Engine.Hosting;

/// <summary>Calls after a span of game time. Passing a handle that is in use cancels its earlier call.</summary>
public static class Timers
{
    public static TimerHandle After(float seconds, Action action, TimerHandle? handle = null) =>
        (handle ?? new TimerHandle()).Arm(seconds, interval: null, action);

    public static TimerHandle Every(float seconds, Action action, TimerHandle? handle = null) =>
        (handle ?? new TimerHandle()).Arm(seconds, seconds, action);
}
