namespace Mellowpop.Client.Events;

/// <summary>The space mission window, in the look of the stage that it shows.</summary>
public sealed class SpaceMissionWindow : RaceWindow<SpaceMissionViewModel, SpaceMissionService>
{
    public Label stageTipText = null!;
    public Button rewardBtn = null!;
    public SpaceMissionRewardView rewardView = null!;
    public Image topBg = null!;
    public Image bottomBg = null!;

    /// <summary>The backgrounds of each stage.</summary>
    public Picture[] topSprites = [];
    public Picture[] bottomSprites = [];

    /// <summary>The holder of each stage's lanes, and the lanes of each.</summary>
    public Node[] slotHolders = [];
    public SpaceMissionItemWindow[] slots0 = [];
    public SpaceMissionItemWindow[] slots1 = [];
    public SpaceMissionItemWindow[] slots2 = [];

    private int Stage => Math.Clamp(ViewModel.stage, 0, slotHolders.Length - 1);

    protected override IReadOnlyList<RaceItemWindow> Lanes => new[] { slots0, slots1, slots2 }[Stage];

    protected override void OnBind(BindingSet<SpaceMissionViewModel> bindings)
    {
        int stage = Stage;
        (topBg.Picture, bottomBg.Picture) = (topSprites[stage], bottomSprites[stage]);
        slotHolders.ShowOnly(stage);
        (ViewModel.RewardView, rewardView.Node.Active) = (rewardView, false);
        base.OnBind(bindings);
        bindings.Bind(stageTipText, vm => vm.StageTips);
        bindings.Bind(rewardBtn, vm => vm.RewardCommand);
    }
}
