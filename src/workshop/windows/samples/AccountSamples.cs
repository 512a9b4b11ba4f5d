/*
 * Supplies samples of the account, settings and control windows, and of what the SDK service shows
 * for ads, login, rating and purchases. WindowSample creates the class by reflection, so it needs
 * a constructor without parameters, and merges its list with the others by name. A delegate runs
 * when its sample is shown, after the game has started and the language is set. Further states of
 * a window are reached by clicks and typing, as a player would reach them.
 */
using Mellowpop.Client.Account;
using Mellowpop.Engine.Input;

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
            // The click needs the window, so it follows the opening; it leaves the fourth star
            // chosen for the picture.
            driver.Windows.OpenRateWindow(null);
            driver.Click(UIWindowNameType.RateWindow, "star4");
        }),
        new(nameof(SetPlayerInfoWindow), driver => driver.Windows.OpenSetPlayerInfoWindow(null)),
        new(nameof(SettingWindow), driver => driver.Windows.OpenSettingWindow()),
        new(nameof(ControlWindow), driver => driver.Windows.OpenControlWindow()),
        new($"{nameof(ControlWindow)}.tools", OpenControlTools) { Setup = WindowSample.Player(level: 38) },
        new($"{nameof(ControlWindow)}.end", driver =>
        {
            // Starts from the same state as the ".tools" sample, so both set the same player
            // level, and then moves the scroll to position 0.
            OpenControlTools(driver);
            ((ControlWindow)driver.WaitFor(UIWindowNameType.ControlWindow)).toolsScroll.VerticalPosition = 0;
        }) { Setup = WindowSample.Player(level: 38) },
        new("SimulatedVideo", driver => driver.Game.SDKService.PlayRewardedAd(delegate { })),
        new("SimulatedInterstitial", driver => driver.Game.SDKService.PlayInterstitialAd(delegate { })),
        new("SimulatedBanner", driver => driver.Game.SDKService.ShowBannerAd()),
        new("SimulatedLogin", driver => driver.Game.SDKService.Authorize(delegate { })),
        new("SimulatedRating", driver => driver.Game.SDKService.ShowRateApp()),
        new("SimulatedPurchase", driver =>
        {
            // One sku serves both calls: payment is initialised with the product before that
            // product is bought. This needs at least one item in the purchase data.
            var sku = driver.Game.InAppPurchaseData.Items[0].AndroidSku;
            driver.Game.SDKService.InitInAppPay([sku], delegate { }, delegate { });
            driver.Game.SDKService.InAppPay(sku, delegate { });
        }),
    ];

    private static void OpenControlTools(GameDriver driver)
    {
        // Typing goes to the host and not to a named field, so "code" is clicked first to receive
        // it. "open" comes last, once the password is in.
        driver.Windows.OpenControlWindow();
        driver.Click(UIWindowNameType.ControlWindow, "code");
        // Reads the password from the client's settings at run time, so the sample follows a
        // changed setting.
        driver.Host.Type(ClientSettings.Require(ControlViewModel.PassWordSetting));
        driver.Click(UIWindowNameType.ControlWindow, "open");
    }
}
