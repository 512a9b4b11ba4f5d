namespace Mellowpop.Client.Events;

public sealed class SkyRaceWindow : BoundWindow<SkyRaceViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label countdownText = null!;
    public Button ruleBtn = null!;
    public SkyRaceItemWindow[] placelist = [];
    public RewardDetailView rewardDetailView = null!;

    protected override void OnBind(BindingSet<SkyRaceViewModel> bindings)
    {
        (ViewModel.placelist, ViewModel.RewardDetailView) = (placelist, rewardDetailView);
        Array.ForEach(placelist, lane => lane.Node.Active = false);
        bindings.On(vm => vm.DestroyRequest, () => Dismiss());
        bindings.Bind(titleText, vm => vm.Tittle);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(ruleBtn, vm => vm.RuleCommand);
    }
}
