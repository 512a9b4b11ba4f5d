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

    /// <summary>The command at the root, with its build and its workers, one on each core; repeated, since the
    /// machine may be shared.</summary>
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

        var cores = Math.Min(Environment.ProcessorCount, LevelFiles.Numbers.Count());
        List<(double Played, double Wall)> runs = [];
        for (int repeat = 0; repeat < CommandRepeats; repeat++)
        {
            runs.Add(TimePlaytest(Path.Combine(root.FullName, "workshop")));
        }

        var perCore = runs.Select(run => run.Played / run.Wall / cores).ToList();
        Figures.Print("playtest_x_realtime_per_core", perCore, "goal", GoalPerCore);
        Figures.Explain($"./workshop playtest: {runs[0].Played:F0} s of play in "
            + $"{string.Join(", ", runs.Select(run => $"{run.Wall:F1}"))} s on {cores} cores");
    }

    /// <summary>
    /// The seconds of play in the command's table, and on the wall clock from its start to its end. The command is
    /// given no options, as a level designer types it.
    /// </summary>
    /// <exception cref="IOException">The command failed, or its table has no frames column.</exception>
    private static (double Played, double Wall) TimePlaytest(string command)
    {
        var start = new ProcessStartInfo(command, ["playtest"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var playtest = Process.Start(start)!;
        var errors = playtest.StandardError.ReadToEndAsync();
        var lines = playtest.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        playtest.WaitForExit();
        var wall = watch.Elapsed.TotalSeconds;
        if (playtest.ExitCode != 0 || lines is not [var header, ..])
        {
            throw new IOException($"./workshop playtest failed ({playtest.ExitCode}): {errors.Result.Trim()}");
        }

        var column = Array.IndexOf(header.Split(','), FramesColumn);
        var frames = column >= 0
            ? lines.Skip(1).Sum(line => long.Parse(line.Split(',')[column], CultureInfo.InvariantCulture))
            : throw new IOException($"./workshop playtest gave no \"{FramesColumn}\" column: {header}");
        return (frames / (double)Host.StepsPerSecond, wall);
    }
}
