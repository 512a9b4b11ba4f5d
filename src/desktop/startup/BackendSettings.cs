using System.ComponentModel.DataAnnotations;
using Mellowpop.Standins.Server.Teams;

namespace Mellowpop.Desktop.Startup;

public sealed class BackendSettings
{
    public const string Section = "Backend";

    /// <summary>Of another server: HTTPS, or HTTP on loopback. Without one the game runs its own.</summary>
    public string? Address { get; set; }

    /// <summary>The game and its server must hold the same value.</summary>
    [Range(byte.MinValue, byte.MaxValue)]
    public int ScrambleMask { get; set; }

    /// <summary>What the game's own server allows of teams, checked against the ranges of its rules.</summary>
    public TeamRules Teams { get; set; } = new();
}
