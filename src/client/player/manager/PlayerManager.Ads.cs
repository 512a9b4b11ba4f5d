/*
 * Gives access to the player's ad state, which lies in two places. Most of it is in userAdsData:
 * single setters hand the field and UserDataType.AdsData to Set, while setters of several fields
 * write them directly and then call AddSaveDataType once. The values at the end go to
 * playerPrefService instead and name no data type here. A new field in userAdsData needs one of
 * the first two paths, or its change is not registered for saving.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public bool GetHasBuyRemoveAds() => PlayerData.userAdsData.buyRemoveAds;

    /// <summary>
    /// The field is passed by out, so it must be a real field and not a property, and Set cannot
    /// compare with the old value before it assigns the new one.
    /// </summary>
    public void SetHasBuyRemoveAds(bool value) =>
        Set(out PlayerData.userAdsData.buyRemoveAds, value, UserDataType.AdsData);

    public bool GetIsPlayInterstitialAd() => PlayerData.userAdsData.IsPlayInterstitialAd;

    public int GetPlayInterstitialAdSpaceLevel() => PlayerData.userAdsData.PlayInterstitialAdSpaceLevel;

    public DateTime GetLastPlayInterstitialAdTime() => PlayerData.userAdsData.LastPlayInterstitialAdTime;

    public int GetPlayPropsGameBeginAdCount() => PlayerData.userAdsData.PlayPropsGameBeginAdCount;

    public int GetIntervalNumber() => PlayerData.userAdsData.intervalNumber;

    public int GetIntervalTime() => PlayerData.userAdsData.intervalTime;

    public int GetIntervalLevelControl() => PlayerData.userAdsData.levelControl;

    public bool GetIsOpenAddStepAd() => PlayerData.userAdsData.isOpenAddStepAd;

    public void SetIsOpenAddStepAd(bool value) =>
        Set(out PlayerData.userAdsData.isOpenAddStepAd, value, UserDataType.AdsData);

    public bool GetIsOpenShopAd() => PlayerData.userAdsData.isOpenShopAd;

    public void SetIsOpenShopAd(bool value) =>
        Set(out PlayerData.userAdsData.isOpenShopAd, value, UserDataType.AdsData);

    public bool GetIsOpenBannerAd() => PlayerData.userAdsData.isOpenBannerAd;

    public void SetIsOpenBannerAd(bool value) =>
        Set(out PlayerData.userAdsData.isOpenBannerAd, value, UserDataType.AdsData);

    public DateTime GetLastPlayNotStepAdTime() => PlayerData.userAdsData.LastPlayNotStepAdTime;

    /// <summary>
    /// Kept apart from LastPlayInterstitialAdTime: setting one leaves the other as it was.
    /// </summary>
    public void SetLastPlayNotStepAdTime(DateTime playTime) =>
        Set(out PlayerData.userAdsData.LastPlayNotStepAdTime, playTime, UserDataType.AdsData);

    public int GetPlayNotStepAdNumToday() => PlayerData.userAdsData.playNotStepAdNumToday;

    /// <summary>
    /// Stored as given. No date is looked at here, so the caller decides when a new day starts the
    /// count again.
    /// </summary>
    public void SetPlayNotStepAdNumToday(int value) =>
        Set(out PlayerData.userAdsData.playNotStepAdNumToday, value, UserDataType.AdsData);

    public int GetPlayNotStepAdTotalNum() => PlayerData.userAdsData.playNotStepAdTotalNum;

    /// <summary>
    /// Independent of the count for today; a caller that counts an ad must set both.
    /// </summary>
    public void SetPlayNotStepAdTotalNum(int value) =>
        Set(out PlayerData.userAdsData.playNotStepAdTotalNum, value, UserDataType.AdsData);

    /// <summary>
    /// The time is written without registering it, because the call below registers AdsData for all
    /// three fields.
    /// </summary>
    public void SetLastPlayInterstitialAd(DateTime playTime)
    {
        PlayerData.userAdsData.LastPlayInterstitialAdTime = playTime;
        SetPlayInterstitialAdState(isPlay: true, spaceLevel: 0);
    }

    /// <summary>
    /// Leaves the time of the last interstitial alone; SetLastPlayInterstitialAd is the way to set
    /// it together with these two.
    /// </summary>
    public void SetPlayInterstitialAdState(bool isPlay, int spaceLevel)
    {
        var ads = PlayerData.userAdsData;
        (ads.IsPlayInterstitialAd, ads.PlayInterstitialAdSpaceLevel) = (isPlay, spaceLevel);
        AddSaveDataType(UserDataType.AdsData);
    }

    /// <summary>
    /// Despite the name, this leaves the played flag true: the space level becomes 0 and the last
    /// time becomes now, as if an interstitial had just been shown.
    /// </summary>
    public void ClearPlayInterstitialAdState() => SetLastPlayInterstitialAd(Time.LocalNow);

    /// <summary>The levels and the seconds between two interstitials, and the level at which they begin.</summary>
    public void SetPlayerIntervalControl(int number, int time, int level)
    {
        // The local must refer to the saved object itself. If the ads data became a struct, the
        // values would go into a copy and be lost.
        var ads = PlayerData.userAdsData;
        (ads.intervalNumber, ads.intervalTime, ads.levelControl) = (number, time, level);
        AddSaveDataType(UserDataType.AdsData);
    }

    /// <summary>Counts one more video watched for a pre-level booster.</summary>
    public void SetPlayPropsGameBeginAdState()
    {
        // Raised before the event, so listeners that read the count get the new one.
        PlayerData.userAdsData.PlayPropsGameBeginAdCount++;
        EventManager.TriggerEvent(MatchEventConst.GameAdServiceChangeEvent);
        AddSaveDataType(UserDataType.AdsData);
    }

    /// <summary>
    /// From here on the values bypass userAdsData, so replacing or registering the ads data does
    /// not touch them in this code.
    /// </summary>
    public int GetAdAddStepLevel() => playerPrefService.GetAdAddStepLevel();

    public void SetAdAddStepLevel(int value) => playerPrefService.SetAdAddStepLevel(value);

    public int GetAdFreeCoinLevel() => playerPrefService.GetAdFreeCoinLevel();

    public void SetAdFreeCoinLevel(int value) => playerPrefService.SetAdFreeCoinLevel(value);

    public string GetCampaignAdPolicy() => playerPrefService.GetCampaignAdPolicy();

    public void SetCampaignAdPolicy(string value) => playerPrefService.SetCampaignAdPolicy(value);

    public bool GetIsSetCrashlyticsId() => playerPrefService.GetIsSetCrashlyticsId();

    public void SetIsSetCrashlyticsId(bool value) => playerPrefService.SetIsSetCrashlyticsId(value);
}
