namespace Mellowpop.Client.Events;

/// <summary>
/// The sky race window: a lane for each of the first six members, in which an aeroplane flies to the finish as the
/// member wins levels. Once the result is taken the window goes for good, and the next opening makes it anew.
/// </summary>
public sealed partial class SkyRaceViewModel : WindowViewModel<SkyRaceViewModel>
{
    public const int MaxLanes = 6;
    private const int PaidPlaces = 3;
    private const string RewardReason = "天空竞赛奖励";

    private readonly BannerCover bannerCover = new();

    [ObservableProperty]
    public partial string Tittle { get; set; } = "";

    [ObservableProperty]
    public partial string Tips { get; set; } = "";

    [ObservableProperty]
    public partial string CountdownStr { get; set; } = "";

    public IRelayCommand RuleCommand => field ??= CommandFor(OnClickRuleBtn);

    /// <summary>Asks the window to go for good.</summary>
    public InteractionRequest DestroyRequest { get; } = new();

    /// <summary>The race ended without a prize for the player: closing takes the result.</summary>
    public bool needReward { get; private set; }

    public List<SkyRaceItemModel> Items { get; } = [];

    /// <summary>The lane of each member key.</summary>
    public Dictionary<string, int> Items_place { get; } = [];

    public List<RewardInfo>? myrewards { get; private set; }

    /// <summary>The lanes of the window, in order from the top.</summary>
    public IReadOnlyList<SkyRaceItemWindow> placelist { get; set; } = [];

    public RewardDetailView RewardDetailView { get; set; } = null!;

    private static SkyRaceService Service => Game.SkyRaceService;

    public override void Show()
    {
        base.Show();
        bannerCover.Begin();
        Game.WindowPopupCounter.AddPopupCount<SkyRaceWindow>(1);
        RefreshRanking();
        var service = Service;
        service.ActivityCountdownChanged.AddListener(OnCountdownChanged);
        service.ActivityRankDataChange.AddListener(OnRaceChanged);
        service.ActivityStateChanged.AddListener(OnRaceChanged);
        service.RefreshDateState();
        CountdownStr = RaceCountdown.Text(service);
        (Tittle, Tips) = (Text(Texts.SkyRaceTitle), Text(Texts.SkyRaceTip));
    }

    public override void Hide()
    {
        bannerCover.End();
        var service = Service;
        service.ActivityCountdownChanged.RemoveListener(OnCountdownChanged);
        service.ActivityRankDataChange.RemoveListener(OnRaceChanged);
        service.ActivityStateChanged.RemoveListener(OnRaceChanged);
        base.Hide();
    }

    protected override void OnClickCloseBtn()
    {
        Close();
        if (needReward)
        {
            Service.SetRewardState();
            LeaveForGood();
        }
    }

    private void RefreshRanking()
    {
        var service = Service;
        foreach (var row in service.RankList)
        {
            UpdateLane(row);
        }

        if (service.ActivityState is RaceStateType.RaceFinishUnReward or RaceStateType.ActivityFinishUnReward
            && service.mySelfRankNo >= PaidPlaces)
        {
            needReward = true;
        }
    }

    private void UpdateLane(SkyRaceItemInfo row)
    {
        bool isMySelf = row.userId == Game.PlayerHttpService.EncryUserId;
        if (isMySelf)
        {
            myrewards = row.rewardInfo;
        }

        if (Items_place.TryGetValue(row.userId, out int index))
        {
            var lane = Items[index];
            if (lane.LvNum != row.lvNum || lane.RankNo != row.rank)
            {
                (lane.RankNo, lane.LvNum, lane.HeadUrl) = (row.rank, row.lvNum, row.headUrl);
                (lane.rewards, lane.isGoldPass) = (row.rewardInfo, row.isGoldPass);
                lane.window?.Refresh();
            }

            return;
        }

        if (Items.Count >= MaxLanes || Items.Count >= placelist.Count)
        {
            return;
        }

        var model = new SkyRaceItemModel
        {
            UserID = row.userId.Length > 0 ? row.userId : row.rank.ToString(CultureInfo.InvariantCulture),
            PlayerName = row.nickname.Length > 0 ? row.nickname : Text(Texts.RankingNameless),
            RankNo = row.rank,
            LvNum = row.lvNum,
            HeadUrl = row.headUrl,
            isGoldPass = row.isGoldPass,
            rewards = row.rewardInfo,
            IsMySelf = isMySelf,
            RewardCommand = isMySelf ? OnClaim : null,
        };
        Items_place[row.userId] = Items.Count;
        Items.Add(model);
        var window = placelist[Items.Count - 1];
        window.OnShowReward = OnClickMedal;
        window.Init(model);
        window.Node.Active = true;
        window.Refresh();
    }

    private void OnClickMedal(SkyRaceItemWindow lane)
    {
        if (AcceptClick() && lane.Model?.rewards is { Count: > 0 } rewards)
        {
            RewardDetailView.Show(
                lane.MedalPosition, rewards.Select(prize => prize.item.ID), rewards.Select(prize => prize.num));
        }
    }

    private void OnClickRuleBtn()
    {
        Close();
        Game.UIManager.OpenSkyRaceStartWindow(true, null, false);
    }

    // The result is stored as taken together with the grant, so that a player who quits in between can't claim again.
    private void OnClaim()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        List<RewardInfo> rewards = [.. myrewards ?? []];
        Service.SetRewardState();
        Game.UIManager.OpenRewardGetCommonWindow(
            rewards, Game.PlayerManager.GetPlayerLevel(), RewardReason, _ => LeaveForGood());
    }

    // Gone for good; a new race of the weekend opens the join window, and the opener hears once that one hides.
    private void LeaveForGood()
    {
        var answer = OnWindowHide;
        OnWindowHide = null;
        Interaction = false;
        DestroyRequest.Raise();
        if (Service.ActivityState == RaceStateType.ActivityTime)
        {
            Game.UIManager.OpenSkyRaceStartWindow(false, _ => answer?.Invoke(this), true);
        }
        else
        {
            answer?.Invoke(this);
        }
    }

    private void OnCountdownChanged(SkyRaceService service) => CountdownStr = RaceCountdown.Text(service);

    private void OnRaceChanged(SkyRaceService service) => RefreshRanking();
}
