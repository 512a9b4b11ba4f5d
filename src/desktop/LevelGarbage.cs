using System.Diagnostics;
using Mellowpop.Client.Core;

namespace Mellowpop.Desktop;

/// <summary>
/// A level leaves its board, its effects and their garbage behind, and the collector keeps the room that they took
/// for the next garbage, level after level more of it. Once the board has closed behind the loading screen, where a
/// pause is not seen, one full collection that compacts gives that room back to the system, and the C heap then gives
/// back what the board's pixels and sounds took there.
/// </summary>
public static class LevelGarbage
{
    /// <summary>
    /// The templates kept for the next use: about as many as the home screen, its windows and sixty levels bring.
    /// Each takes some 30 KB once made, and a long sitting meets most of the 860 that there are; the least lately used
    /// go, and are read from their files again when needed.
    /// </summary>
    public const int TemplatesKept = 480;

    private const int MostCollectionsToAge = 6;

    /// <summary>How long the last collection on leaving a level took, in milliseconds; zero before the first.</summary>
    public static double LastMilliseconds { get; private set; }

    /// <param name="trimNativeHeap">Asked after each collection, to give back the C heap's free room.</param>
    public static void CollectOnLeaving(Action trimNativeHeap) =>
        EventManager.AddEvent(MatchEventConst.GameLevelLeftEvent, () =>
        {
            var start = Stopwatch.GetTimestamp();

            // The definitions read since the last level stay with what was made from them.
            Assets.KeepAtMost<Template>(TemplatesKept);
            Assets.ForgetReadFiles();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            trimNativeHeap();
        });

    /// <summary>
    /// Making a board leaves most of what it made alive, young, and it stays young until the collector comes to it in
    /// play: the first collection of the young generations during a busy board's cascades then had all of it to move,
    /// and took 7 to 13 ms of one frame. Two such collections once the board is made, behind the loading screen, move
    /// it among the old, where collections of the young do not look; the board's own garbage is then all they meet.
    /// </summary>
    public static void AgeOnEntering() =>
        EventManager.AddEvent(MatchEventConst.GameLevelBuiltEvent, () =>
        {
            // The first moves the youngest to the middle generation, the second moves the middle to the oldest. The
            // collector may keep the survivors of one where they were, when they are few beside its heap, so it goes
            // on until what is as young as the board has reached the oldest, a few collections at most.
            var asYoung = new object();
            for (int collections = 0;
                 collections < MostCollectionsToAge && GC.GetGeneration(asYoung) < GC.MaxGeneration;
                 collections++)
            {
                GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            }

            GC.KeepAlive(asYoung);
        });
}
