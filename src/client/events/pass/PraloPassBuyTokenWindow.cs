/*
 * Ties the labels and the buy button to the view model's texts and command, with no state of its
 * own beyond the scene references.
 */
namespace Mellowpop.Client.Events;

public sealed class PraloPassBuyTokenWindow : BoundWindow<PraloPassBuyTokenViewModel>
{
    public Label titleText = null!;
    public Button buyBtn = null!;
    public Label buyBtnText = null!;
    public Label countdownText = null!;
    public Label[] tipTexts = [];

    protected override void OnBind(BindingSet<PraloPassBuyTokenViewModel> bindings)
    {
        bindings.Bind(buyBtn, vm => vm.BuyTokenCommand);
        bindings.Bind(buyBtnText, vm => vm.BuyTokenBtnText);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(countdownText, vm => vm.ActivityCountdownText);
        Func<PraloPassBuyTokenViewModel, string>[] tips =
            [vm => vm.Tip1, vm => vm.Tip2, vm => vm.Tip3, vm => vm.Tip4, vm => vm.Tip5];
        // Labels and tips pair by position, and Zip stops at the shorter side: with three labels,
        // Tip4 and Tip5 are not shown.
        foreach (var (label, tip) in tipTexts.Zip(tips))
        {
            bindings.Bind(label, tip);
        }
    }
}
