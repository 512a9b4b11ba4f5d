namespace Mellowpop.Standins.Server;

/// <param name="DataFolder">Holds the database. With null the data lives in memory and ends with the server.</param>
/// <param name="ScrambleMask">The setting <c>Backend:ScrambleMask</c>, the same as the clients'.</param>
/// <param name="Clock">The server time that the clients are told.</param>
public sealed record LocalServerOptions(string? DataFolder, byte ScrambleMask, TimeProvider Clock)
{
    /// <summary>Zero takes any free port.</summary>
    public int Port { get; init; }

    public TeamRules Teams { get; init; } = new();

    /// <summary>
    /// Makes the ids, the rivals and the new teams the same on every run with this seed, for a run that must repeat.
    /// Without one they are drawn from the system's secure source: a user id is a credential.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>Told of failures, on any thread. It never sees a user id.</summary>
    public Action<string>? Log { get; init; }
}
