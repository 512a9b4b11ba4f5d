/*
 * Gives the game one object for logins, ads, billing and analytics, whatever the platform. The
 * constructor stores the useSdk choice, lets Sdk pick a factory and keeps the OstraSDK it builds;
 * after that each member passes its arguments on and returns the SDK's answer unchanged. It holds
 * no other state, so timing, callbacks and exceptions are those of the chosen SDK.
 */
namespace Mellowpop.Client.Account;

/// <summary>The game's one door to its publisher. It only forwards to the platform's SDK object.</summary>
public sealed class SDKService : IOstraSDK, IDeviceInfo
{
    /// <summary>
    /// Typed as the base class: the platform is settled once, in the constructor, and virtual calls
    /// do the rest.
    /// </summary>
    private readonly OstraSDK sdk;

    public SDKService(bool useSdk)
    {
        // Has to precede CreateSdkFactory, which reads the choice: with false it returns the
        // default factory even on Android.
        Sdk.UseSdk = useSdk;
        // On Android this already starts the native SDK, in the constructor of AndroidOstraSDK.
        sdk = Sdk.CreateSdkFactory().CreateOstraSdk();
    }

    public string GetDeviceUniqueIdentifier() => sdk.GetDeviceUniqueIdentifier();

    public void Authorize(LoginCallback callback) => sdk.Authorize(callback);

    public void CleanAuthorization() => sdk.CleanAuthorization();

    public void AppleLogin(AppleLoginCallback callback) => sdk.AppleLogin(callback);

    public bool InterstitialAdReady() => sdk.InterstitialAdReady();

    /// <summary>
    /// The callback may run before this returns: the base SDK answers at once, and Android does so
    /// when no ad is ready.
    /// </summary>
    public void PlayInterstitialAd(AdCallback callback) => sdk.PlayInterstitialAd(callback);

    public bool RewardedAdReady() => sdk.RewardedAdReady();

    public void PlayRewardedAd(AdCallback callback) => sdk.PlayRewardedAd(callback);

    public void ShowBannerAd() => sdk.ShowBannerAd();

    public void HideBannerAd() => sdk.HideBannerAd();

    public int GetBannerAdViewHeightPx() => sdk.GetBannerAdViewHeightPx();

    public bool IsEuropeanCountries() => sdk.IsEuropeanCountries();

    public void ShowMediationDebugger() => sdk.ShowMediationDebugger();

    public void SendEmail(string mail, string title, string content) => sdk.SendEmail(mail, title, content);

    public void CopyTextToClipboard(string content) => sdk.CopyTextToClipboard(content);

    public string GetTextFromClipboard() => sdk.GetTextFromClipboard();

    public string GetCountryCode() => sdk.GetCountryCode();

    public void ShowRateApp() => sdk.ShowRateApp();

    /// <summary>
    /// Call this before InAppPay or QueryInventoryData: on Android they throw
    /// InvalidOperationException without it.
    /// </summary>
    public void InitInAppPay(string[] skus, ProductListCallback onProducts, PurchaseCallback onPurchase) =>
        sdk.InitInAppPay(skus, onProducts, onPurchase);

    public void InAppPay(string sku, PayCallback callback) => sdk.InAppPay(sku, callback);

    public void QueryInventoryData() => sdk.QueryInventoryData();

    public bool IsExistAppPay() => sdk.IsExistAppPay();

    public void ResumePay(Action<bool> callback) => sdk.ResumePay(callback);

    public void SendAdjustEvent(string eventKey) => sdk.SendAdjustEvent(eventKey);

    public string GetPlayerCampaignInfo() => sdk.GetPlayerCampaignInfo();

    public string GetPlayerNetworkInfo() => sdk.GetPlayerNetworkInfo();

    public void InitialGameAnalytics() => sdk.InitialGameAnalytics();

    public void TrackEventsAnalytics(string eventName, string eventData) =>
        sdk.TrackEventsAnalytics(eventName, eventData);

    public void TrackUserSetOnceAnalytics(string userData) => sdk.TrackUserSetOnceAnalytics(userData);

    public void TrackUserSetAnalytics(string userData) => sdk.TrackUserSetAnalytics(userData);

    public void TrackUserAddAnalytics(string userData) => sdk.TrackUserAddAnalytics(userData);

    public void SetLoginAccountAnalytics(string bid, string platform) =>
        sdk.SetLoginAccountAnalytics(bid, platform);

    /// <summary>
    /// CrashlyticsInit takes this as the user id and skips a null or empty one.
    /// </summary>
    public string GetAnalyticsId() => sdk.GetAnalyticsId();
}
