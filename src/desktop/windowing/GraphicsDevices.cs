namespace Mellowpop.Desktop.Windowing;

/// <summary>
/// Whether the system has a device that GL could draw with. Without one, GL fills on the processor, and merely
/// asking it for its renderer maps its shader compiler in for good: tens of megabytes that drawing with Skia on the
/// processor never uses.
/// </summary>
public static class GraphicsDevices
{
    // Linux reaches a graphics card through one of these: the kernel's drivers, NVIDIA's own, or that of WSL.
    private static readonly string[] LinuxNodes = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    public static bool MayBePresent => MayBeAmong(OperatingSystem.IsLinux(), Path.Exists);

    /// <summary>Elsewhere than on Linux only GL itself can tell.</summary>
    public static bool MayBeAmong(bool isLinux, Func<string, bool> exists) => !isLinux || LinuxNodes.Any(exists);
}
