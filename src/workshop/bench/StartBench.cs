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
/// Warm starts follow. After each, a bare window's start, from the same files in the same state, and its memory: the
/// least that a program of the game's libraries takes to show a frame on this machine, which the start is set against.
/// </summary>
internal static class StartBench
{
    private const int Level = 30;
    private const int Starts = 3;

    /// <summary>After each start of the game.</summary>
    private const int BareStarts = 2;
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

    private readonly record struct Bare(double FirstFrame, double Megabytes);

    /// <summary>A start of the game and the bare window's that follow it.</summary>
    private readonly record struct Round(Start Game, List<Bare> Bare);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
        List<(double Files, double Kept)> forgotten = [];
        try
        {
            new GameDriver(new GameSetup { Level = Level, DataFolder = folder, EntersGame = false }).Dispose();
            List<Round> cold = [.. Enumerable.Range(0, Starts).Select(_ => new Round(
                Forgotten(() => StartGame(folder, stays: false)),
                [.. Enumerable.Range(0, BareStarts).Select(_ => Forgotten(StartBare))]))];
            List<Round> warm = [.. Enumerable.Range(0, Starts).Select(_ => new Round(
                StartGame(folder, stays: true), [.. Enumerable.Range(0, BareStarts).Select(_ => StartBare())]))];
            Print("cold", cold);
            Print("warm", warm);
            Figures.Print("start_seconds", warm.Select(round => round.Game.Home).ToList().Median);
            var bareMemory = warm.SelectMany(round => round.Bare).Select(bare => bare.Megabytes).ToList().Median;
            Figures.Print("home_mb", [.. warm.Select(round => round.Game.Megabytes)], "bare", bareMemory);
            List<double> shares = [.. warm.Select(round => round.Game.Megabytes / bareMemory)];
            Figures.Print("home_vs_bare_mb", shares, "goal", GoalMemory);
            Figures.Explain($"from the start of the process, no wait taken off, each start of the game followed by "
                + $"{BareStarts} of the bare window; memory the most that it was from {Settle.TotalSeconds} to "
                + $"{(Settle + Stay).TotalSeconds} s after, "
                + $"{warm.Select(start => start.Game.Settled).ToList().Median:F1} MB at first");
            var (files, kept) = (forgotten.Max(cache => cache.Files), forgotten.Max(cache => cache.Kept));
            Figures.Explain($"before each cold start the system forgot all but {kept:F0} of the {files:F0} MB of the "
                + $"game's and its runtime's files, which running programs map");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        T Forgotten<T>(Func<T> start)
        {
            forgotten.Add(PageCache.Forget(ColdFolders));
            return start();
        }
    }

    /// <summary>
    /// The seconds, and what is held to a limit: the game's start over the bare window's, whose starts came between the
    /// game's, from the same files in the same state, so that what the machine does meanwhile moves both alike. The
    /// bare window's start is short, and one of them may take half as long again: the floor is the median of them all.
    /// </summary>
    private static void Print(string kind, List<Round> rounds)
    {
        List<double> bare = [.. rounds.SelectMany(round => round.Bare).Select(start => start.FirstFrame)];
        List<double> firstFrame = [.. rounds.Select(round => round.Game.FirstFrame)];
        List<double> home = [.. rounds.Select(round => round.Game.Home)];
        Figures.Print($"start_{kind}_bare_s", bare);
        Figures.Print($"start_{kind}_first_frame_s", firstFrame);
        Figures.Print($"start_{kind}_home_s", home, "goal", GoalSeconds);
        Figures.Print($"start_{kind}_first_frame_vs_bare", [.. firstFrame.Select(seconds => seconds / bare.Median)]);
        Figures.Print($"start_{kind}_home_vs_bare", [.. home.Select(seconds => seconds / bare.Median)]);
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

    private static Bare StartBare()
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
        return new(drawn, megabytes);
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
