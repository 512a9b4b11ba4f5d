namespace Mellowpop.Client.Team;

/// <summary>
/// The team page: the lock panel below the opening level, and from it one tab at a time, chosen afresh each time
/// the player turns to the page: the teams to join without a team, the team's chat in one.
/// </summary>
public sealed partial class TeamViewModel : WindowViewModel
{
    private readonly TradeUnionService tradeUnionService = Game.TradeUnionService;
    private ShowWindowType currentShowWindow;

    /// <summary>The tabs made so far; the page makes each when it is first needed.</summary>
    private readonly Dictionary<ShowWindowType, TeamTabView> tabs = [];

    private Func<ShowWindowType, TeamTabView> makeTab = null!;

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

    /// <summary>Takes what makes the tabs, once, when the window is made.</summary>
    public void InitialView(Func<ShowWindowType, TeamTabView> make, TeamGetRewardView getRewardView)
    {
        makeTab = make;
        GetRewardView = getRewardView;
    }

    /// <summary>The tab, made and wired now if it has not been.</summary>
    public T Tab<T>(ShowWindowType kind)
        where T : TeamTabView => (T)Tab(kind)!;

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
        if (Made(tab) is { } view)
        {
            view.Interaction = value;
        }
    }

    public void HideWindow(ShowWindowType tab, bool isClearAllData) => Made(tab)?.Hide(isClearAllData);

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

    /// <summary>No tab is made to be hidden: one not yet made is hidden already.</summary>
    private TeamTabView? Made(ShowWindowType kind) => tabs.GetValueOrDefault(kind);

    private TeamTabView? Tab(ShowWindowType kind)
    {
        if (kind == ShowWindowType.None || Made(kind) is not null)
        {
            return Made(kind);
        }

        var tab = tabs[kind] = makeTab(kind);
        tab.InitialUI();
        tab.ClearInteraction();
        tab.ParentInteraction = SetInteraction;
        switch (tab)
        {
            case SearchTeamView search:
                search.OnClickCreateTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.CreateTeam);
                search.OnJoinTeamFinishEvent = OnTeamFoundListener;
                break;
            case CreateTeamView create:
                create.OnClickSearchTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.SearchTeam);
                create.OnCreateTeamFinishEvent = OnTeamFoundListener;
                break;
            case DetailTeamView detail:
                detail.OnClickChatTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.ChatTeam);
                detail.OnLeaveTeamFinishEvent = OnLeaveTeamFinishListener;
                break;
            case ChatTeamView chat:
                chat.OnClickDetailTeamViewButtonEvent = () => OnClickTabBtn(ShowWindowType.DetailTeam);
                chat.OnGetRewardAnimEvent = OnGetRewardAnimListener;
                break;
        }

        return tab;
    }

    private void RaiseTopBackground() =>
        EventManager.TriggerEvent(MatchEventConst.GameTeamTopBackgroundStateChangeEvent, TopBackgroundVisible);
}
