namespace Mellowpop.Client.Events;

public sealed class PirateTreasureWindow : BoundWindow<PirateTreasureViewModel>
{
    public Label titleText = null!;
    public Label activityCountdownText = null!;
    public Label tipText = null!;
    public Button ruleBtn = null!;
    public PirateTreasureItem[] items = [];
    public PirateTreasureScrollAnim scrollAnim = null!;
    public GetRewardView rewardAnimView = null!;
    public RewardDetailView rewardDetailView = null!;

    /// <summary>The effects inside the window, which sort by orders of their own from the window's up.</summary>
    public ButtonEffectLayer[] effectLayer = [];

    /// <summary>The next window lies above the highest order that the effects used.</summary>
    protected override int SetEffectLayers(int order) => ButtonEffectLayer.SetParticleLayers(effectLayer, order) + 1;

    protected override void OnBind(BindingSet<PirateTreasureViewModel> bindings)
    {
        (ViewModel.Items, ViewModel.ScrollAnim) = (items, scrollAnim);
        (ViewModel.RewardView, ViewModel.RewardDetailView) = (rewardAnimView, rewardDetailView);
        scrollAnim.InitialUI();
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        bindings.Bind(tipText, vm => vm.ActivityTipText);
        bindings.Bind(ruleBtn, vm => vm.RuleCommand);
    }

    // The ladder is measured again once the window is laid out on the screen, before it places the content.
    protected override void OnShow()
    {
        scrollAnim.InitialUI();
        base.OnShow();
    }
}
