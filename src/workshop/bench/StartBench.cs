using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Mellowpop.Desktop.Startup;
using Mellowpop.Desktop;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The game's own program, started for a player in mid-game, to its first frame and to its home screen. The first
/// starts are cold: before each the system is asked to forget what it holds of the game's files and its runtime's, so
/// that they come from the disk as after the machine's start, but for what running programs map, this one among them.
/// Warm starts follow. Beside them, a bare window's start and memory.
/// </summary>
internal static class StartBench
{
    private const int Level = 30;
    private const int Starts = 3;
    private const double GoalSeconds = 1.5;
    private const double GoalMemory = 1.5;
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan Reading = TimeSpan.FromSeconds(1);

    /// <summary>
    /// For the screen to have built what comes after its first frame, and for the templates that are prepared ahead
    /// of their first use, one a step once the home screen shows, to be ready. A full collection follows soon after
    /// the home screen shows, so the memory is least then, and it is read for a while after, at its most.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    /// <summary>At the home screen, after <see cref="Settle"/>, while the memory is read once a second.</summary>
    private static readonly TimeSpan Stay = TimeSpan.FromSeconds(25);

    /// <summary>The game's program and assets, and the shared runtimes that it runs on.</summary>
    private static string[] ColdFolders =>
    [
        AppContext.BaseDirectory, Assets.GameFolder, Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", ".."),
    ];

    private readonly record struct Start(double FirstFrame, double Home, double Megabytes, double Settled);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
        try
        {
            new GameDriver(new GameSetup { Level = Level, DataFolder = folder, EntersGame = false }).Dispose();
            List<(double Files, double Kept)> forgotten = [];
            List<Start> cold = [.. Enumerable.Range(0, Starts).Select(_ =>
            {
                forgotten.Add(PageCache.Forget(ColdFolders));
                return StartGame(folder, stays: false);
            })];
            List<Start> warm = [.. Enumerable.Range(0, Starts).Select(_ => StartGame(folder, stays: true))];
            List<(double FirstFrame, double Megabytes)> bare =
                [.. Enumerable.Range(0, Starts).Select(_ => StartBare())];
            var bareFirst = bare.Select(start => start.FirstFrame).ToList().Median;
            var bareMemory = bare.Select(start => start.Megabytes).ToList().Median;

            Figures.Print("start_cold_first_frame_s", [.. cold.Select(start => start.FirstFrame)], "bare", bareFirst);
            Figures.Print("start_cold_home_s", [.. cold.Select(start => start.Home)], "goal", GoalSeconds);
            Figures.Print("start_warm_first_frame_s", [.. warm.Select(start => start.FirstFrame)], "bare", bareFirst);
            Figures.Print("start_warm_home_s", [.. warm.Select(start => start.Home)], "goal", GoalSeconds);
            Figures.Print("start_seconds", warm.Select(start => start.Home).ToList().Median);
            Figures.Print("home_mb", [.. warm.Select(start => start.Megabytes)], "bare", bareMemory);
            List<double> shares = [.. warm.Select(start => start.Megabytes / bareMemory)];
            Figures.Print("home_vs_bare_mb", shares, "goal", GoalMemory);
            Figures.Explain($"from the start of the process, no wait taken off; memory the most that it was from "
                + $"{Settle.TotalSeconds} to {(Settle + Stay).TotalSeconds} s after, "
                + $"{warm.Select(start => start.Settled).ToList().Median:F1} MB at first");
            var (files, kept) = (forgotten.Max(cache => cache.Files), forgotten.Max(cache => cache.Kept));
            Figures.Explain($"before each cold start the system forgot all but {kept:F0} of the {files:F0} MB of the "
                + $"game's and its runtime's files, which running programs map");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <param name="stays">Whether the memory is read for a while at the home screen, or only once it settles.</param>
    private static Start StartGame(string folder, bool stays)
    {
        var log = new FileInfo(Path.Combine(folder, LogFile.FileName));
        log.Delete();
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopGame).Assembly.Location, "--data-dir", folder]);
        start.Environment[$"{Settings.VariablePrefix}Window__Height"] = $"{Screen.Height}";
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            var firstFrame = Await(game, watch, log, DesktopGame.FirstFrameMessage);
            var home = Await(game, watch, log, DesktopGame.EnteredMessage);
            Thread.Sleep(Settle);
            game.Refresh();
            var (settled, most) = (game.WorkingSet64, game.WorkingSet64);
            for (var stay = Stopwatch.StartNew(); stays && stay.Elapsed < Stay;)
            {
                Thread.Sleep(Reading);
                game.Refresh();
                most = Math.Max(most, game.WorkingSet64);
            }

            return new(firstFrame, home, most / Megabyte, settled / Megabyte);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static (double FirstFrame, double Megabytes) StartBare()
    {
        var start = Workbench.OtherProcess([BareWindow.Argument]);
        start.RedirectStandardOutput = true;
        var watch = Stopwatch.StartNew();
        using var bare = Process.Start(start)!;
        var drawn = bare.StandardOutput.ReadLine() == BareWindow.DrawnLine
            ? watch.Elapsed.TotalSeconds
            : throw new IOException("The bare window drew nothing.");
        var megabytes = double.Parse(bare.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
        bare.WaitForExit();
        return (drawn, megabytes);
    }

    public static double Await(Process game, Stopwatch watch, FileInfo log, string message)
    {
        while (!Mentions(log, message))
        {
            Thread.Sleep(game.HasExited || watch.Elapsed > Patience
                ? throw new IOException($"The game did not log \"{message}\".")
                : Glance);
        }

        return watch.Elapsed.TotalSeconds;
    }

    private static bool Mentions(FileInfo log, string text)
    {
        log.Refresh();
        using var reader =
            log.Exists ? new StreamReader(log.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) : null;
        return reader?.ReadToEnd().Contains(text, StringComparison.Ordinal) ?? false;
    }
}
