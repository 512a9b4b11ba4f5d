namespace Mellowpop.Client.Level;

/// <summary>Shows either stop of the video chain. Its close button is the one that claims the moves.</summary>
public sealed class VideoStepWindow : BoundWindow<VideoChainViewModel>
{
    public Label hardLevelText = null!;
    public Button videoButton = null!;
    public Label videoText = null!;
    public Label closeBtnText = null!;
    public Label addStepTipText = null!;

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<VideoChainViewModel> bindings)
    {
        bindings.Bind(hardLevelText, vm => vm.HardLevelText);
        bindings.Bind(videoButton, vm => vm.VideoCommand);
        bindings.Bind(videoText, vm => vm.VideoText);
        bindings.Bind(closeBtnText, vm => vm.CloseText);
        bindings.Bind(addStepTipText, vm => vm.AddStepTipText);
    }
}
