namespace Mellowpop.Client.Events;

/// <summary>A ranked member of a league group.</summary>
public sealed class LeagueItemInfo(string userId, string nickname, string headUrl, int cupNum, long goldNameFinishTime)
{
    /// <summary>The member key: the MD5 of the member's user id in lower-case hex.</summary>
    public string userId = userId;
    public string nickname = nickname;
    public string headUrl = headUrl;
    public int cupNum = cupNum;

    /// <summary>The zero-based place.</summary>
    public int rank;

    /// <summary>Milliseconds since 1970.</summary>
    public long goldNameFinishTime = goldNameFinishTime;
    public StarRankRewardInfo? rewardInfo;
}
