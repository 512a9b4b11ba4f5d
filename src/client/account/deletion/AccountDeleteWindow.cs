/*
 * Binds the deletion window's texts, button and code field to AccountDeleteViewModel, which does
 * the checking.
 */
namespace Mellowpop.Client.Account;

public sealed class AccountDeleteWindow : BoundWindow<AccountDeleteViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label deleteText = null!;
    public Button deleteBtn = null!;
    public InputField codeInput = null!;

    protected override void OnBind(BindingSet<AccountDeleteViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipText);
        bindings.Bind(deleteText, vm => vm.DeleteText);
        bindings.Bind(deleteBtn, vm => vm.DeleteCommand);
        bindings.Bind(codeInput, vm => vm.CodeInputCommand);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Show empties the view model's inputCode too, so the field and the code compared with it
        // both start out empty.
        codeInput.Text = "";
    }
}
