/*
 * Lists the windows of the sky race and the space mission, before joining, during the race and
 * after winning, along with level windows that carry a race strip. Each sample starts on a
 * Saturday when its race runs and uses the backend, which supplies the rivals. Join and
 * JoinMission wait for the race to open, enter it and let the backend settle; wins are then
 * reported one at a time through GameCalculate, and the window opens last. Join and SkySaturday
 * are public because the level samples build their race weekend on them.
 */
using Mellowpop.Client.Events;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The windows of the weekend races, on a Saturday of a sky race's week.</summary>
internal sealed class RaceSamples : IWindowSamples
{
    /// <summary>
    /// The player's level in the sky race samples, and the level of each reported win. Samples that
    /// open a level window after it use 41, the level that follows.
    /// </summary>
    private const int RaceLevel = 40;
    /// <summary>
    /// The same for the space mission, whose level window sample stands on 61.
    /// </summary>
    private const int MissionLevel = 60;

    // A hard level, whose window shows the collection multiplier above the race strip.
    private const int HardLevel = 54;
    private const string Nick = "Pippa";

    /// <summary>Week 1 of 2027 is a sky race's, and a star rank runs that weekend too: its Saturday noon on the
    /// server's clock, eight hours behind.</summary>
    public static readonly DateTimeOffset SkySaturday = new(2027, 1, 2, 20, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Seven days on is again a Saturday at the same hour, in a week of the space mission. Static
    /// fields are initialised in the order written, so this must stay below SkySaturday; above it,
    /// the days would be added to a default date.
    /// </summary>
    private static readonly DateTimeOffset SpaceSaturday = SkySaturday.AddDays(7);

    public IEnumerable<WindowSample> All =>
    [
        new("SkyRaceStartWindow", driver =>
        {
            // The start window invites to a race that is open but not yet joined, so this waits
            // for the opening and does not call Join.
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
            // Reports as many wins as the race asks for, so the player has finished when the
            // window opens. The count is read from the service and follows it if it changes.
            for (int win = 0; win < SkyRaceService.win_condition; win++)
            {
                driver.Host.Invoke(() => race.GameCalculate(RaceLevel, new() { isUpgraded = true }));
                // Each win is settled with the backend before the next, so they arrive one by one
                // and in order.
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
            // Ranks count from zero, so this is the lane in first place. A lane without a model
            // gives null, which is not equal to 0, and is passed over; First throws if no lane
            // matches.
            var first = window.placelist.First(lane => lane.Model?.RankNo == 0);
            // The lanes take time to come in, and a click before the button can be reached would
            // miss it.
            driver.RunUntil(() => first.medalBtn.Node.IsReachable());
            driver.Host.Click(first.medalBtn.Node);
        })
        {
            Setup = OnTheServersClock(),
            StartTime = SkySaturday,
        },
        new("SpaceMissionStartWindow", driver =>
        {
            // As with the sky race, the invitation needs an open mission that the player has not
            // joined.
            driver.Await(() => driver.Game.SpaceMissionService.ActivityState == RaceStateType.ActivityTime);
            driver.Windows.OpenSpaceMissionStartWindow(null, false);
        })
        {
            Setup = OnTheMissionsClock(),
            StartTime = SpaceSaturday,
        },
        new("SpaceMissionRuleWindow", driver => driver.Windows.OpenSpaceMissionRuleWindow(null))
        {
            Setup = OnTheMissionsClock(),
            StartTime = SpaceSaturday,
        },
        .. MissionStages(),
        new("NormalLevelWindow.skyRaceJoin", driver => driver.Game.OpenCurLevelWindow())
        {
            Setup = OnTheServersClock() with { Level = 41 },
            StartTime = SkySaturday,
        },
        new("NormalLevelWindow.skyRace", driver =>
        {
            Join(driver);
            // One win on level 40 while the player already stands on 41, so the strip shows a race
            // under way.
            driver.Host.Invoke(() => driver.Game.SkyRaceService.GameCalculate(RaceLevel, new() { isUpgraded = true }));
            driver.AwaitBackend();
            driver.Game.OpenCurLevelWindow();
        })
        {
            Setup = OnTheServersClock() with { Level = 41 },
            StartTime = SkySaturday,
        },
        // Rivals with golden names, one of them long enough to shrink.
        new("NormalLevelWindow.skyRaceGold", driver =>
        {
            // Nothing here picks the rivals' names: they depend on the Seed below, so another seed
            // may bring other names.
            Join(driver);
            driver.Game.OpenCurLevelWindow();
        })
        {
            Setup = OnTheServersClock() with { Level = 41 },
            StartTime = SkySaturday,
            Seed = 11,
        },
        // February's festival shares its weekend with a sky race: the festival's pack stands on the strip.
        new("NormalLevelWindow.festivalRace", driver =>
        {
            Join(driver);
            driver.Game.OpenCurLevelWindow();
        })
        {
            // The start time adds 42 days, six whole weeks, so it is still a Saturday at the same
            // hour.
            Setup = OnTheServersClock() with { Level = 41 },
            StartTime = SkySaturday.AddDays(42),
        },
        new("HardLevelWindow.skyRace", driver =>
        {
            Join(driver);
            driver.Game.OpenCurLevelWindow();
        })
        {
            Setup = OnTheServersClock() with { Level = HardLevel },
            StartTime = SkySaturday,
        },
        new("NormalLevelWindow.mission", driver =>
        {
            // Stages count from zero, so this is the second one.
            JoinMission(driver, stage: 1);
            driver.Game.OpenCurLevelWindow();
        })
        {
            Setup = OnTheMissionsClock() with { Level = 61 },
            StartTime = SpaceSaturday,
        },
        new("SpaceMissionWindow.prizes", driver =>
        {
            JoinMission(driver, stage: 2);
            driver.Windows.OpenSpaceMissionWindow(null);
            var window = (SpaceMissionWindow)driver.WaitFor(UIWindowNameType.SpaceMissionWindow);
            // The reward button is clicked once it can be reached, not as soon as the window
            // exists.
            driver.RunUntil(() => window.rewardBtn.Node.IsReachable());
            driver.Host.Click(window.rewardBtn.Node);
        })
        {
            Setup = OnTheMissionsClock(),
            StartTime = SpaceSaturday,
        },
    ];

    // Each stage in its own look; the first stage's race won, so that its chest shows.
    private static IEnumerable<WindowSample> MissionStages() => Enumerable.Range(0, 3).Select(stage =>
        new WindowSample(stage == 0 ? "SpaceMissionWindow" : $"SpaceMissionWindow.stage{stage}", driver =>
        {
            // Sets the stage and joins before the win count is read below, because that count
            // belongs to the mission's current state.
            JoinMission(driver, stage);
            var mission = driver.Game.SpaceMissionService;
            // Stage 0 takes the full number of wins the mission asks for; stages 1 and 2 take two
            // each. The condition is worked out again before each pass.
            for (int win = 0; win < (stage == 0 ? mission.current_win_condition : 2); win++)
            {
                driver.Host.Invoke(() => mission.GameCalculate(MissionLevel, new() { isUpgraded = true }));
                driver.AwaitBackend();
            }

            driver.Windows.OpenSpaceMissionWindow(null);
        })
        {
            Setup = OnTheMissionsClock(),
            StartTime = SpaceSaturday,
            Seconds = 3,
        });

    /// <summary>
    /// Gives the level and the backend but no time; the clock comes from the StartTime set beside
    /// it in each sample.
    /// </summary>
    private static GameSetup OnTheMissionsClock() => WindowSample.Player(MissionLevel) with { UsesBackend = true };

    // The races are asked between steps, as the game's own code asks them, so that their answers come back in a
    // later step and not on a worker thread while the game steps.
    private static void JoinMission(GameDriver driver, int stage)
    {
        var mission = driver.Game.SpaceMissionService;
        driver.Game.PlayerManager.SetPlayerNick(Nick);
        // Nickname and stage are set before joining, so that the player enters under that name and
        // at that stage.
        driver.Game.PlayerManager.SetSpaceMissionStage(stage);
        driver.Await(() => mission.ActivityState == RaceStateType.ActivityTime);
        // Set by the callback when the join is answered. The wait below steps the game until then,
        // since the answer comes in a later step.
        bool joined = false;
        driver.Host.Invoke(() => mission.JoinSpaceMission(() => joined = true));
        driver.Await(() => joined);
        // The callback tells that the join went through; this also lets any backend work still
        // open finish before the caller goes on.
        driver.AwaitBackend();
    }

    /// <summary>
    /// Like the mission's setup, this leaves the time to each sample. Samples on another level
    /// change it using a with expression and keep the backend.
    /// </summary>
    private static GameSetup OnTheServersClock() => WindowSample.Player(RaceLevel) with { UsesBackend = true };

    /// <summary>The player, with a nickname, joins the sky race, whose group the server then makes.</summary>
    public static void Join(GameDriver driver)
    {
        var race = driver.Game.SkyRaceService;
        driver.Game.PlayerManager.SetPlayerNick(Nick);
        // Joining makes sense once the race is open. The caller's sample must therefore use the
        // backend and start while a sky race runs, or this wait has nothing to end it.
        driver.Await(() => race.ActivityState == RaceStateType.ActivityTime);
        bool joined = false;
        // Asked through the host, so the call runs between steps; the flag turns true when the
        // race reports the join.
        driver.Host.Invoke(() => race.JoinSkyRace(() => joined = true));
        driver.Await(() => joined);
        driver.AwaitBackend();
    }
}
