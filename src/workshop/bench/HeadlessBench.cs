using System.Diagnostics;
using System.Globalization;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// Every level played once: in the benchmark's own workers, on the processor time of all their threads, and as
/// <c>./workshop playtest</c> delivers it to a level designer, on the wall clock from the command to its table.
/// </summary>
internal static class HeadlessBench
{
    private const string FramesColumn = "frames";
    private const double GoalPerCore = 300;
    private const int CommandRepeats = 3;

    public static void Run()
    {
        var orders = LevelFiles.Numbers.Select(level => new RunOrder(level, Seed: 1, RunOrder.UsualContinues));
        var results = Worker.PlayAll([.. orders], jobs: Math.Max(1, Environment.ProcessorCount / 2), []);
        var played = results.Sum(result => (double)result.Frames) / Host.StepsPerSecond;
        var spent = results.Sum(result => result.CpuSeconds);
        Figures.Print("headless_x_realtime", played / spent);
        Figures.Explain($"{results.Count} levels, {played:F0} s of play in {spent:F1} s of the processor, "
            + "the workers' own starts left out");
        PlaytestCommand();
    }

    /// <summary>
    /// The command at the root, with its build and its workers, one on each core; repeated, since the machine may be
    /// shared. Each repeat is a cold command, the first after the parked workers were ended, and a warm one, which
    /// takes the workers that the cold one parked, as a level designer's next play test after an edit does.
    /// </summary>
    private static void PlaytestCommand()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Mellowpop.slnx")))
        {
            root = root.Parent;
        }

        if (root is null)
        {
            Figures.Explain("playtest_x_realtime_per_core needs the game's sources, which are not here");
            return;
        }

        var command = Path.Combine(root.FullName, "workshop");
        var cores = Math.Min(Environment.ProcessorCount, LevelFiles.Numbers.Count());
        List<(double Played, double Wall)> cold = [], warm = [];
        for (int repeat = 0; repeat < CommandRepeats; repeat++)
        {
            EndParkedWorkers(command);
            cold.Add(TimePlaytest(command));
            warm.Add(TimePlaytest(command));
        }

        EndParkedWorkers(command);
        Figures.Print("playtest_x_realtime_per_core", PerCore(warm), "goal", GoalPerCore);
        Figures.Print("playtest_cold_x_realtime_per_core", PerCore(cold), "goal", GoalPerCore);
        Figures.Explain($"./workshop playtest: {warm[0].Played:F0} s of play on {cores} cores; warm, taking the "
            + $"workers that the command before parked, in {Walls(warm)} s; cold, the first after they were ended, "
            + $"in {Walls(cold)} s");

        List<double> PerCore(List<(double Played, double Wall)> runs) =>
            [.. runs.Select(run => run.Played / run.Wall / cores)];

        static string Walls(List<(double Played, double Wall)> runs) =>
            string.Join(", ", runs.Select(run => $"{run.Wall:F1}"));
    }

    /// <summary>Ends every worker that a play test parked, with a command that plays one level.</summary>
    private static void EndParkedWorkers(string command) =>
        Run(command, ["playtest", "--levels", "1", "--end-workers"]);

    /// <summary>
    /// The seconds of play in the command's table, and on the wall clock from its start to its end. The command is
    /// given no options, as a level designer types it.
    /// </summary>
    /// <exception cref="IOException">The command failed, or its table has no frames column.</exception>
    private static (double Played, double Wall) TimePlaytest(string command)
    {
        var watch = Stopwatch.StartNew();
        var lines = Run(command, ["playtest"]);
        var wall = watch.Elapsed.TotalSeconds;
        var header = lines.FirstOrDefault() ?? "";
        var column = Array.IndexOf(header.Split(','), FramesColumn);
        var frames = column >= 0
            ? lines.Skip(1).Sum(line => long.Parse(line.Split(',')[column], CultureInfo.InvariantCulture))
            : throw new IOException($"./workshop playtest gave no \"{FramesColumn}\" column: {header}");
        return (frames / (double)Host.StepsPerSecond, wall);
    }

    /// <summary>The lines that a command writes, read to their end as a caller that waits for them does.</summary>
    /// <exception cref="IOException">The command failed.</exception>
    private static string[] Run(string command, string[] arguments)
    {
        var start = new ProcessStartInfo(command, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0
            ? lines
            : throw new IOException($"./workshop {string.Join(' ', arguments)} failed ({process.ExitCode}): "
                + errors.Result.Trim());
    }
}
