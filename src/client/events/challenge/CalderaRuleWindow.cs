/*
 * Ties the rules window's labels to its view model and holds no logic of its own; the four tips
 * are set in the view model's Show and reach the labels through these bindings.
 */
namespace Mellowpop.Client.Events;

public sealed class CalderaRuleWindow : BoundWindow<CalderaRuleViewModel>
{
    /// <summary>
    /// The null! silences the compiler's null check; the labels must be assigned from outside
    /// before OnBind uses them.
    /// </summary>
    public Label titleText = null!;
    public Label tipText1 = null!;
    public Label tipText2 = null!;
    public Label tipText3 = null!;
    public Label tipText4 = null!;
    public Label continueText = null!;
    public Label rewardTitleText = null!;
    public Label rewardCoinText = null!;

    protected override void OnBind(BindingSet<CalderaRuleViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText1, vm => vm.Tip1);
        bindings.Bind(tipText2, vm => vm.Tip2);
        bindings.Bind(tipText3, vm => vm.Tip3);
        bindings.Bind(tipText4, vm => vm.Tip4);
        bindings.Bind(continueText, vm => vm.ContinueText);
        bindings.Bind(rewardTitleText, vm => vm.RewardTitle);
        bindings.Bind(rewardCoinText, vm => vm.RewardCoinNum);
    }
}
