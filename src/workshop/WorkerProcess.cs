using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Mellowpop.Workshop;

/// <summary>A second workshop process that carries out orders: a process holds one game at a time.</summary>
/// <param name="arguments">They start the command that calls <see cref="Serve"/>.</param>
/// <param name="lost">The result of an order on which the process crashed or hung, given which of the two.</param>
internal sealed class WorkerProcess<TOrder, TResult>(
    string[] arguments,
    TimeSpan longestOrder,
    MessageLines<TOrder, TResult> messages,
    Func<TOrder, string, TResult> lost) : IDisposable
{
    // How long a process that has carried out its last order may take to end, before it is ended with what it started.
    private static readonly TimeSpan EndingTime = TimeSpan.FromSeconds(5);

    private Process? process;

    /// <summary>
    /// The other end: an order on each line in, a result on each line out. The pipes are read and written as plain
    /// files: the console's own set-up, which looks up the terminal and its encoding, took longer than the orders'.
    /// </summary>
    public static void Serve(MessageLines<TOrder, TResult> messages, Func<TOrder, TResult> carryOut)
    {
        using StreamReader orders = new(new FileStream(new SafeFileHandle(0, ownsHandle: false), FileAccess.Read));
        using StreamWriter results =
            new(new FileStream(new SafeFileHandle(1, ownsHandle: false), FileAccess.Write)) { AutoFlush = true };
        while (orders.ReadLine() is { } line)
        {
            results.WriteLine(messages.WriteResult(carryOut(messages.ReadOrder(line))));
        }
    }

    /// <summary>
    /// Gives the process an order and waits for its result, on the caller's thread: waiting on the pipes
    /// asynchronously took the play test's own process more of the processor than reading and writing the messages.
    /// </summary>
    public TResult Ask(TOrder order)
    {
        var worker = process ??= Start();
        string? line;
        using CancellationTokenSource timeout = new(longestOrder);
        using (timeout.Token.Register(() => worker.Kill(entireProcessTree: true)))
        {
            worker.StandardInput.WriteLine(messages.WriteOrder(order));
            line = worker.StandardOutput.ReadLine();
        }

        if (line is not null && !timeout.IsCancellationRequested)
        {
            return messages.ReadResult(line);
        }

        End(worker);
        return lost(order, timeout.IsCancellationRequested ? "the process hung" : "the process crashed");
    }

    /// <summary>
    /// Ends the process: given no more orders it returns by itself. Finding the processes that a process started
    /// reads those of the whole machine, which took the play test as long as a worker's level for each worker.
    /// </summary>
    public void Dispose()
    {
        try
        {
            process?.StandardInput.Close();
        }
        catch (IOException)
        {
            // It has already ended.
        }

        if (process?.WaitForExit(EndingTime) == false)
        {
            End(process);
        }

        process?.Dispose();
        process = null;
    }

    private void End(Process worker)
    {
        worker.Kill(entireProcessTree: true);
        worker.Dispose();
        process = null;
    }

    private Process Start()
    {
        var start = Workbench.OtherProcess(arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;

        // The workers fill the cores already; collecting on a second thread would only take from each other. How
        // much they allocate between collections is the build's setting, which one in the environment does not beat.
        start.Environment["DOTNET_gcConcurrent"] = "0";

        // The play test's own process runs without a second tier of compiling, which a process that plays needs.
        start.Environment.Remove("DOTNET_TieredCompilation");
        return Process.Start(start)!;
    }
}
