using Mellowpop.Client.Level;
using Mellowpop.Engine.Text;
using Mellowpop.Workshop.Playtests;
using SkiaSharp;

namespace Mellowpop.Workshop.Pictures;

/// <summary>Draws a level in play.</summary>
internal static class LevelShot
{
    private const int LeastStripWidth = 360;
    private const int LeastSheetWidth = 240;

    /// <summary>The screen at one moment, or a sheet of several.</summary>
    /// <param name="moves">"b3-c3" swaps, "b3" taps, and a number plays so many hinted moves.</param>
    public static SKImage Draw(ShotRequest request, int level, string? source, string[] moves)
    {
        using var host = request.Bench.Start();
        var graphics = Graphics.Start();
        Play(request, host, level, source, moves, settles: request.Seconds is [0]);
        var start = Time.Now;
        if (request.Seconds is [var only])
        {
            return At(only);
        }

        var strip = ContactSheet.OfScreens(Math.Max(request.Cell, LeastStripWidth));
        Array.ForEach(request.Seconds, moment => strip.Add($"{moment}s", () => At(moment)));
        strip.Failures.ForEach(Console.Error.WriteLine);
        return strip.Draw();

        SKImage At(float moment)
        {
            host.Run(moment - (float)(Time.Now - start));
            return graphics.Capture();
        }
    }

    /// <summary>The screen at each of so many steps, from the first moment asked for: motion frame by frame.</summary>
    public static void Frames(
        ShotRequest request, int level, string? source, string[] moves, int count, Action<SKImage> take)
    {
        using var host = request.Bench.Start();
        var graphics = Graphics.Start();
        Play(request, host, level, source, moves, settles: false);
        host.Run(request.Seconds[0]);
        for (var frame = 0; frame < count; frame++, host.Step())
        {
            take(graphics.Capture());
        }
    }

    /// <summary>Shows the level and plays the moves; the board settles after the last one only when asked.</summary>
    private static void Play(ShotRequest request, Host host, int level, string? source, string[] moves, bool settles)
    {
        var board = new BoardDriver(host);
        board.Facade.SetBackground(LevelBackground.Name(level, LevelTerms.Of(level).Type));

        if (request.Languages is [var tag, ..])
        {
            Fonts.Language = tag;
            board.Speak(InterfaceLanguage.All.Single(known => known.Tag == tag).Column);
        }

        board.Show(level, source);
        foreach (var move in moves.SelectMany(word => ReadMoves(board, word)))
        {
            board.Settle();
            move();
        }

        if (settles)
        {
            board.Settle();
        }
    }

    /// <summary>Each level as it starts, without its tutorial. A filter is a level's number or a run, "1-20".</summary>
    public static ContactSheet Sheet(ShotRequest request)
    {
        var runs = request.Prefixes.Select(run => run.Split('-').Select(int.Parse).ToArray()).ToArray();
        var sheet = ContactSheet.OfScreens(Math.Max(request.Cell, LeastSheetWidth));
        foreach (var level in LevelFiles.Numbers.Where(n => runs is [] || runs.Any(run => n >= run[0] && n <= run[^1])))
        {
            sheet.Add($"{level}", () =>
            {
                using var host = request.Bench.Start();
                var graphics = Graphics.Start();
                var board = new BoardDriver(host);
                board.Facade.SetBackground(LevelBackground.Name(level, LevelTerms.Of(level).Type));
                board.Show(level, difficulty: LevelTerms.Of(level).Difficulty, playCount: 2);
                board.Settle();
                return graphics.Capture();
            });
        }

        return sheet;
    }

    private static IEnumerable<Action> ReadMoves(BoardDriver board, string word) => word.Split('-') switch
    {
        [var from, var to] => [() => board.StartSwipe(from, to)],
        _ when int.TryParse(word, out var count) => Enumerable.Repeat(board.StartHintedMove, count),
        _ => [() => board.StartTap(word)],
    };
}
