using System.Diagnostics;

namespace Mellowpop.Desktop;

/// <summary>
/// The start reads every table, layout and template that the first screen needs and leaves most of what it made
/// behind, grown old enough that the collector would keep it for a long while. Once that screen is up and the templates
/// planned ahead of their first use are planned, the content files read for them are let go, and one full collection
/// gives it all back to the system.
/// </summary>
public static class StartGarbage
{
    /// <summary>For the windows that greet the player to have come in, which make garbage of their own.</summary>
    private const float DelaySeconds = 4;

    /// <summary>How long to wait again while templates are still being planned, which read the files they come from.</summary>
    private const float AgainSeconds = 0.5f;

    private const double Megabyte = 1 << 20;

    public static void ReleaseSoon() => Timers.After(DelaySeconds, Release);

    private static void Release()
    {
        if (Preparation.Current is { HasWork: true })
        {
            Timers.After(AgainSeconds, Release);
            return;
        }

        var before = Environment.WorkingSet;
        var watch = Stopwatch.StartNew();
        Assets.ForgetReadFiles();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var given = (before - Environment.WorkingSet) / Megabyte;
        Log.Info(FormattableString.Invariant(
            $"The start's garbage gave back {given:F1} MB in {watch.Elapsed.TotalMilliseconds:F0} ms."));
    }
}
