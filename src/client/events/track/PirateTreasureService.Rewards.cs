namespace Mellowpop.Client.Events;

// Collecting the pending wins, opening the boxes, and paying them.
public sealed partial class PirateTreasureService
{
    /// <summary>
    /// The pending wins to fly into the track. They stay pending until they land, so that a game ended in flight
    /// flies them again; those of a past period are dropped here.
    /// </summary>
    /// <returns>The wins to fly in and then hand to <see cref="LandWins"/>.</returns>
    public int TargetCollection()
    {
        int pending = playerManager.GetWinCollectNumInPirateTreasure();
        if (!IsOpenActivity || pending <= 0)
        {
            return 0;
        }

        var stamped = playerManager.GetLastCollectTimeInPirateTreasure();
        if (CurrentRunningTask is not null && !IsUnlockTaskFinish && IsActivityTime(stamped))
        {
            return pending;
        }

        playerManager.SetWinCollectNumInPirateTreasure(0);
        return 0;
    }

    /// <summary>
    /// Adds the wins that have flown in to the streak, and opens the boxes it reaches, in the step that takes them
    /// from the pending: none is lost or counted twice, even by two flights of the same wins.
    /// </summary>
    public void LandWins(int wins)
    {
        int pending = playerManager.GetWinCollectNumInPirateTreasure();
        int landed = Math.Min(wins, pending);
        if (landed <= 0)
        {
            return;
        }

        playerManager.SetWinCollectNumInPirateTreasure(pending - landed);
        AddTargetCollectNum(landed);
        UnlockToNextTask();
    }

    private void AddTargetCollectNum(int num)
    {
        if (IsOpenActivity && CurrentRunningTask is not null)
        {
            CurrentCollectionTargetNum += num;
            playerManager.SetCollectNumInPirateTreasure(CurrentCollectionTargetNum);
        }
    }

    /// <summary>Opens every box that the streak has reached.</summary>
    private void UnlockToNextTask()
    {
        if (!IsOpenActivity)
        {
            return;
        }

        while (CurrentRunningTask is { } task && CurrentCollectionTargetNum >= task.TargetNum)
        {
            task.RewardActiveType = EarnType.Active;
            CurrentUnlockTaskIndex++;
            CurrentRunningTask = PassTasks!.ElementAtOrDefault(CurrentUnlockTaskIndex);
            playerManager.SetUnlockTaskIndexInPirateTreasure(CurrentUnlockTaskIndex);
        }

        TaskStateChange.Invoke(this);
    }

    public void OnPlayUnlockAnimFinish()
    {
        CurrentPlayAnimCollectTargetIndex = CurrentCollectionTargetNum;
        playerManager.SetPlayAnimCollectTargetIndexInPirateTreasure(CurrentPlayAnimCollectTargetIndex);
    }

    /// <returns>The box's rewards, for the caller to grant; none when the box is not waiting to be claimed.</returns>
    public List<RewardInfo>? GetTaskReward(int ID)
    {
        if (GetTaskInfoById(ID) is not { RewardActiveType: EarnType.Active } task)
        {
            return null;
        }

        var rewards = Rewards(task.RewardPropIds.Zip(task.RewardPropNums));
        Receive(task);
        TaskStateChange.Invoke(this);
        return rewards;
    }

    /// <summary>Pays every box of a past period at once, the amounts of one item summed, and starts afresh.</summary>
    public List<RewardInfo>? GetTaskRewardExpire()
    {
        if (!IsOpenActivity || PassTasks is null)
        {
            return null;
        }

        var waiting = PassTasks.Where(task => task.RewardActiveType == EarnType.Active).ToArray();
        var rewards = Rewards(waiting
            .SelectMany(task => task.RewardPropIds.Zip(task.RewardPropNums))
            .GroupBy(reward => reward.First, reward => reward.Second)
            .Select(item => (item.Key, item.Sum())));
        Array.ForEach(waiting, Receive);
        InitialActivity(-1);
        TaskStateChange.Invoke(this);
        ActivityStateChanged.Invoke(this);
        return rewards;
    }

    private void Receive(PirateTreasureTaskInfo task)
    {
        task.RewardActiveType = EarnType.Received;
        playerManager.SetRewardInPirateTreasure(task.ID, true);
    }

    private List<RewardInfo> Rewards(IEnumerable<(int Id, int Num)> rewards) =>
        [.. rewards.Select(reward => new RewardInfo(
            items.GetItem(reward.Id) ?? throw new ContentException($"{nameof(ItemTypeData)} has no row {reward.Id}."),
            reward.Num))];
}
