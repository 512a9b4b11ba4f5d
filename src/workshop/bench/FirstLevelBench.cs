namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The first level load of a process: that of the player's own level, which the home screen offers, in a process that
/// has loaded no other. The level benchmark's first is of level 1, whose few kinds of things make it quicker to load
/// first than the levels that a player in mid-game waits for.
/// </summary>
internal static class FirstLevelBench
{
    public static void Run()
    {
        var level = LevelFiles.Numbers.Max();
        using var game = new WindowedGame(level);
        Figures.Print("first_level_load_ms", LevelsBench.Load(game, level));
        Figures.Explain($"level {level}, that of the player, before any other");
    }
}
