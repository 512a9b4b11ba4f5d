using System.Runtime;
using SkiaSharp;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// What makes a frame stall, counted since the process began: the collections of each generation and their pauses,
/// the methods compiled, by the frame's own thread and by all, the time that its own compiling took, the resources
/// that GL holds, which grow with each picture uploaded, and what the frame's own thread allocated, which brings the
/// next collection nearer. Two readings subtracted tell what fell between. A program that GL compiles for a new way
/// of drawing is not counted: it shows as a long hand-over with nothing else.
/// </summary>
internal readonly record struct Happenings(
    int Gen0, int Gen1, int Gen2, double PauseMs, long Compiled, long OwnCompiled, double OwnCompilingMs,
    int GlResources, long OwnBytes)
{
    private const long Kilobyte = 1024;

    public static Happenings Now(GRContext? context)
    {
        var resources = 0;
        context?.GetResourceCacheUsage(out resources, out _);
        var (gen1, gen2) = (GC.CollectionCount(1), GC.CollectionCount(2));
        return new(
            GC.CollectionCount(0) - gen1, gen1 - gen2, gen2, GC.GetTotalPauseDuration().TotalMilliseconds,
            JitInfo.GetCompiledMethodCount(), JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds, resources,
            GC.GetAllocatedBytesForCurrentThread());
    }

    public static Happenings operator -(Happenings a, Happenings b) => new(
        a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.PauseMs - b.PauseMs, a.Compiled - b.Compiled,
        a.OwnCompiled - b.OwnCompiled, a.OwnCompilingMs - b.OwnCompilingMs, a.GlResources - b.GlResources,
        a.OwnBytes - b.OwnBytes);

    public static Happenings operator +(Happenings a, Happenings b) => new(
        a.Gen0 + b.Gen0, a.Gen1 + b.Gen1, a.Gen2 + b.Gen2, a.PauseMs + b.PauseMs, a.Compiled + b.Compiled,
        a.OwnCompiled + b.OwnCompiled, a.OwnCompilingMs + b.OwnCompilingMs, a.GlResources + b.GlResources,
        a.OwnBytes + b.OwnBytes);

    /// <summary>Only what happened, as "gen1 1, paused 4.1 ms, compiled 12 (3 here, 2.0 ms)".</summary>
    public override string ToString()
    {
        List<string> parts = [];
        Add(Gen0, "gen0");
        Add(Gen1, "gen1");
        Add(Gen2, "gen2");
        if (PauseMs >= 0.05)
        {
            parts.Add(FormattableString.Invariant($"paused {PauseMs:F1} ms"));
        }

        if (Compiled != 0)
        {
            parts.Add(FormattableString.Invariant($"compiled {Compiled} ({OwnCompiled} here, {OwnCompilingMs:F1} ms)"));
        }

        Add(GlResources, "GL resources");
        if (OwnBytes >= Kilobyte)
        {
            parts.Add(FormattableString.Invariant($"allocated {OwnBytes / Kilobyte} KB"));
        }

        return parts.Count == 0 ? "nothing counted" : string.Join(", ", parts);

        void Add(long count, string what)
        {
            if (count != 0)
            {
                parts.Add(FormattableString.Invariant($"{what} {count:+0;-0}"));
            }
        }
    }
}
