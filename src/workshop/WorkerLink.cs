using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Mellowpop.Workshop;

/// <summary>
/// The lines to a worker and back: the pipes of a process started here, or the socket of one that an earlier command
/// parked. A line that is empty is no order: it parks the worker, under the key on the line after it.
/// </summary>
internal sealed class WorkerLink : IDisposable
{

    // How long a process that has carried out its last order may take to end, before it is ended with what it started.
    private static readonly TimeSpan EndingTime = TimeSpan.FromSeconds(5);

    // The unit of the system's processor times, the same on every Linux machine.
    private const int ClockTicksPerSecond = 100;

    // A process started inherits each file of this one that is not marked to be closed on its start: one that the
    // caller gave this process without the mark, a pipe that the caller reads to its end, would be held by a parked
    // worker.
    private static readonly Lazy<bool> FilesMarked = new(OwnFiles.MarkClosedOnStart);

    private readonly Process? started;
    private readonly Socket? socket;
    private readonly int processId;

    private WorkerLink(TextWriter orders, TextReader results, int processId, Process? started, Socket? socket)
    {
        (Orders, Results, this.processId, this.started, this.socket) = (orders, results, processId, started, socket);
    }

    public TextWriter Orders { get; }

    public TextReader Results { get; }

    /// <summary>Whether an earlier command parked the worker, so that it has read and compiled already.</summary>
    public bool IsWarm => socket is not null;

    public static WorkerLink Start(ProcessStartInfo start)
    {
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        _ = FilesMarked.Value;
        var process = Process.Start(start)!;
        return new(process.StandardInput, process.StandardOutput, process.Id, process, socket: null);
    }

    /// <summary>A parked worker, taken over its socket, whose process has the given id.</summary>
    public static WorkerLink Taken(Socket socket, int processId)
    {
        NetworkStream stream = new(socket, ownsSocket: true);
        return new(new StreamWriter(stream) { AutoFlush = true }, new StreamReader(stream), processId, null, socket);
    }

    /// <summary>
    /// How much of the processor the worker has used so far, on all its threads, with the processes that it started
    /// and has seen end: a worker that waits for a game of its own does little itself.
    /// </summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            try
            {
                // Past the name in brackets: the user and system time of the process, then those of its children.
                string stat = File.ReadAllText($"/proc/{processId}/stat");
                string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                long ticks = fields[11..15].Sum(time => long.Parse(time, CultureInfo.InvariantCulture));
                return TimeSpan.FromSeconds((double)ticks / ClockTicksPerSecond);
            }
            catch (IOException)
            {
                // It has ended, which the reading of its results finds.
                return TimeSpan.Zero;
            }
        }
    }

    /// <summary>Ends the worker with what it started, at once.</summary>
    public void Kill()
    {
        try
        {
            if (started is not null)
            {
                started.Kill(entireProcessTree: true);
            }
            else
            {
                using var parked = Process.GetProcessById(processId);
                parked.Kill(entireProcessTree: true);
            }
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException)
        {
            // It has ended already.
        }
    }

    /// <summary>
    /// Parks the worker, and waits until it has let go of the pipes and files of this command and its caller: it
    /// answers with the key once it has. One that does not is ended.
    /// </summary>
    public void Park(string key)
    {
        bool parked;
        try
        {
            Orders.WriteLine();
            Orders.WriteLine(key);
            Orders.Flush();
            parked = Results.ReadLine() == key;
        }
        catch (IOException)
        {
            parked = false;
        }

        if (parked)
        {
            started?.Dispose();
            socket?.Dispose();
        }
        else
        {
            Dispose();
        }
    }

    /// <summary>
    /// Gives the worker no more orders, on which it ends by itself. Finding the processes that a process started reads
    /// those of the whole machine, which took the play test as long as a worker's level for each worker.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Orders.Dispose();
        }
        catch (IOException)
        {
            // It has already ended.
        }

        if (started?.WaitForExit(EndingTime) == false)
        {
            Kill();
        }

        started?.Dispose();
        socket?.Dispose();
    }
}
