namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The home screen of a player at the last level against that of one at the second. They are different games, so
/// each is first set against the floor of its own moment.
/// </summary>
internal static class MapBench
{
    private const int FirstLevel = 2;
    private const float Seconds = 8;

    public static void Run()
    {
        var first = FrameOverFloor(FirstLevel);
        Figures.Print("map_last_vs_first", FrameOverFloor(LevelFiles.Numbers.Max()) / first);
    }

    private static double FrameOverFloor(int level)
    {
        using var game = new WindowedGame(level);
        using var floor = new Floor(game.Window);
        game.CloseAllPopups();
        List<double> frames = [], floors = [];
        game.Drawn += frame =>
        {
            frames.Add(frame.WallMs);
            floors.Add(floor.Draw().WallMs);
        };
        game.Driver.Run(Seconds);
        Figures.Explain($"at level {level} a frame takes {frames.Median:F2} ms, the floor {floors.Median:F2}");
        return frames.Median / floors.Median;
    }
}
