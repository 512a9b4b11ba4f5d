using System.Diagnostics;
using Mellowpop.Desktop;
using Mellowpop.Desktop.Startup;
using Microsoft.Extensions.Logging;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The game's own program, as a player starts it, left alone at the home screen under the window that it opens
/// there: the processor time that the system counts for the whole process over the wall time.
/// </summary>
internal static class RestingProgram
{
    /// <summary>For the window that a start opens over the home screen to have come.</summary>
    private const float PopupSeconds = 3;

    /// <summary>For the window over the home screen to have come, and the game's first uses to be behind it.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The cores that each repeat of the given length found, in a window of the benchmark's size, after the starts
    /// before that the player left at once at the home screen.
    /// </summary>
    public static List<double> Cores(int level, int startsBefore, int repeats, TimeSpan each)
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
        try
        {
            new GameDriver(new GameSetup
            {
                Level = level,
                DataFolder = folder,
                EntersGame = false,
                Prepare = WindowedGame.SkipPopups,
            }).Dispose();
            for (var before = 0; before < startsBefore; before++)
            {
                using var driver = new GameDriver(new GameSetup { DataFolder = folder, Logs = LogLevel.Warning });
                driver.WaitFor(UIWindowNameType.MainMenuWindow);
                driver.Run(PopupSeconds);
            }

            var start = new ProcessStartInfo("dotnet", [typeof(DesktopGame).Assembly.Location, "--data-dir", folder]);
            start.Environment[$"{Settings.VariablePrefix}Window__Height"] = $"{Screen.Height}";
            using var game = Process.Start(start)!;
            try
            {
                StartBench.Await(
                    game, Stopwatch.StartNew(), new(Path.Combine(folder, LogFile.FileName)), DesktopGame.EnteredMessage);
                Thread.Sleep(Settle);
                return [.. Enumerable.Range(0, repeats).Select(_ => Measure(game, each))];
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Measure(Process game, TimeSpan length)
    {
        game.Refresh();
        var (watch, cpu) = (Stopwatch.StartNew(), game.TotalProcessorTime);
        Thread.Sleep(length);
        game.Refresh();
        return (game.TotalProcessorTime - cpu) / watch.Elapsed;
    }
}
