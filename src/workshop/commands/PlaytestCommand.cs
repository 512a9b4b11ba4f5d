/*
 * Plays each chosen level as often as asked and prints a CSV summary, with a file of single runs
 * and a Markdown page if wanted. Run makes the orders, Worker.PlayAll plays them, and the writers
 * read the one list of results. This process starts a host of its own only when a level's type or
 * the page needs it, and both share that host. Runs with a finding are listed as errors at the end
 * and make the exit code 1.
 */
using System.Globalization;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop.Commands;

internal sealed class PlaytestCommand : Command
{
    private readonly LevelsOption levels = new();
    private readonly Option<int> runs = Number("--runs", 1, "Runs of each level");
    private readonly Option<int> seed =
        Number("--seed", 1, "The seed of a level's first run; each further run adds one");
    private readonly Option<int> continues =
        Number("--continues", RunOrder.UsualContinues, "How often a run may go on with five more moves");
    private readonly Option<int> jobs = Number("--jobs", Environment.ProcessorCount, "Runs at a time");
    private readonly Option<string?> eachRun = new("--each-run")
    {
        HelpName = "FILE",
        Description = "Also writes a CSV line for each run, to tune moves and stars by",
    };

    private readonly Option<string?> table = new("--table")
    {
        HelpName = "FILE",
        Description = "Also writes a Markdown page of the win rates and stars, by level, chapter and type",
    };

    private readonly Option<bool> endWorkers = new("--end-workers")
    {
        Description = $"Ends the workers with the command, and those parked; else they wait {WorkerPark.IdleMinutes} "
            + "minutes for the next",
    };

    public PlaytestCommand()
        : base("playtest", "Plays levels with the play tester and prints CSV; fails on any error or stall.")
    {
        Array.ForEach<Option>([levels, runs, seed, continues, jobs, eachRun, table, endWorkers], Add);
        SetAction(Run);
    }

    private static Option<int> Number(string name, int fallback, string description) =>
        new(name) { HelpName = "N", Description = description, DefaultValueFactory = _ => fallback };

    /// <summary>
    /// A line for each level, whose runs come together in the results. It is written after the last result, so it is
    /// plain loops, as <see cref="RunCosts.Keep"/> is.
    /// </summary>
    private static void PrintSummary(List<RunResult> results, Func<int, EliminateLevelType> typeOf)
    {
        Console.WriteLine(
            "level,type,moves,runs,won,over_budget,stalled,errors,median_moves_used,stars,frames,cpu_seconds,"
            + "allocated_mb");
        // Each pass takes the results from first up to, but not including, end. Levels 3, 3, 5
        // give the ranges 0 to 2 and 2 to 3. A level whose runs were not adjacent would get
        // several lines.
        for (int first = 0, end; first < results.Count; first = end)
        {
            int level = results[first].Order.Level;
            // The header does all the work: it moves end to the first result of another level, or
            // to the end of the list.
            for (end = first + 1; end < results.Count && results[end].Order.Level == level; end++)
            {
            }

            var runs = results.GetRange(first, end - first);
            // Indexed by the value of Outcome and printed in that order, so the enum has to agree
            // with the columns from won to errors in the heading.
            var outcomes = new int[Enum.GetValues<Outcome>().Length];
            var moves = new int[runs.Count];
            // The budget becomes the largest of the runs, while frames, seconds and bytes are
            // summed over them.
            var (budget, frames, seconds, allocated) = (0, 0L, 0.0, 0L);
            for (int i = 0; i < runs.Count; i++)
            {
                var run = runs[i];
                outcomes[(int)run.Outcome]++;
                moves[i] = run.MovesUsed;
                (budget, frames) = (Math.Max(budget, run.Budget), frames + run.Frames);
                (seconds, allocated) = (seconds + run.CpuSeconds, allocated + run.AllocatedBytes);
            }

            // Given a comparison, the sort is the one compiled ahead of time; the default one is compiled here.
            Array.Sort(moves, static (one, other) => one.CompareTo(other));
            // The median is the upper one when the runs are even in number: of 10, 12, 15 and 18
            // moves, index 2 gives 15. Bytes are divided by 1,048,576, so 3,145,728 print as 3.0.
            Console.WriteLine(
                $"{level},{typeOf(level)},{budget},{runs.Count},{string.Join(',', outcomes)},{moves[runs.Count / 2]},"
                + $"{WinTable.MeanStars(runs):F1},{frames},{seconds:F2},{allocated / (double)(1 << 20):F1}");
        }
    }

