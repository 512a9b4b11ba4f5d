using System.Diagnostics;
using Mellowpop.Client.Core;

namespace Mellowpop.Desktop;

/// <summary>
/// A level leaves its board, its effects and their garbage behind, and the collector keeps the room that they took
/// for the next garbage, level after level more of it. Once the board has closed behind the loading screen, where a
/// pause is not seen, one full collection that compacts gives that room back to the system.
/// </summary>
public static class LevelGarbage
{
    /// <summary>How long the last collection on leaving a level took, in milliseconds; zero before the first.</summary>
    public static double LastMilliseconds { get; private set; }

    public static void CollectOnLeaving() => EventManager.AddEvent(MatchEventConst.GameLevelLeftEvent, Collect);

    private static void Collect()
    {
        var start = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
