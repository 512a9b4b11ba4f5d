namespace Mellowpop.Client.Events;

public sealed class SkyRaceStartWindow : BoundWindow<SkyRaceStartView>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Label countdownText = null!;
    public Button startBtn = null!;
    public Label startText = null!;
    public Node loadingGo = null!;

    protected override void OnBind(BindingSet<SkyRaceStartView> bindings)
    {
        bindings.Bind(titleText, vm => vm.Tittle);
        bindings.Bind(tipText, vm => vm.Tips);
        bindings.Bind(countdownText, vm => vm.CountdownStr);
        bindings.Bind(startBtn, vm => vm.StartCommand);
        bindings.Bind(startText, vm => vm.StartText);
        bindings.Bind(vm => vm.TitleActive, active => startText.Node.Active = active);
        bindings.Bind(vm => vm.LoadingActive, active => loadingGo.Active = active);
    }
}
