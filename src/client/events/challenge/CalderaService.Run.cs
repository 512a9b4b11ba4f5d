/*
 * Keeps the state of the daily challenge in step with the player's stored data. InitialActivity
 * loads it, reopening the challenge on a new day or after a loss's lock; OnStartActivityListener
 * begins a run, and GameWinCalculate or GameLoseCalculate moves it on by a step. CurrentPlayLevel
 * counts steps played and CurrentPlayAnimIndex steps shown, so a difference between them means a
 * step the window still has to show. The stored last-open time matters to each change, as its date
 * decides whether the next load starts afresh.
 */
namespace Mellowpop.Client.Events;

// The day, a run, and what a win and a loss do to it.
public sealed partial class CalderaService
{
    // The players left after each step, drawn from these ranges, the upper bound left out.
    private static readonly (int From, int To)[] Survivors =
        [(54, 63), (44, 50), (34, 40), (24, 30), (16, 20), (9, 13)];

    private const int FewestAtTheEnd = 4;

    public void GameWinCalculate(int level, EliminateStatisticsData winData)
    {
        if (!winData.isUpgraded && !winData.isLeagueRound)
        {
            return;
        }

        if (!IsOpenActivity)
        {
            InitialActivity(level);
        }

        // Opening the challenge does not start a run, so a win before the start window has begun
        // one counts for nothing here.
        if (ActivityStageType != ActvityStateType.Activity)
        {
            return;
        }

        // A step not yet shown is settled before the level moves on, because the draw of the
        // players left goes by CurrentPlayLevel and would otherwise miss that step.
        SettlePendingStep();
        CurrentPlayLevel++;
        if (CurrentPlayLevel >= ZoduzOdivConst.CalderaSuccessPlayLevel)
        {
            StoreState(ActvityStateType.Success);
        }

        playerManager.SetActivityPlayLevelInCaldera(CurrentPlayLevel);
        playerManager.SetLastOpenActivityTimeInCaldera(ServerNow);
    }

    public void GameLoseCalculate()
    {
        if (!IsOpenActivity || ActivityStageType != ActvityStateType.Activity)
        {
            return;
        }

        SettlePendingStep();
        ActivityStageType = ActvityStateType.Fail;
        // A loss is a step too: raising the level sets it apart from CurrentPlayAnimIndex, which
        // is how CalderaFlowProcessor knows that there is a loss to show.
        CurrentPlayLevel++;
        playerManager.SetActivityPlayLevelInCaldera(CurrentPlayLevel);
        activityReStartTime = ServerNow.AddMinutes(ZoduzOdivConst.CalderaFailReStartTime);
        playerManager.SetActivityReStartTimeInCaldera(activityReStartTime);
        StoreState(ActivityStageType);
        playerManager.SetLastOpenActivityTimeInCaldera(ServerNow);
        // Comes after the stage and the restart time are set, since the countdown's end is chosen
        // from both.
        ResetActivityCountdown();
    }

    /// <summary>The start window begins a run.</summary>
    public void OnStartActivityListener()
    {
        (CurrentPlayLevel, CurrentPlayerNum, CurrentPlayAnimIndex) = (0, ZoduzOdivConst.CalderaPlayerCount, 0);
        playerManager.SetActivityPlayLevelInCaldera(0);
        playerManager.SetResiduePlayerNumInCaldera(CurrentPlayerNum);
        playerManager.SetActivityPlayAnimIndexInCaldera(0);
        StoreState(ActvityStateType.Activity);
        playerManager.SetLastOpenActivityTimeInCaldera(ServerNow);
    }

    /// <summary>Draws how many are left after the step just played.</summary>
    public void OnChangeResiduePlayerNum()
    {
        int step = CurrentPlayLevel;
        if (step < 1 || step > ZoduzOdivConst.CalderaSuccessPlayLevel)
        {
            return;
        }

        // Step 1 draws 54 to 62 and step 6 draws 9 to 12. A later step draws from 4 up to one less
        // than the players now left: 4 to 9 with 10 left. The Math.Max keeps the range from being
        // empty, so 4 left stay 4.
        var (from, to) = step <= Survivors.Length
            ? Survivors[step - 1]
            : (FewestAtTheEnd, Math.Max(FewestAtTheEnd + 1, CurrentPlayerNum));
        CurrentPlayerNum = Chance.Rules.Range(from, to);
        playerManager.SetResiduePlayerNumInCaldera(CurrentPlayerNum);
    }

