namespace Mellowpop.Client.Core;

/// <summary>One countdown. Its clock is its own: changing the device's clock does not move it.</summary>
public sealed class CountdownInfo(DateTime startTime, DateTime endTime)
{
    public CountdownInfo(DateTime endTime)
        : this(Time.LocalNow, endTime)
    {
    }

    public bool IsDispose { get; private set; }

    /// <summary>The real time, in seconds, up to which it has been advanced.</summary>
    internal float PassedAt { get; set; }

    public bool IsPause { get; private set; } = true;

    public DateTime NowTime { get; private set; } = startTime;

    public DateTime EndTime { get; private set; } = endTime;

    /// <summary>Negative in the pass that completes the countdown.</summary>
    public TimeSpan RemainTimeSpan => EndTime - NowTime;

    public bool IsCompleted => NowTime > EndTime;

    public Action<CountdownInfo> CountdownAction { get; set; } = static _ => { };

    public Action<CountdownInfo> CountdownCompleteAction { get; set; } = static _ => { };

    public void Run() => IsPause = false;

    /// <summary>Attaches both actions and runs.</summary>
    public CountdownInfo Run(Action<CountdownInfo> onTick, Action<CountdownInfo> onComplete)
    {
        (CountdownAction, CountdownCompleteAction) = (onTick, onComplete);
        Run();
        return this;
    }

    public void Pause() => IsPause = true;

    public void Dispose() => IsDispose = true;

    public void Update(float seconds) =>
        NowTime = NowTime.AddMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));

    public void ReStartCountdown(DateTime endTime) => (IsPause, NowTime, EndTime) = (true, Time.LocalNow, endTime);
}
