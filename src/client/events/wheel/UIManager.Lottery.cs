/*
 * Opens the prize wheel, giving its view model the callback to run on hiding.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenLotteryWindow(Action? onWindowHide) =>
        Open<LotteryViewModel>(UIWindowNameType.LotteryView, vm => vm.OnWindowHide = onWindowHide);
}
