using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// What the process's memory is made of, in megabytes: the system's view of its pages, by kind and by the files that
/// they map, and what the collector, the C library's heap, Skia and the game's own caches say that they hold.
/// </summary>
internal static partial class MemoryParts
{
    private const double Megabyte = 1 << 20;
    private const double KilobytesPerMegabyte = 1 << 10;

    /// <summary>The parts, in a fixed order, then the files mapped by their resident pages.</summary>
    public static List<(string Name, double Megabytes)> Take(WindowedGame game)
    {
        List<(string, double)> parts = [("working set", Environment.WorkingSet / Megabyte)];
        var (anonymous, files) = Pages();
        parts.Add(("anonymous pages", anonymous));

        // Mostly code: the assemblies' pages come in as code runs for the first time, a little from each of many files.
        parts.Add(("pages of mapped files", files.Values.Sum()));
        var gc = GC.GetGCMemoryInfo();
        parts.Add(("managed heap", gc.HeapSizeBytes / Megabyte));
        parts.Add(("managed heap committed", gc.TotalCommittedBytes / Megabyte));
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        parts.Add(("managed heap after a full collection", GC.GetTotalMemory(forceFullCollection: false) / Megabyte));
        if (Heap() is { } heap)
        {
            parts.Add(("C heap in use", heap.InUse / Megabyte));
            parts.Add(("C heap free", heap.Free / Megabyte));
            parts.Add(("other anonymous",
                anonymous - ((gc.TotalCommittedBytes + heap.InUse + heap.Free) / Megabyte)));
        }

        parts.Add(("Skia images", SKGraphics.GetResourceCacheTotalBytesUsed() / Megabyte));
        parts.Add(("Skia glyphs", SKGraphics.GetFontCacheUsed() / Megabyte));
        game.Driver.Host.Invoke(() =>
        {
            if (Graphics.Current is { } graphics)
            {
                var held = graphics.HeldBytes;
                parts.Add(("atlas pages", held.AtlasPages / Megabyte));
                parts.Add(("rasters", held.Rasters / Megabyte));
                parts.Add(("GL context's cache", held.Context / Megabyte));
            }

            parts.Add(("files of parsed pictures", Picture.ParsedBytes / Megabyte));
            parts.Add(("rendered sounds", SoundClip.KeptSampleBytes / Megabyte));
            var (playing, waiting) = AudioMixer.Current.NoteBufferBytes;
            parts.Add(("music's note buffers, playing", playing / Megabyte));
            parts.Add(("music's note buffers, waiting", waiting / Megabyte));
            foreach (var (type, count) in Assets.CountLoaded().OrderBy(pair => pair.Key.Name, StringComparer.Ordinal))
            {
                parts.Add(($"{type.Name} assets (count)", count));
            }
        });

        parts.Add(("compiled methods (count)", System.Runtime.JitInfo.GetCompiledMethodCount()));
        parts.AddRange(files.Select(file => ($"file {file.Key}", file.Value)));
        return parts;
    }

    /// <summary>Each part at two moments, and the change, the largest changes first after the fixed parts.</summary>
    public static void Explain(string from, List<(string Name, double Megabytes)> before, string to,
        List<(string Name, double Megabytes)> after)
    {
        var was = before.GroupBy(part => part.Name).ToDictionary(group => group.Key, group => group.First().Megabytes);
        Figures.Explain($"memory, {from} -> {to}:");
        foreach (var (name, megabytes) in after.Where(part => !part.Name.StartsWith("file ", StringComparison.Ordinal)))
        {
            var old = was.GetValueOrDefault(name);
            Figures.Explain(Change(name, old, megabytes));
        }

        var files = after.Where(part => part.Name.StartsWith("file ", StringComparison.Ordinal))
            .Select(part => (part.Name, part.Megabytes, Change: part.Megabytes - was.GetValueOrDefault(part.Name)))
            .OrderByDescending(part => Math.Abs(part.Change)).Take(8);
        foreach (var (name, megabytes, change) in files)
        {
            Figures.Explain(Change(name, megabytes - change, megabytes));
        }
    }

    private static string Change(string name, double from, double to) =>
        FormattableString.Invariant($"  {name}: {from:F1} -> {to:F1} ({to - from:+0.0;-0.0})");

    /// <summary>Resident anonymous pages, and those of each mapped file by its name, from the system.</summary>
    private static (double Anonymous, Dictionary<string, double> Files) Pages()
    {
        Dictionary<string, double> files = [];
        var anonymous = 0.0;
        string? mapped = null;
        if (!OperatingSystem.IsLinux())
        {
            return (0, files);
        }

        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal))
            {
                mapped = fields.Length >= 6 && fields[5].StartsWith('/') ? Path.GetFileName(fields[5]) : null;
            }
            else if (fields is ["Rss:", var size, "kB"])
            {
                var megabytes = double.Parse(size, System.Globalization.CultureInfo.InvariantCulture)
                    / KilobytesPerMegabyte;
                if (mapped is null)
                {
                    anonymous += megabytes;
                }
                else
                {
                    files[mapped] = files.GetValueOrDefault(mapped) + megabytes;
                }
            }
        }

        return (anonymous, files);
    }

    /// <summary>The GNU C library's heap over all its arenas: blocks in use, mapped ones too, and free room.</summary>
    private static (long InUse, long Free)? Heap()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "mallinfo2", out _))
        {
            return null;
        }

        var info = MallInfo2();
        return ((long)(info.Uordblks + info.Hblkhd), (long)info.Fordblks);
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallInfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }
}
