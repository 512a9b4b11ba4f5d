using System.Diagnostics;
using System.Runtime;

namespace Mellowpop.Desktop;

/// <summary>
/// The start reads every table, layout and template that the first screen needs and leaves most of what it made
/// behind, grown old enough that the collector would keep it for a long while. So the start does not collect at all
/// until that screen is up. Once the templates planned ahead of their first use are planned too, the content files read
/// for them are let go, and one full collection gives it all back to the system.
/// </summary>
public static class StartGarbage
{
    /// <summary>For the windows that greet the player to have come in, which make garbage of their own.</summary>
    private const float DelaySeconds = 4;

    /// <summary>How long to wait again while templates are still being planned, which read the files they come from.</summary>
    private const float AgainSeconds = 0.5f;

    /// <summary>
    /// What the start may allocate before it collects after all; it allocates some 110 MB. With the small budget
    /// that keeps the home screen's memory down, it collected some thirty times on the way, for 0.16-0.24 s.
    /// </summary>
    private const long StartBytes = 192L << 20;

    private const double Megabyte = 1 << 20;

    /// <summary>Holds the collector back until <see cref="ReleaseSoon"/>.</summary>
    public static void HoldBack()
    {
        try
        {
            GC.TryStartNoGCRegion(StartBytes);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or InvalidOperationException)
        {
            // A heap that can't set that much aside, or is held back already, collects as it would.
        }
    }

    public static void ReleaseSoon()
    {
        try
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }
        }
        catch (InvalidOperationException)
        {
            // The start outgrew what was set aside, and so has collected already.
        }

        Timers.After(DelaySeconds, Release);
    }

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
