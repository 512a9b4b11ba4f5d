using System.Runtime.InteropServices;

namespace Mellowpop.Desktop;

/// <summary>
/// Pixels come and go in large blocks, and the GNU C library keeps the holes that they leave unless it is asked to
/// give them back. Other systems do that by themselves.
/// </summary>
public static unsafe class NativeHeap
{
    private const float TrimSeconds = 5;

    // The options of mallopt: how much free room the heap may keep, and from what size a block lies outside it.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    public static void KeepTrimmed()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            && NativeLibrary.TryGetExport(library, "mallopt", out var options))
        {
            var set = (delegate* unmanaged<int, int, int>)options;
            set(TrimThreshold, 8 << 20);
            set(MapThreshold, 1 << 20);
            WaitCallback work = _ => ((delegate* unmanaged<nuint, int>)trim)(0);
            Timers.Every(TrimSeconds, () => ThreadPool.QueueUserWorkItem(work));
        }
    }
}
