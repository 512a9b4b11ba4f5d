namespace Mellowpop.Client.Events;

// The run, its countdown and the state, all on the server's clock.
public sealed partial class StarRankService
{
    // The check after a run that ended comes a little past midnight, when the next day's row holds.
    private const float PastMidnightSeconds = 1;

    /// <summary>Sets the whole state up again; stars of a win given here are banked at once.</summary>
    private void InitialTaskDatas(int starNum)
    {
        int level = playerManager.GetPlayerLevel();
        (IsOpenActivity, IsCanJoinStarRank) = (level > StarRankStartLevel, level > StarRankCanJoinLevel);
        activityState = StarRankStateType.ActivityClose;
        var now = ServerNow;
        if (now == default || !IsOpenActivity)
        {
            return;
        }

        (activityStartDateTime, activityEndDateTime) =
            (playerManager.GetStarRankActivityStartTime(), playerManager.GetStarRankActivityEndTime());
        (rankId, IsReward, IsSeafaringFestival) = (playerManager.GetStarRankId(),
            playerManager.GetStarRankRewardState(), playerManager.GetIsSeafaringFestivalInStarRank());
        (rankList, OldMyRankNo, MySellfRankNo) = (null, 0, 0);
        if (now <= activityStartDateTime || now >= activityEndDateTime)
        {
            if (now <= activityStartDateTime || rankId.Length == 0 || IsReward)
            {
                StartNewRun();
                return;
            }

            activityCountdown?.Dispose();
            activityState = StarRankStateType.ActivityFinishUnReward;
        }
        else
        {
            ResetActivityCountdown();
            if (!IsCanJoinStarRank)
            {
                return;
            }

            if (rankId.Length == 0)
            {
                BankAndJoin(starNum);
                return;
            }
        }

        QueryStarRank();
    }

    private void StartNewRun()
    {
        (IsReward, rankId, rankList, OldMyRankNo, MySellfRankNo, IsSeafaringFestival) = (false, "", null, 0, 0, false);
        playerManager.SetStarRankCollectNum(0);
        playerManager.SetWinCollectNumInStarRank(0);
        playerManager.SetStarRankId("");
        playerManager.SetStarRankRewardState(false);
        playerManager.SetIsSeafaringFestivalInStarRank(false);
        InitialActivitiesTime();
        ResetActivityCountdown();
    }

    private void BankAndJoin(int starNum)
    {
        if (activityState != StarRankStateType.ActivityCollect)
        {
            playerManager.SetStarRankCollectNum(0);
            return;
        }

        int banked = playerManager.GetStarRankCollectNum();
        playerManager.SetStarRankCollectNum(banked + starNum);
        if (banked + starNum < 1)
        {
            return;
        }

        if (banked < 1 && !IsHaveJoinReward)
        {
            owedJoinReward = owedRewards.Owe(
                [JoinReward], playerManager.GetPlayerLevel(), JoinRewardReason, isInAppPay: false);
        }

        JoinStarRank();
    }

    /// <summary>The run of the row that holds today: from midnight of its first day to 23:59:59 of its last.</summary>
    private void InitialActivitiesTime()
    {
        var now = ServerNow;
        if (starRankData.GetItem(now) is not { } row)
        {
            Log.Warning("StarRankData lists no run for today; the star rank stays closed.");
            (activityStartDateTime, activityEndDateTime) = (now.Date, now.Date);
            return;
        }

        activityStartDateTime = now.Date.AddDays(row.GetActivityFirstDay() - TimeUtil.ComputeWeekTime(now));
        activityEndDateTime = activityStartDateTime.AddDays(row.GetActivityTotalDayNum()).AddSeconds(-1);
        playerManager.SetStarRankActivityTime(activityStartDateTime, activityEndDateTime, activityEndDateTime);
    }

    /// <summary>
    /// A run ends at 23:59:59, and set up again in that last second it is found over at once: the next day's run
    /// is then only seen after midnight, so the state is looked at again just past it.
    /// </summary>
    private void ResetActivityCountdown()
    {
        activityCountdown?.Dispose();
        activityCountdown = null;
        if (!IsOpenActivity)
        {
            return;
        }

        var now = ServerNow;
        activityState = StarRankStateType.ActivityOpen;
        if (now >= activityEndDateTime)
        {
            float untilMidnight = (float)(now.Date.AddDays(1) - now).TotalSeconds + PastMidnightSeconds;
            midnightCheck = Timers.After(untilMidnight, OnCountdownEnd, midnightCheck);
            return;
        }

        activityState = StarRankStateType.ActivityCollect;
        activityCountdown = countdownService.CreateInstance(now, activityEndDateTime)
            .Run(_ => activityCountdownChanged?.Invoke(this), _ => OnCountdownEnd());
    }

    private void OnCountdownEnd()
    {
        InitialTaskDatas(0);
        activityStateChanged?.Invoke(this);
    }

    /// <summary>Calls back once the server's time is known; a second wait while one is pending is dropped.</summary>
    private void QueryServerTime(Action onCallback)
    {
        if (isQueryServerTime)
        {
            return;
        }

        isQueryServerTime = true;
        if (ServerNow != default)
        {
            isQueryServerTime = false;
            onCallback();
            return;
        }

        // Listening first, since a clock that is the device's own arrives inside the call.
        activityCountdown?.Dispose();
        playerHttpService.ServerTimeChanged.AddListener(_ =>
        {
            onCallback();
            isQueryServerTime = false;
        });
        playerHttpService.InitServerTime();
    }
}
