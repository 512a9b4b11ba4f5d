using System.Runtime.InteropServices;

namespace Mellowpop.Desktop;

/// <summary>
/// Pixels come and go in large blocks, and the GNU C library keeps the holes that they leave unless it is asked to
/// give them back. Other systems do that by themselves.
/// </summary>
public static unsafe class NativeHeap
{
    private const float TrimSeconds = 5;

    // The options of mallopt: how much free room the heap may keep, from what size a block lies outside it, and how
    // many heaps the threads may share out among themselves.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int ArenaMost = -8;

    /// <summary>
    /// A thread that allocates while another holds the heap gets a heap of its own, up to eight for each core, and the
    /// free room of each stays with it: over a long sitting some twenty heaps came, holding 16 MB of pages between
    /// them. Two are plenty for a game whose work lies on one thread.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>Sets the same from a process's start, where the threads that come before its own code are held too.</summary>
    private const string ArenasVariable = "MALLOC_ARENA_MAX";

    /// <summary>
    /// A block this large comes from the system and goes back to it when freed, rather than leaving a hole: the
    /// rasters of all but the smallest pictures, which are made and let go of all the time.
    /// </summary>
    private const int MappedFrom = 256 << 10;

    private const int KeptFree = 8 << 20;

    private static delegate* unmanaged<nuint, int> trim;

    /// <summary>
    /// Sets how the heap is shared and kept, before the threads that come with the window, the sound and the pool
    /// take heaps of their own: the first thing that a process does. Does nothing beyond the GNU C library.
    /// </summary>
    public static void Limit()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var found)
            && NativeLibrary.TryGetExport(library, "mallopt", out var options))
        {
            var set = (delegate* unmanaged<int, int, int>)options;
            set(ArenaMost, Arenas);
            set(TrimThreshold, KeptFree);
            set(MapThreshold, MappedFrom);
            trim = (delegate* unmanaged<nuint, int>)found;
        }
    }

    /// <summary>A process to be started with its heap set up from the first thread.</summary>
    public static void LimitIn(System.Diagnostics.ProcessStartInfo start) =>
        start.Environment[ArenasVariable] = Arenas.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Gives the heap's free room back every few seconds, on the thread pool.</summary>
    public static void KeepTrimmed()
    {
        Limit();
        if (trim != null)
        {
            WaitCallback work = _ => trim(0);
            Timers.Every(TrimSeconds, () => ThreadPool.QueueUserWorkItem(work));
        }
    }

    /// <summary>
    /// Gives the free room back once the finalizers of what the last collection found have let go of their pixels, on
    /// the thread pool, so that no frame waits for it.
    /// </summary>
    public static void TrimSoon()
    {
        if (trim != null)
        {
            ThreadPool.QueueUserWorkItem(static _ =>
            {
                GC.WaitForPendingFinalizers();
                trim(0);
            });
        }
    }
}
