using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// The home screen and a board that nobody touches, and the settings page, on which nothing moves at all: what all
/// threads allocate, and the processor time that the whole process takes when its frames come in real time, as a
/// player's do. The home screen is measured bare, and first under the window that the game opens over it at the
/// start, on which a player rests too: at two levels, and at the lower one also at the next start, which opens
/// another; beside each the game's own program there, as the system counts its time.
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
    private const int RestingSteps = 300;
    private const double GoalCores = 0.25;
    private const double StillGoalCores = 0.05;
    private const string StillTab = "foot/bar/tabs/settings";

    public static void Run()
    {
        var early = UnderPopup(EarlyLevel, startsBefore: 0);
        var next = UnderPopup(EarlyLevel, startsBefore: 1);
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
        Figures.Explain($"processor time of all threads over the wall time, {Repeats} times {RestingSteps} steps at "
            + "a player's pace");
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

        if (next is var (nextPopup, (nextCores, nextPainted)))
        {
            Figures.Print("home_popup_next_rest_cores", nextCores, "goal", GoalCores);
            Figures.Print("home_popup_next_rest_painted", nextPainted);
            Figures.Explain($"under {nextPopup}, which opens at that player's next start");
        }

        // The program's window is of the same size, and its sound as silent.
        (string Name, int Level, int StartsBefore, double? Game)[] programs =
        [
            ("program_early_rest_cores", EarlyLevel, 0, early?.Under.Cores.Median),
            ("program_next_rest_cores", EarlyLevel, 1, next?.Under.Cores.Median),
            ("program_rest_cores", Level, 0, opened?.Cores.Median),
        ];
        var each = TimeSpan.FromSeconds((double)RestingSteps / Host.StepsPerSecond);
        var gap = 0.0;
        foreach (var (name, level, startsBefore, inGame) in programs)
        {
            var program = RestingProgram.Cores(level, startsBefore, Repeats, each);
            Figures.Print(name, program, "goal", GoalCores);
            gap = Math.Max(gap, Math.Abs(program.Median - (inGame ?? 0)));
        }

        Figures.Print("program_vs_game_rest_cores", gap);
        Figures.Explain($"the game's own program at the home screen at levels {EarlyLevel}, there at the next start, "
            + $"and {Level}, under the window that it opens there, as the system counts its processor time, and how "
            + "far it is from the game's figure above");
    }

    /// <summary>
    /// The window over the home screen at the start of a player at this level, after the starts before that the
    /// player left at once, and the rest under it.
    /// </summary>
    private static (UIWindowNameType Popup, (List<double> Cores, double Painted) Under)? UnderPopup(
        int level, int startsBefore)
    {
        var folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
        try
        {
            for (var before = 0; before < startsBefore; before++)
            {
                new WindowedGame(new GameSetup { Level = before == 0 ? level : 1, DataFolder = folder }).Dispose();
            }

            using var game = new WindowedGame(
                new GameSetup { Level = startsBefore == 0 ? level : 1, DataFolder = folder });
            if (game.ShownPopup is not { } popup)
            {
                return null;
            }

            Settle(game);
            return (popup, Resting(game));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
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
        var painted = 0.0;
        game.Drawn += Count;
        List<double> cores = [.. Enumerable.Range(0, Repeats)
            .Select(_ => PlayerPace.Cores(game.Driver.Host, RestingSteps))];
        game.Drawn -= Count;
        return (cores, painted / (Repeats * RestingSteps));

        void Count(FrameTime frame) => painted += game.PaintedShare;
    }
}
