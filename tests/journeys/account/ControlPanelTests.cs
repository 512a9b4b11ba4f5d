/*
 * Tests the hidden developer panel: how it is opened, what its gate lets through and what its
 * fields and switches change. Most tests go through Unlock, which taps the hidden spot on the
 * settings page and types the code, then use Enter to fill a number field or click a switch.
 * Results are read from the game's services rather than from the panel, and messages through
 * Toasts. Some changes close the panel, so it has to be unlocked again, and the server and clock
 * switches count only from the next start.
 */
using Mellowpop.Client;
using Mellowpop.Client.Account;
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests.Home;
using Mellowpop.Client.Store;
using Mellowpop.Standins.Server;

namespace Mellowpop.Journeys.Tests.Account;

/// <summary>The developer panel, reached as a tester reaches it: by the settings page, with its code.</summary>
public sealed class ControlPanelTests
{
    private const UIWindowNameType Panel = UIWindowNameType.ControlWindow;
    /// <summary>
    /// The code that opens the gate when no setting names another.
    /// </summary>
    private const string Code = "402713";
    private const int Beyond = 100001;
    /// <summary>
    /// Given both to the test server and to the game's settings, because the two must agree for the
    /// game to read the answers.
    /// </summary>
    private const byte Mask = 41;

    private static readonly GameSetup EmptyScreen = new() { EntersGame = false, Level = 8 };

    [Fact]
    public void TenQuickTapsOnTheSettingsPageOpenThePanelWhoseGateClosesAgainAtEachOpening()
    {
        using var driver = HomeStage.Open(level: 8);
        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/settings");
        Tap(driver, times: 9);
        // This pause makes the count of taps lapse; without it the next nine would reach ten and
        // open the panel.
        driver.Run(0.6f);
        Tap(driver, times: 9);
        driver.Settle();
        Assert.False(driver.Shows(Panel));

        // Completes the second run: nine taps and this one make ten. Settling in between must
        // therefore not make the count lapse.
        Tap(driver, times: 1);
        var panel = (ControlWindow)driver.WaitFor(Panel);
        // The first flag is the gate that asks for the code, the second the tools behind it; just
        // one of them is active at a time.
        Assert.Equal((true, false), (panel.psdGo.Active, panel.encryptionGo.Active));

        Type(driver, "code", Code);
        driver.Host.PressKey(Key.Enter);
        Assert.Equal((false, true), (panel.psdGo.Active, panel.encryptionGo.Active));

        driver.Click(Panel, "close");
        driver.Settle();
        Tap(driver, times: 10);
        driver.WaitFor(Panel);
        // An earlier unlocking must not carry over: the gate is back and its field is empty.
        Assert.Equal((true, false, ""), (panel.psdGo.Active, panel.encryptionGo.Active, panel.psdInputField.Text));
    }

    /// <summary>
    /// Wrong codes are one digit short, one digit long or different in the last digit, so neither a
    /// prefix nor a longer text may pass. The last two rows show that a code from the settings
    /// replaces the usual one instead of adding to it.
    /// </summary>
    [Theory]
    [InlineData(null, Code, true)]
    [InlineData(null, "40271", false)]
    [InlineData(null, "4027130", false)]
    [InlineData(null, "402714", false)]
    [InlineData("111111", "111111", true)]
    [InlineData("111111", Code, false)]
    public void TheCodeIsASettingAndAWrongOneIsToldOnlyThatItIsWrong(string? setting, string typed, bool opens)
    {
        Dictionary<string, string?> settings = [];
        // Without a value the key stays out altogether, so that the usual code applies.
        if (setting is not null)
        {
            settings[ControlViewModel.PassWordSetting] = setting;
        }

        using var driver = new GameDriver(EmptyScreen with { UsesBackend = false, Settings = settings });
        var panel = Unlock(driver, typed);

        Assert.Equal(opens, panel.encryptionGo.Active);
        Assert.Equal(opens ? [] : [Text(driver, Texts.WrongCode)], Toasts());
    }

