/*
 * Binds the labels, start button and loading mark to the join view model, which alone decides what
 * they show; concrete windows only name their types.
 */
namespace Mellowpop.Client.Events;

/// <summary>The join window of a weekend race.</summary>
public abstract class RaceStartWindow<TViewModel, TService> : BoundWindow<TViewModel>
    where TViewModel : RaceStartView<TViewModel, TService>
    where TService : GroupRaceService<TService>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label countdownText = null!;
    public Button startBtn = null!;
    public Label startText = null!;
    public Node loadingGo = null!;

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Tittle);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(startBtn, vm => vm.StartCommand);
        bindings.Bind(startText, vm => vm.StartText);
        // Only the label's node is switched, not the button. A join sets TitleActive false and
        // LoadingActive true together, so the loading mark shows while the start text is hidden.
        bindings.Bind(vm => vm.TitleActive, active => startText.Node.Active = active);
        bindings.Bind(vm => vm.LoadingActive, active => loadingGo.Active = active);
    }
}
