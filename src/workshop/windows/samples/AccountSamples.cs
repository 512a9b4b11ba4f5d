using Mellowpop.Client.Account;

namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class AccountSamples : IWindowSamples
{
    public IEnumerable<WindowSample> All =>
    [
        new(nameof(PrivacyPolicyWindow), driver => driver.Windows.OpenPrivacyPolicyWindow(null)),
        new(nameof(SaveProgressWindow), driver => driver.Windows.OpenSaveProgressWindow()),
        new(nameof(AccountDeleteWindow), driver => driver.Windows.OpenAccountDeleteWindow()),
        new(nameof(RecogniseWindow), driver => driver.Windows.OpenRecogniseWindow(
            driver.Game.LanguageService.GetLocalText(Texts.DeleteAccountQuestion), null)),
        new(nameof(RateWindow), driver =>
        {
            driver.Windows.OpenRateWindow(null);
            driver.Click(UIWindowNameType.RateWindow, "star4");
        }),
        new(nameof(SetPlayerInfoWindow), driver => driver.Windows.OpenSetPlayerInfoWindow(null)),
        new(nameof(SettingWindow), driver => driver.Windows.OpenSettingWindow()),
        new("SimulatedVideo", driver => driver.Game.SDKService.PlayRewardedAd(delegate { })),
        new("SimulatedInterstitial", driver => driver.Game.SDKService.PlayInterstitialAd(delegate { })),
        new("SimulatedBanner", driver => driver.Game.SDKService.ShowBannerAd()),
        new("SimulatedLogin", driver => driver.Game.SDKService.Authorize(delegate { })),
        new("SimulatedRating", driver => driver.Game.SDKService.ShowRateApp()),
        new("SimulatedPurchase", driver =>
        {
            var sku = driver.Game.InAppPurchaseData.Items[0].AndroidSku;
            driver.Game.SDKService.InitInAppPay([sku], delegate { }, delegate { });
            driver.Game.SDKService.InAppPay(sku, delegate { });
        }),
    ];
}
