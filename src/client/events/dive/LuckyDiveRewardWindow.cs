/*
 * Ties the labels and the take button to the view model and lends it the list that shows the haul.
 */
namespace Mellowpop.Client.Events;

public sealed class LuckyDiveRewardWindow : BoundWindow<LuckyDiveRewardViewModel>
{
    public Label titleText = null!;
    public Label closeBtnText = null!;
    public Label tipText = null!;
    public Label getBtnText = null!;
    public Button getButton = null!;
    public LuckyDiveRewardEntry rewardEntry = null!;

    protected override void OnBind(BindingSet<LuckyDiveRewardViewModel> bindings)
    {
        // Handed over at binding because the property starts as null and Show calls SetReward on
        // it.
        ViewModel.RewardEntry = rewardEntry;
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(getBtnText, vm => vm.GetBtnText);
        bindings.Bind(closeBtnText, vm => vm.CloseBtnText);
        // Turns IsContinueActivity, which Show sets to true, to false before closing.
        bindings.Bind(getButton, vm => vm.GetBtnCommand);
    }
}
