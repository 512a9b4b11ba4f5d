using System.Runtime.InteropServices;

namespace Mellowpop.Desktop;

/// <summary>
/// Pixels come and go in large blocks, and the GNU C library keeps the holes that they leave unless it is asked to
/// give them back. Other systems do that by themselves.
/// </summary>
public static unsafe class NativeHeap
{
    private const float TrimSeconds = 5;

    public static void KeepTrimmed()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
        {
            WaitCallback work = _ => ((delegate* unmanaged<nuint, int>)trim)(0);
            Timers.Every(TrimSeconds, () => ThreadPool.QueueUserWorkItem(work));
        }
    }
}
