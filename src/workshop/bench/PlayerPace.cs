using System.Diagnostics;
using System.Runtime;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// Steps that come each sixtieth of a second, as a player's do, with a frame after each and the thread asleep between
/// them: the processor time of all threads over the wall time is the share of a core that the screen costs there.
/// Run one after another, the same steps painting the same pixels cost some screens less: under the crown streak's
/// window 0.18 of a core, where at this pace, and in the game's own window, it took 0.24-0.27; the won window's took
/// 0.32-0.33 both ways.
/// </summary>
internal static class PlayerPace
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / Host.StepsPerSecond);

    /// <summary>
    /// The cores that paced steps kept busy: of all threads, and of those the calling one's, which steps and draws;
    /// and how many methods the runtime compiled meanwhile, on any thread.
    /// </summary>
    public readonly record struct Share(double Cores, double Stepping, long Compiled)
    {
        /// <summary>What the threads other than the stepping one took: loading, compiling, sound, collecting.</summary>
        public double Others => Cores - Stepping;
    }

    /// <summary>The cores that these steps kept busy; steps that fall behind come at once until they are due.</summary>
    public static double Cores(Host host, int steps) => Measure(host, steps).Cores;

    /// <summary>The cores that these steps kept busy, of all threads and of the one that steps.</summary>
    public static Share Measure(Host host, int steps)
    {
        var (watch, cpu, own) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime, ThreadClock.Milliseconds);
        var compiled = JitInfo.GetCompiledMethodCount();
        var due = Step;
        for (var step = 0; step < steps; step++, due += Step)
        {
            host.Step();
            Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (due - watch.Elapsed).Ticks)));
        }

        var (wall, stepping) = (watch.Elapsed, ThreadClock.Milliseconds - own);
        return new((Environment.CpuUsage.TotalTime - cpu) / wall, stepping / wall.TotalMilliseconds,
            JitInfo.GetCompiledMethodCount() - compiled);
    }

    /// <summary>
    /// Steps at this pace, a stretch of <paramref name="steps"/> at a time, until over two stretches in a row the
    /// threads other than the stepping one take less than <paramref name="cores"/> and the runtime compiles nothing, or
    /// <paramref name="wait"/> has gone by: what the last stretch found where they did not come quiet, and how long
    /// the wait took.
    /// </summary>
    /// <remarks>
    /// The runtime compiles again, on a thread of its own, the methods that have been called often enough, which under
    /// a window just opened is its code first used: on a busy core that work lags the steps that called it by seconds,
    /// and comes in bursts with lulls between them that the share of a core alone would take for quiet. A lull lasts
    /// a second at times: with one quiet stretch, the league's round window read 0.39 of a core at load 20, of which
    /// stepping 0.08, while the runtime compiled 2279 methods; with two, 0.13, of which stepping 0.11, 4 compiled.
    /// </remarks>
    public static (Share? Busy, TimeSpan Waited) Quiet(Host host, int steps, double cores, TimeSpan wait)
    {
        var watch = Stopwatch.StartNew();
        Share last;
        bool isQuiet;
        var before = false;
        do
        {
            last = Measure(host, steps);
            var now = last.Others < cores && last.Compiled == 0;
            isQuiet = now && before;
            before = now;
        }
        while (!isQuiet && watch.Elapsed < wait);

        return (isQuiet ? null : last, watch.Elapsed);
    }
}
