/*
 * Shows the new booster's icon, name, tip and count from PropTutoralViewModel. The booster is
 * already given by then, so the button has only to close.
 */
namespace Mellowpop.Client.Level;

public sealed class PropTutoralWindow : BoundWindow<PropTutoralViewModel>
{
    public Label titleText = null!;
    public Image propIcon = null!;
    public Label propNameText = null!;
    public Label propTipText = null!;
    public Label propNumText = null!;
    public Label getButtonText = null!;
    public Button getButton = null!;

    /// <summary>
    /// Names the claim button as the way out, since its command is the close command.
    /// </summary>
    public override Button? WayOut => getButton;

    protected override void OnBind(BindingSet<PropTutoralViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(propTipText, vm => vm.PropTips);
        // A gift of 3 reads x3; with 0 the label stays empty.
        bindings.Bind(propNumText, vm => vm.PropNum > 0 ? $"x{vm.PropNum}" : "");
        bindings.Bind(propNameText, vm => vm.PropName);
        bindings.Bind(propIcon, vm => vm.PropIcon);
        bindings.Bind(getButton, vm => vm.ClaimCommand);
        bindings.Bind(getButtonText, vm => vm.ClaimStr);
    }
}
