/*
 * Answers publisher calls with a log line and a fixed result, so that the game runs without a
 * native SDK. Note writes the line and Answer also returns the value; methods with a callback
 * invoke it before they return, except InitInAppPay, which leaves both of its callbacks alone. The
 * class is also the base of the platform SDKs: a method that AndroidOstraSDK doesn't override
 * keeps the behaviour given here.
 */
namespace Mellowpop.Client.Account;

/// <summary>The SDK of a game without a publisher: every ad and purchase succeeds at once, every login fails.</summary>
public class OstraSDK : IOstraSDK
{
    private const int BannerHeight = 50;

    /// <summary>
    /// Read from the app and not logged; AndroidOstraSDK inherits it.
    /// </summary>
    public virtual string GetDeviceUniqueIdentifier() => App.Current.DeviceId;

    public virtual void Authorize(LoginCallback callback)
    {
        Note("FB第三方授权");
        callback(false, null);
    }

    public virtual void CleanAuthorization() => Note("此处应该取消第三方授权");

    /// <summary>
    /// AndroidOstraSDK doesn't override this, so an Apple login fails at once there too.
    /// </summary>
    public virtual void AppleLogin(AppleLoginCallback callback)
    {
        Note("Apple第三方授权");
        callback(false, null);
    }

    public virtual bool InterstitialAdReady() => Answer("判断插屏广告是否就绪", true);

    public virtual void PlayInterstitialAd(AdCallback callback)
    {
        Note("插屏广告播放逻辑");
        // Runs before the method returns, so the caller must have its state ready before the call.
        // The revenue is 0, since no ad was shown.
        callback(true, 0);
    }

    public virtual bool RewardedAdReady() => Answer("判断奖励广告是否就绪", true);

    public virtual void PlayRewardedAd(AdCallback callback)
    {
        Note("奖励广告播放逻辑");
        // Success takes the caller down its reward path without a video.
        callback(true, 0);
    }

    public virtual void ShowBannerAd() => Note("显示banner广告条逻辑");

    public virtual void HideBannerAd() => Note("隐藏banner广告条逻辑");

    public virtual int GetBannerAdViewHeightPx() => Answer("获取banner广告条高度逻辑", BannerHeight);

    public virtual bool IsEuropeanCountries() => Answer("判断欧盟地区逻辑", true);

    public virtual void ShowMediationDebugger() => Note("打开广告聚合调试器逻辑");

    public virtual void SendEmail(string mail, string title, string content) => Note("打开系统发送邮件逻辑");

    public virtual void CopyTextToClipboard(string content) => Note("将文本复制到粘贴板中逻辑");

    public virtual string GetTextFromClipboard() => Answer("获取粘贴板中内容逻辑", "");

    public virtual string GetCountryCode() => Answer("获取国家编码逻辑", "CN");

    public virtual void ShowRateApp() => Note("打开应用内评价逻辑");

    /// <summary>
    /// Neither callback is kept or called, so no product list arrives from this class.
    /// </summary>
    public virtual void InitInAppPay(string[] skus, ProductListCallback onProducts, PurchaseCallback onPurchase) =>
        Note("初始化内购支付逻辑");

    public virtual void InAppPay(string sku, PayCallback callback)
    {
        Note("内购支付逻辑");
        callback(true, "", "0", "");
    }

    public virtual void QueryInventoryData() => Note("开启查询应用商店商品信息逻辑");

    /// <summary>
    /// Inherited on Android, where it also answers false.
    /// </summary>
    public virtual bool IsExistAppPay() => Answer("是否存在正在支付的商品逻辑", false);

    /// <summary>
    /// Inherited on Android as well: the callback hears true at once and the store isn't asked.
    /// </summary>
    public virtual void ResumePay(Action<bool> callback)
    {
        Note("恢复内购商品逻辑");
        callback(true);
    }

    public virtual void SendAdjustEvent(string eventKey) => Note($"{eventKey} 发送点位事件逻辑");

    public virtual string GetPlayerCampaignInfo() => Answer("获取广告系列信息逻辑", "");

    public virtual string GetPlayerNetworkInfo() => Answer("获取渠道信息逻辑", "");

    public virtual void InitialGameAnalytics() => Note("初始化报错日志收集SDK");

    public virtual void TrackEventsAnalytics(string eventName, string eventData) =>
        Note($"Analytics事件打点:{eventName}_{eventData}");

    public virtual void TrackUserSetOnceAnalytics(string userData) => Note($"Analytics用户打点，首次触发:{userData}");

    public virtual void TrackUserSetAnalytics(string userData) => Note($"Analytics设置用户属性，覆盖:{userData}");

    public virtual void TrackUserAddAnalytics(string userData) => Note($"Analytics设置用户属性，自增:{userData}");

    public virtual void SetLoginAccountAnalytics(string bid, string platform) =>
        Note($"Analytics登录账号id接口:{bid}_{platform}");

    public virtual string GetAnalyticsId() => Answer("Analytics获取Fid逻辑", "");

    private static void Note(string text) => Log.Info($"ostrasdk {text}");

    /// <summary>
    /// Logs first and then gives the value back unchanged, so that a query fits in a one-line
    /// member.
    /// </summary>
    private static T Answer<T>(string text, T answer)
    {
        Note(text);
        return answer;
    }
}
