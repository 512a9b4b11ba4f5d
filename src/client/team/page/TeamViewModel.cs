namespace Mellowpop.Client.Team;

/// <summary>
/// The team page: the lock panel below the opening level, and from it one tab at a time, chosen afresh each time
/// the player turns to the page: the teams to join without a team, the team's chat in one.
/// </summary>
public sealed partial class TeamViewModel : WindowViewModel
{
    private readonly TradeUnionService tradeUnionService = Game.TradeUnionService;
    private ShowWindowType currentShowWindow;

    public string Title => Text(Texts.TeamTab);

    public string UnlockTipText =>
        Text(Texts.TeamUnlockTip, $"<color=#E78A00FF>{ZoduzOdivConst.TeamStartLevel}</color>");

    public string LifeTipText => Text(Texts.TeamLifeTip);

    public string ChatTipText => Text(Texts.TeamChatTip);

    public string CoinTipText => Text(Texts.TeamCoinTip);

    /// <summary>Whether the lock panel is shown.</summary>
    [ObservableProperty]
    public partial bool UnlockVisible { get; set; }

    [ObservableProperty]
    public partial bool TopBackgroundVisible { get; set; }

    /// <summary>The coins and lives that fly up from where they were given.</summary>
    public TeamGetRewardView GetRewardView { get; private set; } = null!;

    public SearchTeamView SearchTeamView { get; private set; } = null!;

    public CreateTeamView CreateTeamView { get; private set; } = null!;

    public DetailTeamView DetailTeamView { get; private set; } = null!;

    public ChatTeamView ChatTeamView { get; private set; } = null!;

    /// <summary>Wires the tabs, once, when the window is made.</summary>
    public void InitialView(SearchTeamView search, CreateTeamView create, DetailTeamView detail, ChatTeamView chat,
        TeamGetRewardView getRewardView)
    {
        (SearchTeamView, CreateTeamView, DetailTeamView, ChatTeamView) = (search, create, detail, chat);
        GetRewardView = getRewardView;
        foreach (var tab in new TeamTabView[] { search, create, detail, chat })
        {
            tab.InitialUI();
            tab.ClearInteraction();
            tab.ParentInteraction = SetInteraction;
        }

        search.OnClickCreateTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.CreateTeam);
        search.OnJoinTeamFinishEvent = OnTeamFoundListener;
        create.OnClickSearchTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.SearchTeam);
        create.OnCreateTeamFinishEvent = OnTeamFoundListener;
        detail.OnClickChatTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.ChatTeam);
        detail.OnLeaveTeamFinishEvent = OnLeaveTeamFinishListener;
        chat.OnClickDetailTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.DetailTeam);
        chat.OnGetRewardAnimEvent = OnGetRewardAnimListener;
    }

    /// <summary>Shows no tab until the player turns to the page.</summary>
    public override void Show()
    {
        base.Show();
        UnlockVisible = !tradeUnionService.IsOpenTradeUnion();
        TopBackgroundVisible = UnlockVisible;
        RaiseTopBackground();
    }

    public override void Hide()
    {
        base.Hide();
        SwitchTo(ShowWindowType.None, isClearAllData: true);
    }

    public bool SetInteraction(bool value) => Interaction = value;

    public void SetWindowInteraction(ShowWindowType tab, bool value)
    {
        if (Tab(tab) is { } view)
        {
            view.Interaction = value;
        }
    }

    public void HideWindow(ShowWindowType tab, bool isClearAllData) => Tab(tab)?.Hide(isClearAllData);

    /// <summary>The player turned to the page.</summary>
    public void ScrollViewShowPanel()
    {
        Interaction = true;
        UnlockVisible = !tradeUnionService.IsOpenTradeUnion();
        if (UnlockVisible)
        {
            TopBackgroundVisible = false;
            SwitchTo(ShowWindowType.None, isClearAllData: true);
        }
        else
        {
            ShowTeamOrNot();
            if (!TopBackgroundVisible || tradeUnionService.IsExistSelfTeamId())
            {
                RequestSelfTeamInfo();
            }
        }

        RaiseTopBackground();
    }

    /// <summary>Looks the own team up, from the service's cache while it is fresh.</summary>
    public void RequestSelfTeamInfo() =>
        tradeUnionService.QueryMySelfTeamInfo((reached, _, _) =>
        {
            if (reached)
            {
                OnMySelfTeamChangeListener();
            }
        }, isNotCd: false);

    /// <summary>Lets what the player earned by giving a life, which the team service has paid, fly up from the button.
    /// </summary>
    public void OnGetRewardAnimListener(RewardInfo info, Vector2 position) => GetRewardView.GetReward(info, position);

    // The navigation's own team-top pictures follow at the next show or turn.
    private void OnMySelfTeamChangeListener()
    {
        if (tradeUnionService.IsExistSelfTeam())
        {
            UnlockVisible = false;
        }

        ShowTeamOrNot();
    }

    /// <summary>A member sees the chat or the team, anyone else the teams to join or the new team's form.</summary>
    private void ShowTeamOrNot()
    {
        bool inTeam = tradeUnionService.IsExistSelfTeam();
        TopBackgroundVisible = !inTeam;
        var (first, other) = inTeam
            ? (ShowWindowType.ChatTeam, ShowWindowType.DetailTeam)
            : (ShowWindowType.SearchTeam, ShowWindowType.CreateTeam);
        if (currentShowWindow != first && currentShowWindow != other)
        {
            SwitchTo(first, isClearAllData: true);
        }
    }

    /// <summary>After a create or a join.</summary>
    private void OnTeamFoundListener()
    {
        if (tradeUnionService.IsExistSelfTeam())
        {
            SwitchTo(ShowWindowType.DetailTeam, isClearAllData: true);
        }
    }

    private void OnLeaveTeamFinishListener()
    {
        if (!tradeUnionService.IsExistSelfTeam())
        {
            SwitchTo(ShowWindowType.SearchTeam, isClearAllData: true);
        }
    }

    /// <summary>A tab's own button: it sounds, and the tab it leaves keeps its lists for the next visit.</summary>
    private void OnClickTabBtn(ShowWindowType tab)
    {
        this.PlayButtonClick();
        if (tab != currentShowWindow)
        {
            Game.AudioService.PlayAudio(AudioNames.TabChange);
        }

        SwitchTo(tab, isClearAllData: false);
    }

    private void SwitchTo(ShowWindowType tab, bool isClearAllData)
    {
        SetWindowInteraction(currentShowWindow, false);
        HideWindow(currentShowWindow, isClearAllData);
        currentShowWindow = tab;
        Tab(tab)?.Show();
    }

    private TeamTabView? Tab(ShowWindowType tab) => tab switch
    {
        ShowWindowType.SearchTeam => SearchTeamView,
        ShowWindowType.CreateTeam => CreateTeamView,
        ShowWindowType.DetailTeam => DetailTeamView,
        ShowWindowType.ChatTeam => ChatTeamView,
        _ => null,
    };

    private void RaiseTopBackground() =>
        EventManager.TriggerEvent(MatchEventConst.GameTeamTopBackgroundStateChangeEvent, TopBackgroundVisible);
}
