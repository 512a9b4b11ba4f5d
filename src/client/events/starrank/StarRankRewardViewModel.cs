/*
 * Presents the outcome of a star rank run and lets the player collect the prize. Show and each
 * later change of the service's rank data lead to ShowResult, which rebuilds the rows through the
 * base class and derives the texts and IsReward from the player's own row. The continue button
 * then either just closes the window, or marks the prize claimed, opens the common reward window
 * and closes from its callback.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The star rank's result: the final list, the player's place and what it pays. A place without a reward is taken
/// as claimed, but only once the group's list has come: a query that is still out, or has failed, says nothing.
/// </summary>
public sealed partial class StarRankRewardViewModel : StarRankListViewModel<StarRankRewardViewModel>
{
    private const string RewardReason = "星星竞赛奖励";

    [ObservableProperty]
    public partial string ContinueBtnText { get; set; } = "";

    [ObservableProperty]
    public partial string MyRankNoTitle { get; set; } = "";

    [ObservableProperty]
    public partial string MyRewardTitle { get; set; } = "";

    [ObservableProperty]
    public partial Picture? MyRewardSprite { get; set; }

    [ObservableProperty]
    public partial bool IsReward { get; set; }

    [ObservableProperty]
    public partial string MyRewardNumStr { get; set; } = "";

    [ObservableProperty]
    public partial string MyRewardTip { get; set; } = "";

    public IRelayCommand ContinueCommand => field ??= CommandFor(OnClickContinueBtn);

    public override void Show()
    {
        base.Show();
        Service.ActivityRankDataChange.AddListener(OnRankDataChanged);
        (ContinueBtnText, MyRewardTitle, MyRankNoTitle) =
            (Text(Texts.RankingContinue), Text(Texts.RankingPrize), Text(Texts.RankingPlace));
        ShowResult();
    }

    public override void Hide()
    {
        Service.ActivityRankDataChange.RemoveListener(OnRankDataChanged);
        base.Hide();
    }

    protected override void CountShowing() => Game.WindowPopupCounter.AddPopupCount<StarRankRewardWindow>(1);

    private void ShowResult()
    {
        var service = Service;
        // With the list here and no prize for the player's place, say the 11th, the run is stored
        // as claimed, which lets the service's next set-up start a new run.
        if (service is { IsExistUnReward: true, IsReward: false, RankList: not null } && !service.IsExistMyReward())
        {
            service.SetRewardState();
        }

        RefreshRanking();
        MyRewardTip = Text(service.IsExistMyReward() ? Texts.RankingPrizeTip : Texts.RankingNoPrizeTip);
        var reward = MyItemModel?.Reward;
        // While the list is null, the own row is the appended one without a reward, so this is
        // true and the button only closes; the service's claim stays open.
        IsReward = reward is null || service.IsReward;
        MyRankNoStr = $"#{MyItemModel?.RankNo}";
        if (reward is not null && !IsReward)
        {
            (MyRewardNumStr, MyRewardSprite) = ($"x{reward.num}", reward.Icon);
        }
    }

    // The list that the window waited for has come.
    private void OnRankDataChanged(StarRankService service)
    {
        ClearItem();
        ShowResult();
    }

    private void OnClickContinueBtn()
    {
        Interaction = false;
        if (IsReward || MyItemModel?.Reward is not { } reward)
        {
            HideRequest.Raise();
            return;
        }

        // The claim is saved before the reward window opens, so showing this result again offers
        // no second one. The view model's IsReward turns true only in the callback.
        Service.SetRewardState();
        Game.UIManager.OpenRewardGetCommonWindow(
            [reward], Game.PlayerManager.GetPlayerLevel(), RewardReason, _ =>
            {
                IsReward = true;
                HideRequest.Raise();
            });
    }
}
