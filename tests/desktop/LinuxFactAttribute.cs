namespace Mellowpop.Desktop.Tests;

/// <summary>A test that relies on X11 being the way to a display.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
