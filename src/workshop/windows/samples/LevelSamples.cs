/*
 * Lists the windows around playing a level, from loading and level start to success, failure and
 * pause, as named samples that each open a window in a chosen state. A sample's delegate gets a
 * running game through a GameDriver, brings it into that state and opens the window. Seasoned
 * wraps a delegate so that streak and inventory are set up before it runs, and OnARaceWeekend
 * gives a finished sample the backend and start time its events need. For the event samples the
 * order matters: races are joined and won first, then the level window opens, then its badges are
 * filled in.
 */
using Mellowpop.Client.Level;

namespace Mellowpop.Workshop.Windows.Samples;

internal sealed class LevelSamples : IWindowSamples
{
    /// <summary>
    /// The level a seasoned player starts on. The lost-level data and the first race win use it
    /// too, so that they agree with the player.
    /// </summary>
    private const int SomeLevel = 26;
    private const int CollectionLevel = 20;
    private const int CollectedPieces = 30;
    private const int RaceWins = 3;

    /// <summary>
    /// Made from a fixed span of two days and five hours, so the countdown reads the same whatever
    /// the game's clock says.
    /// </summary>
    private static string TimeLeft => ZoduzOdivUtil.TimeSpanToCountdownStr(new TimeSpan(2, 5, 0, 0));

    /// <summary>
    /// Each read builds a new list. Building it opens no window: the delegates are stored in the
    /// samples and do their work when called with a driver.
    /// </summary>
    public IEnumerable<WindowSample> All =>
    [
        new("GameLoadingWindow", driver => driver.Windows.OpenGameLoadingWindow(new EndlessLoad(), isHide: false)),
        new("LevelLoadFailedWindow", driver => driver.Windows.OpenLevelLoadFailedWindow(null)),
        new("NormalLevelWindow.locked", driver => driver.Game.OpenCurLevelWindow()),
        new("NormalLevelWindow.festival", driver => driver.Game.OpenCurLevelWindow())
        {
            Setup = WindowSample.Player(level: 11),
            StartTime = new(2026, 7, 10, 12, 0, 0, default),
        },
        // Play: the loading picture hands over to the board.
        new("NormalLevelWindow.playing", driver =>
        {
            driver.Game.OpenCurLevelWindow();
            driver.Click(UIWindowNameType.NormalLevelWindow, "play");
        })
        {
            Setup = WindowSample.Player(level: 11),
        },
        new("NormalLevelWindow.unlock", driver => driver.Windows.OpenCommonLevelWindow(ZoduzOdivConst.PrePropMinLevel)),
        Seasoned("NormalLevelWindow", driver => Reach(driver, EliminateLevelType.NormalLevel)),
        Seasoned("HardLevelWindow", driver => Reach(driver, EliminateLevelType.HardLevel)),
        Seasoned("HardLevelWindow.rules", driver =>
        {
            // A super hard level shares HardLevelWindow with a hard one, so the click below names
            // that window.
            Reach(driver, EliminateLevelType.SuperHardLevel);
            driver.Click(UIWindowNameType.HardLevelWindow, "info");
        }),
        Seasoned("NormalLevelWindow.events", driver => ShowEventWidgets(driver, EliminateLevelType.NormalLevel)),
        Seasoned("HardLevelWindow.events", driver => ShowEventWidgets(driver, EliminateLevelType.SuperHardLevel)),
        OnARaceWeekend(Seasoned("NormalLevelWindow.eventsOnStrip", driver =>
            ShowEventWidgets(driver, EliminateLevelType.NormalLevel, strip: true))),
        OnARaceWeekend(Seasoned("HardLevelWindow.eventsOnStrip", driver =>
            ShowEventWidgets(driver, EliminateLevelType.SuperHardLevel, strip: true))),
        Seasoned("GoldLevelWindow", driver => Reach(driver, EliminateLevelType.GoldCoinLevel)),
        new("SuccessWindow", driver => driver.Windows.OpenSuccessWindow(new() { winStarNum = 2 })) { Seconds = 2 },
        new("SuccessWindow.coins", driver =>
            driver.Windows.OpenSuccessWindow(new() { winStarNum = 3, collectCoinNum = 150 })) { Seconds = 2 },
        new("SuccessWindow.event", ShowEventRow),
        new("SuccessWindow.collection", ShowDailyCollection)
        {
            Setup = WindowSample.Player(CollectionLevel) with { UsesBackend = true },
            Seconds = 3,
        },
        new("FailureWindow", driver => driver.Windows.OpenLosedWindow(new())),
        Seasoned("HardFailureWindow", driver => driver.Windows.OpenLosedWindow(
            new() { levelSetupInfo = { level = SomeLevel, levelType = EliminateLevelType.HardLevel } })),
        Seasoned("HardFailureWindow.superHard", driver => driver.Windows.OpenLosedWindow(
            new() { levelSetupInfo = { level = SomeLevel, levelType = EliminateLevelType.SuperHardLevel } })),
        new("PauseWindow", driver => driver.Windows.OpenPauseWindow(new(), null)),
        new("PauseWindow.infinite", driver =>
        {
            // Done before the window opens, so that the window finds the endless lives already in
            // place.
            driver.Game.PlayerLifeService.ChangeLifeToInifiteState(3600, 1, "");
            driver.Windows.OpenPauseWindow(new(), null);
        }),
        Seasoned("HardPauseWindow", driver =>
            driver.Windows.OpenPauseWindow(new() { levelType = EliminateLevelType.HardLevel }, null)),
        Seasoned("HardPauseWindow.superHard", driver =>
            driver.Windows.OpenPauseWindow(new() { levelType = EliminateLevelType.SuperHardLevel }, null)),
        new("PropTutoralWindow", driver => driver.Windows.OpenPropTutoralWindow(KnapsackItemType.InHorizon, null)),
        Seasoned("CrownRushWindow", driver => driver.Windows.OpenCrownRushWindow(isCanOpenLevelPanel: false, null)),
        // As the home screen first shows it, before any win in a row: the crown still grey.
        new("CrownRushWindow.none", driver => driver.Windows.OpenCrownRushWindow(isCanOpenLevelPanel: false, null))
        {
            Setup = WindowSample.Player(level: 12),
        },
    ];

