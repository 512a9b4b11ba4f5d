/*
 * Ties the failed-level view model to its labels and buttons and plays the window's slide-out.
 * OnBind connects both directions: properties flow into the controls, while the view model's two
 * requests come back as method calls. One request slides the panel away, and the other only clears
 * a flag that the next hide reads. OnShow undoes what both leave behind, so the window can be
 * shown again.
 */
namespace Mellowpop.Client.Level;

public sealed class FailureWindow : LevelStartWindow<FailureViewModel>
{
    private const float SlideSeconds = 0.5f;

    public Image bottomLayerImage = null!;
    public Node bgGo = null!;
    public Label hardLevelText = null!;
    public Label failedText = null!;
    public Button tryAgainBtn = null!;
    public Label tryAgainText = null!;
    public Button videoButton = null!;
    public Label videoText = null!;
    public Node doubleCountdownObj = null!;
    public Label doubleCountdownText = null!;

    private bool isPlayHideAnim;

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<FailureViewModel> bindings)
    {
        bindings.Bind(hardLevelText, vm => vm.HardLevelText);
        bindings.Bind(failedText, vm => vm.FailedText);
        bindings.On(vm => vm.OutPanelRequest, OnOutPanelRequest);
        bindings.On(vm => vm.IntoPanelRequest, OnIntoPanelRequest);
        bindings.Bind(tryAgainBtn, vm => vm.RePlayCommand);
        bindings.Bind(tryAgainBtn.Node, vm => vm.RePlayBtnState);
        bindings.Bind(tryAgainText, vm => vm.RePlayText);
        bindings.Bind(videoButton, vm => vm.VideoCommand);
        bindings.Bind(videoText, vm => vm.VideoText);
        bindings.Bind(videoButton.Node, vm => vm.VideoBtnVisible);
        bindings.Bind(vm => vm.PanelAlpha, alpha => CanvasGroup.Alpha = alpha);
        bindings.Bind(doubleCountdownObj, vm => vm.IsHasDoubleBuf);
        bindings.Bind(doubleCountdownText, vm => vm.DoubleCountdownText);
        base.OnBind(bindings);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Set on each show, because an into-panel request leaves it false and the next hide would
        // then go without its animation.
        isPlayHideAnim = true;
        // The slide-out leaves the panel a screen's width to the left and the bottom layer
        // transparent; without these resets a second show would start that way.
        bgGo.LocalPosition = Vector2.Zero;
        bottomLayerImage.Color = Color.White;
    }

    protected override void OnHideRequest() => Hide(isPlayHideAnim);

    private void OnIntoPanelRequest() => isPlayHideAnim = false;

    private void OnOutPanelRequest()
    {
        // Only X changes; the panel keeps its height while it leaves to the left.
        bgGo.TweenLocalPosition(bgGo.LocalPosition with { X = -Screen.Width }, SlideSeconds);
        bottomLayerImage.TweenAlpha(0, SlideSeconds);
    }
}
