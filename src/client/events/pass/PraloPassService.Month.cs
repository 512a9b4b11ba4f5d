/*
 * Decides whether the pass is open, loads its saved progress and carries it over a month's change.
 * InitialActivity is the entry: it checks the clock and the level, and Load then reads the
 * records, works out each reward's state and starts a new month if nothing is owed. A month that
 * ended with rewards unclaimed is held until GetTaskRewardExpire pays them and calls
 * InitialActivity again. Progress lives both in the properties and in playerManager, so a change
 * has to reach both.
 */
namespace Mellowpop.Client.Events;

// Opening the pass, its month, and the premium track.
public sealed partial class PraloPassService
{
    public void InitialActivity(int level)
    {
        IsOpenActivity = false;
        // Without a server time no month can be told, so the pass stays closed;
        // OnHttpTimeChangeListener tries again when the time changes.
        if (ServerNow.Ticks == 0)
        {
            return;
        }

        // A level of 1 or more is tested itself, while callers pass -1 to go by the player's
        // level. The bounds differ by one: with a start level of 20, a given level of 20 opens the
        // pass, but the player's level has to be 21.
        IsOpenActivity = level >= 1
            ? level > ZoduzOdivConst.PraloPassStartLevel - 1
            : playerManager.GetPlayerLevel() > ZoduzOdivConst.PraloPassStartLevel;
        if (IsOpenActivity)
        {
            Load();
        }

        CheckLifeUpperLimit();
    }

    /// <summary>Records the purchase of the premium track for the month.</summary>
    public void OpenTokenReward()
    {
        if (IsOpenTokenReward)
        {
            return;
        }

        IsOpenTokenReward = true;
        playerManager.SetIsBuyTokenRewardInPraloPass(true);
        playerManager.SetPlayerGoldNameFinishTime(ActivityEndDateTime);
        // The first task's premium reward is recorded as received at the purchase, so the refresh
        // below makes the premium rewards of the other unlocked tasks claimable but not this one.
        if (PassTasks is [var first, ..])
        {
            playerManager.SetUnlockTokenRewardInPraloPass(first.ID, true);
        }

        playerLifeService.ImproveLifeUpperLimit(ZoduzOdivConst.Max_EIGHT_LIFE_NUM, playerManager.GetPlayerLevel());
        playerManager.SetBuyTokenNumInPraloPass(playerManager.GetBuyTokenNumInPraloPass() + 1);
        playerManager.SetLastBuyTokenTimeInPraloPass(ServerNow);
        RefreshTaskRewardState();
        TaskStateChange.Invoke(this);
    }

    private void Load()
    {
        (CurrentRunningTask, IsExistUnReceiveExpire) = (null, false);
        // The tasks are built once and kept by later loads; only their states are worked out
        // again.
        PassTasks ??= [.. praloPassData.Items.Select(row => new PraloPassTaskInfo(row))];
        IsOpenTokenReward = playerManager.GetIsBuyTokenRewardInPraloPass();
        CurrentUnlockTaskIndex = playerManager.GetUnlockTaskIndexInPraloPass();
        CurrentCollectionTargetNum = playerManager.GetCollectStarNumInPraloPass();
        CurrentPlayAnimUnlockTaskIndex = playerManager.GetPlayAnimUnlockTaskIndexInPraloPass();
        CurrentCollectCoinNum = playerManager.GetCollectCoinNumInPraloPass();
        CurrentPlayAnimCollectCoinIndex = playerManager.GetPlayAnimCollectCoinIndexInPraloPass();
        IsOpenCollectCoin = false;

        // Records from before the shown unlocks were kept have shown them all.
        if (CurrentPlayAnimUnlockTaskIndex < 1 && CurrentUnlockTaskIndex >= 2)
        {
            // A single unlock is still left for the window to show: with 1 unlocked and 0 shown,
            // nothing changes here.
            CurrentPlayAnimUnlockTaskIndex = CurrentUnlockTaskIndex;
        }

        // Has to precede the month check: IsExistUnReceive counts the states set here and reads
        // IsOpenCollectCoin, which is also set here.
        RefreshTaskRewardState();
        var now = ServerNow;
        if (!TimeUtil.CheckTheSameMonth(playerManager.GetLastCollectTimeInPraloPass(), now))
        {
            if (IsExistUnReceive)
            {
                // The saved collect time keeps its old month, so every later load comes back here
                // until the rewards are paid.
                IsExistUnReceiveExpire = true;
                MarkShown();
            }
            else
            {
                ResetMonth(now);
            }
        }

        // Read after a possible reset, which moves the index to 0. An index past the last task
        // gives null, meaning that all are unlocked.
        CurrentRunningTask = PassTasks.ElementAtOrDefault(CurrentUnlockTaskIndex);
        // Comes last because the setter can raise ActivityStateChanged and restarts the countdown,
        // whose listeners should find the progress loaded.
        ActivityEndDateTime = TimeUtil.GetEndTimeInThisMonth(now);
    }

