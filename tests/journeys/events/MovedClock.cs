namespace Mellowpop.Journeys.Events;

/// <summary>Both the game's clock and its server's, standing still until set.</summary>
internal sealed class MovedClock : TimeProvider
{
    public DateTimeOffset Now { get; set; }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Now.UtcTicks;
}
