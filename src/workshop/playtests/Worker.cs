using System.Collections.Concurrent;

namespace Mellowpop.Workshop.Playtests;

/// <summary>Plays runs in other workshop processes.</summary>
internal static class Worker
{
    private const string CommandName = "playtest-worker";

    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(3);

    // Every worker reads the same content files, which a new process reads faster in their compact form.
    private static readonly string ParsedContentFolder = Path.Combine(AppContext.BaseDirectory, "parsed-content");

    public static Command CreateCommand()
    {
        Command command = new(CommandName) { Hidden = true };
        command.SetAction(given =>
            WorkerProcess<RunOrder, RunResult>.Serve(RunLines.Messages, order =>
                TestedRun.Play(order, new Workbench(given).Options with { ParsedContentFolder = ParsedContentFolder })));
        return command;
    }

    /// <summary>
    /// Plays the runs in so many workers side by side, each started with the shared arguments, the longest first.
    /// The parsed content that none of them read is removed afterwards.
    /// </summary>
    public static List<RunResult> PlayAll(List<RunOrder> orders, int jobs, string[] shared)
    {
        var started = TimeProvider.System.GetUtcNow();
        ConcurrentQueue<RunOrder> waiting = new(RunCosts.LongestFirst(orders));
        List<RunResult> results = [];
        int workers = Math.Clamp(jobs, 1, Math.Max(1, orders.Count));

        // Each worker has a thread of its own, which waits for its results.
        var threads = new Task[workers];
        for (int i = 0; i < workers; i++)
        {
            threads[i] = Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning);
        }

        Task.WaitAll(threads);
        Console.Error.WriteLine();
        ParsedContent.RemoveUnused(ParsedContentFolder, started);
        RunCosts.Keep(results);

        // No two orders share a level and a seed, so that a sort given its comparison, which is compiled ahead of time
        // as the library's ordering is not, gives the one order.
        results.Sort(static (one, other) =>
            (one.Order.Level, one.Order.Seed).CompareTo((other.Order.Level, other.Order.Seed)));
        return results;

        void Work()
        {
            using WorkerProcess<RunOrder, RunResult> worker = new(
                [CommandName, .. shared], LongestRun, RunLines.Messages, (order, what) => new(order, Outcome.Error, what));
            while (waiting.TryDequeue(out var order))
            {
                var result = worker.Ask(order);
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
}
