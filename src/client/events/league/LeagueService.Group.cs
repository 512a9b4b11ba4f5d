namespace Mellowpop.Client.Events;

// Joining a league group, uploading the cups and ranking the members.
public sealed partial class LeagueService
{
    private const int RoundUpFromSecond = 50;
    private const int RoundDownToSecond = 10;

    /// <summary>Joins a group; calls back on success only.</summary>
    public void JoinLeague(Action? onCallback)
    {
        if (ServerNow == default)
        {
            playerHttpService.InitServerTime();
            return;
        }

        playerHttpService.SeniorGroupJoin(playerManager.GetUserId(), OwnRecord(0), answer =>
        {
            if (answer?.code == LeagueClosed)
            {
                ServiceInfo = null;
                InitialActivitiesState();
                LaunchLeagueInfo();
                return;
            }

            if (answer is not { code: Ok, seniorGroup: { } group })
            {
                return;
            }

            var now = ServerNow;
            (rankId, endTime, startTime) = (group.id ?? "", RoundedEnd(now.AddSeconds(group.validTimeInSecond)), now);
            (cupNum, round, isReward) = (0, 0, false);
            playerManager.SetLeagueID(rankId);
            playerManager.SetLeagueEndTime(endTime.Ticks);
            playerManager.SetLeagueStartTime(startTime.Ticks);
            playerManager.SetLeagueCupNum(0);
            playerManager.SetLeagueRound(0);
            playerManager.SetLeagueIsReward(false);
            AnalysisLeagueInfo(group.memberInfoDict);
            ResetActivityCountdown();
            InitialActivitiesState();
            onCallback?.Invoke();
        });
    }

    /// <summary>Reads the group again; one query at a time. Calls back on success only.</summary>
    public void QueryLeague(Action? onCallBack)
    {
        if (isRequestRankList || rankId.Length == 0)
        {
            return;
        }

        isRequestRankList = true;
        playerHttpService.SeniorGroupQuery(playerManager.GetUserId(), rankId, answer =>
        {
            isRequestRankList = false;
            if (answer is { code: Ok, seniorGroup: { } group })
            {
                AnalysisLeagueInfo(group.memberInfoDict);
                onCallBack?.Invoke();
            }
        });
    }

    /// <summary>The win hook: while the race runs, every won level is a round and a cup.</summary>
    public void GameCalculate(EliminateStatisticsData winData)
    {
        if (leaguestate == LeagueStateType.Unable && winData.levelSetupInfo.level == maxLevel)
        {
            InitialActivitiesState();
            return;
        }

        if (leaguestate != LeagueStateType.RaceTime)
        {
            return;
        }

        isHasUnReceiveTarget = true;
        (cupNum, round) = (cupNum + 1, round + 1);
        playerManager.SetLeagueCupNum(cupNum);
        playerManager.SetLeagueRound(round);
        var now = ServerNow;
        if (now == default)
        {
            return;
        }

        if (now < endTime)
        {
            SaveLvNum(() => QueryLeague(null));
        }
        else
        {
            QueryLeague(InitialActivitiesState);
        }
    }

    // Seconds near a full minute go to it; the milliseconds always go.
    private static DateTime RoundedEnd(DateTime end)
    {
        var whole = new DateTime(end.Ticks - (end.Ticks % TimeSpan.TicksPerSecond), end.Kind);
        var minute = whole.AddSeconds(-whole.Second);
        return whole.Second >= RoundUpFromSecond ? minute.AddMinutes(1)
            : whole.Second <= RoundDownToSecond ? minute
            : whole;
    }

    private string OwnRecord(int cups) => new LeagueSaveDate(
        cups, tradeUnionService.CurrentTradeUnionInfo?.name ?? "", playerManager.GetPlayerGoldNameFinishTimeTick())
        .ToJson();

    private void SaveLvNum(Action onCallback) => playerHttpService.SeniorGroupSaveData(
        playerManager.GetUserId(), rankId, OwnRecord(cupNum), answer =>
        {
            if (answer?.code == Ok)
            {
                onCallback();
            }
        });

    private void AnalysisLeagueInfo(Dictionary<string, string?>? members)
    {
        isRequestRankList = false;
        rankList = [];
        if (members is not { Count: > 0 })
        {
            return;
        }

        // A record that can't be read stands for nobody, rather than costing everyone their places. The player's own
        // cups are the ones counted here: the group may hold fewer, where an upload was lost or an older one came in
        // after a newer, and then it is told again.
        string ownKey = playerHttpService.EncryUserId;
        var read = members.Select(member => (member.Key, Info: LeagueHttpInfo.Read(member.Value)))
            .Where(member => member.Info is not null).ToList();
        bool isBehind = read.Any(member => member.Key == ownKey && member.Info!.cupNum < cupNum);
        var rows = read
            .Select(member => new LeagueItemInfo(member.Key, member.Info!.UserNick ?? "", member.Info.UserHead ?? "",
                member.Key == ownKey ? Math.Max(member.Info.cupNum, cupNum) : member.Info.cupNum,
                member.Info.goldNameFinishTime))
            .OrderByDescending(row => row.cupNum).ToList();
        for (int place = rows.Count - 1; place >= 0; place--)
        {
            var row = rows[place];
            (row.rank, row.rewardInfo) = (place, GetRewardInfo(place));
            if (row.userId == ownKey)
            {
                mySelfRankNo = place;
                (row.headUrl, row.nickname) = (playerManager.GetPlayerHeadUrl(), playerManager.GetPlayerNick());
            }
        }

        rankList = rows;
        activityRankDataChange?.Invoke(this);
        if (isBehind && ServerNow != default && ServerNow < endTime)
        {
            SaveLvNum(() => QueryLeague(null));
        }
    }
}
