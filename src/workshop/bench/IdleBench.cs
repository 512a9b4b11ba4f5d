using System.Diagnostics;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The home screen and a board that nobody touches, and the settings page, on which nothing moves at all: what all
/// threads allocate, and the processor time that the whole process takes when its frames come in real time, as a
/// player's do. The home screen is measured bare, and first under the window that the game opens over it at the
/// start, on which a player rests too: at two levels, for two such windows, and beside each the game's own program
/// there, as the system counts its time.
/// </summary>
internal static class IdleBench
{
    private const int Level = 30;

    /// <summary>A new player's, whom the game meets with another window.</summary>
    private const int EarlyLevel = 12;

    /// <summary>Long enough for the hint and the bear's fidget to have had their first use.</summary>
    private const float SettleSeconds = 25;

    /// <summary>For the page to have slid in and its texts to have shown.</summary>
    private const float StillSettleSeconds = 3;

    private const int SettlingStepsPerFrame = 10;
    private const float Seconds = 15;
    private const int Repeats = 3;
    private const double RestingSeconds = 5;
    private const double GoalCores = 0.25;
    private const double StillGoalCores = 0.05;
    private const string StillTab = "foot/bar/tabs/settings";

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / Host.StepsPerSecond);

    public static void Run()
    {
        var early = UnderPopup(EarlyLevel);
        using var game = new WindowedGame(Level);
        var popup = game.ShownPopup;
        Settle(game);
        (List<double> Cores, double Painted)? opened = popup is null ? null : Resting(game);
        game.CloseAllPopups();
        var (map, mapOwn) = BytesPerFrame(game);
        var home = Resting(game);
        ShowSettings(game);
        var still = Resting(game);
        game.Load(Level);
        game.WaitForBoard();
        var (board, boardOwn) = BytesPerFrame(game);
        Figures.Print("idle_bytes_per_frame", Math.Max(map, board));
        Figures.Print("idle_own_bytes_per_frame", Math.Max(mapOwn, boardOwn));
        Figures.Explain($"{map:F1} on the map, {board:F1} on a board, of all threads; on the thread that steps and "
            + $"draws the game {mapOwn:F1} and {boardOwn:F1}");
        Figures.Print("home_rest_cores", home.Cores, "goal", GoalCores);
        var boardRest = Resting(game);
        Figures.Print("board_rest_cores", boardRest.Cores, "goal", GoalCores);
        Figures.Print("still_rest_cores", still.Cores, "goal", StillGoalCores);
        Figures.Explain($"processor time of all threads over the wall time, {Repeats} times {RestingSeconds} s");
        Figures.Print("home_rest_painted", home.Painted);
        Figures.Print("board_rest_painted", boardRest.Painted);
        Figures.Print("still_rest_painted", still.Painted);
        Figures.Explain("the share of the screen's pixels painted a step, as the others would have shown nothing new");
        if (opened is { } underPopup)
        {
            Figures.Print("home_popup_rest_cores", underPopup.Cores, "goal", GoalCores);
            Figures.Print("home_popup_rest_painted", underPopup.Painted);
            Figures.Explain($"under {popup}, the first window that the home screen opens at the start");
        }

        if (early is var (earlyPopup, (earlyCores, earlyPainted)))
        {
            Figures.Print("home_popup_early_rest_cores", earlyCores, "goal", GoalCores);
            Figures.Print("home_popup_early_rest_painted", earlyPainted);
            Figures.Explain($"under {earlyPopup}, which opens first for a player at level {EarlyLevel}");
        }

        // The program's window is of the same size, and its sound as silent.
        double?[] games = [early?.Under.Cores.Median, opened?.Cores.Median];
        int[] levels = [EarlyLevel, Level];
        string[] names = ["program_early_rest_cores", "program_rest_cores"];
        var gap = 0.0;
        for (var i = 0; i < levels.Length; i++)
        {
            var program = RestingProgram.Cores(levels[i], Repeats, TimeSpan.FromSeconds(RestingSeconds));
            Figures.Print(names[i], program, "goal", GoalCores);
            gap = Math.Max(gap, Math.Abs(program.Median - (games[i] ?? 0)));
        }

        Figures.Print("program_vs_game_rest_cores", gap);
        Figures.Explain($"the game's own program at the home screen at levels {EarlyLevel} and {Level}, under the "
            + "window that it opens there, as the system counts its processor time, and how far it is from the "
            + "game's figure above");
    }

    /// <summary>The window over the home screen at the start of a player at this level, and the rest under it.</summary>
    private static (UIWindowNameType Popup, (List<double> Cores, double Painted) Under)? UnderPopup(int level)
    {
        using var game = new WindowedGame(level);
        if (game.ShownPopup is not { } popup)
        {
            return null;
        }

        Settle(game);
        return (popup, Resting(game));
    }

    /// <summary>Turns to the settings page as a player does, and lets it come to rest.</summary>
    private static void ShowSettings(WindowedGame game)
    {
        var navigation = game.Driver.Windows.FindShown<NavigationViewModel>(UIWindowNameType.NavigationWindow)!;
        var page = navigation.Panels[(int)NavigationWindowType.SettingWindow].Node;
        game.Driver.Click(UIWindowNameType.NavigationWindow, StillTab);
        game.Driver.RunUntil(() => page.IsReachable() && game.Driver.Windows.IsIdle);
        game.Driver.Run(StillSettleSeconds);
    }

    private static void Settle(WindowedGame game)
    {
        game.StepsPerFrame = SettlingStepsPerFrame;
        game.Driver.Run(SettleSeconds);
        game.StepsPerFrame = 1;
    }

    /// <summary>What all threads allocate a frame, and of that the thread that steps and draws the game.</summary>
    private static (double All, double Own) BytesPerFrame(WindowedGame game)
    {
        Settle(game);
        var (before, ownBefore) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        game.Driver.Run(Seconds);
        var frames = Seconds * Host.StepsPerSecond;
        return ((GC.GetTotalAllocatedBytes(precise: true) - before) / frames,
            (GC.GetAllocatedBytesForCurrentThread() - ownBefore) / frames);
    }

    /// <summary>
    /// Cores kept busy while a step and a frame come each sixtieth of a second, as a player has it, and the share of
    /// the screen that those frames painted.
    /// </summary>
    private static (List<double> Cores, double Painted) Resting(WindowedGame game)
    {
        var (steps, painted) = (0, 0.0);
        game.Drawn += Count;
        List<double> cores = [.. Enumerable.Range(0, Repeats).Select(_ =>
        {
            var (watch, cpu) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
            for (var due = Step; watch.Elapsed.TotalSeconds < RestingSeconds; due += Step)
            {
                game.Driver.Host.Step();
                steps++;
                Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (due - watch.Elapsed).Ticks)));
            }

            return (Environment.CpuUsage.TotalTime - cpu) / watch.Elapsed;
        })];
        game.Drawn -= Count;
        return (cores, painted / steps);

        void Count(FrameTime frame) => painted += game.PaintedShare;
    }
}
