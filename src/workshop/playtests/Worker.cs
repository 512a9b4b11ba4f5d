using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Mellowpop.Workshop.Playtests;

/// <summary>A second workshop process that plays runs on request: a process holds one game at a time.</summary>
internal sealed class Worker(IEnumerable<string> sharedArguments) : IDisposable
{
    private const string CommandName = "playtest-worker";

    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(3);

    private Process? process;

    /// <summary>The other end: an order on each line in, a result on each line out.</summary>
    public static Command CreateCommand()
    {
        Command command = new(CommandName) { Hidden = true };
        command.SetAction(given =>
        {
            while (Console.ReadLine() is { } line)
            {
                var result = TestedRun.Play(JsonSerializer.Deserialize<RunOrder>(line)!, new Workbench(given).Options);
                Console.WriteLine(JsonSerializer.Serialize(result));
            }
        });
        return command;
    }

    /// <summary>Plays the runs in so many workers side by side, each started with the shared arguments.</summary>
    public static List<RunResult> PlayAll(List<RunOrder> orders, int jobs, string[] shared)
    {
        ConcurrentQueue<RunOrder> waiting = new(orders);
        List<RunResult> results = [];
        int workers = Math.Clamp(jobs, 1, Math.Max(1, orders.Count));
        Task.WaitAll(Enumerable.Range(0, workers).Select(_ => Task.Run(Work)));
        Console.Error.WriteLine();
        return [.. results.OrderBy(result => (result.Order.Level, result.Order.Seed))];

        async Task Work()
        {
            using var worker = new Worker(shared);
            while (waiting.TryDequeue(out var order))
            {
                var result = await worker.Play(order);
                lock (results)
                {
                    results.Add(result);

                    // A log keeps every line, so it gets a few only.
                    if (!Console.IsErrorRedirected || results.Count % Math.Max(1, orders.Count / 4) == 0)
                    {
                        Console.Error.Write($"\rPlayed {results.Count} of {orders.Count} runs");
                    }
                }
            }
        }
    }

    public async Task<RunResult> Play(RunOrder order)
    {
        process ??= Start();
        await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(order));
        var answer = process.StandardOutput.ReadLineAsync();
        bool isInTime = await Task.WhenAny(answer, Task.Delay(LongestRun)) == answer;
        if (isInTime && await answer is { } line)
        {
            return JsonSerializer.Deserialize<RunResult>(line)!;
        }

        Dispose();
        return new RunResult(order, Outcome.Error, isInTime ? "the process crashed" : "the process hung");
    }

    public void Dispose()
    {
        process?.Kill();
        process?.Dispose();
        process = null;
    }

    private Process Start()
    {
        var start = Workbench.OtherProcess([CommandName, .. sharedArguments]);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;

        // The workers fill the cores already; collecting on a second thread would only take from each other.
        (start.Environment["DOTNET_gcConcurrent"], start.Environment["DOTNET_GCgen0size"]) = ("0", "2000000");
        return Process.Start(start)!;
    }
}
