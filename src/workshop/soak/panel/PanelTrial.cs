using System.Globalization;
using Mellowpop.Client.Account;
using Mellowpop.Standins.Server;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Workshop.Soak;

/// <summary>
/// A tester opens the developer panel again and again by the settings page, tries wrong codes and the right one,
/// sets the level, coins and lives, opens the closed events and turns the clock's and the server's switches, while
/// a monkey plays on between. Each tool does what it says through the game's own services, and a wrong code is told
/// as wrong and nothing more.
/// </summary>
internal sealed class PanelTrial
{
    private const int Rounds = 6;
    private const int ActsBetween = 40;
    private const int ActsInALevel = 10;
    private const int LastLevel = 171;

    /// <summary>Past the start of the events that no level reaches.</summary>
    private const int Beyond = 100001;

    private const int Digits = 6;
    private const string TestServerRow = "testServer";
    private const string DeviceClockRow = "deviceClock";

    /// <summary>The server's day is eight hours behind the device's clock.</summary>
    private static readonly TimeSpan ServerDayBehind = TimeSpan.FromHours(-8);

    /// <summary>How far the test server's clock runs ahead of the game's own server's, to tell the two apart.</summary>
    private static readonly TimeSpan TestServerAhead = TimeSpan.FromDays(10);

    private static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(2);

    /// <summary>Saturday at noon on the server's day, when the dive and the island run.</summary>
    private static readonly TimeSpan ClosedEventsTime = TimeSpan.FromHours(20);

    private readonly Trial trial;
    private readonly Surroundings surroundings;
    private readonly GameDriver driver;
    private readonly PanelHand hand;
    private readonly string code;
    private readonly bool isClosedEventsDay;
    private Monkey monkey;
    private bool needsRestart;

    private PanelTrial(Trial trial, Surroundings surroundings, GameDriver driver, string code, bool isClosedEventsDay)
    {
        (this.trial, this.surroundings, this.driver, this.code) = (trial, surroundings, driver, code);
        this.isClosedEventsDay = isClosedEventsDay;
        hand = new(trial, driver);
        monkey = NewMonkey();
    }

    private (string Name, Action Use)[] Tools =>
    [
        ("level", SetLevel), ("coins", AddCoins), ("lives", AddLives), ("closed events", OpenClosedEvents),
        ("device clock", () => Turn(DeviceClockRow)), ("test server", () => Turn(TestServerRow)),
    ];

    private GameStart Game => driver.Game;

    public static void Run(Trial trial)
    {
        var surroundings = new Surroundings(trial);
        bool isClosedEventsDay = trial.OneIn(2);
        if (isClosedEventsDay)
        {
            var day = Calendar.AnyDate(trial.Chance).UtcDateTime.Date;
            var saturday = day.AddDays(((int)DayOfWeek.Saturday - (int)day.DayOfWeek + 7) % 7);
            surroundings.PutOn(new DateTimeOffset(saturday, TimeSpan.Zero) + ClosedEventsTime);
        }
        else
        {
            surroundings.PutOnAnyDate();
        }

        // The code is a setting of the build, which may be another than the usual one.
        string code = trial.OneIn(3)
            ? $"{trial.Chance.Range(0, 1_000_000)}".PadLeft(Digits, '0')
            : ClientSettingsDefault(ControlViewModel.PassWordSetting);
        trial.Settings[ControlViewModel.PassWordSetting] = code;
        string mask = ClientSettingsDefault(PlayerHttpService.ScrambleMaskSetting);
        using var testServer = LocalServer.Start(
            new(null, byte.Parse(mask, CultureInfo.InvariantCulture), new Ahead(surroundings)));
        trial.Settings[PlayerHttpService.TestAddressSetting] = $"{testServer.Address}";

        int level = trial.Chance.Range(12, LastLevel);
        trial.Note($"a player at level {level}, the panel's code {code}");
        Belongings.Prepare(trial, level, coins: trial.Pick(1, 700, 20_000));
        using var driver = new GameDriver(surroundings.Around(trial.Setup));
        new PanelTrial(trial, surroundings, driver, code, isClosedEventsDay).Play();
    }