    /// <summary>
    /// The values have to stay in the order of the heading, which Prepend puts before the first
    /// run.
    /// </summary>
    private static IEnumerable<string> RunLines(List<RunResult> results) => results
        .Select(run => string.Join(
            ',', run.Order.Level, run.Order.Seed, run.Outcome, run.IsCleared, run.MovesUsed, run.Score, run.Stars))
        .Prepend("level,seed,outcome,cleared,moves_used,score,stars");

    /// <summary>The command that plays the same games again: the options that decide them, and the page.</summary>
    private string Remake(ParseResult given, string page)
    {
        // Takes the text as it was typed, such as 1-20, since the parsed value is a pair of
        // numbers. Without the option the command names no levels and so plays them all again.
        var chosen = given.GetResult(levels) is null ? "" : $" --levels {given.GetResult(levels)!.Tokens[0].Value}";
        return $"./workshop playtest{chosen} --runs {given.GetValue(runs)} --seed {given.GetValue(seed)} "
            + $"--continues {given.GetValue(continues)} --table {page}";
    }

    private int Run(ParseResult given)
    {
        List<RunOrder> orders = [];
        foreach (int level in levels.Chosen(given))
        {
            // At least one run is played, even for --runs 0. Seeds start afresh at each level:
            // --seed 5 with --runs 3 gives 5, 6 and 7 for every one.
            for (int run = 0; run < Math.Max(1, given.GetValue(runs)); run++)
            {
                orders.Add(new RunOrder(level, given.GetValue(seed) + run, given.GetValue(continues)));
            }
        }

        // Reached when the range is reversed or holds none of the game's levels.
        if (orders.Count == 0)
        {
            Console.Error.WriteLine("There is no level in that range.");
            return 1;
        }

        // The figures read alike on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var bench = new Workbench(given);
        var park = Worker.Park(bench, keeps: !given.GetValue(endWorkers));
        var results = Worker.PlayAll(orders, given.GetValue(jobs), bench.SharedArguments, park);

        // The workers tell each level's type, so that this process reads the content only for a page, or for a level
        // whose every run ended before it read the table: reading the tables here took longer than the last result.
        Host? host = null;
        // TypeOf may start the host in the middle of the summary, so the finally covers all the
        // writing and ends the host even if a file cannot be written.
        try
        {
            PrintSummary(results, TypeOf);
            if (given.GetValue(eachRun) is { } file)
            {
                File.WriteAllLines(file, RunLines(results));
            }

            if (given.GetValue(table) is { } page)
            {
                // Keeps the host that TypeOf may have started already, rather than starting a
                // second.
                host ??= bench.Start();
                File.WriteAllText(page, WinTable.Write(results, Remake(given, page)));
            }
        }
        finally
        {
            host?.Dispose();
        }

        // A run fails the command by having a finding, whatever its outcome. The level and seed
        // are printed so that the run can be found again.
        var failures = results.FindAll(result => result.Finding is not null);
        failures.ForEach(failure => Console.Error.WriteLine(
            $"{failure.Outcome} in ./workshop playtest --levels {failure.Order.Level} --seed {failure.Order.Seed}: "
            + failure.Finding));
        return failures.Count == 0 && results.Count > 0 ? 0 : 1;

        // Being local, it can set the host variable that the finally block disposes. It prefers
        // the type that any run of the level brought back, and reads the level's terms only when
        // none did.
        EliminateLevelType TypeOf(int level)
        {
            if (results.Find(run => run.Order.Level == level && run.Type is not null) is { Type: { } type })
            {
                return type;
            }

            host ??= bench.Start();
            return LevelTerms.Of(level).Type;
        }
    }
}