    [Fact]
    public void ThePanelAddsCoinsAndLivesAndSetsALevelThroughTheirServices()
    {
        using var driver = new GameDriver(EmptyScreen with { Coins = 300 });
        var (player, lives) = (driver.Game.PlayerManager, driver.Game.PlayerLifeService);
        Unlock(driver, Code);

        // Nothing below the least, and nothing that would carry the count past the largest number.
        foreach (string coins in new[] { "0", $"{int.MaxValue}", "99999999999", "500" })
        {
            Enter(driver, panel => panel.goldInput, coins);
        }

        Enter(driver, panel => panel.lifeInput, "3");
        // Only the last entry counts: 300 + 500 = 800. Zero is below the least, the largest int
        // would overflow on top of 300, and 99999999999 does not fit an int at all.
        Assert.Equal((800, 8), (driver.Game.KnapsackItemMgr.GetCurPlayerCoins(), lives.Life));

        // The pass takes nothing here, and says so all the same.
        Enter(driver, panel => panel.praloPassInput, "0");
        Assert.Contains(Text(driver, Texts.ControlPassStarsAdded), Toasts());

        // At or below the player's level the map only looks there.
        Enter(driver, panel => panel.levelInput, "5");
        driver.Settle();
        Assert.Equal((false, 8), (driver.Shows(Panel), player.GetPlayerLevel()));

        // Setting a level closed the panel, so it must be unlocked anew.
        Unlock(driver, Code);
        Enter(driver, panel => panel.levelInput, "12");
        driver.Settle();
        Assert.Equal((false, 12), (driver.Shows(Panel), player.GetPlayerLevel()));
        driver.AwaitBackend();
        // The values are read again after a new start, so they must have been saved and not only
        // changed in memory.
        driver.Restart();
        Assert.Equal((12, 800, 8), (player.GetPlayerLevel(), driver.Game.KnapsackItemMgr.GetCurPlayerCoins(),
            driver.Game.PlayerLifeService.Life));
    }

