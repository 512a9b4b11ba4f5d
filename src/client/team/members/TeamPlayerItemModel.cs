namespace Mellowpop.Client.Team;

/// <summary>A member's row.</summary>
/// <param name="UserID">The member key.</param>
/// <param name="IsLender">The member leads the team.</param>
/// <param name="RankNo">The place by level, from 1.</param>
public sealed record TeamPlayerItemModel(
    string UserID,
    bool IsMySelf,
    bool IsLender,
    int RankNo,
    string PlayerName,
    int PlayerLevelNum,
    bool IsGoldNamePlayer);
