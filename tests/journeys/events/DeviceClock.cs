using System.Globalization;
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Events;

/// <summary>A device's clock that runs with the game's steps, lasts through its restarts and can be moved.</summary>
internal sealed class DeviceClock(string utc) : TimeProvider
{
    private DateTimeOffset now = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public DateTime LocalNow => now.UtcDateTime;

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => now.UtcTicks;

    public void Move(TimeSpan by) => now += by;

    private void Tick() =>
        _ = new Ticker(StepPhase.Posted, () => now = now.AddSeconds(Host.StepSeconds)) { IsAwake = true };

    /// <summary>A game on this clock, with no server, whose data stay for a restart.</summary>
    /// <param name="assets">A folder searched before the game's own.</param>
    public GameDriver Start(int level, Action<GameStart>? prepare = null, string? assets = null) => new(new GameSetup
    {
        Level = level,
        EntersGame = false,
        UsesBackend = false,
        Prepare = prepare,
        Host = new() { Clock = this, AssetFolders = assets is null ? [] : [assets, Assets.GameFolder] },
        Attach = _ => Tick(),
    });
}
