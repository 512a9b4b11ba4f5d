/*
 * Binds the sixth line beside the base window's own, and tells the view model when the window has
 * come in, which opens its gate.
 */
namespace Mellowpop.Client.Events;

public sealed class AdventureIslandRuleWindow : TipsWindow<AdventureIslandRuleViewModel>
{
    public Label tipText6 = null!;

    protected override void OnBindMore(BindingSet<AdventureIslandRuleViewModel> bindings)
    {
        bindings.Bind(tipText6, vm => vm.Tip6);
    }

    protected override void OnShowAnimFinish()
    {
        base.OnShowAnimFinish();
        ViewModel.OnShowAnimFinish();
    }
}
