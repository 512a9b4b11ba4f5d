namespace Mellowpop.Client.Events;

/// <summary>
/// The prize wheel: which slot a spin wins, and when the free spin, paid for by a video, is there again. A coin spin
/// is always there. All its times are on the device's clock.
/// </summary>
public sealed class LotteryService
{
    public const string FreeSpinVideo = "LotteryFreeSpin";

    private readonly PlayerManager playerManager;
    private readonly CountdownService countdowns;
    private readonly AdData.Item lotteryAdItem;
    private readonly CustomizeRandom customizeRandom;
    private LotteryType curLotterType;

    public LotteryService(
        PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables, AdData ads)
    {
        (this.playerManager, this.countdowns) = (playerManager, countdowns);
        lotteryAdItem = ads.GetItem(FreeSpinVideo)
            ?? throw new ContentException($"{nameof(AdData)} has no placement {FreeSpinVideo}.");
        HasFree = Time.LocalNow >= FreeNextDate;
        var rows = tables.Require<LotteryData>();
        LotteryItemInfos = InitializeLotteryData(rows);
        customizeRandom = new(Chance.Rules);
        customizeRandom.InitAdRewardWeight([.. LotteryItemInfos.Select(slot => slot.weights)]);
        ResetFreeCountdown();
    }

    /// <summary>The slots from the last row to the first, the order the draw is built in.</summary>
    public IReadOnlyList<LotteryItemInfo> LotteryItemInfos { get; }

    /// <summary>The free spin is not cooling down.</summary>
    public bool HasFree { get; private set; }

    public LotteryStateChanged FreeStateChanged => field ??= new();

    public LotteryStateChanged CountdownChanged => field ??= new();

    public CountdownInfo? FreeCountdown { get; private set; }

    public DateTime FreeNextDate
    {
        get => playerManager.GetFreeLotteryNextDate();
        set
        {
            bool had = HasFree;
            playerManager.SetFreeLotteryNextDate(value);
            HasFree = Time.LocalNow >= value;
            if (had != HasFree)
            {
                FreeStateChanged.Invoke(this);
            }

            ResetFreeCountdown();
        }
    }

    /// <summary>Reading it on another day than the count's starts the day's count again.</summary>
    public int WatchFreeSpinVideoTimesToday
    {
        get
        {
            var now = Time.LocalNow;
            if (!TimeUtil.CheckTheSameDay(playerManager.GetLastDateWatchLotteryFreeSpinVideo(), now))
            {
                playerManager.SetWatchLotteryFreeSpinVideoTimesPerDay(0);
                playerManager.SetLastDateWatchLotteryFreeSpinVideo(now);
            }

            return playerManager.GetWatchLotteryFreeSpinVideoTimesPerDay();
        }

        set
        {
            playerManager.SetWatchLotteryFreeSpinVideoTimesPerDay(value);
            playerManager.SetLastDateWatchLotteryFreeSpinVideo(Time.LocalNow);
        }
    }

    public bool IsOverWatchFreeSpinVideoTime => WatchFreeSpinVideoTimesToday >= lotteryAdItem.GlobalTimesPerEachDay;

    public bool HasFreeAndVideo => HasFree && !IsOverWatchFreeSpinVideoTime;

    public bool HasVideo() => !IsOverWatchFreeSpinVideoTime;

    public bool IsOpenLottery(int level) => lotteryAdItem.LevelLimit <= level;

    /// <summary>Notes the kind of the spin and draws its slot.</summary>
    public LotteryItemInfo? GetRandomLotteryItemInfo(LotteryType lotteryType)
    {
        curLotterType = lotteryType;
        return LotteryItemInfos.ElementAtOrDefault(customizeRandom.GetRandomIndex());
    }

    /// <summary>Once the wheel has stopped: a video spin counts toward the day's and may start the cool-down.</summary>
    public void LotterySuccessfully()
    {
        if (!HasFree || curLotterType != LotteryType.Ad)
        {
            return;
        }

        int watched = ++WatchFreeSpinVideoTimesToday;
        var now = Time.LocalNow;
        if (watched >= lotteryAdItem.GlobalTimesPerEachDay)
        {
            FreeNextDate = TimeUtil.GetStartTimeInThisDay(now).AddDays(1);
        }
        else if (watched >= lotteryAdItem.LocalTimesPerEachDay)
        {
            FreeNextDate = now.AddSeconds(lotteryAdItem.CdSeconds);
        }
    }

    /// <param name="position">From 1, in the order of <see cref="LotteryItemInfos"/>.</param>
    public LotteryItemInfo? GetLotteryItemInfoByPosition(int position) =>
        LotteryItemInfos.ElementAtOrDefault(position - 1);

    public void RefreshData()
    {
        FreeCountdown?.Dispose();
        FreeCountdown = null;
        HasFree = Time.LocalNow >= FreeNextDate;
        ResetFreeCountdown();
    }

    // The rows must be numbered 1 to N; the slots run from N down to 1.
    private static LotteryItemInfo[] InitializeLotteryData(LotteryData rows)
    {
        var slots = Enumerable.Range(1, rows.ItemCount)
            .Select(id => rows.GetItem(id) ?? throw new ContentException($"{nameof(LotteryData)} has no slot {id}."))
            .Select(row => new LotteryItemInfo(
                row.ID, row.weights, row.GetRewardPropIDs(), row.GetRewardPropNums(), row.rewardIcon))
            .ToList();
        slots.Sort((left, right) => right.position - left.position);
        return [.. slots];
    }

    private void ResetFreeCountdown()
    {
        if (HasFree)
        {
            return;
        }

        FreeCountdown?.Dispose();
        FreeCountdown = countdowns.CreateInstance(FreeNextDate).Run(
            _ => CountdownChanged.Invoke(this),
            _ =>
            {
                HasFree = true;
                FreeStateChanged.Invoke(this);
            });
    }
}
