using Mellowpop.Desktop.Startup;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// A full board that never rests, played alike in every run. Its frames take turns with the floor's, to meet the same
/// load. Both draw with GL, so that the main thread's processor time is the game's own work, which a real GPU leaves;
/// the wall time also holds the fill of a GL that may be done on the processor, and the load of the machine.
/// </summary>
internal static class FrameBench
{
    /// <summary>Before the banner comes, which lifts the boosters over a twelfth row.</summary>
    private const int Level = 5;

    private const int Repeats = 4;
    private const int FramesARepeat = 600;
    private const int Columns = 9;
    private const int Rows = 12;
    private const double MillisecondsASecond = 1000;
    private const double Goal = 1.3;
    private const int WorstShown = 12;
    private const int AgainFrames = Repeats * FramesARepeat;

    /// <summary>Four colours make long cascades, and with them every special piece.</summary>
    private static readonly string Source =
        "moves: 999\nstars: [1, 2, 3]\ngoals: { Match1: 9999 }\ncolors: 4\nboard: |\n"
        + string.Concat(Enumerable.Repeat($"  {new string('.', Columns)}\n", Rows));

    public static void Run()
    {
        using var game = new WindowedGame(Level, DrawingDevice.Gl);
        using var floor = new Floor(game.Window);
        var text = Compiler.Compile(Source);
        Board.Runtime.Eliminate.instance.SetLoadLevelABData(_ => text);
        game.Load(Level);
        var board = game.WaitForBoard();

        List<FrameTime> frames = [], floors = [];
        List<DrawCounts> counts = [];
        List<(double Steps, double Drawing, double HandOver)> parts = [];
        List<double> floorHandOvers = [];
        List<Happenings> happenings = [];
        var context = game.Window.Context;
        var lastSeen = Happenings.Now(context);
        void Record(FrameTime frame)
        {
            var seen = Happenings.Now(context);
            if (!board.IsQuiet)
            {
                frames.Add(frame);
                happenings.Add(seen - lastSeen);
                counts.Add(Graphics.Current!.LastCounts);
                parts.Add(game.LastParts);
                floors.Add(floor.Draw());
                floorHandOvers.Add(floor.LastHandOverMs);
            }

            // What the floor's frame and this one's bookkeeping bring is not the next frame's.
            lastSeen = Happenings.Now(context);
        }

        game.Drawn += Record;
        while (frames.Count < Repeats * FramesARepeat)
        {
            board.StartHintedMove();
            board.RunUntil(() => !board.IsQuiet, "the move to begin");
            board.RunUntil(() => board.IsQuiet || frames.Count >= Repeats * FramesARepeat, "the cascade to end");
        }

        game.Drawn -= Record;

        var (mine, least) = (Repeated(frames), Repeated(floors));
        Report("busy_frame_cpu_ms", mine.Select(repeat => repeat.Cpu), least.Select(repeat => repeat.Cpu));
        Report("frame_wall_ms", mine.Select(repeat => repeat.Wall), least.Select(repeat => repeat.Wall));
        List<double> ratios = [.. mine.Zip(least, (game, bare) => game.Cpu / bare.Cpu)];
        Figures.Print("busy_frame_cpu_vs_floor", ratios, "goal", Goal);
        var gameRate = MillisecondsASecond / mine.Select(repeat => repeat.Wall).ToList().Median;
        List<double> floorRates = [.. least.Select(repeat => MillisecondsASecond / repeat.Wall)];
        Figures.Print("floor_fps", floorRates, "game_fps", gameRate);

        List<double> walls = [.. frames.Select(frame => frame.WallMs)], floorWalls = [.. floors.Select(f => f.WallMs)];
        Figures.Print("frame_vs_floor", walls.Median / floorWalls.Median);
        Figures.Print("frame_p99_vs_floor", walls.Percentile(99) / floorWalls.Median);
        Figures.Print("busy_frame_draws", counts.ConvertAll(count => (double)count.Draws).Median);
        Figures.Print("busy_frame_image_changes", counts.ConvertAll(count => (double)count.ImageChanges).Median);
        Figures.Explain($"{board.Facade.GetInteractionUsedCount()} moves, {Repeats} repeats of {FramesARepeat} frames");
        Figures.Explain($"drawn with GL on {game.Window.Renderer}, {FixedMachine.Described}");
        Figures.Explain($"a frame takes {Spread(walls)} on the wall");
        Figures.Explain($"  and {Spread([.. frames.Select(frame => frame.CpuMs)])} on the processor");
        Figures.Explain($"the floor takes {Spread(floorWalls)} on the wall");
        Figures.Explain($"  and {Spread([.. floors.Select(frame => frame.CpuMs)])} on the processor");
        Figures.Explain(
            $"of the processor's time a frame, the steps take {Median(parts, part => part.Steps)}, the drawing "
            + $"{Median(parts, part => part.Drawing)} and handing it to GL {Median(parts, part => part.HandOver)}; "
            + $"the floor's hand-over {floorHandOvers.Median:F2} ms, and the game's "
            + FormattableString.Invariant(
                $"{parts.ConvertAll(part => part.HandOver).Median / floorHandOvers.Median:F2} times that"));
        ExplainWorst(frames, parts, happenings);
        Again(game, floor);
    }

