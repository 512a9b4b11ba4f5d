namespace Mellowpop.Client.Team;

/// <summary>One member as the team's member map holds them. The names are the JSON keys.</summary>
public sealed class TradeUnionPlayerInfo
{
    public string? md5UserID { get; set; }

    public string? UserNick { get; set; }

    public string? UserHead { get; set; }

    public int weeklyHelps { get; set; }

    public int PlayerLevel { get; set; }

    /// <summary>The decimal text of the golden name's end, in milliseconds since 1970.</summary>
    public string? UserGoldName { get; set; }
}
