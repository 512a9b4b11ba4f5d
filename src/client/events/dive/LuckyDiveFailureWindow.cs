/*
 * Ties the failure window's labels and its coin button to the view model, which sets the texts
 * each time it shows and checks the coins on a click.
 */
namespace Mellowpop.Client.Events;

public sealed class LuckyDiveFailureWindow : BoundWindow<LuckyDiveFailureViewModel>
{
    public Label closeBtnText = null!;
    public Label titleText = null!;
    public Label tipText = null!;
    public Label coinBtnText = null!;
    public Button coinButton = null!;
    public Label rewardTitle = null!;
    public LuckyDiveRewardEntry rewardEntry = null!;

    protected override void OnBind(BindingSet<LuckyDiveFailureViewModel> bindings)
    {
        // The view model's Show fills this list and its Hide clears it, so a null left here would
        // throw in both.
        ViewModel.RewardEntry = rewardEntry;
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(rewardTitle, vm => vm.RewardTipText);
        bindings.Bind(coinBtnText, vm => vm.CoinBtnText);
        bindings.Bind(closeBtnText, vm => vm.CloseBtnText);
        bindings.Bind(coinButton, vm => vm.CoinBtnCommand);
    }
}
