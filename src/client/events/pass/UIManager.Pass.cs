/*
 * Opens the pass windows by their window names, each with its own view model type, and stores the
 * caller's hide callback on the view model in the setup delegate; a null callback leaves
 * OnWindowHide null.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenPraloPassBuyWindow(Action<PraloPassBuyTokenViewModel>? onWindowHide) =>
        Open<PraloPassBuyTokenViewModel>(
            UIWindowNameType.PraloPassBuyTokenWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenPraloPassWindow(Action<PraloPassViewModel>? onWindowHide) =>
        Open<PraloPassViewModel>(UIWindowNameType.PraloPassWindow, vm => vm.OnWindowHide = onWindowHide);

    public void OpenPraloPassRuleWindow(Action<PraloPassRuleViewModel>? onWindowHide) =>
        Open<PraloPassRuleViewModel>(UIWindowNameType.PraloPassRuleWindow, vm => vm.OnWindowHide = onWindowHide);
}
