/*
 * Opens the island window and its rule window by name, and stores the caller's optional callback
 * as the view model's OnWindowHide.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenAdventureIslandWindow(Action<AdventureIslandViewModel>? onWindowHide) =>
        Open<AdventureIslandViewModel>(UIWindowNameType.AdventureIslandWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenAdventureIslandRuleWindow(Action<AdventureIslandRuleViewModel>? onWindowHide) =>
        Open<AdventureIslandRuleViewModel>(
            UIWindowNameType.AdventureIslandRuleWindow, vm => vm.OnWindowHide = onWindowHide);
}
