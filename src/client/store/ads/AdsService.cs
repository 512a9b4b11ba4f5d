namespace Mellowpop.Client.Store;

/// <summary>Decides whether an ad may be offered, and shows it. Every video and interstitial goes through it.</summary>
public sealed partial class AdsService
{
    private const float LongestAdSeconds = 60;

    private readonly SDKService sdkService;
    private readonly PlayerManager playerManager;

    public AdsService(SDKService sdkService, PlayerManager playerManager)
    {
        (this.sdkService, this.playerManager) = (sdkService, playerManager);
        Init();
        ListenForBanner();
        EventManager.AddEvent<InPayOrderData>(MatchEventConst.GameInPaySuccessEvent, OnPaid);
    }

    public enum AdsVideoType
    {
        InterstitialAd,
        RewardedAd,
    }

    private static AdData Placements => GameStart.Instance.ADsData;

    private static AdData.Item? Interstitial => Placements.GetItem(AdsVideoIdType.PAGE_SUCCESS_INTERRUPT);

    /// <summary>A start of the game counts as an interstitial just shown.</summary>
    public void Init() => playerManager.ClearPlayInterstitialAdState();

    public bool HasVideo(string id)
    {
        if (Placements.GetItem(id) is not { } row || playerManager.GetPlayerLevel() < row.LevelLimit)
        {
            return false;
        }

        return IsRewarded(row)
            ? CheckCampaignInRewardedAd() && sdkService.RewardedAdReady()
            : IsAboveCampaignLevel(Thresholds?.interstitial) && sdkService.InterstitialAdReady();
    }

    /// <summary>Plays the placement's ad, or tells the player that there is none. Either way it answers once.</summary>
    public void ShowVideo(string id, AdCallback callback)
    {
        if (!HasVideo(id))
        {
            ShowNoVideoTip(callback);
        }
        else if (IsRewarded(Placements.GetItem(id)!))
        {
            sdkService.PlayRewardedAd(AnsweredOnce(callback));
        }
        else
        {
            sdkService.PlayInterstitialAd(AnsweredOnce(callback));
        }
    }

    public void PlayedOneGame(EliminateStatisticsData statisticsData)
    {
        if (playerManager.GetIsPlayInterstitialAd())
        {
            int levels = playerManager.GetPlayInterstitialAdSpaceLevel() + 1;
            bool isCooling = levels <= Interstitial?.CdLevel;
            playerManager.SetPlayInterstitialAdState(isCooling, isCooling ? levels : 0);
        }

        if (statisticsData.isUpgraded)
        {
            OnBannerAdStateChangeListener();
        }
    }

    /// <summary>The cooldown ends after enough levels or enough seconds, whichever comes first.</summary>
    public bool HasGameInterstitialAd() =>
        HasVideo(AdsVideoIdType.PAGE_SUCCESS_INTERRUPT)
        && !playerManager.GetHasBuyRemoveAds()
        && (!playerManager.GetIsPlayInterstitialAd()
            || (Time.LocalNow - playerManager.GetLastPlayInterstitialAdTime()).TotalSeconds > Interstitial!.CdSeconds);

    public void PlayGameInterstitialAd(Action? callback)
    {
        playerManager.SetLastPlayInterstitialAd(Time.LocalNow);
        ShowVideo(AdsVideoIdType.PAGE_SUCCESS_INTERRUPT, (_, _) => callback?.Invoke());
    }

    public bool IsPlayInterstitialAdToday() =>
        TimeUtil.CheckTheSameDay(playerManager.GetLastPlayInterstitialAdTime(), Time.LocalNow);

    /// <summary>The out-of-moves video, which has a daily cap.</summary>
    public bool HasNotStepAd()
    {
        if (!HasVideo(AdsVideoIdType.PAGE_NOTSTEP))
        {
            return false;
        }

        if (!TimeUtil.CheckTheSameDay(playerManager.GetLastPlayNotStepAdTime(), Time.LocalNow))
        {
            playerManager.SetPlayNotStepAdNumToday(0);
        }

        return playerManager.GetPlayNotStepAdNumToday() < playerManager.GetPlayNotStepAdTotalNum();
    }

    /// <summary>It counts towards the cap as it starts, whether or not it is watched to the end.</summary>
    public void PlayNotStepAd(AdCallback callback)
    {
        if (!HasNotStepAd())
        {
            ShowNoVideoTip(callback);
            return;
        }

        ShowVideo(AdsVideoIdType.PAGE_NOTSTEP, callback);
        playerManager.SetPlayNotStepAdNumToday(playerManager.GetPlayNotStepAdNumToday() + 1);
        playerManager.SetLastPlayNotStepAdTime(Time.LocalNow);
    }

    /// <summary>The pre-level booster video is for new players, and for those who have taken to it.</summary>
    public bool HasPropsGameBeginAd() =>
        (playerManager.GetLoginNum() < ZoduzOdivConst.MinLoginNumCheckAdPlay
            || playerManager.GetPlayPropsGameBeginAdCount() >= ZoduzOdivConst.SkipAdPlayNum_PropsGameBegin)
        && HasVideo(AdsVideoIdType.PROPS_GAME_BEGIN);

    public bool HasGameGiftAd() => HasVideo(AdsVideoIdType.PAGE_FREETOOLS);

    /// <summary>Ends the banner and the interstitials for good. Rewarded videos stay.</summary>
    public void OnRemoveAdEvent()
    {
        if (!playerManager.GetHasBuyRemoveAds())
        {
            playerManager.SetHasBuyRemoveAds(true);
            OnBannerAdStateChangeListener();
            EventManager.TriggerEvent(MatchEventConst.GameRemoveAdStateChangeEvent);
        }
    }

    private static bool IsRewarded(AdData.Item row) => row.VideoType != (int)AdsVideoType.InterstitialAd;

    private static void ShowNoVideoTip(AdCallback callback)
    {
        if (!GameStart.Instance.UIManager.OpenNoVideoTipsWindow(_ => callback(false, 0)))
        {
            callback(false, 0);
        }
    }

    private void OnPaid(InPayOrderData order)
    {
        if (order is { isPaySuccess: true, pay_amount: > ZoduzOdivConst.RemoveAdsMinInAppPrice })
        {
            OnRemoveAdEvent();
        }
    }

    /// <summary>The caller's window takes no input while it waits, so an ad that never reports has failed.</summary>
    private static AdCallback AnsweredOnce(AdCallback callback)
    {
        var limit = new TimerHandle();
        Timers.After(LongestAdSeconds, () => callback(false, 0), limit);
        return (isSuccess, adRevenue) =>
        {
            if (limit.IsActive)
            {
                limit.Cancel();
                callback(isSuccess, adRevenue);
            }
        };
    }
}
