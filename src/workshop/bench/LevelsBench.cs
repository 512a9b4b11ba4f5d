using System.Diagnostics;
using System.Globalization;
using Mellowpop.Desktop;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// Sixty levels in one sitting, each from the map and back to it, played with the hint's moves, then ten of them twice
/// more. Most frames are dropped, as on a slow machine. The sixty bring new content to the end, whose pictures, sounds
/// and templates are kept as far as their caches allow; the ten again bring none, so that what grows over their second
/// round is held for each level played: a leak.
/// </summary>
internal static class LevelsBench
{
    private const int Levels = 60;
    private const int SettledAfter = 10;
    private const int MostMoves = 150;
    private const int MovesBought = 5;
    private const float EndSeconds = 60;
    private const int StepsPerFrame = 15;
    private const double Megabyte = 1 << 20;
    private const int Repeated = 10;
    private const double MusicSeconds = 10;
    private const float FadeStepSeconds = 0.05f;
    private const int FadeStepMilliseconds = 20;

    /// <summary>
    /// How many levels to play in turn from the first, all of them and then again, in place of the sixty spread over
    /// all: a long sitting shows whether the memory levels off once every kind of content has come.
    /// </summary>
    public static int InTurn { get; set; }

    public static void Run()
    {
        var numbers = LevelFiles.Numbers.Order().ToList();
        var last = numbers[^1];
        var count = Math.Max(InTurn, Levels);
        using var game = new WindowedGame(last);
        List<double> loads = [], sizes = [], collections = [], heaps = [], cHeaps = [];
        List<(string, List<(string, double)>)> parts = [];
        var (won, moves) = (0, 0);
        for (var played = 0; played < count; played++)
        {
            // Spread over all levels, so that new elements keep coming.
            var level = InTurn > 0 ? numbers[played % numbers.Count] : 1 + played * (last - 1) / (Levels - 1);
            loads.Add(Load(game, level));
            var (isWon, used) = Play(game);
            (won, moves) = (won + (isWon ? 1 : 0), moves + used);
            var isCompared = played + 1 is SettledAfter or Levels || played + 1 == count;
            if (isCompared)
            {
                WaitForTheMusic(game);
            }

            sizes.Add(Environment.WorkingSet / Megabyte);
            collections.Add(LevelGarbage.LastMilliseconds);

            // What the collection on leaving the level left, which costs nothing more to read.
            heaps.Add(GC.GetGCMemoryInfo(GCKind.FullBlocking).HeapSizeBytes / Megabyte);
            cHeaps.Add((MemoryParts.Heap()?.InUse ?? 0) / Megabyte);
            if (isCompared)
            {
                parts.Add(($"after {played + 1} levels", MemoryParts.Take(game)));
            }
        }

        Figures.Print("level_load_ms", loads.Median);
        Figures.Explain($"the median; the first, of level 1, {loads[0]:F0} ms, the slowest other "
            + $"{loads.Skip(1).Max():F0}");
        Figures.Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        Figures.Print("growth_mb", sizes[Levels - 1] - sizes[SettledAfter - 1]);
        if (count > Levels)
        {
            // One level's reading swings by several megabytes with the large rasters of what that level shows, which
            // come and go outside the C heap's arenas, so that its difference hangs on where the sixtieth fell: the
            // growth is that of ten levels' mean, the last ten against the ten to the sixtieth.
            double Late(List<double> megabytes) =>
                megabytes.GetRange(count - 10, 10).Average() - megabytes.GetRange(Levels - 10, 10).Average();
            Figures.Print("late_growth_mb", Late(sizes));
            Figures.Explain($"the mean of the last ten levels against that of the ten to the sixtieth, of the working "
                + $"set; of the managed heap {Late(heaps):+0.0;-0.0}, of the C heap in use {Late(cHeaps):+0.0;-0.0} "
                + $"MB; the last level's reading against the sixtieth's {sizes[^1] - sizes[Levels - 1]:+0.0;-0.0}");
        }

        Figures.Explain($"the full collection on leaving a level took {collections.Median:F1} ms, at most "
            + $"{collections.Max():F1}, behind the loading screen");
        string Tenths(List<double> megabytes, string format) =>
            string.Join(", ", megabytes.Chunk(10).Select(ten =>
                ten[^1].ToString(format, CultureInfo.InvariantCulture)));
        Figures.Explain($"after every tenth level: {Tenths(sizes, "F0")} MB");
        Figures.Explain($"of which the managed heap after the collection on leaving it: {Tenths(heaps, "F1")} MB");
        Figures.Explain($"and the C heap in use: {Tenths(cHeaps, "F1")} MB");
        Figures.Explain(
            $"{moves} moves played; {won} of {count} levels won by them, the others declared won after {MostMoves}");
        for (var i = 1; i < parts.Count; i++)
        {
            MemoryParts.Explain(parts[i - 1].Item1, parts[i - 1].Item2, parts[i].Item1, parts[i].Item2);
        }

        Repeat(game, last);
    }

