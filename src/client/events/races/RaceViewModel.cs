namespace Mellowpop.Client.Events;

/// <summary>
/// What the race windows share: a lane for each of the first members, in which a craft flies to the finish as the
/// member wins levels. Once the result is taken the window goes for good, and the next opening makes it anew.
/// </summary>
public abstract partial class RaceViewModel<TSelf, TService> : WindowViewModel<TSelf>
    where TSelf : RaceViewModel<TSelf, TService>
    where TService : GroupRaceService<TService>
{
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

    /// <summary>The lanes of the window, in order.</summary>
    public IReadOnlyList<RaceItemWindow> placelist { get; set; } = [];

    protected abstract TService Service { get; }

    /// <summary>How many lanes the window shows.</summary>
    protected abstract int LaneCount { get; }

    private ServiceListeners Listeners() => new ServiceListeners()
        .On(Service.ActivityCountdownChanged, OnCountdownChanged)
        .On(Service.ActivityRankDataChange, OnRaceChanged)
        .On(Service.ActivityStateChanged, OnRaceChanged);

    public override void Show()
    {
        base.Show();
        bannerCover.Begin();
        CountShowing();
        RefreshRanking();
        var service = Service;
        Listeners().AddAll();
        service.RefreshDateState();
        CountdownStr = RaceCountdown.Text(service);
        ShowTexts();
    }

    public override void Hide()
    {
        bannerCover.End();
        Listeners().RemoveAll();
        base.Hide();
    }

    protected abstract void CountShowing();

    protected abstract void ShowTexts();

    /// <summary>Whether the place of a finished race pays nothing.</summary>
    protected abstract bool IsUnpaid(int rankNo);

    /// <summary>Stores the result as taken; <paramref name="isWinner"/> for a claimed prize.</summary>
    protected abstract void TakeResult(bool isWinner);

    /// <summary>Opens the next race's join window, whose hiding is told to <paramref name="afterStart"/>.</summary>
    protected abstract void OpenStart(Action afterStart);

    protected abstract void OnClickRuleBtn();

    /// <summary>A lane's model, before the window fills in what all lanes have.</summary>
    protected virtual SkyRaceItemModel NewLane() => new();

    /// <summary>A lane has been built in its slot.</summary>
    protected virtual void OnLaneBuilt(RaceItemWindow lane)
    {
    }

    protected override void OnClickCloseBtn()
    {
        Close();
        if (needReward)
        {
            TakeResult(isWinner: false);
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

        if (service.State is RaceStateType.RaceFinishUnReward or RaceStateType.ActivityFinishUnReward
            && IsUnpaid(service.mySelfRankNo))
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

        if (Items.Count >= LaneCount || Items.Count >= placelist.Count)
        {
            return;
        }

        var model = NewLane();
        model.UserID = row.userId.Length > 0 ? row.userId : row.rank.ToString(CultureInfo.InvariantCulture);
        model.PlayerName = row.nickname.Length > 0 ? row.nickname : Text(Texts.RankingNameless);
        (model.RankNo, model.LvNum, model.HeadUrl) = (row.rank, row.lvNum, row.headUrl);
        (model.isGoldPass, model.rewards, model.IsMySelf) = (row.isGoldPass, row.rewardInfo, isMySelf);
        model.RewardCommand = isMySelf ? OnClaim : null;
        Items_place[row.userId] = Items.Count;
        Items.Add(model);
        var window = placelist[Items.Count - 1];
        OnLaneBuilt(window);
        window.Init(model);
        window.Node.Active = true;
        window.Refresh();
    }

    // The result is stored as taken together with the grant, so that a player who quits in between can't claim
    // again.
    private void OnClaim()
    {
        if (!AcceptClick())
        {
            return;
        }

        Interaction = false;
        List<RewardInfo> rewards = [.. myrewards ?? []];
        TakeResult(isWinner: true);
        Game.UIManager.OpenRewardGetCommonWindow(
            rewards, Game.PlayerManager.GetPlayerLevel(), RewardReason, _ => LeaveForGood());
    }

    protected abstract string RewardReason { get; }

    // Gone for good; a new race of the weekend opens the join window, and the opener hears once that one hides.
    private void LeaveForGood()
    {
        var answer = OnWindowHide;
        OnWindowHide = null;
        Interaction = false;
        DestroyRequest.Raise();
        if (Service.State == RaceStateType.ActivityTime)
        {
            OpenStart(() => answer?.Invoke((TSelf)this));
        }
        else
        {
            answer?.Invoke((TSelf)this);
        }
    }

    private void OnCountdownChanged(TService service) => CountdownStr = RaceCountdown.Text(service);

    // The end of the weekend is shown when it comes: the countdown gives way to its end, and what is left to take.
    private void OnRaceChanged(TService service)
    {
        CountdownStr = RaceCountdown.Text(service);
        RefreshRanking();
    }
}
