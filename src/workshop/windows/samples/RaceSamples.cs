using Mellowpop.Client.Events;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The windows of the weekend races, on a Saturday of a sky race's week.</summary>
internal sealed class RaceSamples : IWindowSamples
{
    private const int RaceLevel = 40;
    private const string Nick = "Pippa";

    // Week 1 of 2027 is a sky race's; its Saturday noon on the server's clock, eight hours behind.
    private static readonly DateTimeOffset SkySaturday = new(2027, 1, 2, 20, 0, 0, TimeSpan.Zero);

    public IEnumerable<WindowSample> All =>
    [
        new("SkyRaceStartWindow", driver =>
        {
            driver.Await(() => driver.Game.SkyRaceService.ActivityState == RaceStateType.ActivityTime);
            driver.Windows.OpenSkyRaceStartWindow(false, null, false);
        })
        {
            Setup = OnTheServersClock(),
            StartTime = SkySaturday,
        },
        new("SkyRaceWindow", driver =>
        {
            Join(driver);
            driver.Windows.OpenSkyRaceWindow(null);
        })
        {
            Setup = OnTheServersClock(),
            StartTime = SkySaturday,
            Seconds = 2,
        },
        new("SkyRaceWindow.won", driver =>
        {
            Join(driver);
            var race = driver.Game.SkyRaceService;
            for (int win = 0; win < SkyRaceService.win_condition; win++)
            {
                race.GameCalculate(RaceLevel, new() { isUpgraded = true });
                driver.AwaitBackend();
            }

            driver.Windows.OpenSkyRaceWindow(null);
        })
        {
            Setup = OnTheServersClock(),
            StartTime = SkySaturday,
            Seconds = 3,
        },
        new("SkyRaceWindow.prizes", driver =>
        {
            Join(driver);
            driver.Windows.OpenSkyRaceWindow(null);
            var window = (SkyRaceWindow)driver.WaitFor(UIWindowNameType.SkyRaceWindow);
            var first = window.placelist.First(lane => lane.Model?.RankNo == 0);
            driver.RunUntil(() => first.medalBtn.Node.IsReachable());
            driver.Host.Click(first.medalBtn.Node);
        })
        {
            Setup = OnTheServersClock(),
            StartTime = SkySaturday,
        },
    ];

    private static GameSetup OnTheServersClock() => WindowSample.Player(RaceLevel) with { UsesBackend = true };

    private static void Join(GameDriver driver)
    {
        var race = driver.Game.SkyRaceService;
        driver.Game.PlayerManager.SetPlayerNick(Nick);
        driver.Await(() => race.ActivityState == RaceStateType.ActivityTime);
        bool joined = false;
        race.JoinSkyRace(() => joined = true);
        driver.Await(() => joined);
        driver.AwaitBackend();
    }
}
