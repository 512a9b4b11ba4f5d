/*
 * Binds the name entry's texts and sends the finished input to the view model's command, which
 * decides whether the window closes.
 */
namespace Mellowpop.Client.Team;

public sealed class TeamSettingNameWindow : BoundWindow<TeamSettingNameViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label nameInputTip = null!;
    public InputField nameInputField = null!;

    protected override void OnBind(BindingSet<TeamSettingNameViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipStr);
        bindings.Bind(nameInputTip, vm => vm.NameInputTipStr);
        bindings.Bind(nameInputField, vm => vm.NameInputCommand);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Drops what was typed, so that the next opening does not start with it.
        nameInputField.Text = "";
    }
}
