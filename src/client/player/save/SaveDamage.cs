namespace Mellowpop.Client.Player;

public enum SaveDamageOutcome
{
    /// <summary>The server's copy gave the parts back.</summary>
    Restored,

    /// <summary>Neither this device nor the server has them: they begin again from their defaults.</summary>
    StartedAfresh,

    /// <summary>They are at their defaults until the server can be asked for them.</summary>
    AwaitingServer,
}

/// <summary>Parts of the save that could not be read, and what became of them.</summary>
/// <param name="Copy">The file in the data folder that holds the store as it was when the damage was found.</param>
public sealed record SaveDamage(SaveDamageOutcome Outcome, IReadOnlyList<UserDataType> Parts, string Copy);
