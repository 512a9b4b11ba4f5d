namespace Mellowpop.Standins.Server.Teams.Simulation;

/// <param name="Members">How many simulated members it starts with.</param>
/// <param name="Activity">How often its members chat and ask for lives, 1 being the usual.</param>
internal sealed record SeededTeam(
    string Name,
    string Description,
    int Logo,
    int MinLevel,
    TeamStatus Status,
    int Members,
    double Activity);
