namespace Mellowpop.Client.Account;

// The counters share the saved map with the send records. Their times are local seconds since 1970, not ticks.
public sealed partial class TrackEventService
{
    private static long NowSeconds => (long)(Time.LocalNow - DateTime.UnixEpoch).TotalSeconds;

    private bool IsDayZero => (Time.LocalNow - playerManager.GetFirstLoginTime()).Days < 1;

    private static DateTime LastUpdate(TrackEventRecordData counter) =>
        DateTime.UnixEpoch.AddSeconds(Math.Clamp(counter.trackDateTicks, 0, uint.MaxValue));

    private static bool IsStale(TrackEventRecordData counter) => DaysSince(LastUpdate(counter)) >= 1;

    private TrackEventRecordData Update(Ladder ladder, Action<TrackEventRecordData> change)
    {
        string key = ladder.CounterKey;
        var counter = playerManager.GetTrackEventRecordData(key) ?? new() { eventKey = key };
        change(counter);
        playerManager.SetTrackEventRecordData(key, counter);
        return counter;
    }

    /// <returns>The new count.</returns>
    private int Count(Ladder ladder, int amount = 1) =>
        Update(ladder, counter => counter.trackTimes += amount).trackTimes;

    /// <summary>Counts and notes the time.</summary>
    private int CountNow(Ladder ladder, int amount = 1) => Update(ladder, counter =>
    {
        counter.trackTimes += amount;
        counter.trackDateTicks = NowSeconds;
    }).trackTimes;

    /// <summary>Counts, from nothing if the counter is of an earlier day.</summary>
    private int CountToday(Ladder ladder, int amount = 1) => Update(ladder, counter =>
    {
        counter.trackTimes = (IsStale(counter) ? 0 : counter.trackTimes) + amount;
        counter.trackDateTicks = NowSeconds;
    }).trackTimes;
}
