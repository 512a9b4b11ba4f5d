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

    public PlaytestCommand()
        : base("playtest", "Plays levels with the play tester and prints CSV; fails on any error or stall.")
    {
        Array.ForEach<Option>([levels, runs, seed, continues, jobs, eachRun, table], Add);
        SetAction(Run);
    }

    private static Option<int> Number(string name, int fallback, string description) =>
        new(name) { HelpName = "N", Description = description, DefaultValueFactory = _ => fallback };

    private static void PrintSummary(List<RunResult> results, Func<int, EliminateLevelType> typeOf)
    {
        Console.WriteLine(
            "level,type,moves,runs,won,over_budget,stalled,errors,median_moves_used,stars,frames,cpu_seconds,"
            + "allocated_mb");
        foreach (var level in results.GroupBy(result => result.Order.Level))
        {
            var outcomes = Enum.GetValues<Outcome>().Select(outcome => level.Count(run => run.Outcome == outcome));
            int median = level.Select(result => result.MovesUsed).Order().ElementAt(level.Count() / 2);
            Console.WriteLine(
                $"{level.Key},{typeOf(level.Key)},{level.Max(result => result.Budget)},{level.Count()},"
                + $"{string.Join(',', outcomes)},{median},{WinTable.MeanStars(level):F1},"
                + $"{level.Sum(result => result.Frames)},{level.Sum(result => result.CpuSeconds):F2},"
                + $"{level.Sum(result => result.AllocatedBytes) / (double)(1 << 20):F1}");
        }
    }

    private static IEnumerable<string> RunLines(List<RunResult> results) => results
        .Select(run => string.Join(
            ',', run.Order.Level, run.Order.Seed, run.Outcome, run.IsCleared, run.MovesUsed, run.Score, run.Stars))
        .Prepend("level,seed,outcome,cleared,moves_used,score,stars");

    /// <summary>The command that plays the same games again: the options that decide them, and the page.</summary>
    private string Remake(ParseResult given, string page)
    {
        var chosen = given.GetResult(levels) is null ? "" : $" --levels {given.GetResult(levels)!.Tokens[0].Value}";
        return $"./workshop playtest{chosen} --runs {given.GetValue(runs)} --seed {given.GetValue(seed)} "
            + $"--continues {given.GetValue(continues)} --table {page}";
    }

    private int Run(ParseResult given)
    {
        var orders =
            from level in levels.Chosen(given)
            from run in Enumerable.Range(0, Math.Max(1, given.GetValue(runs)))
            select new RunOrder(level, given.GetValue(seed) + run, given.GetValue(continues));
        if (!orders.Any())
        {
            Console.Error.WriteLine("There is no level in that range.");
            return 1;
        }

        // The figures read alike on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var bench = new Workbench(given);
        var results = Worker.PlayAll([.. orders], given.GetValue(jobs), bench.SharedArguments);

        // The workers tell each level's type, so that this process reads the content only for a page, or for a level
        // whose every run ended before it read the table: reading the tables here took longer than the last result.
        Host? host = null;
        try
        {
            PrintSummary(results, TypeOf);
            if (given.GetValue(eachRun) is { } file)
            {
                File.WriteAllLines(file, RunLines(results));
            }

            if (given.GetValue(table) is { } page)
            {
                host ??= bench.Start();
                File.WriteAllText(page, WinTable.Write(results, Remake(given, page)));
            }
        }
        finally
        {
            host?.Dispose();
        }

        var failures = results.FindAll(result => result.Finding is not null);
        failures.ForEach(failure => Console.Error.WriteLine(
            $"{failure.Outcome} in ./workshop playtest --levels {failure.Order.Level} --seed {failure.Order.Seed}: "
            + failure.Finding));
        return failures.Count == 0 && results.Count > 0 ? 0 : 1;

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
