namespace Mellowpop.Desktop.Tests;

/// <summary>A theory that relies on X11 being the way to a display.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
