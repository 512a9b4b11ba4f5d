namespace Mellowpop.Workshop.Bench;

/// <summary>A full board that never rests. Its frames take turns with the floor's, to meet the same load.</summary>
internal static class FrameBench
{
    /// <summary>Before the banner comes, which lifts the boosters over a twelfth row.</summary>
    private const int Level = 5;

    private const int Frames = 2400;
    private const int Columns = 9;
    private const int Rows = 12;

    /// <summary>Four colours make long cascades, and with them every special piece.</summary>
    private static readonly string Source =
        "moves: 999\nstars: [1, 2, 3]\ngoals: { Match1: 9999 }\ncolors: 4\nboard: |\n"
        + string.Concat(Enumerable.Repeat($"  {new string('.', Columns)}\n", Rows));

    public static void Run()
    {
        using var game = new WindowedGame(Level);
        using var floor = new Floor(game.Window);
        var text = Compiler.Compile(Source);
        Board.Runtime.Eliminate.instance.SetLoadLevelABData(_ => text);
        game.Load(Level);
        var board = game.WaitForBoard();

        List<double> frames = [], floors = [];
        game.Drawn += milliseconds =>
        {
            if (!board.IsQuiet)
            {
                frames.Add(milliseconds);
                floors.Add(floor.Draw());
            }
        };
        while (frames.Count < Frames)
        {
            board.StartHintedMove();
            board.RunUntil(() => !board.IsQuiet, "the move to begin");
            board.RunUntil(() => board.IsQuiet || frames.Count >= Frames, "the cascade to end");
        }

        Figures.Print("frame_vs_floor", frames.Median / floors.Median);
        Figures.Print("frame_p99_vs_floor", frames.Percentile(99) / floors.Median);
        Figures.Explain($"{board.Facade.GetInteractionUsedCount()} moves; a frame takes {Spread(frames)}");
        Figures.Explain($"the floor takes {Spread(floors)}");
    }

    private static string Spread(List<double> times) =>
        $"{times.Median:F2} ms (p90 {times.Percentile(90):F2}, p99 {times.Percentile(99):F2}, worst {times.Max():F1})";
}
