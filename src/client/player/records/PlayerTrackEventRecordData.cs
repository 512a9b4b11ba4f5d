namespace Mellowpop.Client.Player;

/// <summary>The attribution milestones that have been counted.</summary>
public sealed class PlayerTrackEventRecordData
{
    public Dictionary<string, TrackEventRecordData> record = [];

    public static string ToTrackEventRecordString(PlayerTrackEventRecordData data) => SaveJson.Pack(data.record);

    public static PlayerTrackEventRecordData ToTrackEventRecordData(string? text) =>
        new() { record = SaveJson.Unpack<Dictionary<string, TrackEventRecordData>>(text) ?? [] };
}

public sealed class TrackEventRecordData
{
    public string eventKey = "";
    public int trackTimes;

    /// <summary>The day on which the counting began.</summary>
    public long trackDateTicks;
}
