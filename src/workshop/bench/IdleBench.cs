namespace Mellowpop.Workshop.Bench;

/// <summary>What all threads allocate while nobody touches the game; the worse of the map and a board.</summary>
internal static class IdleBench
{
    private const int Level = 30;

    /// <summary>Long enough for the hint and the bear's fidget to have had their first use.</summary>
    private const float SettleSeconds = 25;

    private const int SettlingStepsPerFrame = 10;
    private const float Seconds = 15;

    public static void Run()
    {
        using var game = new WindowedGame(Level);
        game.CloseAllPopups();
        var map = BytesPerFrame(game);
        game.Load(Level);
        game.WaitForBoard();
        var board = BytesPerFrame(game);
        Figures.Print("idle_bytes_per_frame", Math.Max(map, board));
        Figures.Explain($"{map:F1} on the map, {board:F1} on a board");
    }

    private static double BytesPerFrame(WindowedGame game)
    {
        game.StepsPerFrame = SettlingStepsPerFrame;
        game.Driver.Run(SettleSeconds);
        game.StepsPerFrame = 1;
        var before = GC.GetTotalAllocatedBytes(precise: true);
        game.Driver.Run(Seconds);
        return (GC.GetTotalAllocatedBytes(precise: true) - before) / (Seconds * Host.StepsPerSecond);
    }
}
