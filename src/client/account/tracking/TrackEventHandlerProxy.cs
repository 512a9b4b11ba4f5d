/*
 * Takes a milestone through its rule, the send and the record, in that order. The record is
 * written after the send, so a send that throws is not counted and the next check still allows it.
 */
namespace Mellowpop.Client.Account;

/// <summary>Sends a milestone if its rule allows, and records that it did.</summary>
public sealed class TrackEventHandlerProxy(SDKService sdkService, PlayerManager playerManager)
{
    private readonly TrackEventDecider decider = new();

    public bool EnableLog { get; set; }

    public void TrackEvent(TrackEventData row)
    {
        if (ShouldTrackEvent(row))
        {
            sdkService.SendAdjustEvent(row.EventToken);
            RecordTrackEvent(row);
            LogTrackEventWithData(row);
        }
    }

    /// <summary>
    /// Not a plain query, because the decider may reset a stored count.
    /// </summary>
    public bool ShouldTrackEvent(TrackEventData? row) => decider.ShouldTrackEvent(row, playerManager);

    public void RecordTrackEvent(TrackEventData row) => TrackEventUtil.RecordTrackEvent(row.EventToken, playerManager);

    public void LogTrackEventWithData(TrackEventData row)
    {
        if (EnableLog)
        {
            Log.Info($"事件追踪：【{row.EventName}】->{row.EventToken}");
        }
    }
}
