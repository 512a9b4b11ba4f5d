namespace Mellowpop.Client.Store;

/// <summary>
/// Free coins and items for a video, so many videos a day with a wait after each; the day's n-th video pays the
/// row n of its table. All on the device's clock.
/// </summary>
public sealed class FreeCoinService : FreeVideoService<FreeCoinService, FreeCoinsStateChanged>
{
    private readonly PlayerManager playerManager;
    private readonly AdsService adsService;
    private readonly ConfigDataService tables;

    public FreeCoinService(
        PlayerManager playerManager, CountdownService countdowns, AdsService adsService, ConfigDataService tables,
        AdData ads)
        : base(countdowns, ads.GetItem(AdsVideoIdType.PAGE_BANK_FREECOIN)
            ?? throw new ContentException($"{nameof(AdData)} has no placement {AdsVideoIdType.PAGE_BANK_FREECOIN}."))
    {
        (this.playerManager, this.adsService, this.tables) = (playerManager, adsService, tables);
        RefreshData();
    }

    protected override DateTime SavedNextDate
    {
        get => playerManager.GetFreeCoinsNextDateTicks();
        set => playerManager.SetFreeCoinsNextDateTicks(value);
    }

    protected override DateTime SavedCountDate
    {
        get => playerManager.GetFreeCoinsLastDateWatchFreeSpinVideo();
        set => playerManager.SetFreeCoinsLastDateWatchFreeSpinVideo(value);
    }

    protected override int SavedCount
    {
        get => playerManager.GetFreeCoinsWatchVideoTimesPerDay();
        set => playerManager.SetFreeCoinsWatchVideoTimesPerDay(value);
    }

    public bool IsOpenFreeCoin(int level) => level >= Placement.LevelLimit && adsService.CheckCampaignInRewardedAd();

    /// <param name="id">The video's number in the day, from 1.</param>
    public FreeCoinsData.Item? GetFreeCoinsRewardItem(int id) => tables.LoadData<FreeCoinsData>()?.GetItem(id);

    /// <summary>Counts a watched video: each one makes a wait, and the day's last one a wait until midnight.</summary>
    public void FreeCoinSuccessfully() => CountVideo(firstWaiting: 0);

    /// <summary>So that the entry takes up a level limit that the remote configuration has changed.</summary>
    public void OnFireBaseInitFinishListener() => FreeStateChanged.Invoke(this);
}
