/*
 * Shows the notice that a level could not be loaded, with texts from LevelLoadFailedViewModel.
 */
namespace Mellowpop.Client.Level;

public sealed class LevelLoadFailedWindow : BoundWindow<LevelLoadFailedViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Button continueButton = null!;
    public Label continueBtnText = null!;

    protected override void OnBind(BindingSet<LevelLoadFailedViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(tipText, vm => vm.TipText);
        // Continuing just closes the window; the opener's callback then lets the home screen's
        // flow go on.
        bindings.Bind(continueButton, vm => vm.CloseCommand);
        bindings.Bind(continueBtnText, vm => vm.ContinueText);
    }
}
