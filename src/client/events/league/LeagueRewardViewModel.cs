/*
 * Drives the league result window from loading to claim. Show listens for rank data and then
 * queries the group; OnRankDataChange rebuilds the rows, raises the reload and works out the
 * prize. Continue closes the window, or first marks the result as taken and opens the reward
 * window. The rows, the own row and its place come from the base class.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The final places of a league race and the player's prize. A place without one is taken as soon as the list
/// comes; a prize is taken together with its grant.
/// </summary>
public sealed partial class LeagueRewardViewModel : LeagueRowsViewModel<LeagueRewardViewModel>
{
    public const string RewardReason = "通关联赛奖励";

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownStr { get; set; } = "";

    [ObservableProperty]
    public partial string MyRankNoTitle { get; set; } = "";

    [ObservableProperty]
    public partial string MyRewardTitle { get; set; } = "";

    [ObservableProperty]
    public partial string MyRewardTip { get; set; } = "";

    [ObservableProperty]
    public partial string MyRewardNumStr { get; set; } = "";

    [ObservableProperty]
    public partial string ContinueBtnText { get; set; } = "";

    [ObservableProperty]
    public partial Picture? MyRewardSprite { get; set; }

    /// <summary>Whether nothing is left to claim: the place pays nothing, or its prize is taken.</summary>
    [ObservableProperty]
    public partial bool IsReward { get; set; }

    // Continue closes while the list is still on its way, and the result then waits.
    public IRelayCommand ContinueCommand => field ??= new RelayCommand(OnClickContinueBtn);

    public override void Show()
    {
        base.Show();
        Game.WindowPopupCounter.AddPopupCount<LeagueRewardWindow>(1);
        (Title, ContinueBtnText, MyRewardTip) =
            (Text(Texts.LeagueTitle), Text(Texts.RankingContinue), Text(Texts.RankingNoPrizeTip));
        (MyRewardTitle, MyRankNoTitle, MyRankNoStr) =
            (Text(Texts.RankingPrize), Text(Texts.RankingPlace), "#");
        CountdownStr = Text(Texts.EventNoCountdown);
        (IsReward, IsLoading) = (false, true);
        // Listens before asking, since the list arrives through this event and the query gets no
        // callback. If the query fails, IsLoading stays true and Continue just closes.
        Service.ActivityRankDataChange.AddListener(OnRankDataChange);
        Service.QueryLeague(null);
    }

    public override void Hide()
    {
        Service.ActivityRankDataChange.RemoveListener(OnRankDataChange);
        base.Hide();
    }

    private void OnRankDataChange(LeagueService service)
    {
        IsLoading = false;
        // The IsReward check keeps a list that arrives again from marking the same result twice.
        if (service is { LeagueState: LeagueService.LeagueStateType.RaceFinishUnReward, IsReward: false }
            && !service.IsExistMyReward())
        {
            service.SetRewardState();
        }

        // The rows must be built before the reload is raised: the window's Reload reads
        // MyItemModel, which ClearRows sets to null.
        ClearRows();
        BuildRows();
        ReloadRequest.Raise();
        MyRewardTip = Text(service.IsExistMyReward() ? Texts.RankingPrizeTip : Texts.RankingNoPrizeTip);
        // BuildRows guarantees an own row; one it had to append carries no prize, so IsReward
        // becomes true.
        var prize = MyItemModel!.Reward;
        IsReward = prize is null || service.IsReward;
        // BuildRows has just written the bare place, so "4" becomes "#4" and the sign never
        // doubles on a later list.
        MyRankNoStr = $"#{MyRankNoStr}";
        if (prize is not null && !IsReward)
        {
            (MyRewardNumStr, MyRewardSprite) = ($"x{prize.num.ToString(CultureInfo.InvariantCulture)}", prize.Icon);
        }
    }

    private void OnClickContinueBtn()
    {
        this.PlayButtonClick();
        if (!Interaction || IsLoading)
        {
            HideRequest.Raise();
            return;
        }

        // Turned off before anything is claimed, so a second tap takes the branch above and can't
        // open another reward window.
        Interaction = false;
        if (IsReward)
        {
            HideRequest.Raise();
            return;
        }

        var prize = MyItemModel?.Reward;
        // Marked as taken before the reward window opens; IsReward turns true and this window
        // hides when that one calls back.
        Service.SetRewardState();
        if (prize is null)
        {
            IsReward = true;
            HideRequest.Raise();
            return;
        }

        Game.UIManager.OpenRewardGetCommonWindow([prize], Game.PlayerManager.GetPlayerLevel(), RewardReason, _ =>
        {
            IsReward = true;
            HideRequest.Raise();
        });
    }
}
