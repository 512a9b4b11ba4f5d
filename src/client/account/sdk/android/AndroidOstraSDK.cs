/*
 * Carries out the publisher calls on Android by invoking methods of the native activity and of a
 * helper class by name. The constructor prepares the message receiver, the native SDK and the
 * login; billing exists only after InitInAppPay. Queries return their answer directly, while
 * logins, started ads and payments are answered through AndroidCallback. Both ad kinds go through
 * Play, which registers an AdvertiseListener with one of its two slots filled. What isn't
 * overridden here, such as AppleLogin and ResumePay, keeps the base behaviour.
 */
namespace Mellowpop.Client.Account;

/// <summary>Calls the activity and its helper classes by name; answers come to <see cref="AndroidCallback"/>.</summary>
public sealed class AndroidOstraSDK : OstraSDK
{
    private readonly INativeObject activity = Native.Required.Activity;
    private readonly INativeObject utilManager;
    private readonly AndroidFacebookSDK login;
    /// <summary>
    /// Null until InitInAppPay; read it through Billing, which checks for that.
    /// </summary>
    private AndroidGooglePaySDK? billing;

    public AndroidOstraSDK()
    {
        // The receiver's name goes to the native side before InitialSDK, so messages sent during
        // start-up have somewhere to go.
        AndroidCallback.Instance.Init(activity);
        activity.Call("InitialSDK");
        // Creating it also registers the login listener with AndroidCallback.
        login = new AndroidFacebookSDK();
        utilManager = Native.Required.Class("UtilManager");
    }

    /// <summary>
    /// LoginCallback and AuthDelegate are different types with the same parameters, so Invoke is
    /// passed as a method to get from one to the other.
    /// </summary>
    public override void Authorize(LoginCallback callback) => login.Authorize(callback.Invoke);

    public override void CleanAuthorization() => login.CleanAuthorization();

    public override bool InterstitialAdReady() => activity.Call<bool>("InterstitialAdReady");

    /// <summary>
    /// Only the hiding slot is filled: the caller is answered when the ad is hidden, and a reward
    /// message does nothing.
    /// </summary>
    public override void PlayInterstitialAd(AdCallback callback) =>
        Play("playInterstitialAd", InterstitialAdReady(), callback, new(callback, null));

    public override bool RewardedAdReady() => activity.Call<bool>("RewardedAdReady");

    /// <summary>
    /// Only the reward slot is filled, so hiding the video doesn't answer the caller.
    /// </summary>
    public override void PlayRewardedAd(AdCallback callback) =>
        Play("playRewardedAd", RewardedAdReady(), callback, new(null, callback));

    public override void ShowBannerAd() => activity.Call("ShowBannerAd");

    public override void HideBannerAd() => activity.Call("HideBannerAd");

    public override int GetBannerAdViewHeightPx() => activity.Call<int>("GetBannerViewHeightPx");

    public override bool IsEuropeanCountries() => activity.Call<bool>("GetEuropeanCountriesState");

    public override void ShowMediationDebugger() => activity.Call("ShowMediationDebugger");

    public override void SendEmail(string mail, string title, string content) =>
        utilManager.Call("sendEmail", mail, title, content);

    public override void CopyTextToClipboard(string content) => utilManager.Call("copyTextToClipboard", content);

    public override string GetTextFromClipboard() => utilManager.Call<string>("getTextFromClipboard");

    public override string GetCountryCode() => utilManager.Call<string>("getCountryCode");

    public override void ShowRateApp() => activity.Call("showRateApp");

    /// <summary>
    /// A second call makes a new billing object, whose listener replaces the old one's in
    /// AndroidCallback.
    /// </summary>
    public override void InitInAppPay(string[] skus, ProductListCallback onProducts, PurchaseCallback onPurchase) =>
        billing = new AndroidGooglePaySDK(skus, onProducts, onPurchase);

    public override void InAppPay(string sku, PayCallback callback) => Billing.GooglePay(sku, callback);

    public override void QueryInventoryData() => Billing.QueryInventory();

    public override void SendAdjustEvent(string eventKey) => activity.Call("SendAdjustEvent", eventKey);

    public override string GetPlayerCampaignInfo() => activity.Call<string>("GetPlayerCampaignInfo");

    public override string GetPlayerNetworkInfo() => activity.Call<string>("GetPlayerNetworkInfo");

    public override void TrackEventsAnalytics(string eventName, string eventData) =>
        activity.Call("TrackEventsAnalytics", eventName, eventData);

    public override void TrackUserSetOnceAnalytics(string userData) =>
        activity.Call("TrackUserSetOnceAnalytics", userData);

    public override void TrackUserSetAnalytics(string userData) => activity.Call("TrackUserSetAnalytics", userData);

    public override void TrackUserAddAnalytics(string userData) => activity.Call("TrackUserAddAnalytics", userData);

    public override void SetLoginAccountAnalytics(string bid, string platform) =>
        activity.Call("SetLoginAccountAnalytics", bid, platform);

    public override string GetAnalyticsId() => activity.Call<string>("GetAnalyticsFid");

    /// <summary>
    /// Turns a wrong order of calls into an exception that names the missing step, instead of a
    /// null reference.
    /// </summary>
    private AndroidGooglePaySDK Billing =>
        billing ?? throw new InvalidOperationException($"{nameof(InitInAppPay)} has not been called.");

    private void Play(string method, bool isReady, AdCallback callback, AdvertiseListener listener)
    {
        // Answers at once and registers nothing, so the listener of an ad already under way stays
        // in place.
        if (!isReady)
        {
            callback(false, 0);
            return;
        }

        // Registered before the native call, so that an early answer finds it. Both ad kinds share
        // the one slot, so starting an ad replaces the previous ad's listener, whose caller then
        // hears nothing more.
        AndroidCallback.Instance.SetAdvertiseListener(listener);
        activity.Call(method);
    }

    /// <summary>The pending ad's caller: an interstitial's hears the hiding, a video's the reward.</summary>
    public sealed record AdvertiseListener(AdCallback? onAdHiddenAction, AdCallback? onUserRewardedAction)
    {
        public void OnAdHidden(bool isSuccess, long adRevenue)
        {
            Log.Info("安卓第三方返回广告隐藏事件");
            onAdHiddenAction?.Invoke(isSuccess, adRevenue);
        }

        public void OnUserRewarded(bool isSuccess, long adRevenue)
        {
            Log.Info(isSuccess ? "安卓第三方返回奖励广告发奖事件" : "安卓第三方返回奖励广告未看完，不发奖");
            // Called with false too, as when the video was not watched to the end, so the caller
            // must check the result before giving a reward.
            onUserRewardedAction?.Invoke(isSuccess, adRevenue);
        }
    }
}
