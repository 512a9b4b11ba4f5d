using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The same few cores and renderer threads for a benchmark whatever machine runs it. A GL on the processor splits each
/// frame among as many threads as the machine has cores, and what a frame costs beside the floor's followed that count
/// rather than the game: on all of 15 cores a busy frame read 1.28-1.39 times the floor's wall time, pinned to five
/// 1.11, the same build. The benchmark's process and the display that it draws on are both started on the last cores
/// that this process may use, which a machine of eight cores has too; the threads that they start keep to them.
/// </summary>
internal static unsafe partial class FixedMachine
{
    public const int Cores = 4;

    /// <summary>The threads of a GL on the processor; a GL on a graphics card does not read it.</summary>
    public const int RendererThreads = 4;

    private const string RendererThreadsVariable = "LP_NUM_THREADS";

    /// <summary>The bits of the kernel's set of processors, as its C library declares it.</summary>
    private const int SetBits = 1024;

    private const int BitsAWord = 64;

    private static readonly Lock Starting = new();

    /// <summary>The cores and renderer threads of this process, as a line of a benchmark's details.</summary>
    public static string Described
    {
        get
        {
            var threads = Environment.GetEnvironmentVariable(RendererThreadsVariable) ?? "as many as the cores";
            return $"on cores {Listed(Allowed())}, renderer threads {threads}";
        }
    }

    /// <summary>The conditions that <see cref="Start"/> gives, as a line of a benchmark's details.</summary>
    public static string Planned =>
        $"on cores {Listed(Chosen(Allowed()))} of the {Environment.ProcessorCount} that it may use, "
        + $"{RendererThreads} renderer threads, its display on the same cores";

    /// <summary>Starts a process on the fixed cores, with the fixed renderer threads.</summary>
    /// <exception cref="IOException">This process may not use enough cores.</exception>
    public static Process Start(ProcessStartInfo start)
    {
        start.Environment[RendererThreadsVariable] = RendererThreads.ToString(CultureInfo.InvariantCulture);
        var mine = Allowed();

        // A child begins with the set of the thread that starts it, which then goes back to its own.
        lock (Starting)
        {
            Allow(Chosen(mine));
            try
            {
                return Process.Start(start)!;
            }
            finally
            {
                Allow(mine);
            }
        }
    }

    /// <exception cref="IOException">There are not enough.</exception>
    private static List<int> Chosen(List<int> mine) => mine.Count >= Cores
        ? mine[^Cores..]
        : throw new IOException($"The benchmark runs on {Cores} cores, and may use only {Listed(mine)}.");

    /// <summary>The cores that the calling thread may run on, in order.</summary>
    private static List<int> Allowed()
    {
        var set = stackalloc ulong[SetBits / BitsAWord];
        if (sched_getaffinity(0, SetBits / 8, set) != 0)
        {
            throw new IOException($"The cores of this process are not known: error {Marshal.GetLastPInvokeError()}.");
        }

        var cores = new List<int>();
        for (var core = 0; core < SetBits; core++)
        {
            if ((set[core / BitsAWord] & (1UL << (core % BitsAWord))) != 0)
            {
                cores.Add(core);
            }
        }

        return cores;
    }

    private static void Allow(List<int> cores)
    {
        var set = stackalloc ulong[SetBits / BitsAWord];
        new Span<ulong>(set, SetBits / BitsAWord).Clear();
        cores.ForEach(core => set[core / BitsAWord] |= 1UL << (core % BitsAWord));
        if (sched_setaffinity(0, SetBits / 8, set) != 0)
        {
            throw new IOException($"Cores {Listed(cores)} were refused: error {Marshal.GetLastPInvokeError()}.");
        }
    }

    private static string Listed(List<int> cores) => string.Join(",", cores);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int sched_getaffinity(int thread, nuint size, ulong* set);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int sched_setaffinity(int thread, nuint size, ulong* set);
}
