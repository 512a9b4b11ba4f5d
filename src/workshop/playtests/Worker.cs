using System.Collections.Concurrent;

namespace Mellowpop.Workshop.Playtests;

/// <summary>Plays runs in other workshop processes.</summary>
internal static class Worker
{
    private const string CommandName = "playtest-worker";

    // Of the processor, which a busy machine does not stretch.
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(3);

    // Every worker reads the same content files, which a new process reads faster in their compact form.
    private static readonly string ParsedContentFolder = Path.Combine(AppContext.BaseDirectory, "parsed-content");

    private static readonly string ParkFolder = WorkerPark.FolderOf(AppContext.BaseDirectory);

    private static readonly Option<string?> ParkOption = new("--park") { HelpName = "DIR" };

    public static Command CreateCommand()
    {
        Command command = new(CommandName) { ParkOption };
        command.Hidden = true;
        command.SetAction(given => WorkerProcess<RunOrder, RunResult>.Serve(
            RunLines.Messages,
            order => TestedRun.Play(
                order, new Workbench(given).Options with { ParsedContentFolder = ParsedContentFolder }),
            given.GetValue(ParkOption)));
        return command;
    }

    /// <summary>
    /// Where the workers of a command on this content wait for the next: so that a level designer who plays again
    /// after an edit finds them warm, unless the edit was to the code or the content that they read.
    /// </summary>
    /// <param name="keeps">Whether they are parked at the end; if not, they and any others parked end.</param>
    public static WorkerPark? Park(Workbench bench, bool keeps) => WorkerPark.In(
        ParkFolder, WorkerKey.Of(AppContext.BaseDirectory, bench.SharedArguments, bench.Options.AssetFolders), keeps);

    /// <summary>
    /// Plays the runs in so many workers side by side, each started with the shared arguments, the longest first.
    /// Without a park, each is started here. The parsed content that none of them read is removed afterwards, unless
    /// a warm one, which keeps what it read, played too.
    /// </summary>
    public static List<RunResult> PlayAll(List<RunOrder> orders, int jobs, string[] shared, WorkerPark? park = null)
    {
        var started = TimeProvider.System.GetUtcNow();
        ConcurrentQueue<RunOrder> waiting = new(RunCosts.LongestFirst(orders));
        List<RunResult> results = [];
        int workers = Math.Clamp(jobs, 1, Math.Max(1, orders.Count));
        int warm = 0;
        string[] arguments = [CommandName, .. shared, .. park is null ? [] : new[] { ParkOption.Name, park.Folder }];

        // Each worker has a thread of its own, which waits for its results.
        var threads = new Task[workers];
        for (int i = 0; i < workers; i++)
        {
            threads[i] = Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning);
        }

        Task.WaitAll(threads);
        if (park is { Keeps: false })
        {
            park.EndAll();
        }

        Console.Error.WriteLine(warm > 0 ? $"; {warm} of {workers} workers were warm" : "");
        if (warm == 0)
        {
            ParsedContent.RemoveUnused(ParsedContentFolder, started);
        }

        RunCosts.Keep(results);

        // No two orders share a level and a seed, so that a sort given its comparison, which is compiled ahead of time
        // as the library's ordering is not, gives the one order.
        results.Sort(static (one, other) =>
            (one.Order.Level, one.Order.Seed).CompareTo((other.Order.Level, other.Order.Seed)));
        return results;

        void Work()
        {
            using WorkerProcess<RunOrder, RunResult> worker = new(
                arguments, LongestRun, RunLines.Messages, (order, what) => new(order, Outcome.Error, what), park);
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

            if (worker.IsWarm)
            {
                Interlocked.Increment(ref warm);
            }
        }
    }
}