    /// <summary>For a player with a win streak, videos on offer, and slots chosen, endless and in stock.</summary>
    private static WindowSample Seasoned(string name, Action<GameDriver> open) => new(name, driver =>
    {
        var (player, inventory) = (driver.Game.PlayerManager, driver.Game.KnapsackItemMgr);
        // The streak, the video state and the inventory are set before anything opens, so the
        // window starts from them and need not be refreshed.
        player.AddPlayerRushWinLevels();
        player.AddPlayerRushWinLevels();
        player.SetPlayInterstitialAdState(isPlay: false, spaceLevel: 1);
        // The three boosters stand for three slot states: PreBomb is in stock (3) and chosen by
        // default, InfinitePreMissle runs on time (1500 seconds, or 25 minutes), and PreSame is in
        // stock (12) but not chosen.
        inventory.ComputePlayerPropNum(KnapsackItemType.PreBomb, 3, SomeLevel, "");
        inventory.SetDefaultUsePreProp(KnapsackItemType.PreBomb, true);
        inventory.AddInfiniteBufTime(KnapsackItemType.InfinitePreMissle, seconds: 1500);
        inventory.ComputePlayerPropNum(KnapsackItemType.PreSame, 12, SomeLevel, "");
        // Lets the game step for five seconds with the new state before the sample's own delegate
        // takes over.
        driver.Run(seconds: 5);
        // Runs last, so a delegate may still change what was set above. Reach does: it moves the
        // player off level 26 to a level of the wanted type.
        open(driver);
    })
    { Setup = WindowSample.Player(SomeLevel) };

    /// <summary>On a weekend of a sky race and a star rank, with the backend that runs both.</summary>
    private static WindowSample OnARaceWeekend(WindowSample sample) => sample with
    {
        Setup = sample.Setup with { UsesBackend = true },
        StartTime = RaceSamples.SkySaturday,
    };

    /// <summary>
    /// The player has joined the sky race and won a few levels, which count in the race and bank stars in the star
    /// rank, as a player's wins do.
    /// </summary>
    private static void RaceAndRank(GameDriver driver)
    {
        var (race, rank) = (driver.Game.SkyRaceService, driver.Game.StarRankService);
        // Waits until the sky race is running and the player is in it. It needs the backend and a
        // start time within a race weekend, which OnARaceWeekend supplies.
        RaceSamples.Join(driver);
        // The star rank has to be open for collecting before the first win is reported, or the
        // stars of that win would have nowhere to count.
        driver.Await(() => rank.IsOpenCollect);
        for (int win = 0; win < RaceWins; win++)
        {
            // The wins fall on levels 26, 27 and 28. The level is a local of the loop body, so
            // each delegate holds its own value, while the loop variable would be shared between
            // them.
            int level = SomeLevel + win;
            driver.Host.Invoke(() =>
            {
                // The same win goes to both events within one call between steps, so the race and
                // the rank stay in agreement. Three wins of three stars report nine stars to the
                // rank.
                race.GameCalculate(level, new() { isUpgraded = true });
                rank.GameWinCalculate(level, new() { winStarNum = 3, isUpgraded = true });
            });
            // Lets the backend finish with this win before the next one is reported.
            driver.AwaitBackend();
        }

        // The pattern fails on a null list as well as on an empty one, so this waits until the
        // rank has entries to show.
        driver.Await(() => rank.RankList is { Count: > 0 });
    }

