using Mellowpop.Client.Events;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The league's windows for a player past the map's last level, against the local server's rivals.</summary>
internal sealed class LeagueSamples : IWindowSamples
{
    private const int RoundsWon = 3;

    private static readonly DateTimeOffset Wednesday = new(2027, 3, 3, 10, 0, 30, TimeSpan.Zero);

    public IEnumerable<WindowSample> All =>
    [
        Sample("LeagueStartWindow", driver =>
        {
            driver.Await(() => League(driver).LeagueState == LeagueService.LeagueStateType.ActivityTime);
            driver.Windows.OpenLeagueStartWindow(false, null, false);
        }),
        Sample("LeagueWindow", driver =>
        {
            Join(driver);
            driver.Windows.OpenLeagueWindow(null);
            driver.Await(() =>
                driver.Windows.FindShown<LeagueViewModel>(UIWindowNameType.LeagueWindow)?.IsLoading == false);
        }) with { Seconds = 1.2f },
        // A round's own window, which the hall and the race's start open: very hard, named by the round.
        Sample("HardLevelWindow.league", driver =>
        {
            Join(driver);
            WinRound(driver);
            driver.Game.OpenLeagueRoundWindow(League(driver).GetLeagueCurrentLevel());
        }),
        Sample("LeagueRewardWindow", driver => ShowResult(driver, RoundsWon)) with { Seconds = 1 },
        Sample("LeagueRewardWindow.none", driver => ShowResult(driver, 0)) with { Seconds = 1 },
        Sample("MainMenuWindow.leagueNode", driver =>
        {
            driver.Await(() => League(driver).LeagueState == LeagueService.LeagueStateType.ActivityTime);
            OpenHome(driver);
            driver.Host.TurnWheel(Screen.Size / 2, 8);
        }) with { Seconds = 1.5f },
        Sample("MainMenuWindow.leagueRace", driver =>
        {
            Join(driver);
            WinRound(driver);
            OpenHome(driver);
        }),
        Sample("SuccessWindow.league", driver =>
        {
            Join(driver);
            driver.Windows.OpenSuccessWindow(new() { isLeagueRound = true, winStarNum = 3 });
        }) with { Seconds = 2 },
    ];

    // As the game opens it: while a race runs there is no map, and the league's hall stands in for it.
    private static void OpenHome(GameDriver driver)
    {
        void OpenNavigation() => driver.Windows.OpenNavigationWindow(null);
        if (driver.Game.IsLeagueRace)
        {
            OpenNavigation();
        }
        else
        {
            driver.Game.MapService.Initialize(() =>
            {
                int level = driver.Game.PlayerManager.GetPlayerLevel();
                driver.Game.MapService.ShowMap(level, level);
                OpenNavigation();
            });
        }

        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
    }

    private static WindowSample Sample(string name, Action<GameDriver> open) => new(name, open)
    {
        Setup = WindowSample.Player(1) with
        {
            UsesBackend = true,
            Prepare = game => game.PlayerManager.SetPlayerLevel(game.MaxLevel + 1),
        },
        StartTime = Wednesday,
    };

    private static LeagueService League(GameDriver driver) => driver.Game.LeagueService;

    // The league is asked between steps, as the game's own code would ask it, so that its answers come back in a
    // later step and not on a worker thread while the game steps.
    private static void Join(GameDriver driver)
    {
        var league = League(driver);
        driver.Await(() => league.LeagueState == LeagueService.LeagueStateType.ActivityTime);
        bool joined = false;
        driver.Host.Invoke(() => league.JoinLeague(() => joined = true));
        driver.Await(() => joined);
        driver.AwaitBackend();
    }

    private static void WinRound(GameDriver driver)
    {
        var league = League(driver);
        driver.Host.Invoke(() =>
            league.GameCalculate(new() { levelSetupInfo = { level = league.GetLeagueCurrentLevel() } }));
        driver.AwaitBackend();
    }

    // The race is made to have ended a minute ago; the server keeps its group, which holds the final places.
    private static void ShowResult(GameDriver driver, int rounds)
    {
        Join(driver);
        var league = League(driver);
        for (int round = 0; round < rounds; round++)
        {
            WinRound(driver);
        }

        var ended = driver.Game.PlayerHttpService.ServerNowTimeUtc_8.AddMinutes(-1);
        driver.Game.PlayerManager.SetLeagueEndTime(ended.Ticks);
        driver.Host.Invoke(league.RefreshData);
        driver.Windows.OpenLeagueRewardWindow(null);
        driver.Await(() =>
            driver.Windows.FindShown<LeagueRewardViewModel>(UIWindowNameType.LeagueRewardWindow)?.IsLoading == false);
    }
}
