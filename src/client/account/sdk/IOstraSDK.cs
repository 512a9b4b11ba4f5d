/*
 * Defines the contract between the game and its publisher, with the callback shapes for login, ads
 * and billing. SDKService implements it by forwarding, and OstraSDK with fixed answers, many of
 * which AndroidOstraSDK overrides. Billing has an order: InitInAppPay takes the callbacks for
 * products and purchases, and InAppPay and QueryInventoryData follow it.
 */
namespace Mellowpop.Client.Account;

/// <summary>
/// OstraSDK and the Android login both pass a null account with a failure.
/// </summary>
public delegate void LoginCallback(bool success, PlayerAccountInfo? account);

public delegate void AppleLoginCallback(bool success, string? identity);

/// <param name="adRevenue">In millionths of a US dollar.</param>
public delegate void AdCallback(bool success, long adRevenue);

public delegate void ProductListCallback(InPayService.CommodityInfo[] products);

/// <param name="purchaseType">0 for a purchase that was not a real payment.</param>
public delegate void PurchaseCallback(string orderId, int purchaseType);

/// <summary>
/// The resultCode is text; the Android side formats its number with the invariant culture.
/// </summary>
public delegate void PayCallback(bool success, string sku, string resultCode, string orderId);

/// <summary>What the game asks of its publisher. A callback may come at once, later or never.</summary>
public interface IOstraSDK
{
    string GetDeviceUniqueIdentifier();

    void Authorize(LoginCallback callback);

    void CleanAuthorization();

    void AppleLogin(AppleLoginCallback callback);

    bool InterstitialAdReady();

    /// <summary>
    /// On Android an ad that isn't ready answers at once with false and 0.
    /// </summary>
    void PlayInterstitialAd(AdCallback callback);

    bool RewardedAdReady();

    void PlayRewardedAd(AdCallback callback);

    void ShowBannerAd();

    void HideBannerAd();

    int GetBannerAdViewHeightPx();

    bool IsEuropeanCountries();

    void ShowMediationDebugger();

    void SendEmail(string mail, string title, string content);

    void CopyTextToClipboard(string content);

    string GetTextFromClipboard();

    string GetCountryCode();

    void ShowRateApp();

    void InitInAppPay(string[] skus, ProductListCallback onProducts, PurchaseCallback onPurchase);

    void InAppPay(string sku, PayCallback callback);

    /// <summary>
    /// Returns nothing: on Android the products go to the onProducts given to InitInAppPay.
    /// </summary>
    void QueryInventoryData();

    bool IsExistAppPay();

    void ResumePay(Action<bool> callback);

    void SendAdjustEvent(string eventKey);

    string GetPlayerCampaignInfo();

    string GetPlayerNetworkInfo();

    void InitialGameAnalytics();

    void TrackEventsAnalytics(string eventName, string eventData);

    void TrackUserSetOnceAnalytics(string userData);

    void TrackUserSetAnalytics(string userData);

    void TrackUserAddAnalytics(string userData);

    void SetLoginAccountAnalytics(string bid, string platform);

    string GetAnalyticsId();
}
