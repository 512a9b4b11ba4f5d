/*
 * Adds the video button and its two texts to what OutOfMovesWindow binds.
 */
namespace Mellowpop.Client.Level;

public sealed class NotStepWindow : OutOfMovesWindow<NotStepViewModel>
{
    public Button videoButton = null!;
    public Label videoText = null!;
    public Label AddStepVideoTipText = null!;

    protected override int ReservedLayers => 2;

    protected override void OnBind(BindingSet<NotStepViewModel> bindings)
    {
        // The base makes the bindings shared with AddStepCountWindow; without this call they would
        // be missing here.
        base.OnBind(bindings);
        bindings.Bind(videoButton, vm => vm.VideoCommand);
        bindings.Bind(videoText, vm => vm.VideoText);
        bindings.Bind(AddStepVideoTipText, vm => vm.AddStepVideoTipText);
    }
}