    [Fact]
    public void TheAdValuesWaitForLocalModeButTheDailyCapOfMoveVideosDoesNot()
    {
        using var driver = new GameDriver(EmptyScreen with { UsesBackend = false });
        var player = driver.Game.PlayerManager;
        int before = player.GetIntervalNumber();
        var panel = Unlock(driver, Code);
        Enter(driver, window => window.intervalNumberInput, "7");
        Enter(driver, window => window.adAddStepMaxInput, "4");
        // Of the two entries only the daily cap takes effect; the interval keeps the value it had
        // before.
        Assert.Equal((before, 4), (player.GetIntervalNumber(), player.GetPlayNotStepAdTotalNum()));

        driver.Click(Panel, "localMode");
        // The same entry as before now works, and must reach the player's interval, the
        // interstitial's own data and the label on the panel.
        Enter(driver, window => window.intervalNumberInput, "7");
        var interstitial = driver.Game.ADsData.GetItem(AdsVideoIdType.PAGE_SUCCESS_INTERRUPT)!;
        Assert.Equal((7, 7), (player.GetIntervalNumber(), interstitial.CdLevel));
        Assert.EndsWith("7", panel.intervalNumberText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void DuringALeagueRaceTheLevelFieldSetsTheRoundInstead()
    {
        // The race depends on the date, so the clock is set by hand; the player is also put one
        // level past the last before the league is joined.
        var clock = new MovedClock { Now = new(2027, 3, 3, 10, 0, 55, TimeSpan.Zero) };
        using var driver = new GameDriver(EmptyScreen with
        {
            Host = new() { Clock = clock },
            Prepare = game => game.PlayerManager.SetPlayerLevel(game.MaxLevel + 1),
        });
        driver.AwaitBackend();
        var (league, player) = (driver.Game.LeagueService, driver.Game.PlayerManager);
        driver.Join(league.JoinLeague);
        int level = player.GetPlayerLevel();

        Unlock(driver, Code);
        Enter(driver, panel => panel.levelInput, "5");
        driver.Settle();
        // The typed 5 becomes the round, in the player's data and in the service alike, while the
        // player's level stays as it was.
        Assert.Equal((LeagueService.LeagueStateType.RaceTime, 5, 5, level),
            (league.LeagueState, player.GetLeagueRound(), league.round, player.GetPlayerLevel()));
    }

    [Fact]
    public void ANewTestPlayerStartsOverUnderAnotherIdAndKeepsTheSwitches()
    {
        using var driver = new GameDriver(EmptyScreen);
        driver.AwaitBackend();
        string first = driver.Game.PlayerManager.GetUserId();
        var panel = Unlock(driver, Code);
        driver.Click(Panel, "deviceClock");
        // Zero is the bottom of the list, where the button for a new player can be clicked.
        panel.toolsScroll.VerticalPosition = 0;
        driver.Click(Panel, "newPlayer");
        Assert.True(driver.Host.IsQuitRequested);

        driver.Restart();
        driver.AwaitBackend();
        var player = driver.Game.PlayerManager;
        // Level 1 instead of 8 shows a fresh player, and the clock switch turned on above has
        // outlived the change.
        Assert.Equal((1, true), (player.GetPlayerLevel(), driver.Game.PlayerHttpService.GetUseLocalTime()));
        Assert.StartsWith("test", player.PlayerData.distinct_id, StringComparison.Ordinal);
        Assert.NotEqual(first, player.GetUserId());
    }

    [Fact]
    public void ALevelBeyondTheirStartOpensTheEventsThatNoPlayerReaches()
    {
        // Saturday noon on the server's day, when the dive, the island and the keys run.
        var clock = new DeviceClock("2026-03-07T20:00:00Z");
        using var driver = clock.Start(level: 40);
        var game = driver.Game;
        // Reads the services afresh at each call, so the same three flags can be compared before
        // and after the level changes.
        bool[] Open() =>
        [
            game.LuckyDiveService.IsOpenActivity, game.AdventureIslandService.IsOpenActivity,
            game.SuperLollipopService.IsOpenActivity,
        ];
        // At level 40 the right day alone opens none of them, so the later change can only come
        // from the level.
        Assert.Equal([false, false, false], Open());

        Unlock(driver, Code);
        Enter(driver, panel => panel.levelInput, $"{Beyond}");
        driver.Settle();
        Assert.Equal(Beyond, game.PlayerManager.GetPlayerLevel());
        Assert.Equal([true, true, true], Open());
    }

    [Fact]
    public void TheServerAndClockSwitchesTakeTheTestServerAndThenTheDevicesClockAtTheNextStart()
    {
        var ahead = TimeSpan.FromDays(10);
        // This server's clock stands ten days after the host's default start, so the date alone
        // tells which server answered.
        using var testServer = LocalServer.Start(new(null, Mask, new FixedClock(new HostOptions().StartTime + ahead)));
        var settings = new Dictionary<string, string?>
        {
            [PlayerHttpService.ScrambleMaskSetting] = $"{Mask}",
            [PlayerHttpService.TestAddressSetting] = $"{testServer.Address}",
        };
        using var driver = new GameDriver(EmptyScreen with { Settings = settings });
        DateTime ServerDay() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Date;
        var ownDay = ServerDay();

        Unlock(driver, Code);
        driver.Click(Panel, "testServer");
        Assert.Equal([Text(driver, Texts.ControlRestart)], Toasts());
        // The click only announces a restart; the running game must keep the day of its own
        // server.
        Assert.Equal(ownDay, ServerDay());
        driver.Restart();
        // The day is the default value until the server has answered, so it is awaited before
        // comparing.
        driver.Await(() => ServerDay() != default);
        Assert.Equal(ownDay + ahead, ServerDay());

        Unlock(driver, Code);
        driver.Click(Panel, "deviceClock");
        driver.Restart();
        var device = DateTime.MinValue;
        // The device's time is read inside the host, as the game itself would see it.
        driver.Host.Invoke(() => device = Time.LocalNow);
        var apart = driver.Game.PlayerHttpService.ServerNowTimeUtc_8 - device;
        // The two times are read one after the other, so they may differ a little; a server's day
        // would be off by far more.
        Assert.InRange(apart.Duration(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    private static string Text(GameDriver driver, int id) => driver.Game.LanguageService.GetLocalText(id);

    /// <summary>
    /// Searches every root of the scene, so a message is found whichever window it belongs to.
    /// </summary>
    private static List<string> Toasts() =>
        [.. Scene.Roots.SelectMany(root => root.GetAllInChildren<TipsView>()).Select(toast => toast.tipsText.Text)];

    private static void Tap(GameDriver driver, int times)
    {
        for (var tap = 0; tap < times; tap++)
        {
            driver.Click(UIWindowNameType.SettingWindow, "hidden");
        }
    }

    /// <summary>
    /// Does not check that the code was right: after a wrong one the panel comes back with its gate
    /// still closed. Tests of the code rely on that.
    /// </summary>
    private static ControlWindow Unlock(GameDriver driver, string code)
    {
        driver.Windows.OpenSettingWindow();
        Tap(driver, times: 10);
        Type(driver, "code", code);
        driver.Click(Panel, "open");
        return (ControlWindow)driver.WaitFor(Panel);
    }

    private static void Type(GameDriver driver, string field, string text)
    {
        driver.Click(Panel, field);
        driver.Host.Type(text);
    }

    /// <summary>Types a number into an emptied field and ends with Enter.</summary>
    private static void Enter(GameDriver driver, Func<ControlWindow, InputField> field, string number)
    {
        var panel = (ControlWindow)driver.WaitFor(Panel);
        var input = field(panel);
        input.Text = "";

        // From the top of the list down, until the field is in sight.
        for (var position = 1f; !input.Node.IsReachable() && position >= 0; position -= 0.125f)
        {
            panel.toolsScroll.VerticalPosition = position;
            // The list moves only with a step of the host, and the next check of the loop needs
            // the new layout.
            driver.Host.Step();
        }

        driver.Host.Click(input.Node);
        driver.Host.Type(number);
        driver.Host.PressKey(Key.Enter);
    }

    /// <summary>
    /// Always gives the same moment, so the test server's day cannot move on while the test runs.
    /// Only the time of day is held; the base class's timers still run.
    /// </summary>
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
