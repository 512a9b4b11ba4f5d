using System.Diagnostics;

namespace Mellowpop.Workshop.Bench;

/// <summary>What a frame took: on the wall clock, and on the processor for the thread that made it.</summary>
internal readonly record struct FrameTime(double WallMs, double CpuMs)
{
    public static FrameTime Measure(Action frame)
    {
        var (start, cpu) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
        frame();
        return new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, ThreadClock.Milliseconds - cpu);
    }
}
