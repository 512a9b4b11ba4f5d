using System.Diagnostics;
using Mellowpop.Desktop;
using Mellowpop.Desktop.Startup;

namespace Mellowpop.Workshop.Bench;

/// <summary>The game's own program, started for a player in mid-game; the median of a few starts.</summary>
internal static class StartBench
{
    private const int Level = 30;
    private const int Starts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(10);

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
        try
        {
            new GameDriver(new GameSetup { Level = Level, DataFolder = folder, EntersGame = false }).Dispose();
            List<double> times = [.. Enumerable.Range(0, Starts).Select(_ => SecondsToHome(folder))];
            Figures.Print("start_seconds", times.Median);
            Figures.Explain($"starts: {string.Join(", ", times.Select(time => $"{time:F2}"))} s, no wait taken off");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double SecondsToHome(string folder)
    {
        var log = new FileInfo(Path.Combine(folder, LogFile.FileName));
        log.Delete();
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopGame).Assembly.Location, "--data-dir", folder]);
        start.Environment[$"{Settings.VariablePrefix}Window__Height"] = $"{Screen.Height}";
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            while (!Mentions(log, DesktopGame.EnteredMessage))
            {
                Thread.Sleep(game.HasExited || watch.Elapsed > Patience
                    ? throw new IOException("The game did not reach its home screen.")
                    : Glance);
            }

            return watch.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static bool Mentions(FileInfo log, string text)
    {
        log.Refresh();
        using var reader =
            log.Exists ? new StreamReader(log.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) : null;
        return reader?.ReadToEnd().Contains(text, StringComparison.Ordinal) ?? false;
    }
}
