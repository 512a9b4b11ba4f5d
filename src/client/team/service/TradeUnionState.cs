namespace Mellowpop.Client.Team;

/// <summary>Who may join a team.</summary>
public enum TradeUnionState
{
    Open = 1,
    Close = 2,
}