    /// <summary>
    /// The same board once more, after the level has been left, as a player's next level: what the first level met
    /// for the first time, pictures, programs and code, has come, and no frame should stall for it. The worst frame's
    /// processor time, which a hitch on the screen follows. It has no bar: what is left in it is mostly one collection
    /// of the young generation, whose pause on the processor grows with the machine's load, from 6 to 10 ms at loads
    /// of 8 to 27, and the worst frame read 8.8 to 12.4 ms there, near enough to 16 to fail by chance beside other work.
    /// </summary>
    /// <remarks>
    /// Its frames take turns with the floor's as well, for the game's own work of a busy frame, its steps and its
    /// drawing up to the hand-over to GL, over the floor's up to its own: placing its sprites and drawing them. Played
    /// again, the level makes the same garbage in every run and compiles next to nothing, so that what its frames take
    /// moves with the machine alone, as the floor's does: in the first play, code still being compiled anew moved a
    /// busy frame's own work by a sixth from run to run. The whole frame is set against the floor's too, but not held
    /// to a limit: the main thread's part of a GL on the processor, mostly copying each frame out to the display,
    /// follows the machine's memory rather than its processor, and it moved by a third between runs where the game's own
    /// work and the floor's moved alike.
    /// </remarks>
    private static void Again(WindowedGame game, Floor floor)
    {
        var driver = game.Driver;
        driver.Host.Invoke(() => driver.Game.OnGameWinned(0));
        driver.Run(2);
        driver.Host.Invoke(driver.Game.StartGameToMainMeun);
        game.WaitForHome();
        game.CloseAllPopups();
        game.Load(Level);
        var board = game.WaitForBoard();

        List<FrameTime> frames = [];
        List<(double Steps, double Drawing, double HandOver)> parts = [];
        List<double> floorsOwn = [];
        List<Happenings> happenings = [];
        var context = game.Window.Context;
        var lastSeen = Happenings.Now(context);
        game.Drawn += frame =>
        {
            var seen = Happenings.Now(context);
            if (!board.IsQuiet && frames.Count < AgainFrames)
            {
                frames.Add(frame);
                parts.Add(game.LastParts);
                happenings.Add(seen - lastSeen);
                floorsOwn.Add(floor.Draw().CpuMs - floor.LastHandOverMs);
            }

            lastSeen = Happenings.Now(context);
        };
        while (frames.Count < AgainFrames)
        {
            board.StartHintedMove();
            board.RunUntil(() => !board.IsQuiet, "the move to begin");
            board.RunUntil(() => board.IsQuiet || frames.Count >= AgainFrames, "the cascade to end");
        }

        List<double> own = parts.ConvertAll(part => part.Steps + part.Drawing);
        List<double> stretches =
        [
            .. own.Chunk(FramesARepeat).Zip(floorsOwn.Chunk(FramesARepeat), (game, bare) => Ratio([.. game], [.. bare])),
        ];
        Figures.Print("busy_frame_own_cpu_vs_floor", Ratio(own, floorsOwn), stretches, "floor_ms", floorsOwn.Median);
        Figures.Explain(
            FormattableString.Invariant($"the level played again: a busy frame's steps and drawing take {own.Median:F2} ")
            + "ms of the processor, the floor's placing and drawing of its sprites "
            + FormattableString.Invariant($"{floorsOwn.Median:F3} ms, each before its hand-over to GL"));
        Figures.Print("busy_frame_worst_cpu_ms", frames.Max(frame => frame.CpuMs));
        Figures.Explain($"the worst of {AgainFrames} busy frames of the level played again, on the processor");
        ExplainWorst(frames, parts, happenings);
    }

    /// <summary>The frames that took the processor longest, with what happened in each.</summary>
    private static void ExplainWorst(
        List<FrameTime> frames, List<(double Steps, double Drawing, double HandOver)> parts,
        List<Happenings> happenings)
    {
        Figures.Explain($"the {WorstShown} frames that took the processor longest:");
        foreach (var i in Enumerable.Range(0, frames.Count).OrderByDescending(i => frames[i].CpuMs).Take(WorstShown))
        {
            var (steps, drawing, handOver) = parts[i];
            var took = FormattableString.Invariant(
                $"{frames[i].CpuMs:F1} ms (steps {steps:F1}, drawing {drawing:F1}, to GL {handOver:F1})");
            Figures.Explain($"  frame {i}: {took}, {happenings[i]}");
        }

        var all = happenings.Aggregate((a, b) => a + b);
        Figures.Explain($"over all frames: {all}");
    }

    /// <summary>The median of the game's frames over the median of the floor's.</summary>
    private static double Ratio(List<double> game, List<double> floor) => game.Median / floor.Median;

    private static string Median<T>(List<T> items, Func<T, double> part) =>
        $"{items.ConvertAll(item => part(item)).Median:F2} ms";

    /// <summary>The medians of each repeat.</summary>
    private static List<(double Wall, double Cpu)> Repeated(List<FrameTime> times) =>
    [
        .. times.Take(Repeats * FramesARepeat).Chunk(FramesARepeat).Select(repeat => (
            repeat.Select(time => time.WallMs).ToList().Median, repeat.Select(time => time.CpuMs).ToList().Median)),
    ];

    private static void Report(string name, IEnumerable<double> game, IEnumerable<double> floor) =>
        Figures.Print(name, [.. game], "floor", floor.ToList().Median);

    private static string Spread(List<double> times) =>
        $"{times.Median:F2} ms (p90 {times.Percentile(90):F2}, p99 {times.Percentile(99):F2}, worst {times.Max():F1})";
}
