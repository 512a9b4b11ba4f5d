namespace Mellowpop.Client.Events;

/// <summary>A row of the league's lists.</summary>
public sealed class LeagueItemModel
{
    /// <summary>The member key; for an own row from outside the members, the user id; the place when empty.</summary>
    public string UserID { get; init; } = "";

    public bool IsMySelf { get; init; }

    public bool PlayerGoldName { get; init; }

    /// <summary>The place, from 1.</summary>
    public int RankNo { get; init; }

    public string HeadUrl { get; init; } = "";

    public string PlayerName { get; init; } = "";

    public int CupNum { get; init; }

    public RewardInfo? Reward { get; init; }
}
