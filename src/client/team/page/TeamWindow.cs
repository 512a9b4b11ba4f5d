namespace Mellowpop.Client.Team;

public sealed class TeamWindow : NavigationPage<TeamViewModel>
{
    public Label titleText = null!;
    public Node lockGo = null!;
    public Label lockTipText = null!;
    public Label lifeTipText = null!;
    public Label chatTipText = null!;
    public Label coinTipText = null!;
    public Node topImageGo = null!;
    public SearchTeamView searchTeamView = null!;
    public CreateTeamView createTeamView = null!;
    public DetailTeamView detailTeamView = null!;
    public ChatTeamView chatTeamView = null!;
    public TeamGetRewardView getRewardView = null!;

    public override void ScrollViewShowPanel() => ViewModel.ScrollViewShowPanel();

    protected override void OnBind(BindingSet<TeamViewModel> bindings)
    {
        ViewModel.InitialView(searchTeamView, createTeamView, detailTeamView, chatTeamView, getRewardView);
        bindings.Bind(lockGo, vm => vm.UnlockVisible);
        bindings.Bind(lockTipText, vm => vm.UnlockTipText);
        bindings.Bind(lifeTipText, vm => vm.LifeTipText);
        bindings.Bind(chatTipText, vm => vm.ChatTipText);
        bindings.Bind(coinTipText, vm => vm.CoinTipText);
        bindings.Bind(topImageGo, vm => vm.TopBackgroundVisible);
        bindings.Bind(titleText, vm => vm.Title);
    }
}
