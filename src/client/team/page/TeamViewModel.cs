namespace Mellowpop.Client.Team;

/// <summary>
/// The team page: the lock panel below the opening level, and from it the player's own team, looked up again each
/// time the player turns to the page.
/// </summary>
public sealed partial class TeamViewModel : WindowViewModel
{
    private const string HelpRewardReason = "帮助工会成员奖励的金币";

    private readonly TradeUnionService tradeUnionService = Game.TradeUnionService;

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
    public TeamGetRewardView GetRewardView { get; set; } = null!;

    public override void Show()
    {
        base.Show();
        UnlockVisible = !tradeUnionService.IsOpenTradeUnion();
        TopBackgroundVisible = UnlockVisible;
        RaiseTopBackground();
    }

    /// <summary>The player turned to the page.</summary>
    public void ScrollViewShowPanel()
    {
        Interaction = true;
        UnlockVisible = !tradeUnionService.IsOpenTradeUnion();
        if (UnlockVisible)
        {
            TopBackgroundVisible = false;
        }
        else
        {
            TopBackgroundVisible = !tradeUnionService.IsExistSelfTeam();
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

    /// <summary>Grants what the player earned by giving a life and lets it fly up from the button.</summary>
    public void OnGetRewardAnimListener(RewardInfo info, Vector2 position)
    {
        Game.GetReward(info, Game.PlayerManager.GetPlayerLevel(), HelpRewardReason);
        GetRewardView.GetReward(info, position);
    }

    // The navigation's own team-top pictures follow at the next show or turn.
    private void OnMySelfTeamChangeListener()
    {
        if (tradeUnionService.IsExistSelfTeam())
        {
            (UnlockVisible, TopBackgroundVisible) = (false, false);
        }
        else
        {
            TopBackgroundVisible = true;
        }
    }

    private void RaiseTopBackground() =>
        EventManager.TriggerEvent(MatchEventConst.GameTeamTopBackgroundStateChangeEvent, TopBackgroundVisible);
}
