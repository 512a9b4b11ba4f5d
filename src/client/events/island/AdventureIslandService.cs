namespace Mellowpop.Client.Events;

/// <summary>
/// The island collection: on the weekdays of its row, won levels earn anchors, and each milestone of anchors in turn
/// opens a box. It runs on the device's clock less eight hours, and opens only from its start level, which no player
/// reaches.
/// </summary>
public sealed class AdventureIslandService
{
    private readonly PlayerManager playerManager;
    private readonly ItemTypeData items;
    private readonly AdventureIslandData adventureIslandData;
    private readonly AdventureIslandTimeData adventureIslandTimeData;
    private readonly PeriodCountdown countdown;
    private AdventureIslandData.Item? currentTaskItem;
    private DateTime activityStartDateTime;
    private DateTime activityEndDateTime;

    public AdventureIslandService(
        PlayerManager playerManager, CountdownService countdowns, ConfigDataService tables, ItemTypeData items)
    {
        (this.playerManager, this.items) = (playerManager, items);
        adventureIslandData = tables.Require<AdventureIslandData>();
        adventureIslandTimeData = tables.Require<AdventureIslandTimeData>();
        countdown = new(countdowns, TimeUtil.NowTimeUtc_8);
        InitialActivity(-1);
    }

    public bool IsOpenActivity { get; private set; }

    /// <summary>Anchors collected in this run; claims do not spend them.</summary>
    public int CurrentCollectionTargetNum { get; private set; }

    /// <summary>The anchors that each milestone adds to the one before.</summary>
    public int[] CurrentTargetNums { get; private set; } = [];

    /// <summary>Milestones claimed in this run.</summary>
    public int CurrentGetRewardIndex { get; private set; }

    public CountdownInfo? ActivityCountdown => countdown.Countdown;

    public DateTime ActivityEndDateTime => activityEndDateTime;

    public bool IsHasUnReceiveTask => playerManager.GetWinCollectNumInAdventureIsland() > 0;

    public bool IsExistUnReceive => CurrentGetRewardIndex < CurrentTargetNums.Length
        && CurrentCollectionTargetNum >= CurrentTargetNums.Take(CurrentGetRewardIndex + 1).Sum();

    public bool IsCollectFullFinish => CurrentGetRewardIndex >= CurrentTargetNums.Length;

    public AdventureIslandStateChanged ActivityCountdownChanged => field ??= new();

    public AdventureIslandStateChanged ActivityStateChanged => field ??= new();

    private bool HasMilestoneLeft => CurrentGetRewardIndex < CurrentTargetNums.Length;

    public void RefreshData()
    {
        countdown.Dispose();
        InitialActivity(-1);
    }

    public bool IsActivityTime(DateTime dateTime) =>
        IsOpenActivity && activityStartDateTime < dateTime && dateTime < activityEndDateTime;

    /// <param name="level">The level just played.</param>
    public void GameWinCalculate(int level, EliminateStatisticsData winData)
    {
        if (!IsOpenActivity)
        {
            InitialActivity(level);
            if (!IsOpenActivity)
            {
                return;
            }
        }

        // The win has been counted in the streak already, so the first after a loss gives one.
        int amount = winData.isUpgraded || winData.isLeagueRound
            ? Math.Clamp(playerManager.GetPlayerContinueWinLevel(), 1, ZoduzOdivConst.AdventureIslandMaxCollectNum)
            : 0;
        playerManager.SetWinCollectNumInAdventureIsland(
            HasMilestoneLeft ? playerManager.GetWinCollectNumInAdventureIsland() + amount : 0);
        playerManager.SetLastCollectTimeInAdventureIsland(TimeUtil.NowTimeUtc_8());
    }

    /// <summary>Adds anchors to those waiting, as a win would.</summary>
    public void TestGameWinCalculate(int targetNum)
    {
        if (IsOpenActivity && HasMilestoneLeft)
        {
            int waiting = playerManager.GetWinCollectNumInAdventureIsland();
            playerManager.SetWinCollectNumInAdventureIsland(waiting + targetNum);
            playerManager.SetLastCollectTimeInAdventureIsland(TimeUtil.NowTimeUtc_8());
        }
    }

