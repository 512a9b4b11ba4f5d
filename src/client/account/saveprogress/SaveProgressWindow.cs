/*
 * Connects the widgets of the account window to SaveProgressViewModel: OnBind pairs labels with
 * texts and buttons with commands, and the logic stays in the view model.
 */
namespace Mellowpop.Client.Account;

public sealed class SaveProgressWindow : BoundWindow<SaveProgressViewModel>
{
    /// <summary>
    /// The null! only quiets the compiler: these fields must be filled before OnBind runs.
    /// </summary>
    public Label titleText = null!;
    public Label tipText = null!;
    public Label facebookText = null!;
    public Label appleText = null!;
    public Label deleteText = null!;
    public Button facebookBtn = null!;
    public Button appleBtn = null!;
    public Button deleteBtn = null!;

    protected override void OnBind(BindingSet<SaveProgressViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipText);
        bindings.Bind(facebookText, vm => vm.FacebookText);
        bindings.Bind(appleText, vm => vm.AppleText);
        bindings.Bind(deleteText, vm => vm.DeleteText);
        bindings.Bind(facebookBtn, vm => vm.FacebookCommand);
        bindings.Bind(appleBtn, vm => vm.AppleCommand);
        bindings.Bind(deleteBtn, vm => vm.DeleteCommand);
        // Visibility is bound to the button's Node, separately from the command bound to the
        // button itself.
        bindings.Bind(facebookBtn.Node, vm => vm.FacebookVisible);
        bindings.Bind(appleBtn.Node, vm => vm.AppleVisible);
    }
}
