/*
 * Ties the settlement window's labels to the texts of its view model and hands over the head entry
 * that the view model drives directly.
 */
namespace Mellowpop.Client.Events;

public sealed class CalderaSettlementWindow : BoundWindow<CalderaSettlementViewModel>
{
    public Label titleText = null!;
    public Label continueText = null!;
    public Label rewardTitleText = null!;
    public Label rewardCoinText = null!;
    public Label winTitleText = null!;
    public Label winGoldNumText = null!;
    public Label tipText = null!;
    public CalderaPlayerEntry myHead = null!;

    protected override void OnBind(BindingSet<CalderaSettlementViewModel> bindings)
    {
        // Show uses this entry without a null check, for the head and for the count-up routine, so
        // it has to be set before the window shows.
        ViewModel.MyHeadEntry = myHead;
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(continueText, vm => vm.ContinueText);
        bindings.Bind(rewardTitleText, vm => vm.RewardTitle);
        bindings.Bind(rewardCoinText, vm => vm.RewardCoinNum);
        bindings.Bind(winTitleText, vm => vm.WinTitle);
        bindings.Bind(winGoldNumText, vm => vm.WinGoldNum);
        bindings.Bind(tipText, vm => vm.Tip);
    }
}
