namespace Mellowpop.Client.Events;

/// <summary>One row of the star leaderboard. Times are milliseconds since 1970.</summary>
public sealed class StarRankItemInfo(string userId, string nickname, string headUrl, int starNum, long timer,
    long goldNameFinishTime)
{
    /// <summary>The member key: the MD5 of the member's user id in lower-case hex.</summary>
    public string userId = userId;
    public string nickname = nickname;
    public string headUrl = headUrl;
    public int starNum = starNum;

    /// <summary>When the member last uploaded.</summary>
    public long timer = timer;
    public long goldNameFinishTime = goldNameFinishTime;
    public StarRankRewardInfo? rewardInfo;
}
