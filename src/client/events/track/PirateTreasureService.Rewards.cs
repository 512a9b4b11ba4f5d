namespace Mellowpop.Client.Events;

// Collecting the pending wins, opening the boxes, and paying them.
public sealed partial class PirateTreasureService
{
    /// <summary>Takes the pending wins. Those of a past period are dropped.</summary>
    /// <returns>The wins to fly into the track and add.</returns>
    public int TargetCollection()
    {
        int pending = playerManager.GetWinCollectNumInPirateTreasure();
        if (!IsOpenActivity || pending <= 0)
        {
            return 0;
        }

        var stamped = playerManager.GetLastCollectTimeInPirateTreasure();
        playerManager.SetWinCollectNumInPirateTreasure(0);
        return CurrentRunningTask is not null && !IsUnlockTaskFinish && IsActivityTime(stamped) ? pending : 0;
    }

    public void AddTargetCollectNum(int num)
    {
        if (IsOpenActivity && CurrentRunningTask is not null)
        {
            CurrentCollectionTargetNum += num;
            playerManager.SetCollectNumInPirateTreasure(CurrentCollectionTargetNum);
        }
    }

    /// <summary>Opens every box that the streak has reached.</summary>
    public void UnlockToNextTask()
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
