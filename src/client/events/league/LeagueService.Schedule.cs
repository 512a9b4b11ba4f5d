using Mellowpop.Backend;
using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Events;

// The league info, the state and the countdown to the race's end.
public sealed partial class LeagueService
{
    private const string ClockListener = "LeagueQuery";
    private const int VersionMajorWeight = 100;

    /// <summary>Evaluates the state from the level, the held race and the league info.</summary>
    public void InitialActivitiesState()
    {
        bool isPastLastLevel = playerManager.GetPlayerLevel() > maxLevel;
        if (!isPastLastLevel)
        {
            ChangeActivityState(rankId.Length > 0 && !isReward ? LeagueStateType.RaceFinishUnReward
                : LeagueStateType.Unable);
        }
        else if (rankId.Length == 0)
        {
            ChangeActivityState(IsLeagueOpen() ? LeagueStateType.ActivityTime : LeagueStateType.Unable);
        }
        else if (ServerNow < endTime && ServiceInfo is null or { status: 0 })
        {
            ChangeActivityState(LeagueStateType.RaceTime);
        }
        else if (isReward)
        {
            ClearRankInfo();
            ChangeActivityState(LeagueStateType.Unable);
            LaunchLeagueInfo();
        }
        else
        {
            ChangeActivityState(LeagueStateType.RaceFinishUnReward);
        }
    }

    /// <summary>Major times a hundred plus minor; null where the text has no such two numbers.</summary>
    public static int? VersionNumber(string? version) => version?.Split('.') is [var major, var minor, ..]
        && int.TryParse(major, NumberStyles.None, CultureInfo.InvariantCulture, out int high)
        && int.TryParse(minor, NumberStyles.None, CultureInfo.InvariantCulture, out int low)
            ? (high * VersionMajorWeight) + low
            : null;

    private bool IsLeagueOpen()
    {
        if (ServiceInfo is not { status: 0, validTimeInSecond: >= 1 } info)
        {
            return false;
        }

        return IsVersionEnough(ZoduzOdivConst.AppVersion, info.minVersion);
    }

    /// <summary>An unreadable least version counts as 0.1 and an unreadable own one as 0.0, after a report.</summary>
    public static bool IsVersionEnough(string? own, string? least)
    {
        var (ownNumber, leastNumber) = (VersionNumber(own), VersionNumber(least));
        if (ownNumber is null || leastNumber is null)
        {
            Log.Error($"A version can't be read: the league needs '{least}', the app is '{own}'.");
        }

        return (ownNumber ?? 0) >= (leastNumber ?? 1);
    }

    /// <summary>Asks the backend which league is on offer, by launch key 8.</summary>
    private void LaunchLeagueInfo()
    {
        string userId = playerManager.GetUserId();
        if (userId.Length == 0)
        {
            return;
        }

        var keys = new LaunchParams { keyList = [Constants.launch_key_8_senior_group] };
        playerHttpService.Launch(userId, keys, answer =>
        {
            if (answer?.code != Ok)
            {
                return;
            }

            foreach (var info in answer.seniorGroupInfoList ?? [])
            {
                if (info.category == LeagueCategory)
                {
                    ServiceInfo = info;
                }
            }

            InitialActivitiesState();
        });
    }

    private void ResetActivityCountdown()
    {
        var now = ServerNow;
        if (now == default)
        {
            playerHttpService.ServerTimeChanged.AddListener(ClockListener, _ =>
            {
                ResetActivityCountdown();
                InitialActivitiesState();
            });
            playerHttpService.InitServerTime();
            return;
        }

        if (now < endTime)
        {
            activityCountdown = countdownService.CreateInstance(now, endTime)
                .Run(_ => activityCountdownChanged?.Invoke(this), ActivityCountDownFinish);
        }
    }

    /// <summary>
    /// The countdown runs on the device's time and the race on the server's, so its end is checked: while the
    /// server's clock lags, the state is looked at again after twice the time that it still shows.
    /// </summary>
    private void ActivityCountDownFinish(CountdownInfo countdown)
    {
        var left = endTime - ServerNow;
        if (left <= TimeSpan.Zero)
        {
            InitialActivitiesState();
        }
        else
        {
            Timers.After((float)(2 * left.TotalSeconds), InitialActivitiesState);
        }
    }

    private void ChangeActivityState(LeagueStateType state)
    {
        if (state == leaguestate)
        {
            return;
        }

        leaguestate = state;
        activityStateChanged?.Invoke(this);
    }

    /// <summary>Forgets the race and the league info, which is asked for again.</summary>
    private void ClearRankInfo()
    {
        ServiceInfo = null;
        (rankId, endTime, startTime, cupNum, round, isReward) = ("", default, default, 0, 0, false);
        playerManager.SetLeagueID("");
        playerManager.SetLeagueEndTime(0);
        playerManager.SetLeagueStartTime(0);
        playerManager.SetLeagueCupNum(0);
        playerManager.SetLeagueRound(0);
        playerManager.SetLeagueIsReward(false);
    }
}
