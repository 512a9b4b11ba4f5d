namespace Mellowpop.Client.Events;

// Stars: from a won level to the home screen, into the tasks and the bank, and the rewards they unlock.
public sealed partial class PraloPassService
{
    private const string NoRowFault = "{0} has no row {1}.";

    /// <summary>Keeps the stars of a new level's first win for the home screen, in place of any earlier ones.</summary>
    public void GameWinCalculate(int level, EliminateStatisticsData winData)
    {
        if (!winData.isUpgraded)
        {
            return;
        }

        if (!IsOpenActivity)
        {
            InitialActivity(level);
            if (!IsOpenActivity)
            {
                return;
            }
        }

        if (IsNeedGuide || IsExistUnReceiveExpire)
        {
            return;
        }

        int stars = winData.isLeagueRound
            ? 1
            : ZoduzOdivUtil.GetHardLevelCollectMultiple(winData.levelSetupInfo.levelType);
        stars *= ZoduzOdivUtil.GetCollectDoubleMultiple(dailyCollection.IsHasDoubleBUF);
        playerManager.SetWinCollectNumInPraloPass(stars);
        playerManager.SetWinCollectDateTimeInPraloPass(ServerNow);
    }

    /// <summary>For trying the pass out: adds pending stars.</summary>
    public void TestAddCollectStarNum(int starNum)
    {
        if (IsOpenActivity && !IsNeedGuide && !IsExistUnReceiveExpire)
        {
            playerManager.SetWinCollectNumInPraloPass(playerManager.GetWinCollectNumInPraloPass() + starNum);
            playerManager.SetWinCollectDateTimeInPraloPass(ServerNow);
        }
    }

    /// <summary>
    /// The pending stars to fly into the pass. They stay pending until they land, so that a game ended in flight
    /// flies them again; those of an earlier month, or for a full bank, are dropped here.
    /// </summary>
    public int TargetCollection()
    {
        int pending = playerManager.GetWinCollectNumInPraloPass();
        if (!IsOpenActivity || pending <= 0)
        {
            return 0;
        }

        var stamped = playerManager.GetWinCollectDateTimeInPraloPass();
        if (TimeUtil.CheckTheSameMonth(stamped, ServerNow) && !(IsOpenCollectCoin && IsCollectCoinFull))
        {
            return pending;
        }

        playerManager.SetWinCollectNumInPraloPass(0);
        return 0;
    }

    /// <summary>
    /// Adds the stars that have flown in and unlocks what they reach, in the step that takes them from the pending:
    /// none is lost or counted twice, even by two flights of the same stars.
    /// </summary>
    /// <returns>Whether a task was unlocked or the bank rose.</returns>
    public bool LandStars(int stars)
    {
        int pending = playerManager.GetWinCollectNumInPraloPass();
        int landed = Math.Min(stars, pending);
        if (landed <= 0)
        {
            return false;
        }

        playerManager.SetWinCollectNumInPraloPass(pending - landed);
        CollectStar(landed);
        return UnlockToNextTask();
    }

    public void CollectStar(int starNum)
    {
        if (IsOpenActivity && (CurrentRunningTask is not null || (IsOpenCollectCoin && !IsCollectCoinFull)))
        {
            CurrentCollectionTargetNum += starNum;
            playerManager.SetCollectStarNumInPraloPass(CurrentCollectionTargetNum);
        }
    }

    /// <summary>Spends the held stars on the tasks in turn, and after the last on the bank.</summary>
    /// <returns>Whether a task was unlocked or the bank rose.</returns>
    public bool UnlockToNextTask()
    {
        if (!IsOpenActivity)
        {
            return false;
        }

        bool isChanged = UnlockTasks() | FillBank();
        TaskStateChange.Invoke(this);
        return isChanged;
    }

    public void OnPlayUnlockAnimFinish()
    {
        MarkShown();
        TaskStateChange.Invoke(this);
    }

