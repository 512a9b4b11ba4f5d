using System.Diagnostics;
using System.Globalization;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The first level load of a process: that of the player's own level, which the home screen offers, in a process that
/// has loaded no other. The level benchmark's first is of level 1, whose few kinds of things make it quicker to load
/// first than the levels that a player in mid-game waits for. Each repeat is a fresh process, as only the first load of
/// one pays for what it reads and compiles first.
/// </summary>
internal static class FirstLevelBench
{
    /// <summary>The workshop's only argument, that makes it one repeat, which prints its milliseconds.</summary>
    public const string Argument = "first-level-load";

    private const int Repeats = 3;

    private static int Level => LevelFiles.Numbers.Max();

    public static void Run()
    {
        List<double> loads = [.. Enumerable.Range(0, Repeats).Select(_ => LoadApart())];
        Figures.Print("first_level_load_ms", loads);
        Figures.Explain($"level {Level}, that of the player, before any other, in {Repeats} processes");
    }

    /// <summary>Milliseconds to the level's first frame, in this process.</summary>
    public static double Load()
    {
        using var game = new WindowedGame(Level);
        return LevelsBench.Load(game, Level);
    }

    private static double LoadApart()
    {
        var start = Workbench.OtherProcess([Argument]);
        start.RedirectStandardOutput = true;
        using var repeat = Process.Start(start)!;
        var lines = repeat.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        repeat.WaitForExit();
        return repeat.ExitCode == 0 && lines is [.., var last]
            ? double.Parse(last, CultureInfo.InvariantCulture)
            : throw new IOException($"The first level load failed ({repeat.ExitCode}).");
    }
}