    /// <summary>
    /// Moves the player to the last row of this type in the level table and opens that level's
    /// window. Last throws when the table has no such row, so pass a type that occurs in it.
    /// </summary>
    private static void Reach(GameDriver driver, EliminateLevelType type)
    {
        var game = driver.Game;
        game.PlayerManager.SetPlayerLevel(game.LevelData.Items.Last(row => row.LevelType == type).ID);
        game.OpenCurLevelWindow();
    }

    /// <summary>The events' badges, the festival's pack and, with <paramref name="strip"/>, the sky race's strip with
    /// its members and the star rank's badge as the running events give them, which raises the panel.</summary>
    private static void ShowEventWidgets(GameDriver driver, EliminateLevelType type, bool strip = false)
    {
        if (strip)
        {
            // Comes before the window opens, so that the strip and the rank's badge are drawn from
            // events that already have their wins.
            RaceAndRank(driver);
        }

        Reach(driver, type);
        // Types other than NormalLevel are expected in HardLevelWindow, which suits the super hard
        // level passed by the samples. A type with another window needs its own case here, or the
        // wait is for the wrong one.
        var window = (LevelWindow)driver.WaitFor(type == EliminateLevelType.NormalLevel
            ? UIWindowNameType.NormalLevelWindow
            : UIWindowNameType.HardLevelWindow);
        // These badges are written straight onto the view, with made-up numbers, so neither event
        // has to be running. The cast gives the collection expression its array type.
        foreach (var badge in (LevelViewServiceEntry[])[window.collectActivity, window.pirateTreasureActivity])
        {
            (badge.Visible, badge.NumTextStr, badge.CountdownTextStr) = (true, "7", TimeLeft);
            badge.ProgressValue = 0.4f;
        }

        var (rank, pack) = (window.starRankActivity, window.nauticalGiftPackView);
        // With the strip, the rank is really running and its badge keeps the values it was given;
        // overwriting them here would hide that.
        if (!strip)
        {
            (rank.Visible, rank.NumTextStr, rank.CountdownTextStr) = (true, "12", TimeLeft);
        }

        (pack.Visible, pack.CountdownTextStr, pack.BuyTextStr) = (true, TimeLeft, "$1.99");
        // Title and tip come from the game's own texts and follow its language, while the price
        // above is a fixed string.
        var texts = driver.Game.LanguageService;
        (pack.TitleTextStr, pack.TipTextStr) =
            (texts.GetLocalText(Texts.NauticalPackTitle), texts.GetLocalText(Texts.NauticalPackTip));
        if (strip)
        {
            // The pack was switched on by hand above, so the room for the strip is asked for by
            // hand too, once everything is in place.
            window.ViewModel.MakeRoomForStrip(true);
        }
    }

    private static void ShowEventRow(GameDriver driver)
    {
        driver.Windows.OpenSuccessWindow(new() { winStarNum = 1 });
        var row = ((SuccessWindow)driver.WaitFor(UIWindowNameType.SuccessWindow)).bonusLevel.bonusLevel;
        // The window runs for two seconds before the row is touched, so the row is filled on a
        // window that has already been stepping.
        driver.Run(seconds: 2);
        var title = driver.Game.LanguageService.GetLocalText(Texts.StarRankTitle);
        (row.Visible, row.TitleTextStr, row.RewardNumStr) = (true, title, "x1");
        // Agrees with the counts given to the animation below: 8 of 10 is 0.8. Change them
        // together.
        row.ProgressValue = 0.8f;
        row.ProgressAnimFinish(endNun: 8, totalNum: 10, callback: null);
    }

    /// <summary>A win that fills the first chest of the day's collection and carries over into the next.</summary>
    private static void ShowDailyCollection(GameDriver driver)
    {
        // The collection must be open before the win is reported, or the 30 pieces would not be
        // counted.
        driver.Await(() => driver.Game.DailyCollectionActivitiesService.IsOpenActivity);
        EliminateStatisticsData won = new()
        {
            winStarNum = 2,
            isUpgraded = true,
            dailyCollectActivityCount = CollectedPieces,
            levelSetupInfo = { level = CollectionLevel - 1 },
        };
        // The player stands on level 20, so the win just made is on level 19. It is counted before
        // the window opens, and the same data goes to both, so the window shows the win that was
        // counted.
        driver.Game.DailyCollectionActivitiesService.GameWinCalculate(won.levelSetupInfo.level, won);
        driver.Windows.OpenSuccessWindow(won);
    }

    /// <summary>
    /// A load whose start does nothing, so it reports no progress and no end, and the loading
    /// window stays up to be seen.
    /// </summary>
    private sealed class EndlessLoad : TransitionProcessor
    {
        public override void Start()
        {
        }
    }
}
