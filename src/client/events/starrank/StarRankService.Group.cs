using Mellowpop.Backend.Records;

namespace Mellowpop.Client.Events;

// Banking the stars of wins, and the group that they are raced in.
public sealed partial class StarRankService
{
    /// <summary>The win hook: the stars of a new level or a league round are banked and uploaded.</summary>
    public void GameWinCalculate(int level, EliminateStatisticsData winData)
    {
        if (ServerNow == default)
        {
            QueryServerTime(() =>
            {
                activityCountdown?.Dispose();
                IsOpenActivity = false;
                InitialTaskDatas(0);
                activityStateChanged?.Invoke(this);
            });
            return;
        }

        bool counts = winData.isUpgraded || winData.isLeagueRound;
        if (!IsOpenActivity || !IsCanJoinStarRank
            || (activityState == StarRankStateType.ActivityFinishUnReward && IsReward))
        {
            int waiting = counts ? StarsOf(winData) : 0;
            if (counts)
            {
                playerManager.SetWinCollectNumInStarRank(waiting);
            }

            InitialTaskDatas(waiting);
            return;
        }

        if (activityState != StarRankStateType.ActivityCollect || !counts || winData.winStarNum < 1)
        {
            return;
        }

        int stars = StarsOf(winData);
        playerManager.SetWinCollectNumInStarRank(stars);
        if (rankId.Length > 0)
        {
            playerManager.SetStarRankCollectNum(playerManager.GetStarRankCollectNum() + stars);
            SaveStarNum();
        }
        else
        {
            InitialTaskDatas(stars);
        }
    }

    /// <summary>Asks the group for its members; one query at a time.</summary>
    public void QueryStarRank()
    {
        if (isRequestRankList || rankId.Length == 0)
        {
            return;
        }

        isRequestRankList = true;
        string asked = rankId;
        playerHttpService.GroupQuery(asked, StarRankCategory, answer =>
        {
            isRequestRankList = false;
            if (asked != rankId)
            {
                // The player changed meanwhile, and the answer is of the other player's group.
                QueryStarRank();
            }
            else if (answer?.code == Ok)
            {
                AnalysisStarRankInfo(answer.groupId, answer.memberInfoDict);
            }
        });
    }

    // A league round has no hard-level factor; the daily collection's buff doubles every win.
    private int StarsOf(EliminateStatisticsData winData) =>
        Math.Min(winData.winStarNum, MostStarsAWin)
        * (winData.isLeagueRound ? 1 : ZoduzOdivUtil.GetHardLevelCollectMultiple(winData.levelSetupInfo.levelType))
        * ZoduzOdivUtil.GetCollectDoubleMultiple(dailyCollection.IsHasDoubleBUF);

    private string OwnRecord() => new StarRankSaveData(
        playerManager.GetStarRankCollectNum(),
        TimeUtil.ConvertDateTimeUtc_8ToTicks(ServerNow),
        playerManager.GetPlayerGoldNameFinishTimeTick()).ToJson();

    private void JoinStarRank()
    {
        string userId = playerManager.GetUserId();
        if (ServerNow == default || userId.Length == 0)
        {
            return;
        }

        var join = new JoinGroupParams
        {
            userId = userId,
            startTime = TimeUtil.ConvertDateTimeUtc_8ToTicks(activityStartDateTime),
            endTime = TimeUtil.ConvertDateTimeUtc_8ToTicks(activityEndDateTime),
            category = StarRankCategory,
            data = OwnRecord(),
        };
        playerHttpService.GroupJoin(join, answer =>
        {
            if (answer?.code == Ok)
            {
                AnalysisStarRankInfo(answer.groupId, answer.memberInfoDict);
            }
        });
    }

    private void SaveStarNum() => playerHttpService.GroupSaveData(
        playerManager.GetUserId(), rankId, OwnRecord(), StarRankCategory, answer =>
        {
            if (answer?.code == Ok)
            {
                Log.Info("QMsdk:星星竞赛保存数据成功");
                QueryStarRank();
            }
        });

    private void AnalysisStarRankInfo(string? groupId, Dictionary<string, string?>? members)
    {
        rankId = groupId ?? rankId;
        playerManager.SetStarRankId(rankId);
        isRequestRankList = false;
        OldMyRankNo = MySellfRankNo;

        // A record that can't be read stands for nobody, rather than costing everyone their places. The player's own
        // stars are the ones banked here: the group may hold fewer, where an upload was lost or an older one came in
        // after a newer, and then it is told again.
        string ownKey = playerHttpService.EncryUserId;
        int banked = playerManager.GetStarRankCollectNum();
        var read = (members ?? []).Select(member => (member.Key, Info: StarRankHttpInfo.Read(member.Value)))
            .Where(member => member.Info is not null).ToList();
        bool isBehind = read.Any(member => member.Key == ownKey && member.Info!.starNum < banked);
        var rows = read
            .Select(member => new StarRankItemInfo(member.Key, member.Info!.UserNick ?? "",
                member.Info.UserHead ?? "", member.Key == ownKey ? Math.Max(member.Info.starNum, banked)
                    : member.Info.starNum, member.Info.timer, member.Info.goldNameTime))
            .OrderByDescending(row => row.starNum).ThenBy(row => row.timer).ToList();
        for (int place = rows.Count - 1; place >= 0; place--)
        {
            var row = rows[place];
            if (row.userId == ownKey)
            {
                MySellfRankNo = place;
                (row.headUrl, row.nickname) = (playerManager.GetPlayerHeadUrl(), playerManager.GetPlayerNick());
            }

            row.rewardInfo = GetRewardInfo(place);
        }

        rankList = rows;
        activityRankDataChange?.Invoke(this);
        if (isBehind && activityState == StarRankStateType.ActivityCollect)
        {
            SaveStarNum();
        }
    }
}
