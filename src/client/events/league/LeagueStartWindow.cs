/*
 * Ties the nodes of the league's start window to LeagueStartViewModel, with OnBind holding all of
 * the wiring.
 */
namespace Mellowpop.Client.Events;

public sealed class LeagueStartWindow : BoundWindow<LeagueStartViewModel>
{
    public Label Tittle = null!;
    public Label Tips1 = null!;
    public Label Tips2 = null!;
    public Label StartText = null!;
    public Button startBtn = null!;
    public Node loading = null!;

    protected override void OnBind(BindingSet<LeagueStartViewModel> bindings)
    {
        bindings.Bind(Tittle, vm => vm.Tittle);
        bindings.Bind(Tips1, vm => vm.Tips1);
        bindings.Bind(Tips2, vm => vm.Tips2);
        bindings.Bind(StartText, vm => vm.StartText);
        // The view model sets TitleActive and LoadingActive as opposites, so the start label gives
        // way to the loading node while a join runs.
        bindings.Bind(StartText.Node, vm => vm.TitleActive);
        bindings.Bind(loading, vm => vm.LoadingActive);
        bindings.Bind(startBtn, vm => vm.StartCommand);
    }
}