    /// <summary>
    /// Ten levels spread over all, played twice: the growth from the first round to the second, of the working set's
    /// mean over the round and of the managed heap after a full collection at its end. The music's note buffers are in
    /// that heap, shown apart, taken once the level's piece has died away beside the map's.
    /// </summary>
    private static void Repeat(WindowedGame game, int last)
    {
        List<(double Size, double Heap, double Playing, double Waiting)> rounds = [];
        for (var round = 0; round < 2; round++)
        {
            List<double> sizes = [];
            for (var played = 0; played < Repeated; played++)
            {
                Load(game, 1 + played * (last - 1) / (Repeated - 1));
                Play(game);
                sizes.Add(Environment.WorkingSet / Megabyte);
            }

            WaitForTheMusic(game);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            (long Playing, long Waiting) music = default;
            game.Driver.Host.Invoke(() => music = AudioMixer.Current.NoteBufferBytes);
            rounds.Add((sizes.Average(), GC.GetTotalMemory(forceFullCollection: false) / Megabyte,
                music.Playing / Megabyte, music.Waiting / Megabyte));
        }

        Figures.Print("repeat_growth_mb", rounds[1].Size - rounds[0].Size);
        Figures.Print("repeat_heap_growth_mb", rounds[1].Heap - rounds[0].Heap);
        Figures.Explain($"{Repeated} of them played twice more: working set {rounds[0].Size:F0}, then "
            + $"{rounds[1].Size:F0} MB over the round; managed heap after it {rounds[0].Heap:F1}, then "
            + $"{rounds[1].Heap:F1} MB");
        Figures.Explain($"of which the music's note buffers {rounds[0].Playing:F1} playing and {rounds[0].Waiting:F1} "
            + $"kept for the next piece, then {rounds[1].Playing:F1} and {rounds[1].Waiting:F1} MB");
    }

    /// <summary>
    /// Waits for the level's piece to die away beside the map's, which takes a second of real time from the return to
    /// the map, as the sound device mixes it: till then the two hold up to two pieces' note buffers, and what is
    /// compared would hang on whether it came before or after.
    /// </summary>
    private static void WaitForTheMusic(WindowedGame game)
    {
        var start = Stopwatch.GetTimestamp();
        bool IsHeldForTwo()
        {
            (long Playing, long Waiting) music = default;
            game.Driver.Host.Invoke(() => music = AudioMixer.Current.NoteBufferBytes);
            return music.Playing + music.Waiting > AudioMixer.NoteBufferBytesHeld;
        }

        while (IsHeldForTwo() && Stopwatch.GetElapsedTime(start).TotalSeconds < MusicSeconds)
        {
            game.Driver.Run(FadeStepSeconds);
            Thread.Sleep(FadeStepMilliseconds);
        }
    }

    /// <summary>Milliseconds from asking for the level to the end of its first frame; fades take no time.</summary>
    public static double Load(WindowedGame game, int level)
    {
        var start = Stopwatch.GetTimestamp();
        game.StepsPerFrame = int.MaxValue;
        game.Load(level);
        game.Draw();
        game.StepsPerFrame = StepsPerFrame;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Plays until the level is won. The hint's moves alone win few levels, so that a level down to its last move is
    /// given more, as a player who buys them has; one still not won after so many moves is declared won, since a lost
    /// level brings offers that a benchmark had better not answer. Says whether the moves won it, and how many were
    /// played.
    /// </summary>
    private static (bool IsWon, int Moves) Play(WindowedGame game)
    {
        var (driver, board) = (game.Driver, game.WaitForBoard());
        while (!board.IsOver && board.Facade.GetInteractionUsedCount() < MostMoves)
        {
            if (board.Facade.GetCurrentStepCount() <= 1)
            {
                driver.Host.Invoke(() => board.Facade.AddSteps(MovesBought, silent: true));
            }

            board.StartHintedMove();
            board.Settle();
        }

        var played = (board.Manager.isWin, board.Facade.GetInteractionUsedCount());
        if (board.IsOver)
        {
            // The success window comes after the celebration, and a player who has won goes on to the next level.
            driver.RunUntil(() => driver.Shows(UIWindowNameType.SuccessWindow) && driver.Windows.IsIdle, EndSeconds);
            driver.Click(UIWindowNameType.SuccessWindow, "continue");
        }
        else
        {
            driver.Host.Invoke(() => driver.Game.OnGameWinned(0));
            driver.Run(2);
            driver.Host.Invoke(driver.Game.StartGameToMainMeun);
        }

        game.WaitForHome();
        game.CloseAllPopups();
        return played;
    }
}
