/*
 * Adds the openers of the track's window and its rule window; each stores the caller's callback,
 * which may be null, as the view model's OnWindowHide.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenPirateTreasureWindow(Action<PirateTreasureViewModel>? onWindowHide) =>
        Open<PirateTreasureViewModel>(UIWindowNameType.PirateTreasureWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenPirateTreasureRuleWindow(Action<PirateTreasureRuleViewModel>? onWindowHide) =>
        Open<PirateTreasureRuleViewModel>(
            UIWindowNameType.PirateTreasureRuleWindow, vm => vm.OnWindowHide = onWindowHide);
}
