namespace Mellowpop.Desktop.Startup;

/// <summary>Another clock moved by a fixed span: its time runs on from a chosen date at the real pace.</summary>
public sealed class ShiftedClock(TimeProvider clock, TimeSpan offset) : TimeProvider
{
    public TimeSpan Offset => offset;

    public override TimeZoneInfo LocalTimeZone => clock.LocalTimeZone;

    public override long TimestampFrequency => clock.TimestampFrequency;

    /// <summary>The clock itself where the offset is nothing, so that an unmoved clock stays the one given.</summary>
    public static TimeProvider Of(TimeProvider clock, TimeSpan offset) =>
        offset == TimeSpan.Zero ? clock : new ShiftedClock(clock, offset);

    public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + offset;

    public override long GetTimestamp() => clock.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        clock.CreateTimer(callback, state, dueTime, period);
}
