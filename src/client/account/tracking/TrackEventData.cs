namespace Mellowpop.Client.Account;

public enum TrackType
{
    Once,
    Repeat,
    RepeatForDays,
}

/// <summary>A milestone: what is sent for it, and how often.</summary>
public sealed class TrackEventData : ConfigureParser
{
    public string EventName = "";
    public string EventKey = "";
    public string EventToken = "";
    public TrackType TrackType;

    /// <summary>The days between two sends of <see cref="TrackType.RepeatForDays"/>.</summary>
    public float Cycle;
    public bool IsUse;

    // Rows are found by their text key, so the table has no number index.
    internal override int Key => 0;
}

public sealed class TrackEventDataTabel : ConfigureDataBase<TrackEventData>
{
    public const string Asset = ZoduzOdivConst.Data + "TrackEventData.asset";

    public TrackEventData[] TrackEventDatas => Items;

    protected override Dictionary<int, TrackEventData> InitDict() => [];
}
