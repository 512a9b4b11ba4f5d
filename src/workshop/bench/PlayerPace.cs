using System.Diagnostics;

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

    /// <summary>The cores that these steps kept busy; steps that fall behind come at once until they are due.</summary>
    public static double Cores(Host host, int steps)
    {
        var (watch, cpu) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        var due = Step;
        for (var step = 0; step < steps; step++, due += Step)
        {
            host.Step();
            Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (due - watch.Elapsed).Ticks)));
        }

        return (Environment.CpuUsage.TotalTime - cpu) / watch.Elapsed;
    }
}
