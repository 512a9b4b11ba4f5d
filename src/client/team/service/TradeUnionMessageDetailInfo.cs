namespace Mellowpop.Client.Team;

/// <summary>The content of a team message, written by the server. Missing keys keep these defaults.</summary>
public sealed class TradeUnionMessageDetailInfo
{
    public string? md5UserId { get; set; }

    public string? kickedNickname { get; set; }

    public string? adminName { get; set; }

    /// <summary>A request's lives to collect.</summary>
    public int sumProgress { get; set; }

    /// <summary>The member keys of those who have given to the request.</summary>
    public List<string>? curProgress { get; set; }

    public string? chatContent { get; set; }

    public string? strategyId { get; set; }

    public long endTime { get; set; }

    public string? param { get; set; }
}
