/*
 * Ties the main window's controls to its view model and hands over the arena control, which the
 * view model calls directly. Two flags decide what is visible: ActivityFail swaps the race's
 * display for the failure text, and ContinueBtnVisible swaps the hint for the continue button. The
 * texts themselves are all made in the view model.
 */
namespace Mellowpop.Client.Events;

public sealed class CalderaWindow : BoundWindow<CalderaViewModel>
{
    public Label titleText = null!;
    /// <summary>
    /// Needs a parent node of its own, because OnBind shows and hides that parent with everything
    /// in it, not just the label.
    /// </summary>
    public Label countdownText = null!;
    public Label rewardTitleText = null!;
    public Label rewardCoinText = null!;
    public Label levelTitleText = null!;
    public Label levelNumText = null!;
    public Label playerTitleText = null!;
    public Label playerNumText = null!;
    public Label tipText = null!;
    public Node activityGo = null!;
    public Node failGo = null!;
    public Label failTipText = null!;
    public Label retryCountdownText = null!;
    public Label continueText = null!;
    public Button continueBtn = null!;
    public Label hintText = null!;
    public Button ruleBtn = null!;
    public CalderaPlayerControl calderaPlayerControl = null!;

    protected override void OnBind(BindingSet<CalderaViewModel> bindings)
    {
        // The view model's Show, jump animation and Hide all call this control without a null
        // check, so it must be set first.
        ViewModel.PlayerControl = calderaPlayerControl;
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(countdownText, vm => vm.CountdownText);

        // After a loss the day's time gives way to the time until the next try, under the failure text.
        bindings.Bind(countdownText.Node.Parent!, vm => !vm.ActivityFail);
        bindings.Bind(rewardTitleText, vm => vm.RewardTitle);
        bindings.Bind(rewardCoinText, vm => vm.RewardCoinNum);
        bindings.Bind(levelTitleText, vm => vm.LevelTitleText);
        bindings.Bind(levelNumText, vm => vm.LevelNumText);
        bindings.Bind(playerTitleText, vm => vm.PlayerTitleText);
        bindings.Bind(playerNumText, vm => vm.PlayerNumText);
        bindings.Bind(tipText, vm => vm.ActivityTipText);
        bindings.Bind(activityGo, vm => !vm.ActivityFail);
        // The reverse of the binding above, so one of the two nodes shows at a time.
        bindings.Bind(failGo, vm => vm.ActivityFail);
        bindings.Bind(failTipText, vm => vm.FailTipText);
        bindings.Bind(retryCountdownText, vm => vm.RetryCountdownText);
        bindings.Bind(continueText, vm => vm.ContinueText);
        bindings.Bind(continueBtn.Node, vm => vm.ContinueBtnVisible);
        bindings.Bind(hintText, vm => vm.HintText);
        // Show turns the flag off, so the hint stands until a step starts to play and the button
        // takes over.
        bindings.Bind(hintText.Node, vm => !vm.ContinueBtnVisible);
        bindings.Bind(continueBtn, vm => vm.CloseCommand);
        bindings.Bind(ruleBtn, vm => vm.RuleCommand);
    }
}
