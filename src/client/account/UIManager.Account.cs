/*
 * Gives each account and settings window a method that opens it, so that callers needn't know its
 * name or view model type. Each one passes both to Open, and those that take a callback store it
 * on the view model through the setup action.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>
    /// The callback is assigned even when it is null, so a view model that held an earlier one
    /// loses it.
    /// </summary>
    public void OpenPrivacyPolicyWindow(Action<PrivacyPolicyViewModel>? onWindowHide) =>
        Open<PrivacyPolicyViewModel>(UIWindowNameType.PrivacyPolicyWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenSaveProgressWindow() => Open<SaveProgressViewModel>(UIWindowNameType.SaveProgressWindow);

    public void OpenAccountDeleteWindow() => Open<AccountDeleteViewModel>(UIWindowNameType.AccountDeleteWindow);

    public void OpenRateWindow(Action<RateViewModel>? onWindowHide) =>
        Open<RateViewModel>(UIWindowNameType.RateWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenSetPlayerInfoWindow(Action<SetPlayerInfoViewModel>? onWindowHide) =>
        Open<SetPlayerInfoViewModel>(UIWindowNameType.SetPlayerInfoWindow, vm => vm.OnWindowHide = onWindowHide);

    /// <summary>Asks a question. A second one while the first is up is dropped, and never answered.</summary>
    public void OpenRecogniseWindow(string tipStr, Action<bool>? onWindowHide) => Open<RecogniseViewModel>(
        UIWindowNameType.RecogniseWindow, vm => (vm.OnSelectOnCallback, vm.TipText) = (onWindowHide, tipStr));

    /// <summary>The developer panel, which only the settings page's hidden taps open.</summary>
    public void OpenControlWindow() => Open<ControlViewModel>(UIWindowNameType.ControlWindow);

    /// <summary>
    /// Names the window type as well, because onLoadFinish receives the window itself, which may be
    /// null. No setup of the view model is needed.
    /// </summary>
    public void OpenSettingWindow(Action<SettingWindow?>? onLoadFinish = null) =>
        Open<SettingViewModel, SettingWindow>(UIWindowNameType.SettingWindow, null, onLoadFinish);
}
