using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// Sixty days of the game's time on both clocks, with a player who plays a while each day, wins and loses, and
/// restarts the game every few days. Every event opens, pays and ends a round in its turn, and at the end the save
/// holds what the changes to the player's things came to, here and on the server.
/// </summary>
internal static class JourneyTrial
{
    private const int Days = 60;
    private const int DaysBetweenRestarts = 3;
    private const int ActsADay = 160;
    private const int ActsAVisit = 40;
    private const int ActsAWait = 5;
    private const int MostWaitsForHome = 10;
    private const string DiveEntry = "dive";
    private const string Festival = "SeafaringFestival";

    /// <summary>Long enough for a box to open and its rewards to fly to the haul.</summary>
    private const float DiveSeconds = 4;

    /// <summary>Long enough for the store to answer and for the pack's rewards to be shown.</summary>
    private const float PackSeconds = 6;

    /// <summary>Long enough for a window to come and for the map to load.</summary>
    private const float LeavingSeconds = 6;

    private const int StartLevel = 30;

    /// <summary>Every third day is a good one, on which the player plays four times as long and wins each level.
    /// </summary>
    private const int DaysToAGoodDay = 3;
    private const int GoodDay = 2;
    private const int LongerOnAGoodDay = 4;

    /// <summary>Of a day's acts, that a race may have on top of them each day.</summary>
    private const int MostSpellsForARace = 8;

    /// <summary>From this day on the player stands past every level, as the developer panel can put one.</summary>
    private const int DayPastEveryLevel = 20;
    private const int PastEveryLevel = 100001;

    /// <summary>Sixty days from here hold the Christmas and New Year festivals and all of February's.</summary>
    private static readonly DateTimeOffset FirstDay = new(2026, 12, 17, 0, 0, 0, TimeSpan.Zero);

    private static readonly UIWindowNameType[] Won = [UIWindowNameType.SuccessWindow];

    private static readonly UIWindowNameType[] Lost =
        [UIWindowNameType.FailureWindow, UIWindowNameType.HardFailureWindow];

    private static readonly UIWindowNameType[] LevelWindows =
        [UIWindowNameType.NormalLevelWindow, UIWindowNameType.HardLevelWindow];

    private static readonly UIWindowNameType[] Pauses =
        [UIWindowNameType.PauseWindow, UIWindowNameType.HardPauseWindow];

    /// <summary>Out of a level by its pause window: quit, then close the level lost.</summary>
    private static readonly (UIWindowNameType[] Windows, string Control)[] LeavingSteps =
        [(Pauses, "panel/content/quit"), (Lost, "panel/close")];

    public static void Run(Trial trial)
    {
        Belongings.Prepare(trial, StartLevel);
        var surroundings = new Surroundings(trial);
        surroundings.PutOn(FirstDay.AddMinutes(trial.Chance.Range(0, 24 * 60)));
        using var driver = new GameDriver(surroundings.Around(trial.Setup));
        var (watch, booked) = (new EventWatch(trial), new Booked(trial));
        var (wins, losses) = (0, 0);
        Monkey monkey = null!;

        // What listens to a running game, the player too, is made again after each start.
        void Listen()
        {
            booked.Listen();
            watch.Listen();
            EventManager.AddEvent(MatchEventConst.GameWindowOpenEvent, () =>
            {
                wins += Won.Any(driver.Shows) ? 1 : 0;
                losses += Lost.Any(driver.Shows) ? 1 : 0;
            });
            monkey = new Monkey(trial, driver) { DeletesAccount = false, Acted = () => watch.Look(driver.Game) };
        }

        Listen();
        for (int day = 1; day <= Days; day++)
        {
            if (day % DaysBetweenRestarts == 0)
            {
                MonkeyTrial.Restart(trial, driver);
                booked.RequireIn(driver.Game, $"After the restart of day {day}");
                Listen();
            }

            if (day == DayPastEveryLevel)
            {
                driver.Host.Invoke(() => driver.Game.PlayerManager.SetPlayerLevel(PastEveryLevel));
            }

            // On a good day the player plays for longer, means to play, and wins every level that it begins. Past every
            // level, each weekend day is one, when the events that no level reaches run.
            var weekday = surroundings.GetUtcNow().DayOfWeek;
            bool isGoodDay = day % DaysToAGoodDay == GoodDay
                || (day >= DayPastEveryLevel && weekday is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday);
            trial.Note(isGoodDay ? $"day {day}, a good one" : $"day {day}");
            monkey.IsKeen = isGoodDay;
            watch.Look(driver.Game);
            VisitUnpaid(trial, driver, watch, monkey);
            monkey.Play(ActsADay * (isGoodDay ? LongerOnAGoodDay : 1));

            // A race against rivals, or a run of wins, that has yet to pay gets the player's best, for as long as it
            // runs that day.
            for (int spell = 0; spell < MostSpellsForARace && watch.RunsUnpaid(driver.Game); spell++)
            {
                trial.Note("a run to win");
                monkey.IsKeen = true;
                monkey.Play(ActsADay);
            }

            if (driver.Host.IsQuitRequested)
            {
                MonkeyTrial.Restart(trial, driver);
                Listen();
            }

            surroundings.SkipToNextDay(TimeSpan.FromMinutes(trial.Chance.Range(0, 24 * 60)));
        }

        // The morning after, which ends what ran on the last day.
        driver.Run(1);
        watch.Look(driver.Game);

        Trial.Require(wins > 0 && losses > 0, $"The player won {wins} times and lost {losses} times.");
        Trial.Require(!watch.NeverOpened.Any(), $"These events never opened: {string.Join(", ", watch.NeverOpened)}.");
        string unended = string.Join(", ", watch.NeverEnded);
        Trial.Require(unended.Length == 0, $"These events opened and never ended a round: {unended}.");
        Trial.Require(!watch.NeverPaid.Any(), $"These events never paid: {string.Join(", ", watch.NeverPaid)}.");
        RequireSaved(trial, driver, booked);
    }

