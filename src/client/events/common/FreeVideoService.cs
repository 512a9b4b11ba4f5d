namespace Mellowpop.Client.Events;

/// <summary>
/// Something that a video gives for free, so many times a day of the device's clock and with a wait after a video:
/// whether it is free now, the countdown to when it is, and the day's count.
/// </summary>
public abstract class FreeVideoService<TService, TEvent>
    where TService : FreeVideoService<TService, TEvent>
    where TEvent : ServiceEvent<TService>, new()
{
    private readonly CountdownService countdowns;

    /// <remarks>The saved values are read first by <see cref="RefreshData"/>, which the service then calls.</remarks>
    protected FreeVideoService(CountdownService countdowns, AdData.Item placement) =>
        (this.countdowns, Placement) = (countdowns, placement);

    /// <summary>The wait after a video is over.</summary>
    public bool HasFree { get; private set; }

    /// <summary>When it becomes free or ceases to be.</summary>
    public TEvent FreeStateChanged => field ??= new();

    /// <summary>At each tick of the countdown, once a second.</summary>
    public TEvent CountdownChanged => field ??= new();

    /// <summary>To the next free video; kept once it has completed.</summary>
    public CountdownInfo? FreeCountdown { get; private set; }

    public DateTime FreeNextDate
    {
        get => SavedNextDate;
        set
        {
            bool had = HasFree;
            SavedNextDate = value;
            HasFree = Time.LocalNow >= value;
            if (had != HasFree)
            {
                FreeStateChanged.Invoke(Self);
            }

            ResetFreeCountdown();
        }
    }

    /// <summary>Reading it on another day than the count's starts the day's count again.</summary>
    public int WatchFreeSpinVideoTimesToday
    {
        get
        {
            if (!TimeUtil.CheckTheSameDay(SavedCountDate, Time.LocalNow))
            {
                WatchFreeSpinVideoTimesToday = 0;
            }

            return SavedCount;
        }

        set => (SavedCount, SavedCountDate) = (value, Time.LocalNow);
    }

    public bool IsOverWatchFreeSpinVideoTime => WatchFreeSpinVideoTimesToday >= Placement.GlobalTimesPerEachDay;

    public bool HasFreeAndVideo => HasFree && !IsOverWatchFreeSpinVideoTime;

    /// <summary>Read by reference, so that values the remote configuration writes into it count at once.</summary>
    protected AdData.Item Placement { get; }

    protected abstract DateTime SavedNextDate { get; set; }

    protected abstract DateTime SavedCountDate { get; set; }

    protected abstract int SavedCount { get; set; }

    private TService Self => (TService)this;

    public bool HasVideo() => !IsOverWatchFreeSpinVideoTime;

    /// <summary>Takes up the saved time, without an event.</summary>
    public void RefreshData()
    {
        FreeCountdown?.Dispose();
        FreeCountdown = null;
        HasFree = Time.LocalNow >= FreeNextDate;
        ResetFreeCountdown();
    }

    /// <summary>
    /// Counts a watched video while one is free. The day's last makes the next wait until midnight; before it, the
    /// video that brings the count to <paramref name="firstWaiting"/> and every later one make a wait of the
    /// placement's seconds.
    /// </summary>
    protected void CountVideo(int firstWaiting)
    {
        if (!HasFree)
        {
            return;
        }

        int watched = ++WatchFreeSpinVideoTimesToday;
        var now = Time.LocalNow;
        if (watched >= Placement.GlobalTimesPerEachDay)
        {
            FreeNextDate = TimeUtil.GetStartTimeInThisDay(now).AddDays(1);
        }
        else if (watched >= firstWaiting)
        {
            FreeNextDate = now.AddSeconds(Placement.CdSeconds);
        }
    }

    private void ResetFreeCountdown()
    {
        if (HasFree)
        {
            return;
        }

        FreeCountdown?.Dispose();
        FreeCountdown = countdowns.CreateInstance(FreeNextDate).Run(
            _ => CountdownChanged.Invoke(Self),
            _ =>
            {
                HasFree = true;
                FreeStateChanged.Invoke(Self);
            });
    }
}
