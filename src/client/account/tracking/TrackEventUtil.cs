namespace Mellowpop.Client.Account;

/// <summary>The saved records of what was sent: how often, and on which day last.</summary>
public static class TrackEventUtil
{
    /// <summary>A record that is made here is not stored.</summary>
    public static TrackEventRecordData? GetRecordData(string token, PlayerManager player, bool defaultValueIfNull) =>
        player.GetTrackEventRecordData(token)
        ?? (defaultValueIfNull ? new() { eventKey = token, trackDateTicks = Time.LocalNow.Date.Ticks } : null);

    public static void RecordData(TrackEventRecordData record, PlayerManager player) =>
        player.SetTrackEventRecordData(record.eventKey, record);

    public static void RecordTrackEvent(string token, PlayerManager player)
    {
        var record = GetRecordData(token, player, defaultValueIfNull: true)!;
        record.eventKey = token;
        record.trackTimes++;
        record.trackDateTicks = Time.LocalNow.Date.Ticks;
        RecordData(record, player);
    }
}
