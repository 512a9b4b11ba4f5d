namespace Mellowpop.Client.Core;

public sealed class RewardGetCommonWindow : BoundWindow<RewardGetCommonViewModel>
{
    public Label titleText = null!;
    public Node titleRibbon = null!;
    public Button bgBtn = null!;
    public Label tapToContinueText = null!;
    public Button videoBtn = null!;
    public Label videoText = null!;
    public ListView listView = null!;

    protected override int ReservedLayers => 5;

    // Its claim sounds as it opens, for what it grants, unless their purchase has sounded for them just before.
    protected override string? OpenSound => null;

    protected override void OnBind(BindingSet<RewardGetCommonViewModel> bindings)
    {
        bindings.Bind(vm => vm.KnapsackItemViewModels, items => listView.Items = items);
        bindings.Bind(bgBtn, vm => vm.CloseCommand);
        bindings.Bind([bgBtn.Node, closeBtn!.Node], vm => vm.CloseBtnVisible);
        bindings.Bind(tapToContinueText, vm => vm.TapToContinueText);
        bindings.Bind(videoBtn, vm => vm.VideoCommand);
        bindings.Bind(videoText, vm => vm.VideoBtnText);
        bindings.Bind(videoBtn.Node, vm => vm.VideoBtnVisible);

        // Without the video button the line below the rewards takes its place, rather than standing apart from them.
        var (hint, home) = (tapToContinueText.Node, tapToContinueText.Node.Position);
        bindings.Bind(vm => vm.VideoBtnVisible, shown => hint.Position = shown ? home : videoBtn.Node.Position);
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(titleRibbon, vm => vm.TitleText.Length > 0);
    }
}
