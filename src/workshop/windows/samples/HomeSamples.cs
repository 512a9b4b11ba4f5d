/*
 * Shows the home screen in many states, along with its tabs and the chapter window. Home does the
 * shared work: it shows the map, opens the navigation window, waits for the main menu, ends the
 * popup phase and then runs the sample's own steps. Crowded, Wallet and Tab build on it with their
 * own setups or steps. Those steps change the game's services or the main menu's view model
 * directly, and some then raise an event so that the screen takes up the change. Several samples
 * stop partway through an animation, so their Seconds value is part of the state shown.
 */
using Mellowpop.Client.Events;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class HomeSamples : IWindowSamples
{
    /// <summary>
    /// A "with" that replaces Setup replaces all that Home set, so the level is written again there
    /// and has to match the level passed to Home, which also places the map.
    /// </summary>
    public IEnumerable<WindowSample> All =>
    [
        Home("MainMenuWindow", 2, _ => { }),
        Home("MainMenuWindow.festival", 30, _ => { }) with { StartTime = new(2026, 12, 30, 12, 0, 0, default) },
        Home("MainMenuWindow.race", 40, _ => { }) with
        {
            Setup = WindowSample.Player(40) with { UsesBackend = true },
            StartTime = new(2027, 1, 2, 20, 0, 0, default),
        },
        Home("MainMenuWindow.mission", 60, _ => { }) with
        {
            Setup = WindowSample.Player(60) with { UsesBackend = true },
            StartTime = new(2027, 1, 9, 20, 0, 0, default),
        },
        Crowded("MainMenuWindow.busy", 42),
        Crowded("MainMenuWindow.crowded", 100001),
        Crowded("MainMenuWindow.everything", 100001) with { StartTime = EveryShortcut },
        Home("MainMenuWindow.everythingScrolled", 100001, driver =>
        {
            // Turns the wheel over the left and the right column of shortcuts in turn, each 80
            // units in from its edge, so that both are scrolled.
            driver.Host.TurnWheel(new Vector2(80, 700), -8);
            driver.Host.TurnWheel(new Vector2(Screen.Width - 80, 700), -8);
        }) with
        {
            Setup = WindowSample.Player(100001) with { UsesBackend = true },
            StartTime = EveryShortcut,
            Seconds = 1.5f,
        },
        Home("MainMenuWindow.scrolled", 40, driver =>
        {
            // Takes two lives away first, so the picture also shows a life counter that is not
            // full.
            driver.Game.PlayerLifeService.ChangeLifeNum(-2, 40, "");
            driver.Host.TurnWheel(Screen.Size / 2, -7);
        }) with { Seconds = 1.5f },
        Home("MainMenuWindow.above", 41, driver => driver.Host.TurnWheel(Screen.Size / 2, 8)),
        Home("MainMenuWindow.clouds", 170, driver => driver.Host.TurnWheel(Screen.Size / 2, 8)),
        Home("MainMenuWindow.league", 171, driver =>
        {
            // Writes the league's flags and texts straight into the bottom bar's model, so the
            // sample needs no backend and no real league.
            var bar = Model(driver).MainMenuBottomViewModel;
            bar.EnableLeague = bar.LeagueRaceTime = bar.LeagueRaceAndRewardTime = true;
            var texts = driver.Game.LanguageService;
            (bar.LeagueLevel, bar.LeagueBtnRankText, bar.LeagueBtnCounterText) =
                ($"{texts.GetLocalText(Texts.LeagueRound)} 3", $"{texts.GetLocalText(Texts.RankingPlace)}:12",
                    "02:05:09");
            // Raised after the values are set, so that what answers the event finds them in place.
            EventManager.TriggerEvent(MatchEventConst.LeagueEnterEvent);
        }),
        Home("MainMenuWindow.top", 171, driver =>
            driver.Game.GetReward(KnapsackItemType.UnlimitedInfiniteLife, 1, 171, "")),
        Home("MainMenuWindow.booster", 13, driver =>
            Model(driver).OnPropRewardEvent(KnapsackItemType.InHammer, null)) with { Seconds = 1.2f },
        Home("MainMenuWindow.coins", 25, driver =>
        {
            // The coins are put aside as a pending reward, and the event below then asks the
            // screen to collect them. Its callback is empty because nothing here waits for the
            // end; the picture is taken 0.95 seconds in.
            driver.Game.AddPreKnapsackItem(KnapsackItemType.Coin, 250, 25, "");
            EventManager.TriggerEvent<Action>(MatchEventConst.GamePreKnapsackChangeEvent, () => { });
        }) with { Seconds = 0.95f },
        Wallet("MainMenuWindow.wallet", 9999999),
        Home("NavigationWindow", 25, driver =>
        {
            // Reports a banner ad as shown, with the value 90, and lets the screen settle before
            // the drag begins.
            EventManager.TriggerEvent(MatchEventConst.GameBannerAdStateChangeEvent, true, 90);
            driver.Settle();
            // Starts a drag and does not release it, so the picture catches the screen between two
            // tabs. The pointer moves 20 units left and then 300 more, from x = 500 to 180.
            driver.Host.Press(new Vector2(500, 640));
            driver.Host.MoveTo(new Vector2(480, 640));
            driver.Host.MoveTo(new Vector2(180, 640));
        }),
        Home("MainMenuWindow.events", 40, driver =>
        {
            var collection = driver.Game.DailyCollectionActivitiesService;
            driver.Await(() => collection.IsOpenActivity);
            // Eight items come with the win, and they are collected and the task closed before the
            // chest is clicked, so the click opens on that progress.
            collection.GameWinCalculate(40, new() { isUpgraded = true, dailyCollectActivityCount = 8 });
            collection.TargetCollection();
            collection.ReceiveTaskFinish();
            driver.Click(UIWindowNameType.MainMenuWindow, "centre/left/entries/collection/chest");
        }) with
        {
            Setup = WindowSample.Player(40) with { UsesBackend = true },
        },
        Home("MainMenuWindow.track", 60, driver =>
        {
            var track = driver.Game.PirateTreasureService;
            driver.Await(() => track.IsOpenActivity);
            // Three wins are counted but not collected here. The call below has the main menu
            // collect them, and the picture at 0.7 seconds falls within that.
            for (var win = 0; win < 3; win++)
            {
                track.GameWinCalculate(60, new() { isUpgraded = true });
            }

            Model(driver).OnPirateTreasureWinCollect(null);
        }) with
        {
            Setup = WindowSample.Player(60) with { UsesBackend = true },
            Seconds = 0.7f,
        },
        Home("MainMenuWindow.passlocked", 33, _ => { }) with
        {
            Setup = WindowSample.Player(33) with { UsesBackend = true },
        },
        Home("MainMenuWindow.pass", 40, driver =>
        {
            var pass = driver.Game.PraloPassService;
            driver.Await(() => pass.IsOpenActivity);
            // A task must be open and its unlock played before the win is counted, so that its
            // stars go to that task.
            pass.UnlockToNextTask();
            pass.OnPlayUnlockAnimFinish();
            var hard = new EliminateStatisticsData { isUpgraded = true };
            // Sets the level type within the result's own setup object, so that the win counts as
            // one on a hard level.
            hard.levelSetupInfo.levelType = EliminateLevelType.HardLevel;
            pass.GameWinCalculate(40, hard);
            // Lets the main menu collect the win just counted; the null means that no callback
            // follows.
            Model(driver).OnPraloPassWinCollect(null);
        }) with
        {
            Setup = WindowSample.Player(40) with { UsesBackend = true },
            Seconds = 0.75f,
        },
        Tab("shop"),
        Tab("ranking") with { Setup = WindowSample.Player(12) with { UsesBackend = true } },
        Tab("team"),
        new("ChapterView", driver => driver.Windows.OpenChapterWindow(null)) { Setup = WindowSample.Player(34) },
    ];

    /// <summary>
    /// A Saturday evening of the New Year's gift packs in a week of the sky race, when the island runs too: past the
    /// last level, every event that has a shortcut shows it.
    /// </summary>
    public static readonly DateTimeOffset EveryShortcut = new(2027, 1, 2, 20, 0, 0, default);

    /// <summary>The home screen as it is once its popups have run.</summary>
    private static WindowSample Home(string name, int level, Action<GameDriver> then) => new(name, driver =>
    {
        // The callback may run in a later step than this call, so the wait below stands between it
        // and whatever uses the main menu.
        driver.Game.MapService.Initialize(() =>
        {
            driver.Game.MapService.ShowMap(level, level);
            driver.Windows.OpenNavigationWindow(null);
        });
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        // Ends the popup phase before the sample's own steps, so that no popup covers the screen
        // while they click, scroll or drag.
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        then(driver);
    })
    { Setup = WindowSample.Player(level) };

    /// <summary>The home screen of a player whom the running events are open to, with their shortcuts beside the map.</summary>
    private static WindowSample Crowded(string name, int level) => Home(name, level, _ => { }) with
    {
        Setup = WindowSample.Player(level) with { UsesBackend = true },
        Seconds = 1f,
    };

    /// <summary>The top bar with so many coins, and the marker of a free shop video on the coin counter.</summary>
    private static WindowSample Wallet(string name, int coins) => Home(name, 25, driver =>
    {
        var inventory = driver.Game.KnapsackItemMgr;
        // Adds the difference and not the total, so the counter ends at the given number whatever
        // the player starts with. With 1,000 coins at the start, 9,998,999 are added to reach
        // 9,999,999.
        inventory.ComputePlayerCoins(coins - inventory.GetCurPlayerCoins(), 25, "");
        Model(driver).MainMenuTopViewModel.ShopVideoTipEnable = true;
    });

    /// <summary>
    /// Clicks the tab by its name in the navigation bar's node path, so the name must match a node
    /// there; it also becomes the sample's suffix.
    /// </summary>
    private static WindowSample Tab(string tab) => Home($"NavigationWindow.{tab}", 12, driver =>
    {
        driver.Click(UIWindowNameType.NavigationWindow, $"foot/bar/tabs/{tab}");
        // Checks the ranking view whichever tab was clicked, so that view must be shown by then
        // even for the shop and the team. The wait keeps its loading sign out of the picture.
        driver.Await(() => !driver.Windows.FindShown<RankingViewModel>(UIWindowNameType.RankingView)!.LoadingVisible);
    }) with
    { Seconds = 1.5f };

    /// <summary>
    /// Holds only while the main menu is shown. Home waits for that before it runs a sample's
    /// steps, so call this from within them.
    /// </summary>
    private static MainMenuViewModel Model(GameDriver driver) =>
        driver.Windows.FindShown<MainMenuViewModel>(UIWindowNameType.MainMenuWindow)!;
}
