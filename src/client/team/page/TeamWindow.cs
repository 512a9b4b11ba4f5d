namespace Mellowpop.Client.Team;

public sealed class TeamWindow : NavigationPage<TeamViewModel>
{
    /// <summary>Each tab's template and the name of its node on the page.</summary>
    private static readonly Dictionary<ShowWindowType, (string Template, string Name)> TabParts = new()
    {
        [ShowWindowType.SearchTeam] = (nameof(SearchTeamView), "search"),
        [ShowWindowType.CreateTeam] = (nameof(CreateTeamView), "create"),
        [ShowWindowType.DetailTeam] = (nameof(DetailTeamView), "detail"),
        [ShowWindowType.ChatTeam] = (nameof(ChatTeamView), "chat"),
    };

    public Label titleText = null!;
    public Node lockGo = null!;
    public Label lockTipText = null!;
    public Label lifeTipText = null!;
    public Label chatTipText = null!;
    public Label coinTipText = null!;
    public Node topImageGo = null!;
    public TeamGetRewardView getRewardView = null!;

    public SearchTeamView SearchTab => ViewModel.Tab<SearchTeamView>(ShowWindowType.SearchTeam);

    public CreateTeamView CreateTab => ViewModel.Tab<CreateTeamView>(ShowWindowType.CreateTeam);

    public DetailTeamView DetailTab => ViewModel.Tab<DetailTeamView>(ShowWindowType.DetailTeam);

    public ChatTeamView ChatTab => ViewModel.Tab<ChatTeamView>(ShowWindowType.ChatTeam);

    public override void ScrollViewShowPanel() => ViewModel.ScrollViewShowPanel();

    protected override void OnBind(BindingSet<TeamViewModel> bindings)
    {
        ViewModel.InitialView(MakeTab, getRewardView);
        Preparation.Current?.Plan(TabParts.Values.Select(part => part.Template));
        bindings.Bind(lockGo, vm => vm.UnlockVisible);
        bindings.Bind(lockTipText, vm => vm.UnlockTipText);
        bindings.Bind(lifeTipText, vm => vm.LifeTipText);
        bindings.Bind(chatTipText, vm => vm.ChatTipText);
        bindings.Bind(coinTipText, vm => vm.CoinTipText);
        bindings.Bind(topImageGo, vm => vm.TopBackgroundVisible);
        bindings.Bind(titleText, vm => vm.Title);
    }

    /// <summary>
    /// A tab is made when the page first needs it: the page shows none until the player turns to it, and the four
    /// made with the page took most of its making under the launch screen. It lies below the lock and the header, as
    /// they cover it; its template is planned ahead once the start is over.
    /// </summary>
    private TeamTabView MakeTab(ShowWindowType tab)
    {
        var (template, name) = TabParts[tab];
        var node = Template.Get(template).CreateInactive(Node);
        node.Name = name;
        node.SiblingIndex = lockGo.SiblingIndex;
        node.Active = false;
        LinkLists(node);
        return node.Get<TeamTabView>()!;
    }
}
