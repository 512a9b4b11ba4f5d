/*
 * Shows the pack offered to a player about to give up, with its price, moves and rewards. Most of
 * it is bound, but the reward list is filled at each showing.
 */
namespace Mellowpop.Client.Level;

public sealed class NotGiveUpGiftWindow : BoundWindow<NotGiveUpGiftViewModel>
{
    public Label titleText = null!;
    public Button ContinueBtn = null!;
    public Label ContinueBtnText = null!;
    public RewardContentView contents = null!;
    public Node[] giftGos = [];
    public Node[] addStepIconGos = [];

    protected override void OnBind(BindingSet<NotGiveUpGiftViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(ContinueBtn, vm => vm.ContinueBtnCommand);
        bindings.Bind(ContinueBtnText, vm => vm.ContinueBtnText);
        bindings.BindChoice(giftGos, vm => vm.CurShowGiftIndex);
        bindings.BindChoice(addStepIconGos, vm => vm.AddStepIconIndex);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The pack can differ between showings and RewardIds gives no change notice, so the list
        // is emptied and filled again here.
        contents.Hide();
        contents.Show(ViewModel.RewardIds, ViewModel.RewardNums);
    }
}
