namespace Mellowpop.Client.Events;

/// <summary>One row of the star rank's lists.</summary>
/// <param name="RankNo">The place, from 1.</param>
public sealed record StarRankItemModel(
    string UserID, bool IsMySelf, int RankNo, string HeadUrl, string PlayerName, int StarNum, RewardInfo? Reward,
    bool IsGoldNamePlayer);
