/*
 * Opens each of the challenge's windows by its name, together with the view model type that
 * belongs to it, and gives that view model the caller's callback.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>
    /// The callback is assigned even when null, so none from an earlier opening stays on the view
    /// model.
    /// </summary>
    public void OpenCalderaWindow(Action<CalderaViewModel>? onWindowHide) =>
        Open<CalderaViewModel>(UIWindowNameType.CalderaWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenCalderaTipWindow(Action<CalderaTipViewModel>? onWindowHide) =>
        Open<CalderaTipViewModel>(UIWindowNameType.CalderaTipWindow, vm => vm.OnWindowHide = onWindowHide);

    /// <summary>
    /// Once a run has started, closing this window passes the callback on to the main window, so it
    /// is answered when that one hides.
    /// </summary>
    public void OpenCalderaStartActivityWindow(Action<CalderaStartActivityViewModel>? onWindowHide) =>
        Open<CalderaStartActivityViewModel>(
            UIWindowNameType.CalderaStartActivityWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenCalderaSettlementWindow(Action<CalderaSettlementViewModel>? onWindowHide) =>
        Open<CalderaSettlementViewModel>(
            UIWindowNameType.CalderaSettlementWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenCalderaRuleWindow(Action<CalderaRuleViewModel>? onWindowHide) =>
        Open<CalderaRuleViewModel>(UIWindowNameType.CalderaRuleWindow, vm => vm.OnWindowHide = onWindowHide);
}
