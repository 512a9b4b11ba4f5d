/*
 * Binds the tip window's labels and continue button to StarRankTipViewModel. The controls must be
 * assigned before OnBind runs, since it hands each of them to the binding set.
 */
namespace Mellowpop.Client.Events;

public class StarRankTipWindow : BoundWindow<StarRankTipViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label countdownText = null!;
    public Button continueBtn = null!;
    public Label continueBtnText = null!;

    protected override void OnBind(BindingSet<StarRankTipViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipStr);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(continueBtn, vm => vm.ContinueCommand);
        bindings.Bind(continueBtnText, vm => vm.ContinueBtnText);
    }
}
