using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Events;

// Joining, uploading, reading the group back and ranking it.
public abstract partial class GroupRaceService<TSelf>
{
    /// <summary>Joins a group for the current window; calls back on success only.</summary>
    public void Join(Action? onCallback)
    {
        string userId = playerManager.GetUserId();
        if (userId.Length == 0)
        {
            return;
        }

        var join = new JoinGroupParams
        {
            userId = userId,
            startTime = TimeUtil.ConvertDateTimeUtc_8ToTicks(startTime),
            endTime = TimeUtil.ConvertDateTimeUtc_8ToTicks(endTime),
            data = new SkyRaceSaveData(0, 0, null, playerManager.IsGoldNameTime()).ToJson(),
            category = Category,
            level = GroupLevel,
        };
        playerHttpService.GroupJoin(join, answer =>
        {
            if (answer?.code != Ok)
            {
                return;
            }

            (isReward, rankEndTime, timer) = (false, join.endTime, 0);
            (StoredWins, StoredReward, StoredEndTime) = (0, false, join.endTime);
            AnalysisRaceInfo(answer.groupId, answer.memberInfoDict);
            InitialActivitiesState();
            onCallback?.Invoke();
        });
    }

    /// <summary>Reads the group again and then evaluates the state.</summary>
    public void RefreshDateState() => QueryRace(InitialActivitiesState);

    /// <summary>The win hook: a new level or a league round is a step while the race runs.</summary>
    public void GameCalculate(int level, EliminateStatisticsData winData)
    {
        if (ServerNow == default)
        {
            WaitForClock(InitialActivitiesState);
            return;
        }

        if (activityState == RaceStateType.Unable)
        {
            InitialActivitiesState();
            return;
        }

        if (activityState != RaceStateType.RaceTime || !(winData.isUpgraded || winData.isLeagueRound))
        {
            return;
        }

        int wins = StoredWins + 1;
        StoredWins = wins;
        if (wins >= WinCondition)
        {
            timer = ServerNow.Ticks;
        }

        isHasUnReceiveTarget = true;
        SaveLvNum();
    }

    /// <summary>The result is taken: the player may join again inside the window.</summary>
    protected void TakeResult(Action? meanwhile = null)
    {
        isReward = StoredReward = true;
        ChangeActivityState(RaceStateType.Unable);
        meanwhile?.Invoke();
        InitialActivitiesState();
    }

    /// <summary>Uploads the player's own record with the stored count, and reads the group back after it.</summary>
    protected void SaveLvNum()
    {
        var record = new SkyRaceSaveData(StoredWins, timer, null, playerManager.IsGoldNameTime());
        playerHttpService.GroupSaveData(playerManager.GetUserId(), rankId, record.ToJson(), Category, answer =>
        {
            if (answer?.code == Ok)
            {
                Log.Info(SaveLog);
                RefreshDateState();
            }
        });
    }

    protected bool IsRaceTime => activityState == RaceStateType.RaceTime && ServerNow != default;

    protected void ClearFlyIn() => isHasUnReceiveTarget = false;

    /// <summary>At most one query is under way; one asked for meanwhile is dropped.</summary>
    private void QueryRace(Action callback)
    {
        if (isRequestRankList || rankId.Length == 0)
        {
            return;
        }

        isRequestRankList = true;
        string asked = rankId;
        playerHttpService.GroupQuery(asked, Category, answer =>
        {
            // The group was left meanwhile, or the player changed: the answer is of a group no longer held.
            if (asked != rankId)
            {
                isRequestRankList = false;
                InitialActivitiesState();
                return;
            }

            // Cleared only after the callback, so that an evaluation that asks again meanwhile is dropped.
            try
            {
                if (answer?.code == Ok)
                {
                    AnalysisRaceInfo(answer.groupId, answer.memberInfoDict);
                    callback();
                }
                else if (answer?.code == GroupGone)
                {
                    ClearRankInfo();
                    callback();
                }
            }
            finally
            {
                isRequestRankList = false;
            }
        });
    }

    private void AnalysisRaceInfo(string? groupId, Dictionary<string, string?>? members)
    {
        rankId = groupId ?? rankId;
        StoredId = rankId;
        rankList = [];
        if (members is not { Count: > 0 })
        {
            return;
        }

        // A record that can't be read stands for nobody, rather than costing everyone their ranking. The player's own
        // wins are the ones counted here: the group may hold fewer, where an upload was lost or an older one came in
        // after a newer, and then it is told again.
        string ownKey = playerHttpService.EncryUserId;
        bool isBehind = false;
        foreach (var (key, json) in members)
        {
            if (SkyRaceHttpInfo.Read(json) is { } info)
            {
                bool isOwnBehind = key == ownKey && info.lvNum < StoredWins;
                isBehind |= isOwnBehind;
                rankList.Add(isOwnBehind
                    ? new(key, "", "", StoredWins, OwnFinish(info.timer), info.goldPass)
                    : new(key, info.UserNick ?? "", info.UserHead ?? "", info.lvNum, info.timer, info.goldPass));
            }
        }

        var sorted = rankList.OrderByDescending(row => row.lvNum).ThenBy(row => row.timer).ToList();
        for (int rank = sorted.Count - 1; rank >= 0; rank--)
        {
            var row = sorted[rank];
            (row.rank, row.rewardInfo) = (rank, GetRewardInfo(rank));
            if (row.userId == ownKey)
            {
                mySelfRankNo = rank;
                (row.nickname, row.headUrl) = (playerManager.GetPlayerNick(), playerManager.GetPlayerHeadUrl());
                timer = row.timer;
            }
        }

        raceResult = IsDecidedBy(sorted) ? RaceResult.Decided : RaceResult.Running;
        activityRankDataChange?.Invoke(Self);
        if (isBehind && IsInsideWindow(ServerNow))
        {
            SaveLvNum();
        }
    }

    /// <summary>A finish whose time was lost with its upload counts from now.</summary>
    private long OwnFinish(long held) =>
        held != 0 ? held : timer != 0 || StoredWins < WinCondition ? timer : ServerNow.Ticks;
}
