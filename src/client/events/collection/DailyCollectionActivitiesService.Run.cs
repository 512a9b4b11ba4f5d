namespace Mellowpop.Client.Events;

// The run of the day and what a won level adds to it.
public sealed partial class DailyCollectionActivitiesService
{
    private const int SecondsInDay = 86400;
    private const int LastWeekday = 7;

    /// <summary>Keeps what the won level collected, for the level-won window to add.</summary>
    public void GameWinCalculate(int level, EliminateStatisticsData winData)
    {
        if (!IsOpenActivity)
        {
            InitialSubTaskDatas();
        }

        int count = winData.dailyCollectActivityCount;
        if (count <= 0)
        {
            return;
        }

        if (!winData.isLeagueRound)
        {
            count *= ZoduzOdivUtil.GetHardLevelCollectMultiple(winData.levelSetupInfo.levelType);
        }

        count *= ZoduzOdivUtil.GetCollectDoubleMultiple(IsHasDoubleBUF);
        winData.dailyCollectActivityCount = count;
        playerManager.SetWinCollectNumInCollectionActivity(count);
        playerManager.SetWinCollectDateTimeInCollectionActivity(ServerNow);
    }

    /// <summary>Adds the won level's amount to the chain.</summary>
    /// <returns>The chests that it completed, in order; none without an amount or while closed.</returns>
    public List<DailyCollectionSubTaskItemInfo>? TargetCollection()
    {
        int pending = playerManager.GetWinCollectNumInCollectionActivity();
        if (!IsOpenActivity || pending <= 0)
        {
            return null;
        }

        List<DailyCollectionSubTaskItemInfo> completed = [];
        if (CurrentRunningTask is not null)
        {
            CurrentCollectionTargetNum += pending;
            while (CurrentRunningTask is { } task && CurrentCollectionTargetNum >= task.TargetNum)
            {
                CurrentCollectionTargetNum -= task.TargetNum;
                lastGetRewardSubTaskIndex++;
                playerManager.SetSubTaskIndexInCollectionActivity(lastGetRewardSubTaskIndex);
                task.ActiveType = EarnType.Received;
                completed.Add(task);
                CurrentRunningTask = CurrentSubTasks.ElementAtOrDefault(lastGetRewardSubTaskIndex);
                CurrentRunningTask?.ActiveType = EarnType.Active;
            }
        }

        playerManager.SetTaskIDInCollectionActivity(CurrentOpenActivities!.ID);
        playerManager.SetLastCollectionDateInCollectionActivity(ServerNow);
        playerManager.SetTargetNumInCollectionActivity(CurrentCollectionTargetNum);
        playerManager.SetWinCollectNumInCollectionActivity(0);
        return completed;
    }

    /// <summary>After the chests of a collection were handed out: a new day may have brought another run.</summary>
    public void ReceiveTaskFinish()
    {
        if (!IsOpenActivity)
        {
            return;
        }

        if (dailyTaskData.GetItem(ServerNow) is { } today && today.ID != CurrentOpenActivities?.ID)
        {
            InitialSubTaskDatas();
        }

        ActivityStateChanged.Invoke(this);
    }

    /// <summary>
    /// Takes up again the run in which the pending amount was won, when that run is still the one the save holds and
    /// has not given way to a new week's run of the same row.
    /// </summary>
    public void JudgeExpiredUnReceiveTask()
    {
        if (playerManager.GetWinCollectNumInCollectionActivity() <= 0)
        {
            return;
        }

        var won = playerManager.GetWinCollectDateTimeInCollectionActivity();
        if (dailyTaskData.GetItem(won) is not { } run)
        {
            return;
        }

        // The run in hand stays while the pending one can't be taken up, lest its chests be saved under another row.
        var now = ServerNow;
        if ((!TimeUtil.CheckTheSameWeek(won, now) && run.IsActivityDayByDate(TimeUtil.ComputeWeekTime(now)))
            || run.ID != playerManager.GetTaskIDInCollectionActivity())
        {
            return;
        }

        CurrentOpenActivities = run;
        lastGetRewardSubTaskIndex = playerManager.GetSubTaskIndexInCollectionActivity();
        CurrentCollectionTargetNum = playerManager.GetTargetNumInCollectionActivity();
        CurrentRunningTask = null;
        CurrentSubTasks = ParseSubTasks(run);
    }