    /// <summary>
    /// As a curious player: taps the home screen's entry of each open event that has yet to pay, and plays on from the
    /// window that it opens.
    /// </summary>
    private static void VisitUnpaid(Trial trial, GameDriver driver, EventWatch watch, Monkey monkey)
    {
        foreach (string entry in watch.UnpaidEntries(driver.Game).ToList())
        {
            AwaitHome(driver, monkey);
            var home = driver.Windows.FindWindowInShowDictionary(UIWindowNameType.MainMenuWindow)?.Node;
            if (TakesTaps(driver) && home?.FindDeep(entry) is { ActiveInTree: true } node && node.IsReachable())
            {
                trial.Note($"visit {entry}");
                driver.Host.Click(node);
                driver.Host.RunUntil(() => driver.Windows.GetShowNormalWindow() > 0 && driver.Windows.IsIdle, 3);
                if (entry == DiveEntry)
                {
                    Dive(trial, driver);
                }

                monkey.Play(ActsAVisit);
            }
        }

        // The dive runs only at weekends, and its entry is often out of reach behind the day's popups then: a player
        // who came for it finds it anyway, as the entry would open it. The keen player of a good day plays on from
        // level to level, so such a day often begins on a board, which that player leaves first.
        if (watch.UnpaidEntries(driver.Game).Contains(DiveEntry) && ReachHome(trial, driver, "the dive"))
        {
            trial.Note("open the dive as its entry does");
            driver.Host.Invoke(driver.Game.UIManager.OpenLuckyDiveStartWindow);
            driver.Host.RunUntil(() => driver.Windows.GetShowNormalWindow() > 0 && driver.Windows.IsIdle, 3);
            Dive(trial, driver);
        }

        // The sea festival has no entry of its own: it pays when its pack is bought, which a level's window offers
        // below the boosters, and which a player who came for it buys at the store's card once the day's popups
        // have gone, lest one of them cover the window.
        if (watch.IsOpenUnpaid(driver.Game, Festival) && ReachHome(trial, driver, "the festival's pack"))
        {
            AwaitHome(driver, monkey);
            if (TakesTaps(driver))
            {
                BuyFestivalPack(trial, driver);
            }
        }
    }

    /// <summary>The home screen takes taps once its popups have come and gone.</summary>
    private static void AwaitHome(GameDriver driver, Monkey monkey)
    {
        for (int wait = 0; wait < MostWaitsForHome && !TakesTaps(driver); wait++)
        {
            monkey.Play(ActsAWait);
        }
    }

    /// <summary>Back on the home screen, out of a level first if need be; whether it is at rest there.</summary>
    private static bool ReachHome(Trial trial, GameDriver driver, string purpose)
    {
        if (driver.Game.GameState == GameState.Game)
        {
            LeaveLevel(trial, driver, purpose);
        }

        return driver.Game.GameState == GameState.MainMenu && driver.Windows.IsIdle;
    }

    /// <summary>By the board's exit and the pause window's quit, then out of the level lost, back to the map.</summary>
    private static void LeaveLevel(Trial trial, GameDriver driver, string purpose)
    {
        trial.Note($"leave the level for {purpose}");
        var hud = new BoardDriver(driver).Manager.gamingUI;
        foreach (var button in new[] { hud.settingUnfoldButton, hud.settingExitButton })
        {
            if (!driver.Host.RunUntil(() => button.ActiveInTree && button.IsReachable(), LeavingSeconds))
            {
                return;
            }

            driver.Host.Click(button);
            driver.Host.RunUntil(() => driver.Windows.IsIdle, LeavingSeconds);
        }

        foreach (var (windows, control) in LeavingSteps)
        {
            var shown = windows.Select(driver.Windows.FindWindowInShowDictionary)
                .FirstOrDefault(window => window is not null)?.Node;
            var node = shown?.Find(control) ?? shown?.FindDeep(control);
            if (node is null || !driver.Host.RunUntil(() => node.ActiveInTree && node.IsReachable(), LeavingSeconds))
            {
                return;
            }

            driver.Host.Click(node);
            driver.Host.RunUntil(() => driver.Windows.IsIdle, LeavingSeconds);
        }

        driver.Host.RunUntil(
            () => driver.Game.GameState == GameState.MainMenu && driver.Windows.IsIdle
                && !driver.Shows(UIWindowNameType.GameLoadingWindow),
            LeavingSeconds);
    }

