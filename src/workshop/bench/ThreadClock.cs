using System.Runtime.InteropServices;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The processor time of the calling thread. Unlike the wall clock, what other programs on the machine do changes it
/// little, so that a frame's own work can be set against the floor's on a busy machine too.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Milliseconds that this thread has spent on the processor.</summary>
    public static double Milliseconds => OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var time) == 0
        ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
        : throw new PlatformNotSupportedException("The processor time of a thread is read on Linux only.");

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
