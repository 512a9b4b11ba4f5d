using System.ComponentModel.DataAnnotations;

namespace Mellowpop.Desktop.Startup;

public enum DrawingDevice
{
    /// <summary>With GL where it works, otherwise on the processor.</summary>
    Auto,
    Gl,
    Cpu,
}

public sealed class WindowSettings
{
    public const string Section = "Window";

    /// <summary>The height to open with; none suits it to the display.</summary>
    [Range(320, 8192)]
    public int? Height { get; set; }

    [EnumDataType(typeof(DrawingDevice))]
    public DrawingDevice Drawing { get; set; }

    public bool VSync { get; set; } = true;
}

public sealed class AudioSettings
{
    public const string Section = "Audio";

    public bool Enabled { get; set; } = true;
}

public sealed class LogSettings
{
    public const string Section = "Log";

    /// <summary>The most that the log and the older files it keeps take together.</summary>
    [Range(16, 1 << 20)]
    public int MaxKilobytes { get; set; } = 2048;
}
