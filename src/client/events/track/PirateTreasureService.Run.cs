/*
 * Sets up the track for the current period and applies each game's result to it. InitialActivity
 * reloads the saved progress and, if the last collect time lies outside the period, either keeps
 * unpaid boxes for payment or resets the track. A win only adds to the pending wins, which join
 * the streak when they land; a loss clears both. Progress is held in the properties and in the
 * player manager, so the two must change together.
 */
namespace Mellowpop.Client.Events;

// The period, and what a start, a win and a loss do to the track.
public sealed partial class PirateTreasureService
{
    public void GameWinCalculate(int level, EliminateStatisticsData winData)
    {
        // A closed track is tried again with this level, as the win may have reached the start
        // level.
        if (!IsOpenActivity)
        {
            InitialActivity(level);
            if (!IsOpenActivity)
            {
                return;
            }
        }

        if (IsExistUnReceiveExpire || !(winData.isUpgraded || winData.isLeagueRound) || IsUnlockTaskFinish)
        {
            return;
        }

        playerManager.SetWinCollectNumInPirateTreasure(playerManager.GetWinCollectNumInPirateTreasure() + 1);
        // This stamp later decides whether the pending wins belong to the running period.
        playerManager.SetLastCollectTimeInPirateTreasure(ServerNow);
    }

    public void GameFailedCalculate()
    {
        if (!IsOpenActivity || IsExistUnReceiveExpire || IsUnlockTaskFinish)
        {
            return;
        }

        // The lost streak is kept as the one last shown, so the window can animate the fall: a
        // streak of 4 leaves shown at 4 and streak at 0. Boxes already open stay open.
        CurrentPlayAnimCollectTargetIndex = CurrentCollectionTargetNum;
        CurrentCollectionTargetNum = 0;
        playerManager.SetPlayAnimCollectTargetIndexInPirateTreasure(CurrentPlayAnimCollectTargetIndex);
        playerManager.SetCollectNumInPirateTreasure(0);
        playerManager.SetWinCollectNumInPirateTreasure(0);
        playerManager.SetLastCollectTimeInPirateTreasure(ServerNow);
    }

    private void InitialActivity(int level)
    {
        IsOpenActivity = false;
        // Without a server time the track stays closed; the server time listener tries again while
        // it is closed.
        if (ServerNow.Ticks == 0)
        {
            return;
        }

        // Callers without a level pass -1 and get the player's saved one.
        level = level < 1 ? playerManager.GetPlayerLevel() : level;
        IsOpenActivity = level >= ZoduzOdivConst.PirateTreasureStartLevel;
        if (!IsOpenActivity)
        {
            return;
        }

        InitialActivitiesTime();
        (CurrentRunningTask, IsExistUnReceiveExpire) = (null, false);
        PassTasks ??= [.. pirateTreasureData.Items.Select(row => new PirateTreasureTaskInfo(row))];
        CurrentCollectionTargetNum = playerManager.GetCollectNumInPirateTreasure();
        CurrentUnlockTaskIndex = playerManager.GetUnlockTaskIndexInPirateTreasure();
        CurrentPlayAnimCollectTargetIndex = playerManager.GetPlayAnimCollectTargetIndexInPirateTreasure();
        // Must come before the check for unpaid boxes, which reads these states.
        RefreshTaskRewardState();
        if (!IsActivityTime(playerManager.GetLastCollectTimeInPirateTreasure()))
        {
            if (IsExistUnReceive)
            {
                // Progress is kept so the old boxes can be paid; GetTaskRewardExpire then runs
                // this method again, finds none waiting and resets.
                IsExistUnReceiveExpire = true;
                CurrentPlayAnimCollectTargetIndex = CurrentCollectionTargetNum;
                playerManager.SetPlayAnimCollectTargetIndexInPirateTreasure(CurrentPlayAnimCollectTargetIndex);
            }
            else
            {
                ResetTrack();
            }
        }

        // Read last because a reset moves the index back to 0; null once all boxes are open.
        CurrentRunningTask = PassTasks.ElementAtOrDefault(CurrentUnlockTaskIndex);
    }

    private void ResetTrack()
    {
        (CurrentCollectionTargetNum, CurrentUnlockTaskIndex, CurrentPlayAnimCollectTargetIndex) = (0, 0, 0);
        playerManager.SetCollectNumInPirateTreasure(0);
        playerManager.SetUnlockTaskIndexInPirateTreasure(0);
        playerManager.SetPlayAnimCollectTargetIndexInPirateTreasure(0);
        playerManager.SetWinCollectNumInPirateTreasure(0);
        playerManager.ClearRewardTaskStateInPirateTreasure();
        // Stamping the present keeps the next setup in this period from resetting again.
        playerManager.SetLastCollectTimeInPirateTreasure(ServerNow);
        RefreshTaskRewardState();
    }

    private void InitialActivitiesTime()
    {
        var now = ServerNow;
        int weekday = TimeUtil.ComputeWeekTime(now);
        // On a day outside the listed periods the earlier times stay and no countdown starts.
        if (Array.Find(ZoduzOdivConst.PirateTreasureTimes, days => days.Contains(weekday)) is not { } period)
        {
            return;
        }

        // With days 5, 6 and 7 and weekday 6, the start is one day back and the end is three days
        // after it, less a second. This needs each period to list consecutive days in rising
        // order.
        activityStartDateTime = TimeUtil.GetStartTimeInThisDay(now).AddDays(period[0] - weekday);
        ActivityEndDateTime = activityStartDateTime.AddDays(period.Length).AddSeconds(-1);
        ResetActivityCountdown(now);
    }

    private void ResetActivityCountdown(DateTime now)
    {
        if (activityStartDateTime <= now && now < ActivityEndDateTime)
        {
            // When the countdown ends, RefreshActivityState sets the track up again for the new
            // time.
            countdown.Restart(ActivityEndDateTime, () => ActivityCountdownChanged.Invoke(this), RefreshActivityState);
        }
    }

    /// <summary>
    /// Both ends are excluded, and a closed track has no activity time.
    /// </summary>
    private bool IsActivityTime(DateTime time) =>
        IsOpenActivity && activityStartDateTime < time && time < ActivityEndDateTime;

    private void RefreshTaskRewardState()
    {
        foreach (var (task, index) in (PassTasks ?? []).Select((task, index) => (task, index)))
        {
            // With an index of 2, boxes 0 and 1 are received or active by their saved flag, and
            // the rest are unavailable.
            task.RewardActiveType = index >= CurrentUnlockTaskIndex ? EarnType.Unavailable
                : playerManager.GetIsRewardInPirateTreasure(task.ID) ? EarnType.Received
                : EarnType.Active;
        }
    }
}
