using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop;

/// <summary>A second workshop process that carries out orders: a process holds one game at a time.</summary>
/// <param name="arguments">They start the command that calls <see cref="Serve"/>.</param>
/// <param name="lost">The result of an order on which the process crashed or hung, given which of the two.</param>
internal sealed class WorkerProcess<TOrder, TResult>(
    string[] arguments, TimeSpan longestOrder, Func<TOrder, string, TResult> lost) : IDisposable
{
    // Messages written at compile time where there are any, else by reflection.
    private static readonly JsonSerializerOptions Messages = new()
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RunMessages.Default, new DefaultJsonTypeInfoResolver()),
    };

    // How long a process that has carried out its last order may take to end, before it is ended with what it started.
    private static readonly TimeSpan EndingTime = TimeSpan.FromSeconds(5);

    private Process? process;

    /// <summary>The other end: an order on each line in, a result on each line out.</summary>
    public static void Serve(Func<TOrder, TResult> carryOut)
    {
        while (Console.ReadLine() is { } line)
        {
            var order = JsonSerializer.Deserialize<TOrder>(line, Messages)!;
            Console.WriteLine(JsonSerializer.Serialize(carryOut(order), Messages));
        }
    }

    public async Task<TResult> Ask(TOrder order)
    {
        process ??= Start();
        await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(order, Messages));
        var answer = process.StandardOutput.ReadLineAsync();
        bool isInTime = await Task.WhenAny(answer, Task.Delay(longestOrder)) == answer;
        if (isInTime && await answer is { } line)
        {
            return JsonSerializer.Deserialize<TResult>(line, Messages)!;
        }

        End(process);
        return lost(order, isInTime ? "the process crashed" : "the process hung");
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
        return Process.Start(start)!;
    }
}
