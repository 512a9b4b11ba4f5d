using Microsoft.Win32.SafeHandles;

namespace Mellowpop.Workshop;

/// <summary>A second workshop process that carries out orders: a process holds one game at a time.</summary>
/// <param name="arguments">They start the command that calls <see cref="Serve"/>.</param>
/// <param name="longestOrder">
/// The processor time of the worker past which an order hangs. A busy machine stretches the hours that an order takes,
/// not the processor time that it uses.
/// </param>
/// <param name="lost">The result of an order on which the process crashed or hung, given which of the two.</param>
/// <param name="park">Where the worker is first looked for and parked at the end, if anywhere.</param>
/// <param name="playsLong">
/// Whether each order plays one game for minutes, in which a method is better compiled fully the first time. The
/// quick first compiling is meant to be replaced once a method is seen to be busy, but a game that keeps opening new
/// windows keeps putting that off: the soak's journey ran most of its board in the quick code and took twice as long.
/// </param>
internal sealed class WorkerProcess<TOrder, TResult>(
    string[] arguments,
    TimeSpan longestOrder,
    MessageLines<TOrder, TResult> messages,
    Func<TOrder, string, TResult> lost,
    WorkerPark? park = null,
    bool playsLong = false) : IDisposable
{

    private WorkerLink? link;

    /// <summary>Whether the worker was taken warm from those that an earlier command parked.</summary>
    public bool IsWarm { get; private set; }

    /// <summary>
    /// The other end: an order on each line in, a result on each line out. The pipes are read and written as plain
    /// files: the console's own set-up, which looks up the terminal and its encoding, took longer than the orders'.
    /// </summary>
    /// <param name="parkFolder">Where the process waits when it is parked; one that is not given none ends.</param>
    public static void Serve(
        MessageLines<TOrder, TResult> messages, Func<TOrder, TResult> carryOut, string? parkFolder = null)
    {
        var (input, output) = (new SafeFileHandle(0, ownsHandle: false), new SafeFileHandle(1, ownsHandle: false));
        TextReader orders = new StreamReader(new FileStream(input, FileAccess.Read));
        TextWriter results = new StreamWriter(new FileStream(output, FileAccess.Write)) { AutoFlush = true };
        bool isStandard = true;
        while (CarryOut(orders, results, messages, carryOut) is { } key && parkFolder is not null)
        {
            var (answered, wasStandard) = (results, isStandard);
            if (WorkerPark.Wait(parkFolder, key, () => Answer(answered, key, wasStandard)) is not { } taken)
            {
                return;
            }

            (orders, results, isStandard) = (taken.Orders, taken.Results, false);
        }
    }

    /// <summary>
    /// Gives the process an order and waits for its result, on the caller's thread: waiting on the pipes
    /// asynchronously took the play test's own process more of the processor than reading and writing the messages.
    /// </summary>
    public TResult Ask(TOrder order)
    {
        var worker = link ??= Find();
        string? line;
        var timeout = new HangGuard(worker, longestOrder);
        using (timeout)
        {
            try
            {
                worker.Orders.WriteLine(messages.WriteOrder(order));
                line = worker.Results.ReadLine();
            }
            catch (IOException)
            {
                line = null;
            }
        }

        if (line is not null && !timeout.HasFired)
        {
            return messages.ReadResult(line);
        }

        worker.Kill();
        worker.Dispose();
        link = null;
        return lost(order, timeout.HasFired ? "the process hung" : "the process crashed");
    }

    /// <summary>Parks the process if it is to be kept; otherwise, given no more orders, it returns by itself.</summary>
    public void Dispose()
    {
        if (park is { Keeps: true })
        {
            link?.Park(park.Key);
        }
        else
        {
            link?.Dispose();
        }

        link = null;
    }

    /// <summary>Carries out orders until they end, or until a line parks the process: it gives the key.</summary>
    private static string? CarryOut(
        TextReader orders, TextWriter results, MessageLines<TOrder, TResult> messages, Func<TOrder, TResult> carryOut)
    {
        try
        {
            while (orders.ReadLine() is { } line)
            {
                if (line.Length == 0)
                {
                    return orders.ReadLine();
                }

                results.WriteLine(messages.WriteResult(carryOut(messages.ReadOrder(line))));
            }
        }
        catch (IOException)
        {
            // The command has gone, so that this order was its last.
        }

        return null;
    }

    /// <summary>
    /// Tells the command that parked the process that it has: the standard files, which may be the caller's, are let
    /// go of first, and a socket is closed after.
    /// </summary>
    private static void Answer(TextWriter results, string key, bool isStandard)
    {
        if (isStandard)
        {
            OwnFiles.LetGo(0, 2);
        }

        results.WriteLine(key);
        if (isStandard)
        {
            OwnFiles.LetGo(1);
        }
        else
        {
            results.Dispose();
        }
    }

    private WorkerLink Find()
    {
        if (park?.Take() is { } parked)
        {
            IsWarm = true;
            return parked;
        }

        var start = Workbench.OtherProcess(arguments);

        // The workers fill the cores already; collecting on a second thread would only take from each other. How
        // much they allocate between collections is the build's setting, which one in the environment does not beat.
        start.Environment["DOTNET_gcConcurrent"] = "0";

        // The play test's own process runs without a second tier of compiling, which a process that plays needs.
        start.Environment.Remove("DOTNET_TieredCompilation");
        if (playsLong)
        {
            start.Environment[Workbench.CompilesFully] = "0";
        }

        return WorkerLink.Start(start);
    }
}
