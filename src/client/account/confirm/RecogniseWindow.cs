/*
 * Connects the labels and buttons of the yes-or-no window to RecogniseViewModel, which supplies
 * the texts and handles the clicks.
 */
namespace Mellowpop.Client.Account;

public sealed class RecogniseWindow : BoundWindow<RecogniseViewModel>
{
    /// <summary>
    /// These fields start out null and must be filled in before OnBind hands them to the bindings.
    /// </summary>
    public Label titleText = null!;
    public Label tipText = null!;
    public Label yesBtnText = null!;
    public Label noBtnText = null!;
    public Button yesButton = null!;
    public Button noButton = null!;

    protected override void OnBind(BindingSet<RecogniseViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipText);
        bindings.Bind(yesBtnText, vm => vm.YesBtnText);
        bindings.Bind(noBtnText, vm => vm.NoBtnText);
        bindings.Bind(yesButton, vm => vm.YesCommand);
        bindings.Bind(noButton, vm => vm.NoCommand);
    }
}
