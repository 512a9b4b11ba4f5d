namespace Mellowpop.Client.Events;

/// <summary>The window of a weekend race, with a lane for each of the first members.</summary>
public abstract class RaceWindow<TViewModel, TService> : BoundWindow<TViewModel>
    where TViewModel : RaceViewModel<TViewModel, TService>
    where TService : GroupRaceService<TService>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label countdownText = null!;
    public Button ruleBtn = null!;

    /// <summary>The lanes that the view model fills, in order.</summary>
    protected abstract IReadOnlyList<RaceItemWindow> Lanes { get; }

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        ViewModel.placelist = Lanes;
        foreach (var lane in Lanes)
        {
            lane.Node.Active = false;
        }

        bindings.On(vm => vm.DestroyRequest, () => Dismiss());
        bindings.Bind(titleText, vm => vm.Tittle);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(ruleBtn, vm => vm.RuleCommand);
    }
}
