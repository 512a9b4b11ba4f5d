/*
 * Combines permission, load state and the latest request into one banner state, and tells
 * listeners about it. ListenForBanner connects the events when the service is built;
 * InitialBannerAd does its work once, when the remote values are first applied. Requests go
 * through OnBannerRequested to SetBannerShown, which calls the SDK, and AnnounceBanner then sends
 * the result.
 */
namespace Mellowpop.Client.Store;

// The banner is on the screen while it is allowed (open), loaded, and asked to show.
public sealed partial class AdsService
{
    private bool isInitialBannerAd;
    private bool isBannerAdLoadSuccess;
    private bool isOpenBannerAd;
    private bool isShowBannerAd;
    /// <summary>
    /// Stays 0 until InitialBannerAd has asked the SDK.
    /// </summary>
    private int bannerAdViewHeightPx;

    public bool IsShowBannerAd() => isOpenBannerAd && isBannerAdLoadSuccess && isShowBannerAd;

    public int GetBannerAdViewHeightPx() => bannerAdViewHeightPx;

    /// <summary>Looks again at whether this player gets a banner.</summary>
    public void OnBannerAdStateChangeListener()
    {
        // Acts only when the permission flips. Losing it also withdraws the request to show, and
        // gaining it makes one.
        if (IsBannerAllowed() != isOpenBannerAd)
        {
            isOpenBannerAd = !isOpenBannerAd;
            SetBannerShown(isOpenBannerAd);
            AnnounceBanner();
        }
    }

    private void ListenForBanner()
    {
        EventManager.AddEvent(MatchEventConst.GameBannerAdShowInWindowCloseEvent, OnCoveringWindowClosed);
        // Hides without an announcement, unlike the requested hide below, so listeners keep the
        // state they were last told.
        EventManager.AddEvent(MatchEventConst.GameBannerAdHideInWindowOpenEvent, () => SetBannerShown(false));
        EventManager.AddEvent(MatchEventConst.GameTriggerBannerAdShowEvent, () => OnBannerRequested(true));
        EventManager.AddEvent(MatchEventConst.GameTriggerBannerAdHideEvent, () => OnBannerRequested(false));
        EventManager.AddEvent<bool>(MatchEventConst.GameBannerAdLoadFinishEvent, OnBannerLoaded);
    }

    private void InitialBannerAd()
    {
        if (!isInitialBannerAd)
        {
            isInitialBannerAd = true;
            bannerAdViewHeightPx = sdkService.GetBannerAdViewHeightPx();
            isOpenBannerAd = IsBannerAllowed();
            SetBannerShown(isOpenBannerAd);
        }
    }

    /// <summary>
    /// A player whose campaign has no policy passes the last check, because a null threshold blocks
    /// no level.
    /// </summary>
    private bool IsBannerAllowed() =>
        playerManager.GetIsOpenBannerAd()
        && !playerManager.GetHasBuyRemoveAds()
        && playerManager.GetPlayerLevel() >= ZoduzOdivConst.BannerAdStartLevel
        && IsAboveCampaignLevel(Thresholds?.banner);

    private void OnBannerLoaded(bool isLoaded)
    {
        isBannerAdLoadSuccess = isLoaded;
        if (!isLoaded)
        {
            return;
        }

        // The SDK may show a banner by itself once it has loaded.
        if (!IsShowBannerAd())
        {
            sdkService.HideBannerAd();
        }

        AnnounceBanner();
    }

    /// <summary>
    /// Skips the request if the banner is already asked for, which also spares listeners a repeated
    /// announcement.
    /// </summary>
    private void OnCoveringWindowClosed()
    {
        if (!isShowBannerAd)
        {
            OnBannerRequested(true);
        }
    }

    private void OnBannerRequested(bool isShown)
    {
        // Requests are dropped, not remembered, while the banner is not allowed.
        if (isOpenBannerAd)
        {
            SetBannerShown(isShown);
            AnnounceBanner();
        }
    }

    /// <summary>
    /// The only place that changes the request flag, so the SDK is called once per change and not
    /// for repeats.
    /// </summary>
    private void SetBannerShown(bool isShown)
    {
        if (isShowBannerAd == isShown)
        {
            return;
        }

        isShowBannerAd = isShown;
        if (isShown)
        {
            sdkService.ShowBannerAd();
        }
        else
        {
            sdkService.HideBannerAd();
        }
    }

    private void AnnounceBanner() =>
        EventManager.TriggerEvent(MatchEventConst.GameBannerAdStateChangeEvent, IsShowBannerAd(), bannerAdViewHeightPx);
}
