namespace Mellowpop.Client.Team;

/// <summary>What travels with every chat line and request for lives.</summary>
public sealed class TradeUnionMessageParam
{
    public string? userHead { get; set; }
}
