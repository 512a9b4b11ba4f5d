namespace Mellowpop.Client.Events;

public sealed class DailyVideoWindow : VideoEffectWindow<DailyVideoViewModel>
{
    public Label titleText = null!;
    public Label tipsText = null!;
    public Label closeBtnText = null!;
    public Button videoBtn = null!;
    public Label videoText = null!;
    public DailyVideoBoxView[] boxEntrys = [];

    protected override void OnBind(BindingSet<DailyVideoViewModel> bindings)
    {
        ViewModel.BoxAnimEntrys = boxEntrys;
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipsText, vm => vm.Tips);
        bindings.Bind(closeBtnText, vm => vm.CloseBtnText);
        bindings.Bind(closeBtn!.Node, vm => vm.CloseBtnVisible);
        bindings.Bind(videoBtn, vm => vm.VideoCommand);
        bindings.Bind(videoText, vm => vm.VideoBtnText);
        bindings.Bind(videoBtn.Node, vm => vm.VideoBtnVisible);
    }
}