    private void ResetMonth(DateTime now)
    {
        (CurrentUnlockTaskIndex, CurrentCollectionTargetNum, CurrentPlayAnimUnlockTaskIndex) = (0, 0, 0);
        (CurrentCollectCoinNum, CurrentPlayAnimCollectCoinIndex) = (0, 0);
        (IsOpenTokenReward, IsOpenCollectCoin) = (false, false);
        // Stamps the new month, without which each load would wipe the progress again.
        playerManager.SetLastCollectTimeInPraloPass(now);
        playerManager.SetUnlockTaskIndexInPraloPass(0);
        playerManager.SetCollectStarNumInPraloPass(0);
        playerManager.SetPlayAnimUnlockTaskIndexInPraloPass(0);
        playerManager.SetWinCollectDateTimeInPraloPass(now);
        playerManager.SetWinCollectNumInPraloPass(0);
        playerManager.SetIsBuyTokenRewardInPraloPass(false);
        playerManager.SetCollectCoinNumInPraloPass(0);
        playerManager.SetPlayAnimCollectCoinIndexInPraloPass(0);
        foreach (var task in PassTasks!)
        {
            playerManager.SetUnlockFreeRewardInPraloPass(task.ID, false);
            playerManager.SetUnlockTokenRewardInPraloPass(task.ID, false);
        }

        RefreshTaskRewardState();
    }

    private void MarkShown()
    {
        CurrentPlayAnimUnlockTaskIndex = CurrentUnlockTaskIndex;
        // Turns coins into whole bank steps: at 100 coins a step, 300 coins make 3.
        CurrentPlayAnimCollectCoinIndex = CurrentCollectCoinNum / ZoduzOdivConst.PraloPassCollectCoinTargetToCoinNum;
        playerManager.SetPlayAnimUnlockTaskIndexInPraloPass(CurrentPlayAnimUnlockTaskIndex);
        playerManager.SetPlayAnimCollectCoinIndexInPraloPass(CurrentPlayAnimCollectCoinIndex);
    }

    private void RefreshTaskRewardState()
    {
        if (!IsOpenActivity || PassTasks is null)
        {
            return;
        }

        for (var index = 0; index < PassTasks.Length; index++)
        {
            var task = PassTasks[index];
            // The index is also the count of unlocked tasks: at 2, tasks 0 and 1 are unlocked and
            // task 2 is the running one.
            bool isUnlocked = index < CurrentUnlockTaskIndex;
            task.FreeActiveType = !isUnlocked ? EarnType.Unavailable
                : playerManager.GetIsUnlockFreeRewardInPraloPass(task.ID) ? EarnType.Received
                : EarnType.Active;
            // Premium rewards of unlocked tasks stay Unavailable until the track is bought, so
            // they do not count as unclaimed at the month's end.
            task.TokenActiveType = !isUnlocked || !IsOpenTokenReward ? EarnType.Unavailable
                : playerManager.GetUnlockTokenRewardInPraloPass(task.ID) ? EarnType.Received
                : EarnType.Active;
        }

        IsOpenCollectCoin = CurrentUnlockTaskIndex >= PassTasks.Length;
    }

    /// <summary>The raised life cap of the premium track lasts for the month of its purchase.</summary>
    private void CheckLifeUpperLimit()
    {
        // Runs even while the pass is closed, and the second test skips the restore when the cap
        // is not above the default.
        if (!TimeUtil.CheckTheSameMonth(playerManager.GetLastBuyTokenTimeInPraloPass(), ServerNow)
            && PlayerLifeService.CurMaxLifeNum > ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT)
        {
            playerLifeService.RestoreLifeUpperLimit(playerManager.GetPlayerLevel());
        }
    }
}