    private static string ClientSettingsDefault(string key) =>
        new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(Assets.GameFolder, ClientSettings.DefaultsFile))
            .Build()[key]
        ?? throw new InvalidOperationException($"The game has no default for {key}.");

    private void Play()
    {
        int opened = 0;
        for (int round = 0; round < Rounds; round++)
        {
            monkey.Play(ActsBetween);
            if (driver.Host.IsQuitRequested)
            {
                Restart();
                continue;
            }

            if (!hand.TurnToSettings(() => monkey.Play(ActsInALevel)))
            {
                trial.Count("Panel: settings page not reached in a round");
                continue;
            }

            Open();
            opened++;
            UseTools(round);
            LeavePanel();
            if (needsRestart || driver.Host.IsQuitRequested)
            {
                Restart();
            }
        }

        Trial.Require(opened > 0, "The settings page never took the taps that open the panel.");
    }

    /// <summary>Ten quick taps open the panel at its gate; nine and one after a pause do not.</summary>
    private void Open()
    {
        if (trial.OneIn(3))
        {
            hand.TapHiddenArea(9);
            hand.PauseTapping();
            hand.TapHiddenArea(1);
            Trial.Require(!hand.AwaitPanel(), "Nine quick taps and one after a pause opened the panel.");
            trial.Count("Panel: nine quick taps and a late one refused");
            hand.PauseTapping();
        }

        hand.TapHiddenArea(10);
        Trial.Require(hand.AwaitPanel(), "Ten quick taps on the settings page did not open the panel.");
        Trial.Require(hand.ShowsGate, "The panel opened without asking for its code.");
        Trial.Require(hand.AwaitCodeField(), "The panel's code field takes no input.");
        trial.Count("Panel: opened by ten quick taps");

        if (trial.OneIn(2))
        {
            RefuseWrongCode();
        }

        hand.AwaitNoToasts();
        hand.Submit(code);
        Trial.Require(hand.ShowsTools, $"The right code {code} did not open the panel's tools.");
        Trial.Require(PanelHand.Toasts().Count == 0, $"The right code was answered with {Told()}.");
        trial.Count("Panel: right code taken");
    }

    private void RefuseWrongCode()
    {
        string wrong = trial.Pick(
            "", code[..^1], code + trial.Chance.Range(0, 10), $"{(code[0] - '0' + 1) % 10}{code[1..]}",
            $"{code[..^1]}{(code[^1] - '0' + 1) % 10}", ClientSettingsDefault(ControlViewModel.PassWordSetting));
        if (wrong == code)
        {
            return;
        }

        hand.AwaitNoToasts();
        hand.Submit(wrong);
        Trial.Require(hand.ShowsGate, $"The wrong code '{wrong}' opened the panel's tools.");
        string wrongText = Game.LanguageService.GetLocalText(Texts.WrongCode);
        Trial.Require(
            PanelHand.Toasts() is [var only] && only == wrongText,
            $"The wrong code '{wrong}' was answered with {Told()}, where only '{wrongText}' is to be said.");
        trial.Count("Panel: wrong code refused");
    }

    private void UseTools(int round)
    {
        // On the day that the closed events run, the first round opens them while it is still that day.
        var tools = Tools;
        var first = isClosedEventsDay && round == 0 ? tools[3] : trial.Pick(tools);
        foreach (var (name, use) in new[] { first }.Concat(Enumerable.Range(0, trial.Pick(0, 1, 2)).Select(_ =>
            trial.Pick(tools))))
        {
            if (!hand.ShowsTools)
            {
                break;
            }

            trial.Note($"the panel's {name}");
            use();
        }
    }

    /// <summary>Above the player's level it is reached, at or below it the map only looks there; in a league race it
    /// is the round.</summary>
    private void SetLevel()
    {
        var player = Game.PlayerManager;
        int before = player.GetPlayerLevel();
        int level = Math.Max(1, trial.Pick(before - trial.Chance.Range(0, 5), before + trial.Chance.Range(1, 12)));
        bool isRace = Game.IsLeagueRace;
        hand.Enter(panel => panel.levelInput, $"{level}");
        RequireClosed($"level {level}");
        if (isRace)
        {
            Trial.Require(
                player.GetLeagueRound() == level && player.GetPlayerLevel() == before,
                $"In a league race the panel's level {level} made the round {player.GetLeagueRound()} and the level "
                    + $"{player.GetPlayerLevel()}, from {before}.");
            trial.Count("Panel: league round set");
            return;
        }

        int expected = Math.Max(before, level);
        Trial.Require(
            player.GetPlayerLevel() == expected,
            $"The panel's level {level} left the player at {player.GetPlayerLevel()}, from {before}.");
        trial.Count(level > before ? "Panel: level raised" : "Panel: map moved to a level");
    }

    private void AddCoins() => Add(
        "coins", panel => panel.goldInput, Game.KnapsackItemMgr.GetCurPlayerCoins, trial.Pick(1, 500, 20_000));

    private void AddLives() => Add("lives", panel => panel.lifeInput, () => Game.PlayerLifeService.Life,
        trial.Pick(1, 3, 50));

    /// <summary>What fits is added once; what would carry the count past the largest number is refused.</summary>
    private void Add(string what, Func<ControlWindow, InputField> field, Func<int> count, int usual)
    {
        int added = trial.Pick(usual, usual, usual, int.MaxValue, 0);
        int before = count();
        hand.Enter(field, $"{added}");
        long expected = before + (long)added <= int.MaxValue ? before + added : before;
        Trial.Require(count() == expected, $"The panel's {added} {what} made {before} into {count()}.");
        trial.Count($"Panel: {what} {(count() > before ? "added" : "refused")}");
    }

    private void OpenClosedEvents()
    {
        if (Game.IsLeagueRace)
        {
            trial.Note("a league race runs, where the level is its round");
            return;
        }

        var closed = ClosedEvents().Where(each => !each.IsOpen(Game)).Select(each => each.Name).ToList();
        hand.Enter(panel => panel.levelInput, $"{Beyond}");
        RequireClosed($"level {Beyond}");
        Trial.Require(Game.PlayerManager.GetPlayerLevel() >= Beyond, $"The panel's level {Beyond} was not taken.");
        var opened = ClosedEvents().Where(each => each.IsOpen(Game)).Select(each => each.Name).ToList();
        var due = ClosedEvents().Where(each => each.IsDue || isClosedEventsDay).Select(each => each.Name);
        string missing = string.Join(", ", due.Except(opened));
        Trial.Require(missing.Length == 0, $"Level {Beyond} left these events closed: {missing}.");
        foreach (string name in closed.Intersect(opened))
        {
            trial.Count($"Panel: closed event opened, {name}");
        }
    }

    /// <summary>The switch turns, says that it waits for the next start, and is taken then.</summary>
    private void Turn(string row)
    {
        var http = Game.PlayerHttpService;
        bool wasOn = row == TestServerRow ? http.GetUseTestWebUrl() : http.GetUseLocalTime();
        hand.AwaitNoToasts();
        hand.Tap(row);
        bool isOn = row == TestServerRow ? http.GetUseTestWebUrl() : http.GetUseLocalTime();
        string restart = Game.LanguageService.GetLocalText(Texts.ControlRestart);
        Trial.Require(isOn != wasOn, $"The panel's {row} switch stayed {(isOn ? "on" : "off")}.");
        Trial.Require(PanelHand.Toasts().Contains(restart), $"The {row} switch was answered with {Told()}.");
        trial.Count($"Panel: {row} switched {(isOn ? "on" : "off")}");
        needsRestart = true;
    }

    private void LeavePanel()
    {
        // Now and then the monkey finds the panel open, and tries its tools as it pleases.
        if (trial.OneIn(4) && hand.Panel is not null)
        {
            trial.Note("the panel is left open");
            return;
        }

        hand.Close();
    }

    private void Restart()
    {
        MonkeyTrial.Restart(trial, driver);
        monkey = NewMonkey();
        needsRestart = false;
        RequireClock();
    }

    /// <summary>The events' clock is the device's, the test server's or the game's own server's, as switched.
    /// </summary>
    private void RequireClock()
    {
        var http = Game.PlayerHttpService;
        driver.Await(() => http.ServerNowTimeUtc_8 != default);
        var device = DateTime.MinValue;
        driver.Host.Invoke(() => device = Time.LocalNow);
        var (useDevice, useTest) = (http.GetUseLocalTime(), http.GetUseTestWebUrl());
        var expected = useDevice
            ? TimeSpan.Zero
            : surroundings.ServerSkew + ServerDayBehind + (useTest ? TestServerAhead : TimeSpan.Zero);
        var apart = http.ServerNowTimeUtc_8 - device;
        Trial.Require(
            (apart - expected).Duration() < ClockTolerance,
            $"With the device's clock {(useDevice ? "on" : "off")} and the test server {(useTest ? "on" : "off")}, "
                + $"the events' clock is {apart} from the device's, not {expected}.");
        trial.Count($"Panel: clock of {(useDevice ? "the device" : useTest ? "the test server" : "the server")} taken");
    }

    private void RequireClosed(string what) => Trial.Require(
        driver.Host.RunUntil(() => !driver.Shows(UIWindowNameType.ControlWindow) && driver.Windows.IsIdle, 5),
        $"The panel stayed open after its {what}.");

    private Monkey NewMonkey() => new(trial, driver) { DeletesAccount = false };

    private string Told() => $"[{string.Join(" | ", PanelHand.Toasts())}]";

    /// <summary>
    /// The events that only a level past every start opens. The lollipop bonus needs nothing else; the dive and
    /// the island run on their days.
    /// </summary>
    private static (string Name, Func<GameStart, bool> IsOpen, bool IsDue)[] ClosedEvents() =>
    [
        ("lollipop bonus", game => game.SuperLollipopService.IsOpenActivity, true),
        ("lucky dive", game => game.LuckyDiveService.IsOpenActivity, false),
        ("treasure island", game => game.AdventureIslandService.IsOpenActivity, false),
    ];

    /// <summary>The test server's clock.</summary>
    private sealed class Ahead(Surroundings device) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => device.GetUtcNow() + device.ServerSkew + TestServerAhead;
    }
}