    /// <summary>
    /// The anchors that wait for the home screen. They keep waiting until they land, so that a game ended in flight
    /// flies them again.
    /// </summary>
    public int TargetCollection()
    {
        int waiting = playerManager.GetWinCollectNumInAdventureIsland();
        return IsOpenActivity && waiting > 0 ? waiting : 0;
    }

    /// <summary>
    /// Adds the anchors that have flown in, in the step that takes them from those waiting: none is lost or counted
    /// twice, even by two flights of the same anchors.
    /// </summary>
    public void LandAnchors(int anchors)
    {
        int waiting = playerManager.GetWinCollectNumInAdventureIsland();
        int landed = Math.Min(anchors, waiting);
        if (IsOpenActivity && landed > 0)
        {
            playerManager.SetWinCollectNumInAdventureIsland(waiting - landed);
            CollectTarget(landed);
        }
    }

    public void CollectTarget(int targetNum)
    {
        if (IsOpenActivity)
        {
            CurrentCollectionTargetNum += targetNum;
            playerManager.SetCollectNumInAdventureIsland(CurrentCollectionTargetNum);
        }
    }

    /// <summary>Claims the next milestone; its caller checks that it is reached and pays it.</summary>
    public List<RewardInfo> ClaimingCurrentRewards()
    {
        if (!IsOpenActivity || !HasMilestoneLeft || GetRewardIds(CurrentGetRewardIndex) is not { } ids
            || GetRewardNums(CurrentGetRewardIndex) is not { } nums)
        {
            return [];
        }

        var rewards = ids.Zip(nums)
            .Select(reward => new RewardInfo(
                items.GetItem(reward.First) ?? throw currentTaskItem!.Fault(
                    $"{nameof(ItemTypeData)} has no row {reward.First}."),
                reward.Second))
            .ToList();
        playerManager.SetRewardIndexInAdventureIsland(++CurrentGetRewardIndex);
        ActivityStateChanged.Invoke(this);
        return rewards;
    }

    public int[]? GetRewardIds(int index) => currentTaskItem?.GetRewardPropIDs().ElementAtOrDefault(index);

    public int[]? GetRewardNums(int index) => currentTaskItem?.GetRewardPropNums().ElementAtOrDefault(index);

    private void InitialActivity(int level)
    {
        int played = level >= 1 ? level : playerManager.GetPlayerLevel();
        IsOpenActivity = played >= ZoduzOdivConst.AdventureIslandStartLevel;
        if (!IsOpenActivity)
        {
            return;
        }

        var now = TimeUtil.NowTimeUtc_8();
        if (adventureIslandTimeData.GetItem(now) is not { } run)
        {
            IsOpenActivity = false;
            return;
        }

        (activityStartDateTime, activityEndDateTime) = run.GetActivityRun(now);
        if (activityStartDateTime <= now && now < activityEndDateTime)
        {
            countdown.Restart(activityEndDateTime, () => ActivityCountdownChanged.Invoke(this), RefreshActivityState);
        }

        if (!IsActivityTime(playerManager.GetLastCollectTimeInAdventureIsland()))
        {
            playerManager.SetCollectNumInAdventureIsland(0);
            playerManager.SetCollectTaskIdInAdventureIsland(0);
            playerManager.SetRewardIndexInAdventureIsland(0);
            playerManager.SetWinCollectNumInAdventureIsland(0);
        }

        CurrentCollectionTargetNum = playerManager.GetCollectNumInAdventureIsland();
        CurrentGetRewardIndex = playerManager.GetRewardIndexInAdventureIsland();
        currentTaskItem = ChooseTask(played);
        CurrentTargetNums = currentTaskItem?.GetCollectTargetNums() ?? [];
        playerManager.SetLastCollectTimeInAdventureIsland(now);
    }

    /// <summary>The row chosen at the first start of a run stays for the run, whatever the level does.</summary>
    private AdventureIslandData.Item? ChooseTask(int level)
    {
        if (playerManager.GetCollectTaskIdInAdventureIsland() is >= 1 and var saved)
        {
            return adventureIslandData.GetItem(saved);
        }

        var task = Array.Find(adventureIslandData.Items, row => row.MinRange <= level && level < row.MaxRange);
        playerManager.SetCollectTaskIdInAdventureIsland(task?.ID ?? 0);
        return task;
    }

    private void RefreshActivityState()
    {
        InitialActivity(-1);
        ActivityStateChanged.Invoke(this);
    }
}
