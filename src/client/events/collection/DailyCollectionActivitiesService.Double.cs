/*
 * Keeps the buff's end, flag and countdown in step by sending each change through the
 * DoubleEndDateTime setter. The constructor and RefreshData assign the saved end, AddDoubleBufTime
 * a new one.
 */
namespace Mellowpop.Client.Events;

// The double-collection buff, on the device's clock.
public sealed partial class DailyCollectionActivitiesService
{
    public bool IsHasDoubleBUF { get; private set; }

    public DateTime DoubleEndDateTime
    {
        get;
        private set
        {
            // Read before the flag is set again, so that lengthening a running buff raises no
            // state event.
            bool wasOn = IsHasDoubleBUF;
            field = value;
            playerManager.SetDoubleDateTimeInCollectionActivity(value);
            IsHasDoubleBUF = Time.LocalNow < value;
            if (wasOn != IsHasDoubleBUF)
            {
                DoubleStateChange.Invoke(this);
            }

            if (IsHasDoubleBUF)
            {
                // Left running, the old countdown would complete at the earlier end and switch off
                // a lengthened buff.
                DoubleCountdown?.Dispose();
                DoubleCountdown = countdowns.CreateInstance(value).Run(_ => DoubleCountdownChange.Invoke(this), _ =>
                {
                    IsHasDoubleBUF = false;
                    DoubleStateChange.Invoke(this);
                });
            }
        }
    }

    public CountdownInfo? DoubleCountdown { get; private set; }

    public DailyCollectionActivitiesStateChanged DoubleCountdownChange => field ??= new();

    public DailyCollectionActivitiesStateChanged DoubleStateChange => field ??= new();

    /// <summary>Lengthens the buff; a grant while it runs adds to the time left.</summary>
    public void AddDoubleBufTime(int seconds)
    {
        var now = Time.LocalNow;
        // With 600 seconds left, a grant of 900 ends 1500 seconds from now; after the end, 900
        // from now.
        if (now < DoubleEndDateTime)
        {
            seconds += TimeUtil.ComputeDeltaTime(DoubleEndDateTime, now);
        }

        DoubleEndDateTime = now.AddSeconds(seconds);
    }
}
