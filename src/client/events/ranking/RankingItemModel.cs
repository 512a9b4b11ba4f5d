namespace Mellowpop.Client.Events;

/// <summary>A row of the ranking.</summary>
/// <param name="RankNo">The place, from 1.</param>
public sealed record RankingItemModel(
    string UserID, bool IsMySelf, int RankNo, string HeadUrl, string PlayerName, int PlayerLevelNum,
    bool PlayerGoldName);
