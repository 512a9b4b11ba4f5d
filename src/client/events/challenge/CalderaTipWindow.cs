/*
 * Ties the tip window's labels and its one button to the view model. The same controls serve the
 * invitation and the lock notice, as only the bound texts differ.
 */
namespace Mellowpop.Client.Events;

public sealed class CalderaTipWindow : BoundWindow<CalderaTipViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label countdownText = null!;
    public Label rewardTitleText = null!;
    public Label rewardCoinText = null!;
    public Label playBtnText = null!;
    public Button playBtn = null!;

    protected override void OnBind(BindingSet<CalderaTipViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.Tip);
        bindings.Bind(countdownText, vm => vm.CountdownText);
        bindings.Bind(rewardTitleText, vm => vm.RewardTitle);
        bindings.Bind(rewardCoinText, vm => vm.RewardCoinNum);
        bindings.Bind(playBtnText, vm => vm.PlayButtonText);
        // One command stands behind both captions, and decides at the click whether the start
        // window opens.
        bindings.Bind(playBtn, vm => vm.PlayCommand);
    }
}
