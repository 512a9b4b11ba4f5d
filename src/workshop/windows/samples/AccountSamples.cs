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
    ];
}
