/*
 * Opens the win streak's window, setting its hide callback and its play button's behavior on the
 * view model.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenCrownRushWindow(bool isCanOpenLevelPanel, Action<CrownRushViewModel>? onWindowHide) =>
        Open<CrownRushViewModel>(
            UIWindowNameType.CrownRushWindow,
            vm => (vm.OnWindowHide, vm.IsCanOpenLevelPanel) = (onWindowHide, isCanOpenLevelPanel));
}