    /// <returns>The reward to grant; none when it is not there to claim.</returns>
    public List<RewardInfo>? GetTaskReward(PraloPassRewardType type, int ID)
    {
        if (GetTaskInfoByID(ID) is not { } task)
        {
            return null;
        }

        bool isFree = type == PraloPassRewardType.Free;
        if ((isFree ? task.FreeActiveType : task.TokenActiveType) != EarnType.Active || (!isFree && !IsOpenTokenReward))
        {
            return null;
        }

        var rewards = isFree
            ? Rewards(task.FreeRewardPropIds.Zip(task.FreeRewardPropNums))
            : Rewards(task.TokenRewardPropIds.Zip(task.TokenRewardPropNums));
        Receive(task, type);
        TaskStateChange.Invoke(this);
        return rewards;
    }

    /// <summary>Pays what an ended month left, one line an item and the bank apart, and starts the month.</summary>
    public List<RewardInfo>? GetTaskRewardExpire()
    {
        if (!IsOpenActivity || PassTasks is not { Length: > 0 })
        {
            return null;
        }

        List<(int Id, int Num)> owed = [];
        foreach (var task in PassTasks)
        {
            if (task.FreeActiveType == EarnType.Active)
            {
                owed.AddRange(task.FreeRewardPropIds.Zip(task.FreeRewardPropNums));
                Receive(task, PraloPassRewardType.Free);
            }

            if (IsOpenTokenReward && task.TokenActiveType == EarnType.Active)
            {
                owed.AddRange(task.TokenRewardPropIds.Zip(task.TokenRewardPropNums));
                Receive(task, PraloPassRewardType.Token);
            }
        }

        var rewards = Rewards(owed
            .GroupBy(reward => reward.Id, reward => reward.Num)
            .Select(item => (item.Key, item.Sum())));
        if (HasBankToPay)
        {
            rewards.Add(RewardInfo.Of(KnapsackItemType.Coin, CurrentCollectCoinNum));
            CurrentCollectCoinNum = 0;
            playerManager.SetCollectCoinNumInPraloPass(0);
        }

        InitialActivity(-1);
        return rewards;
    }

    private bool UnlockTasks()
    {
        bool isUnlocked = false;
        while (CurrentRunningTask is { } task && CurrentCollectionTargetNum >= task.TokenNum)
        {
            CurrentCollectionTargetNum -= task.TokenNum;
            CurrentUnlockTaskIndex++;
            CurrentRunningTask = PassTasks!.ElementAtOrDefault(CurrentUnlockTaskIndex);
            IsOpenCollectCoin = CurrentRunningTask is null;
            task.FreeActiveType = EarnType.Active;
            if (IsOpenTokenReward)
            {
                task.TokenActiveType = EarnType.Active;
            }

            playerManager.SetUnlockTaskIndexInPraloPass(CurrentUnlockTaskIndex);
            playerManager.SetCollectStarNumInPraloPass(CurrentCollectionTargetNum);
            isUnlocked = true;
        }

        return isUnlocked;
    }

    private bool FillBank()
    {
        if (CurrentRunningTask is not null || !IsOpenCollectCoin)
        {
            return false;
        }

        bool isRaised = false;
        while (!IsCollectCoinFull && CurrentCollectionTargetNum >= ZoduzOdivConst.PraloPassTargetCollectCoin)
        {
            CurrentCollectionTargetNum -= ZoduzOdivConst.PraloPassTargetCollectCoin;
            CurrentCollectCoinNum += ZoduzOdivConst.PraloPassCollectCoinTargetToCoinNum;
            isRaised = true;
        }

        playerManager.SetCollectStarNumInPraloPass(CurrentCollectionTargetNum);
        playerManager.SetCollectCoinNumInPraloPass(CurrentCollectCoinNum);
        return isRaised;
    }

    private void Receive(PraloPassTaskInfo task, PraloPassRewardType type)
    {
        if (type == PraloPassRewardType.Free)
        {
            task.FreeActiveType = EarnType.Received;
            playerManager.SetUnlockFreeRewardInPraloPass(task.ID, true);
        }
        else
        {
            task.TokenActiveType = EarnType.Received;
            playerManager.SetUnlockTokenRewardInPraloPass(task.ID, true);
        }
    }

    private List<RewardInfo> Rewards(IEnumerable<(int Id, int Num)> rewards) =>
        [.. rewards.Select(reward => new RewardInfo(
            items.GetItem(reward.Id) ?? throw new ContentException(
                string.Format(CultureInfo.InvariantCulture, NoRowFault, nameof(ItemTypeData), reward.Id)),
            reward.Num))];
}
