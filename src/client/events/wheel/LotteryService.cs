namespace Mellowpop.Client.Events;

/// <summary>
/// The prize wheel: which slot a spin wins, and when the free spin, paid for by a video, is there again. A coin spin
/// is always there. All its times are on the device's clock.
/// </summary>
public sealed class LotteryService : FreeVideoService<LotteryService, LotteryStateChanged>
{
    private readonly PlayerManager playerManager;
    private readonly CustomizeRandom customizeRandom;
    private LotteryType curLotterType;

    public LotteryService(
        PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables, AdData ads)
        : base(countdowns, Placed(ads))
    {
        this.playerManager = playerManager;
        var rows = tables.Require<LotteryData>();
        LotteryItemInfos = InitializeLotteryData(rows);
        customizeRandom = new(Chance.Rules);
        customizeRandom.InitAdRewardWeight([.. LotteryItemInfos.Select(slot => slot.weights)]);
        RefreshData();
    }

    /// <summary>The slots from the last row to the first, the order the draw is built in.</summary>
    public IReadOnlyList<LotteryItemInfo> LotteryItemInfos { get; }

    protected override DateTime SavedNextDate
    {
        get => playerManager.GetFreeLotteryNextDate();
        set => playerManager.SetFreeLotteryNextDate(value);
    }

    protected override DateTime SavedCountDate
    {
        get => playerManager.GetLastDateWatchLotteryFreeSpinVideo();
        set => playerManager.SetLastDateWatchLotteryFreeSpinVideo(value);
    }

    protected override int SavedCount
    {
        get => playerManager.GetWatchLotteryFreeSpinVideoTimesPerDay();
        set => playerManager.SetWatchLotteryFreeSpinVideoTimesPerDay(value);
    }

    public bool IsOpenLottery(int level) => Placement.LevelLimit <= level;

    /// <summary>Notes the kind of the spin and draws its slot.</summary>
    public LotteryItemInfo? GetRandomLotteryItemInfo(LotteryType lotteryType)
    {
        curLotterType = lotteryType;
        return LotteryItemInfos.ElementAtOrDefault(customizeRandom.GetRandomIndex());
    }

    /// <summary>
    /// At the draw: a video spin counts toward the day's, and the placement's own count of a day says from which
    /// video on a wait follows.
    /// </summary>
    public void LotterySuccessfully()
    {
        if (curLotterType == LotteryType.Ad)
        {
            CountVideo(Placement.LocalTimesPerEachDay);
        }
    }

    /// <param name="position">From 1, in the order of <see cref="LotteryItemInfos"/>.</param>
    public LotteryItemInfo? GetLotteryItemInfoByPosition(int position) =>
        LotteryItemInfos.ElementAtOrDefault(position - 1);

    private static AdData.Item Placed(AdData ads) => ads.GetItem(AdsVideoIdType.PAGE_LOTTERY_FREE_SPIN)
        ?? throw new ContentException($"{nameof(AdData)} has no placement {AdsVideoIdType.PAGE_LOTTERY_FREE_SPIN}.");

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
}
