namespace Mellowpop.Client.Events;

public sealed class DailyVideoWindow : VideoEffectWindow<DailyVideoViewModel>
{
    public Label titleText = null!;
    public Label tipsText = null!;
    public Label closeBtnText = null!;
    public Button videoBtn = null!;
    public Label videoText = null!;
    public DailyVideoBoxView[] boxEntrys = [];

    /// <summary>
    /// The tip and the chests. Until a chest is picked, when neither button below them shows, they stand lower by
    /// <see cref="pickDrop"/> units, in the middle of the panel; they rise as the video is offered.
    /// </summary>
    public Node stage = null!;

    public float pickDrop = 80;

    private const float RiseSeconds = 0.35f;

    private Vector2? stagePlace;
    private Tween? rise;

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
        bindings.Bind(vm => vm.VideoBtnVisible || vm.CloseBtnVisible, StandFor);
    }

    private void StandFor(bool offered)
    {
        stagePlace ??= stage.LocalPosition;
        var place = stagePlace.Value - new Vector2(0, offered ? 0 : pickDrop);
        rise?.Kill();
        if (offered && stage.ActiveInTree)
        {
            rise = stage.TweenLocalPosition(place, RiseSeconds).SetEase(Ease.InOutQuad);
        }
        else
        {
            stage.LocalPosition = place;
        }
    }
}
