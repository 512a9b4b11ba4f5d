namespace Mellowpop.Client.Store;

/// <summary>When the shop's free-coins video may be watched: so often a day, with a wait between two views.</summary>
public sealed class ShopVideoService
{
    private readonly PlayerManager playerManager;
    private readonly CountdownService countdownService;
    private readonly AdsService adsService;
    private readonly AdData.Item shopAdItem;

    public ShopVideoService(
        PlayerManager playerManager, CountdownService countdownService, AdsService adsService, AdData placements)
    {
        (this.playerManager, this.countdownService, this.adsService) = (playerManager, countdownService, adsService);
        // The table checks at the start require the row.
        shopAdItem = placements.GetItem(AdsVideoIdType.PAGE_SHOP_VIDEO)!;
        RefreshData();
    }

    /// <summary>A free view has become due or ceased to be, or the remote values have changed.</summary>
    public event Action<ShopVideoService>? ShopVideoStateChanged;

    /// <summary>Raised at every tick of the countdown and at its end.</summary>
    public event Action<ShopVideoService>? CountdownChanged;

    public CountdownInfo? ShopVideoCountdown { get; private set; }

    /// <summary>Whether the wait for the next view is over.</summary>
    public bool HasFree { get; private set; }

    /// <summary>In local time.</summary>
    public DateTime FreeNextDate
    {
        get => playerManager.GetShopVideoNextDateTicks();
        set
        {
            playerManager.SetShopVideoNextDateTicks(value);
            bool hadFree = HasFree;

            // The countdown is renewed first, so that listeners don't show the last one's time.
            RefreshData();
            if (HasFree != hadFree)
            {
                TriggerShopVideoStateChange();
            }
        }
    }

    /// <summary>The first reading on a new day saves a count of zero.</summary>
    public int WatchFreeSpinVideoTimesToday
    {
        get
        {
            if (!TimeUtil.CheckTheSameDay(playerManager.GetShopVideoLastDateWatchFreeSpinVideo(), Time.LocalNow))
            {
                WatchFreeSpinVideoTimesToday = 0;
            }

            return playerManager.GetShopVideoWatchVideoTimesPerDay();
        }

        set
        {
            playerManager.SetShopVideoWatchVideoTimesPerDay(value);
            playerManager.SetShopVideoLastDateWatchFreeSpinVideo(Time.LocalNow);
        }
    }

    public int SurplusVideoNumToday => Math.Max(0, shopAdItem.GlobalTimesPerEachDay - WatchFreeSpinVideoTimesToday);

    public bool IsOverWatchFreeSpinVideoTime => SurplusVideoNumToday == 0;

    public bool HasFreeAndVideo => HasFree && HasVideo();

    public bool HasVideo() => !IsOverWatchFreeSpinVideoTime;

    public bool IsOpenShopVideo(int level) =>
        playerManager.GetIsOpenShopAd() && level >= shopAdItem.LevelLimit && adsService.CheckCampaignInRewardedAd();

    /// <summary>Counts a watched video. After the day's last, the wait lasts until midnight.</summary>
    public void ShopVideoSuccessfully()
    {
        if (HasFree)
        {
            WatchFreeSpinVideoTimesToday++;
            FreeNextDate = HasVideo() ? Time.LocalNow.AddSeconds(shopAdItem.CdSeconds) : Time.LocalNow.Date.AddDays(1);
        }
    }

    /// <summary>Takes up the saved time, without an event.</summary>
    public void RefreshData()
    {
        HasFree = Time.LocalNow >= FreeNextDate;
        ResetFreeCountdown();
    }

    public void OnFireBaseInitFinishListener() => TriggerShopVideoStateChange();

    public void TriggerShopVideoStateChange() => ShopVideoStateChanged?.Invoke(this);

    private void ResetFreeCountdown()
    {
        ShopVideoCountdown?.Dispose();
        ShopVideoCountdown = HasFree
            ? null
            : countdownService.CreateInstance(FreeNextDate).Run(_ => CountdownChanged?.Invoke(this), OnWaitOver);
    }

    private void OnWaitOver(CountdownInfo countdown)
    {
        HasFree = true;
        CountdownChanged?.Invoke(this);
        TriggerShopVideoStateChange();
    }
}
