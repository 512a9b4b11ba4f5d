/*
 * Opens the space mission's join, race and rule windows. Each method names the window and stores
 * the caller's callback in its view model, through which the caller learns that the window has
 * hidden.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <param name="needProcess">The popups wait for the race window that a join opens.</param>
    public void OpenSpaceMissionStartWindow(Action<SpaceMissionStartView>? onWindowHide, bool needProcess) =>
        Open<SpaceMissionStartView>(UIWindowNameType.SpaceMissionStartWindow,
            vm => (vm.OnWindowHide, vm.needProcess) = (onWindowHide, needProcess));

    public void OpenSpaceMissionWindow(Action<SpaceMissionViewModel>? onWindowHide) =>
        Open<SpaceMissionViewModel>(UIWindowNameType.SpaceMissionWindow, vm => vm.OnWindowHide = onWindowHide);

    /// <summary>
    /// SpaceMissionViewModel switches off its own clicks before this call and relies on the
    /// callback to restore them.
    /// </summary>
    public void OpenSpaceMissionRuleWindow(Action<SpaceMissionRuleView>? onWindowHide) =>
        Open<SpaceMissionRuleView>(UIWindowNameType.SpaceMissionRuleWindow, vm => vm.OnWindowHide = onWindowHide);
}
