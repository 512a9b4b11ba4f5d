namespace Mellowpop.Standins.Server.Teams;

/// <param name="Seed">What the team's simulated members do follows from it and the clock.</param>
/// <param name="Seeded">Made by the server for lone players, rather than by a player.</param>
/// <param name="SimulatedUntil">Server time up to which its simulated members have acted.</param>
internal sealed record TeamRow(
    string Id,
    string Logo,
    string Name,
    string Description,
    TeamStatus Status,
    int MinLevel,
    int Capacity,
    string Leader,
    long Seed,
    bool Seeded,
    long SimulatedUntil);
