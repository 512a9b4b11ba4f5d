/*
 * Binds the offer's three texts and its claim button to MoreStepsViewModel.
 */
namespace Mellowpop.Client.Level;

public sealed class MoreStepsWindow : BoundWindow<MoreStepsViewModel>
{
    public Label titleText = null!;
    public Label targetText = null!;
    public Label buttonText = null!;
    public Button claimButton = null!;

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<MoreStepsViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(targetText, vm => vm.TargetText);
        bindings.Bind(buttonText, vm => vm.ButtonText);
        // The command closes the window from the video's callback and not on the tap, so the
        // window stays open while the video is under way.
        bindings.Bind(claimButton, vm => vm.ClaimCommand);
    }
}
