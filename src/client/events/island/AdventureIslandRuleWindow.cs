namespace Mellowpop.Client.Events;

public sealed class AdventureIslandRuleWindow : TipsWindow<AdventureIslandRuleViewModel>
{
    public Label tipText6 = null!;

    /// <summary>Closes the rules as their close button does: a tap anywhere about them.</summary>
    public Button? tapButton;

    protected override void OnBindMore(BindingSet<AdventureIslandRuleViewModel> bindings)
    {
        bindings.Bind(tipText6, vm => vm.Tip6);
        if (tapButton is not null)
        {
            bindings.Bind(tapButton, vm => vm.CloseCommand);
        }
    }
}