    private void InitialSubTaskDatas()
    {
        IsOpenActivity = false;
        var now = ServerNow;
        if (now.Ticks == 0)
        {
            return;
        }

        IsOpenActivity = playerManager.GetPlayerLevel() > ZoduzOdivConst.DailyCollectActivityStartLevel;
        if (!IsOpenActivity)
        {
            return;
        }

        // A day without a row has no run.
        CurrentOpenActivities = dailyTaskData.GetItem(now);
        if (CurrentOpenActivities is not { } run)
        {
            IsOpenActivity = false;
            return;
        }

        InitialCurrentTask(run, now);
        CurrentSubTasks = ParseSubTasks(run);
        InitialActivitiesTime(run, now);
        IsOpenActivity = CurrentRunningTask is not null;
    }

    private void InitialCurrentTask(DailyCollectionActivitiesData.Item run, DateTime now)
    {
        var last = playerManager.GetLastCollectionDateInCollectionActivity();
        var targets = run.GetCollectItemIds();
        if (playerManager.GetTaskIDInCollectionActivity() == run.ID && TimeUtil.CheckTheSameWeek(last, now)
            && run.IsActivityDayByDate(TimeUtil.ComputeWeekTime(last)))
        {
            lastGetRewardSubTaskIndex = playerManager.GetSubTaskIndexInCollectionActivity();
            CurrentCollectionTargetNum = playerManager.GetTargetNumInCollectionActivity();
            int index = playerManager.GetTargetIdIndexInCollectionActivity();
            currentCollectionTargetId = index >= 0 && index < targets.Length ? targets[index] : FallbackTargetId;
        }
        else
        {
            int index = targets.Length > 1 ? Chance.Rules.Range(0, targets.Length) : 0;
            (lastGetRewardSubTaskIndex, CurrentCollectionTargetNum) = (0, 0);
            currentCollectionTargetId = targets.Length > 0 ? targets[index] : FallbackTargetId;
            playerManager.SetTaskIDInCollectionActivity(run.ID);
            playerManager.SetSubTaskIndexInCollectionActivity(0);
            playerManager.SetTargetNumInCollectionActivity(0);
            playerManager.SetTargetIdIndexInCollectionActivity(index);
            playerManager.SetLastCollectionDateInCollectionActivity(now);
        }

        CurrentRunningTask = null;
    }

    private DailyCollectionSubTaskItemInfo[] ParseSubTasks(DailyCollectionActivitiesData.Item run)
    {
        var chests = run.GetSubtasksIDs()
            .Select(id => subTaskData.GetItem(id) ?? throw run.Fault($"There is no chest {id}."))
            .Select(row => new DailyCollectionSubTaskItemInfo(row, currentCollectionTargetId))
            .ToArray();
        for (var index = 0; index < chests.Length; index++)
        {
            chests[index].ActiveType = index < lastGetRewardSubTaskIndex ? EarnType.Received
                : index == lastGetRewardSubTaskIndex ? EarnType.Active
                : EarnType.Unavailable;
        }

        CurrentRunningTask = chests.ElementAtOrDefault(lastGetRewardSubTaskIndex);
        return chests;
    }

    /// <summary>The run ends at the midnight after the last of its days in a row, and never after Sunday's.</summary>
    private void InitialActivitiesTime(DailyCollectionActivitiesData.Item run, DateTime now)
    {
        int seconds = TimeUtil.GetRemmainTimeOfDay(now);
        for (int day = TimeUtil.ComputeWeekTime(now) + 1; day <= LastWeekday && run.IsActivityDayByDate(day); day++)
        {
            seconds += SecondsInDay;
        }

        ActivityEndDateTime = now.AddSeconds(seconds);
    }
}
