/*
 * Answers whether a milestone may be sent now, from its row's rule and the player's record under
 * the row's token. Asking can change state: when a RepeatForDays cycle has run out, the count is
 * set to zero and stored before the answer is given.
 */
namespace Mellowpop.Client.Account;

/// <summary>Applies a milestone's send rule.</summary>
public sealed class TrackEventDecider
{
    public bool ShouldTrackEvent(TrackEventData? row, PlayerManager player)
    {
        if (row is null)
        {
            return false;
        }

        var record = TrackEventUtil.GetRecordData(row.EventToken, player, defaultValueIfNull: false);
        // Without a record the milestone was never sent, so it passes under any rule.
        return record is null || row.TrackType switch
        {
            TrackType.Repeat => true,
            TrackType.Once => record.trackTimes < 1,
            TrackType.RepeatForDays => BeginsNewCycle(row, record, player),
            _ => throw new ArgumentOutOfRangeException(nameof(row), row.TrackType, "There is no such send rule."),
        };
    }

    public void ResetSetRecordData(TrackEventRecordData record, PlayerManager player)
    {
        record.trackTimes = 0;
        TrackEventUtil.RecordData(record, player);
    }

    private bool BeginsNewCycle(TrackEventData row, TrackEventRecordData record, PlayerManager player)
    {
        // With a Cycle of 7, 6 days refuse and 7 days pass.
        if (TrackEventService.DaysSince(new DateTime(record.trackDateTicks)) < (double)row.Cycle)
        {
            return false;
        }

        ResetSetRecordData(record, player);
        return true;
    }
}