    /// <summary>
    /// As a player who came for the dive: starts a run, opens a box of the first stage, which never fails, and takes
    /// the haul. Left to chance the boxes and the way out are found too rarely for every journey to be paid.
    /// </summary>
    private static void Dive(Trial trial, GameDriver driver)
    {
        bool Tap(UIWindowNameType window, string control) =>
            TapIn(trial, driver, "dive", [window], control, DiveSeconds);

        Tap(UIWindowNameType.LuckyDiveOpenWindow, "coins");
        if (Tap(UIWindowNameType.LuckyDiveWindow, "panel/boxes/one"))
        {
            driver.Host.Run(DiveSeconds);
            if (Tap(UIWindowNameType.LuckyDiveWindow, "panel/take"))
            {
                Tap(UIWindowNameType.LuckyDiveRewardWindow, "take");
            }
        }
    }

    /// <summary>
    /// As a player who came for the sea festival: opens the window of the level that stands next, or of the last one
    /// once past them all, as its button on the map does, buys the festival's pack there, accepts the store's card,
    /// takes the rewards and closes the window.
    /// </summary>
    private static void BuyFestivalPack(Trial trial, GameDriver driver)
    {
        bool Tap(UIWindowNameType[] windows, string control) =>
            TapIn(trial, driver, "festival", windows, control, PackSeconds);

        int level = Math.Min(driver.Game.PlayerManager.GetPlayerLevel(), driver.Game.MaxLevel);
        trial.Note($"open the window of level {level} as its button does");
        driver.Host.Invoke(() => driver.Game.OpenLevelWindow(level));
        driver.Host.RunUntil(() => LevelWindows.Any(driver.Shows) && driver.Windows.IsIdle, PackSeconds);
        if (!Tap(LevelWindows, "panel/giftPack/buy"))
        {
            trial.Note("festival: the pack is out of reach");
            return;
        }

        if (driver.Host.RunUntil(() => driver.Publisher.Card?.Node.FindDeep("accept") is { ActiveInTree: true } accept
                && accept.IsReachable(), PackSeconds))
        {
            trial.Note("festival: accept the store's card");
            driver.Host.Click(driver.Publisher.Card!.Node.FindDeep("accept")!);
            driver.Host.RunUntil(
                () => driver.Shows(UIWindowNameType.RewardGetCommonWindow) && driver.Windows.IsIdle, PackSeconds);
        }

        Tap([UIWindowNameType.RewardGetCommonWindow], "close");
        Tap(LevelWindows, "panel/close");
    }

    /// <summary>Taps the control in the first of these windows that is shown, once it can be reached.</summary>
    private static bool TapIn(
        Trial trial, GameDriver driver, string what, UIWindowNameType[] windows, string control, float seconds)
    {
        var window = windows.FirstOrDefault(driver.Shows);
        var shown = driver.Windows.FindWindowInShowDictionary(window)?.Node;
        var node = shown?.Find(control) ?? shown?.FindDeep(control);
        if (node is null || !driver.Host.RunUntil(() => node.ActiveInTree && node.IsReachable(), seconds))
        {
            return false;
        }

        trial.Note($"{what}: tap {window}/{control}");
        driver.Host.Click(node);
        driver.Host.RunUntil(() => driver.Windows.IsIdle, seconds);
        return true;
    }

    private static bool TakesTaps(GameDriver driver) =>
        driver.Game.GameState == GameState.MainMenu && driver.Windows.GetShowNormalWindow() == 0
        && driver.Windows.IsIdle && driver.Windows.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow)
            is { Interaction: true };

    /// <summary>The save, and the server's copy of it once the local one is lost, hold what was booked.</summary>
    private static void RequireSaved(Trial trial, GameDriver driver, Booked booked)
    {
        booked.RequireIn(driver.Game, "At the end");
        driver.AwaitBackend();
        var before = Belongings.Of(driver.Game);
        MonkeyTrial.Restart(trial, driver);
        booked.RequireIn(driver.Game, "After the last restart");
        trial.Note("the local store is lost");
        driver.Restart(() => Array.ForEach(Directory.GetFiles(trial.DataFolder, "preferences.db*"), File.Delete));
        before.RequireIn(Belongings.Of(driver.Game));
        booked.RequireIn(driver.Game, "From the server's copy");
    }
}
