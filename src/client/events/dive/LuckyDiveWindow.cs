namespace Mellowpop.Client.Events;

/// <summary>The dive, over the whole screen: the depth strip, the haul, the jackpot and a row of boxes.</summary>
public sealed class LuckyDiveWindow : BoundWindow<LuckyDiveViewModel>
{
    public CanvasGroup bgGraphicRaycaster = null!;
    public Label titleText = null!;
    public Label rewardTitle = null!;
    public Label boxTipText = null!;
    public Button getRewardBtn = null!;
    public Label getRewardBtnText = null!;
    public Label jackportTtitle = null!;
    public Label jackportNumText = null!;
    public LuckyDiveProgressEntry progressEntry = null!;
    public LuckyDiveRewardEntry rewardEntry = null!;
    public LuckyDiveBoxEntry boxEntry = null!;
    public ButtonEffectLayer[] effectLayer = [];

    /// <summary>The orders kept above the window's own for its effects.</summary>
    private int addLayer;

    /// <summary>The background takes clicks as the window does: the boxes lie on it.</summary>
    [NotCloned]
    public override bool Interactable
    {
        get => !IsDestroyed && base.Interactable;
        set
        {
            if (IsDestroyed)
            {
                return;
            }

            base.Interactable = value;
            bgGraphicRaycaster?.Interactable = value;
        }
    }

    /// <summary>
    /// Read by the window's step that gives it its order, once that order is set: the effects sort just above it.
    /// </summary>
    protected override int ReservedLayers
    {
        get
        {
            int own = Canvas?.Order ?? CurrentWindowCanvasLayer;
            int top = own + 1;
            foreach (var layer in effectLayer)
            {
                top = Math.Max(top, layer.SetParticleLayer(own + 1));
            }

            addLayer = top - own;
            return addLayer + 1;
        }
    }

    protected override void OnBind(BindingSet<LuckyDiveViewModel> bindings)
    {
        (ViewModel.ProgressEntry, ViewModel.RewardEntry, ViewModel.BoxEntry) = (progressEntry, rewardEntry, boxEntry);
        InitialEntry();
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(rewardTitle, vm => vm.RewardTipText);
        bindings.Bind(boxTipText, vm => vm.BoxTipText);
        bindings.Bind(getRewardBtnText, vm => vm.GetBtnText);
        bindings.Bind(getRewardBtn, vm => vm.GetBtnCommand);
        bindings.Bind(getRewardBtn.Node, vm => vm.GetBtnVisible);
        bindings.Bind(jackportTtitle, vm => vm.JackportTitle);
        bindings.Bind(jackportNumText, vm => vm.JackportNumText);
    }

    private void InitialEntry()
    {
        boxEntry.InitialUI();
        boxEntry.OnClickButtonEvent += ViewModel.OnClickBoxOpenBtn;
    }
}
