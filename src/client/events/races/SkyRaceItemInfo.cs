namespace Mellowpop.Client.Events;

/// <summary>One member of a race group.</summary>
/// <param name="userId">The member key: the MD5 of the member's user id in lower-case hex.</param>
/// <param name="timer">The finish in ticks of the server's clock; 0 while not finished.</param>
public sealed class SkyRaceItemInfo(string userId, string nickname, string headUrl, int lvNum, long timer,
    bool isGoldPass)
{
    public string userId = userId;
    public string nickname = nickname;
    public string headUrl = headUrl;
    public int lvNum = lvNum;
    public long timer = timer;
    public bool isGoldPass = isGoldPass;

    /// <summary>The zero-based place after the sort.</summary>
    public int rank;

    /// <summary>The prizes of the place; null where it has none.</summary>
    public List<RewardInfo>? rewardInfo;
}
