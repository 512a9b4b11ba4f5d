using System.ComponentModel.DataAnnotations;

namespace Mellowpop.Desktop.Startup;

public sealed class BackendSettings
{
    public const string Section = "Backend";

    /// <summary>The game and its server must hold the same value.</summary>
    [Range(byte.MinValue, byte.MaxValue)]
    public int ScrambleMask { get; set; }
}
