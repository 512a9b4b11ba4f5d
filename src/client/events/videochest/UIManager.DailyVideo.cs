/*
 * Adds the daily chest window's opener, storing the caller's callback as OnWindowHide.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenDailyVideoWindow(Action<DailyVideoViewModel>? onWindowHide) =>
        Open<DailyVideoViewModel>(UIWindowNameType.DailyVideoWindow, vm => vm.OnWindowHide = onWindowHide);
}
