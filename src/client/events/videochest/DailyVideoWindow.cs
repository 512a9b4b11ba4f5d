namespace Mellowpop.Client.Events;

public sealed class DailyVideoWindow : BoundWindow<DailyVideoViewModel>
{
    private const int VideoEffectLayers = 5;

    public Label titleText = null!;
    public Label tipsText = null!;
    public Label closeBtnText = null!;
    public Button videoBtn = null!;
    public Label videoText = null!;
    public DailyVideoBoxView[] boxEntrys = [];

    /// <summary>The video button's sparkles, which take the window's order; the orders above it are kept for them.
    /// </summary>
    public ButtonEffectLayer? videoEffect;

    protected override int ReservedLayers => VideoEffectLayers;

    public override bool SetCanvasLayerShow()
    {
        if (!base.SetCanvasLayerShow())
        {
            return false;
        }

        videoEffect?.SetParticleLayer(Canvas?.Order ?? CurrentWindowCanvasLayer);
        return true;
    }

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

    protected override void OnShowAnimFinish()
    {
        base.OnShowAnimFinish();
        ViewModel.OnShowAnimFinish();
    }
}
