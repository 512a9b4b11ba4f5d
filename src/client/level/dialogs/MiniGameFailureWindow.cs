/*
 * Binds the lost mini-game's texts and retry button to MiniGameFailureViewModel.
 */
namespace Mellowpop.Client.Level;

public sealed class MiniGameFailureWindow : BoundWindow<MiniGameFailureViewModel>
{
    public Label titleText = null!;
    public Label buttonText = null!;
    public Button reStartButton = null!;

    protected override void OnBind(BindingSet<MiniGameFailureViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(buttonText, vm => vm.ButtonText);
        // This command is the empty NoAction, so a tap leaves the window open.
        bindings.Bind(reStartButton, vm => vm.ReStartCommand);
    }
}
