/*
 * Opens the window by its name type, storing the caller's optional callback in OnWindowHide.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenJungleTreasureWindow(Action<JungleTreasureViewModel>? onWindowHide) =>
        Open<JungleTreasureViewModel>(UIWindowNameType.JungleTreasureWindow, vm => vm.OnWindowHide = onWindowHide);
}
