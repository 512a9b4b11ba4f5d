/*
 * Opens the login bonus window, giving its view model the caller's OnWindowHide callback.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenDailyBonusWindow(Action<DailyBonusViewModel>? onWindowHide) =>
        Open<DailyBonusViewModel>(UIWindowNameType.DailyBonusWindow, vm => vm.OnWindowHide = onWindowHide);
}
