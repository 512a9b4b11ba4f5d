/*
 * Works out the race's state from the server clock, the player's level, the window and the last
 * group answer. Once the clock is known, OnClockKnown fixes the window's bounds, starts the
 * countdown and runs the first evaluation. InitialActivitiesState is then the single decision
 * point, and it passes its verdict to ChangeActivityState, which tells the listeners.
 */
namespace Mellowpop.Client.Events;

// The server's clock, the window and the state.
public abstract partial class GroupRaceService<TSelf>
{
    /// <summary>Evaluates the state from the level, the clock, the window and the group's last answer.</summary>
    public void InitialActivitiesState()
    {
        var now = ServerNow;
        if (playerManager.GetPlayerLevel() <= GateLevel || now == default)
        {
            ChangeActivityState(RaceStateType.Unable);
            return;
        }

        if (rankId.Length > 0 && raceResult == RaceResult.NoReply)
        {
            // The state stays as it is until the answer calls back here. If that answer held no
            // members, the repeated query is dropped, so this can't loop.
            QueryRace(InitialActivitiesState);
            return;
        }

        if (IsInsideWindow(now))
        {
            if (rankId.Length == 0)
            {
                ChangeActivityState(RaceStateType.ActivityTime);
            }
            else if (raceResult != RaceResult.NoReply)
            {
                // A decided race whose result was taken returns to ActivityTime, so the player can
                // join again.
                ChangeActivityState(raceResult == RaceResult.Running ? RaceStateType.RaceTime
                    : isReward ? RaceStateType.ActivityTime : RaceStateType.RaceFinishUnReward);
            }
        }
        else if (rankId.Length == 0 || isReward || raceResult != RaceResult.Decided)
        {
            // Outside the window only a decided race with its result untaken keeps its group; a
            // running one is dropped.
            ChangeActivityState(RaceStateType.NoActivityTime);
            ClearRankInfo();
        }
        else
        {
            ChangeActivityState(RaceStateType.ActivityFinishUnReward);
        }

        if (activityState != RaceStateType.RaceTime && raceResult != RaceResult.NoReply)
        {
            ForgetLateLoss();
        }
    }

    /// <summary>Calls back once the server's clock is known; at once when it already is.</summary>
    protected void WaitForClock(Action then)
    {
        if (ServerNow != default)
        {
            then();
            return;
        }

        if (isQueryServerTime)
        {
            return;
        }

        // Set before the request; until the clock arrives, later callers return above and their
        // callbacks are dropped.
        isQueryServerTime = true;
        playerHttpService.ServerTimeChanged.AddListener(_ =>
        {
            isQueryServerTime = false;
            then();
        });
        playerHttpService.InitServerTime();
    }

    private void OnClockKnown()
    {
        if (activityCountdown is null)
        {
            ResetActivityCountdown();
        }

        InitialActivitiesState();
        Log.Info(ClockLog);
    }

    /// <summary>Made once a process: the window's bounds and the countdown to its end.</summary>
    private void ResetActivityCountdown()
    {
        var now = ServerNow;
        int weekday = Weekday(now);
        // Offsets count from today's midnight: (0, 3) on a Friday would run to Monday 00:00.
        var (startDays, endDays) = WindowDays(weekday, IsRaceWeek(TimeUtil.GetWeekOfYear(now)));
        (startTime, endTime) = (now.Date.AddDays(startDays), now.Date.AddDays(endDays));
        activityCountdown = countdownService.CreateInstance(now, endTime).Run(
            _ => activityCountdownChanged?.Invoke(Self),
            _ =>
            {
                InitialActivitiesState();
                // Raised even if the evaluation left the state unchanged.
                activityStateChanged?.Invoke(Self);
            });

        ForgetStaleGroup();
    }

    /// <summary>On a race weekend, forgets a race of an earlier weekend that was never cleared.</summary>
    private void ForgetStaleGroup()
    {
        var now = ServerNow;
        // Before Friday an untaken result is kept; a rankEndTime of 0 means none is stored.
        if (now != default && Weekday(now) >= Friday && rankEndTime > 0
            && rankEndTime < TimeUtil.ConvertDateTimeUtc_8ToTicks(now))
        {
            ClearRankInfo();
        }
    }

    private void ChangeActivityState(RaceStateType state)
    {
        if (state == activityState)
        {
            return;
        }

        // Assigned first, so the hook and listeners already read the new state.
        activityState = state;
        if (state == RaceStateType.RaceTime)
        {
            OnRaceTime();
        }

        activityStateChanged?.Invoke(Self);
    }

    private void ClearRankInfo()
    {
        (rankId, rankEndTime) = ("", 0);
        (StoredId, StoredEndTime) = ("", 0);
        OnForgetGroup();
    }
}
