/*
 * Ties the start window's labels to its view model, and hands over the head entries, which the
 * view model hides, shows and animates itself.
 */
namespace Mellowpop.Client.Events;

public sealed class CalderaStartActivityWindow : BoundWindow<CalderaStartActivityViewModel>
{
    public Label titleText = null!;
    public Label continueText = null!;
    public Label rewardTitleText = null!;
    public Label rewardCoinText = null!;
    public Label peopleTitleText = null!;
    public Label peopleNumText = null!;
    public CalderaPlayerEntry myHead = null!;
    /// <summary>
    /// Their order is the order of appearance: the view model hides them on showing, then brings
    /// them in one by one, 0.1 seconds apart.
    /// </summary>
    public CalderaPlayerEntry[] headAnims = [];

    protected override void OnBind(BindingSet<CalderaStartActivityViewModel> bindings)
    {
        (ViewModel.MyHeadEntry, ViewModel.HeadAnimGos) = (myHead, headAnims);
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(continueText, vm => vm.ContinueText);
        bindings.Bind(rewardTitleText, vm => vm.RewardTitle);
        bindings.Bind(rewardCoinText, vm => vm.RewardCoinNum);
        bindings.Bind(peopleTitleText, vm => vm.PlayerTitleText);
        bindings.Bind(peopleNumText, vm => vm.PlayerNumText);
    }
}
