using System.ComponentModel.DataAnnotations;

namespace Mellowpop.Desktop.Startup;

public sealed class BackendSettings
{
    public const string Section = "Backend";

    /// <summary>Of another server: HTTPS, or HTTP on loopback. Without one the game runs its own.</summary>
    public string? Address { get; set; }

    /// <summary>The game and its server must hold the same value.</summary>
    [Range(byte.MinValue, byte.MaxValue)]
    public int ScrambleMask { get; set; }
}