    /// <summary>The window has shown the step, which then is no longer pending.</summary>
    public void OnPlayAnimFinishListener()
    {
        CurrentPlayAnimIndex = CurrentPlayLevel;
        playerManager.SetActivityPlayAnimIndexInCaldera(CurrentPlayAnimIndex);
        playerManager.SetLastOpenActivityTimeInCaldera(ServerNow);
    }

    /// <summary>The settlement window has paid the share.</summary>
    public void OnGetRewardFinishListener()
    {
        StoreState(ActvityStateType.Finish);
        playerManager.SetLastOpenActivityTimeInCaldera(ServerNow);
        ActivityStateChanged.Invoke(this);
    }

    private void SettlePendingStep()
    {
        if (IsStepPending)
        {
            // The draw also sets the number that the window would have set, and marking the step
            // shown then keeps it from being played later.
            OnChangeResiduePlayerNum();
            OnPlayAnimFinishListener();
        }
    }

    private void StoreState(ActvityStateType state)
    {
        ActivityStageType = state;
        playerManager.SetActivityStageIndexInCaldera((int)state);
    }

    private void InitialActivity(int level)
    {
        IsOpenActivity = false;
        // With a server time of zero ticks the challenge stays closed and nothing stored is read
        // or changed.
        if (ServerNow.Ticks == 0)
        {
            return;
        }

        // A level below 1 stands for the player's current one.
        level = level < 1 ? playerManager.GetPlayerLevel() : level;
        IsOpenActivity = level >= ZoduzOdivConst.CalderaStartLevel;
        if (!IsOpenActivity)
        {
            return;
        }

        ActivityStageType = (ActvityStateType)playerManager.GetActivityStageIndexInCaldera();
        CurrentPlayLevel = playerManager.GetActivityPlayLevelInCaldera();
        CurrentPlayerNum = playerManager.GetResiduePlayerNumInCaldera();
        activityReStartTime = playerManager.GetActivityReStartTimeInCaldera();
        CurrentPlayAnimIndex = playerManager.GetActivityPlayAnimIndexInCaldera();
        // One reading of the time serves the date check, the lock and the day's bounds, so they
        // cannot fall on two sides of midnight.
        var now = ServerNow;
        // Dates are compared, not hours passed: a last time of 23:50 and a load at 00:10 reopen
        // the challenge, even in the middle of a run. The restart time goes a second into the
        // past, so that no earlier lock holds.
        if (now.Date != playerManager.GetLastOpenActivityTimeInCaldera().Date)
        {
            activityReStartTime = now.AddSeconds(-1);
            Reopen();
            playerManager.SetActivityReStartTimeInCaldera(activityReStartTime);
        }

        if (ActivityStageType == ActvityStateType.Fail && now >= activityReStartTime)
        {
            Reopen();
        }

        activityStartDateTime = TimeUtil.GetStartTimeInThisDay(now);
        activityEndDateTime = activityStartDateTime.AddDays(1);
        playerManager.SetActivityStageIndexInCaldera((int)ActivityStageType);
        playerManager.SetLastOpenActivityTimeInCaldera(now);
        ResetActivityCountdown();
    }

    /// <summary>
    /// Stores the zeroed counters but sets the stage in memory alone; InitialActivity stores the
    /// stage afterwards.
    /// </summary>
    private void Reopen()
    {
        ActivityStageType = ActvityStateType.OpenActivity;
        (CurrentPlayLevel, CurrentPlayerNum, CurrentPlayAnimIndex) = (0, 0, 0);
        playerManager.SetActivityPlayLevelInCaldera(0);
        playerManager.SetResiduePlayerNumInCaldera(0);
        playerManager.SetActivityPlayAnimIndexInCaldera(0);
    }

    /// <summary>To midnight, or to the end of a loss's lock when that comes first.</summary>
    private void ResetActivityCountdown()
    {
        // A lock that ends at 15:00 ends the countdown then, while one that runs to 00:20 is cut
        // off at midnight, when the new day reopens the challenge anyway.
        var end = ActivityStageType == ActvityStateType.Fail && activityReStartTime < activityEndDateTime
            ? activityReStartTime
            : activityEndDateTime;
        var now = ServerNow;
        // No countdown is started when the end has already passed; otherwise its end calls
        // RefreshActivityState.
        if (activityStartDateTime <= now && now < end)
        {
            countdown.Restart(end, () => ActivityCountdownChanged.Invoke(this), RefreshActivityState);
        }
    }
}
