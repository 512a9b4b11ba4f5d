using System.Runtime.InteropServices;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The copies of files that the system keeps in memory once they have been read, which a start after the first finds
/// there. Only Linux is asked: elsewhere nothing is forgotten and nothing is counted.
/// </summary>
internal static unsafe partial class PageCache
{
    private const int DontNeed = 4;
    private const int ReadOnly = 1;
    private const int Shared = 1;
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// Asks the system to forget what it holds of every file below these folders, and gives the megabytes of those
    /// files and how many of them it still holds: a page that a running program maps stays.
    /// </summary>
    public static (double Files, double Kept) Forget(IEnumerable<string> folders)
    {
        if (!OperatingSystem.IsLinux())
        {
            return (0, 0);
        }

        var (files, kept) = (0L, 0L);
        foreach (var file in folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)))
        {
            using var handle = File.OpenHandle(file);
            var (descriptor, length) = ((int)handle.DangerousGetHandle(), RandomAccess.GetLength(handle));
            _ = posix_fadvise(descriptor, 0, 0, DontNeed);
            (files, kept) = (files + length, kept + Held(descriptor, length));
        }

        return (files / Megabyte, kept / Megabyte);
    }

    /// <summary>The bytes of a file that are in memory, by its pages.</summary>
    private static long Held(int descriptor, long length)
    {
        if (length == 0)
        {
            return 0;
        }

        var pageSize = Environment.SystemPageSize;
        var pages = (nuint)((length + pageSize - 1) / pageSize);
        var start = mmap(0, (nuint)length, ReadOnly, Shared, descriptor, 0);
        if (start == -1)
        {
            return 0;
        }

        try
        {
            var held = new byte[pages];
            fixed (byte* flags = held)
            {
                if (mincore(start, (nuint)length, flags) != 0)
                {
                    return 0;
                }
            }

            return (long)held.Count(flag => (flag & 1) != 0) * pageSize;
        }
        finally
        {
            _ = munmap(start, (nuint)length);
        }
    }

    [LibraryImport("libc")]
    private static partial int posix_fadvise(int descriptor, long offset, long length, int advice);

    [LibraryImport("libc")]
    private static partial nint mmap(
        nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [LibraryImport("libc")]
    private static partial int mincore(nint address, nuint length, byte* pages);

    [LibraryImport("libc")]
    private static partial int munmap(nint address, nuint length);
}
