namespace Mellowpop.Standins.Server.Teams;

/// <summary>
/// One member. A player's nick, head, level and golden name come from their save when shown; a simulated member's
/// are stored here.
/// </summary>
/// <param name="UserId">Null for a simulated member.</param>
/// <param name="Joined">Server time, in milliseconds since 1970.</param>
internal sealed record MemberRow(
    string Key,
    string TeamId,
    string? UserId,
    string Nick,
    string Head,
    int Level,
    long GoldName,
    long Joined,
    bool Admin)
{
    public bool IsSimulated => UserId is null;
}
