/*
 * Derives the time from the host's frame count, so it stands still between steps.
 */
namespace Mellowpop.Engine.Hosting;

/// <summary>A clock that only the host's steps move.</summary>
internal sealed class SteppedClock(Host host) : TimeProvider
{
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// Multiplying first keeps whole seconds exact: 60 frames give 10,000,000 ticks, 1 frame
    /// 166,666.
    /// </summary>
    public override long GetTimestamp() => host.Frame * TimeSpan.TicksPerSecond / Host.StepsPerSecond;

    public override DateTimeOffset GetUtcNow() => host.Options.StartTime.AddTicks(GetTimestamp());
}
