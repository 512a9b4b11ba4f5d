/*
 * Prepares the timed events' services and opens their windows on the result. Collect, Streak and
 * Pass each wait for their activity, count progress and collect it in the order that the home
 * screen uses, since a window shows what has been collected. Whether an unlock is reported as
 * already played decides if the window opens at rest or still has an animation to play. Samples
 * that wait for an activity ask for the backend, because the server's time opens it.
 */
using Mellowpop.Client.Events;
using Mellowpop.Client.Level;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The windows of the timed events, for players on whom the server's time has come.</summary>
internal sealed class EventSamples : IWindowSamples
{
    /// <summary>
    /// The level of the collection samples' player, and the level that Collect passes with its win
    /// even when the player stands at TrackLevel.
    /// </summary>
    private const int CollectionLevel = 20;
    private const int Collected = 30;
    /// <summary>
    /// Passed as the amount of the double collection reward, so the buff still has time left in the
    /// picture.
    /// </summary>
    private const int DoubleMinutes = 45;
    private const int TrackLevel = 60;
    private const int PassLevel = 40;
    private const int PassStars = 10;
    /// <summary>
    /// Enough stars to finish the pass's tasks, so that what is collected afterwards goes to the
    /// bank.
    /// </summary>
    private const int AllTasksStars = 176;
    /// <summary>
    /// Collected on top of AllTasksStars, which makes 176 + 30 = 206 stars in the bank sample.
    /// </summary>
    private const int BankStars = 30;

    // A task whose golden reward holds two items.
    private const int DetailedTask = 3;

    public IEnumerable<WindowSample> All =>
    [
        new("TreasureView", driver =>
        {
            Collect(driver);
            driver.Windows.OpenTreasureWindow(null);
        })
        {
            Setup = OnTheServersClock(CollectionLevel),
        },
        new("TreasureView.fresh", driver =>
        {
            // Waits for the activity but counts nothing, so the window shows an untouched
            // collection.
            driver.Await(() => driver.Game.DailyCollectionActivitiesService.IsOpenActivity);
            driver.Windows.OpenTreasureWindow(null);
        })
        {
            Setup = OnTheServersClock(CollectionLevel),
        },
        new("DailyBonusWindow", driver =>
        {
            // Set before the window opens, in each of the daily bonus samples, so that the launch
            // counts as one with a level already played.
            driver.Game.PlayTimesOnThisLaunch = 1;
            driver.Windows.OpenDailyBonusWindow(null);
        })
        {
            Setup = WindowSample.Player(20),
        },
        new("DailyBonusWindow.taken", driver =>
        {
            driver.Game.PlayTimesOnThisLaunch = 1;
            driver.Windows.OpenDailyBonusWindow(null);
            ((DailyBonusWindow)driver.WaitFor(UIWindowNameType.DailyBonusWindow)).ViewModel.GiveTodayGift();
            // Gives the gift's animation three seconds to play before the sample's own closing
            // wait.
            driver.Run(3);
        })
        {
            Setup = WindowSample.Player(20),
        },
        new("DailyBonusWindow.tomorrow", driver =>
        {
            driver.Game.PlayTimesOnThisLaunch = 1;
            // Moves the activity's time with a value of 2 before the window opens, so that it
            // opens on another day's state than the plain sample.
            driver.Game.SevenDailyBonusService.SetActivityTime(Time.LocalNow, 2);
            driver.Windows.OpenDailyBonusWindow(null);
        })
        {
            Setup = WindowSample.Player(20),
        },
        new("PirateTreasureWindow", driver =>
        {
            // The three wins are marked as shown, so the track opens at rest on them.
            Streak(driver, wins: 3, shown: true);
            driver.Windows.OpenPirateTreasureWindow(null);
        })
        {
            Setup = OnTheServersClock(TrackLevel),
        },
        new("PirateTreasureWindow.climb", driver =>
        {
            // The five wins are left unshown, so the window plays the climb itself; the sample
            // allows 3 seconds for it.
            Streak(driver, wins: 5, shown: false);
            driver.Windows.OpenPirateTreasureWindow(null);
        })
        {
            Setup = OnTheServersClock(TrackLevel),
            Seconds = 3,
        },
        new("PirateTreasureRuleWindow", driver => driver.Windows.OpenPirateTreasureRuleWindow(null)),
        new("PraloPassBuyTokenWindow", driver =>
        {
            driver.Await(() => driver.Game.PraloPassService.IsOpenActivity);
            driver.Windows.OpenPraloPassBuyWindow(null);
        })
        {
            Setup = OnTheServersClock(PassLevel),
        },
        new("PraloPassRuleWindow", driver => driver.Windows.OpenPraloPassRuleWindow(null)),
        new("PraloPassWindow", driver =>
        {
            // Pass ends with an unlock that has not been reported as played, so the window still
            // has it to animate. That is why this sample runs for 6 seconds.
            Pass(driver, stars: PassStars);
            driver.Windows.OpenPraloPassWindow(null);
        })
        {
            Setup = OnTheServersClock(PassLevel),
            Seconds = 6,
        },
        new("PraloPassWindow.bank", driver =>
        {
            Pass(driver, stars: AllTasksStars);
            var pass = driver.Game.PraloPassService;
            // Closes the unlock that Pass left open before more stars are added. The last unlock
            // then covers just the 30 bank stars, and it is what the window animates.
            pass.OnPlayUnlockAnimFinish();
            pass.CollectStar(BankStars);
            pass.UnlockToNextTask();
            driver.Windows.OpenPraloPassWindow(null);
        })
        {
            Setup = OnTheServersClock(PassLevel),
            Seconds = 1.7f,
        },
        new("PraloPassWindow.details", driver =>
        {
            Pass(driver, stars: PassStars);
            // Reports the unlock as played, so that no animation is in the way of the click below.
            driver.Game.PraloPassService.OnPlayUnlockAnimFinish();
            driver.Windows.OpenPraloPassWindow(null);
            var window = (PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow);
            driver.Run(1);
            // Items is indexed from zero, so DetailedTask picks the fourth entry. That entry must
            // have a token reward item, or the click fails on null.
            driver.Host.Click(window.ViewModel.Items[DetailedTask].TokenRewardItem!.mainButton.Node);
        })
        {
            Setup = OnTheServersClock(PassLevel),
        },
        new("PraloPassWindow.guide", driver =>
        {
            // Leaves out Pass on purpose of the state: no task is unlocked yet, so the window
            // opens with its guide.
            driver.Await(() => driver.Game.PraloPassService.IsOpenActivity);
            driver.Windows.OpenPraloPassWindow(null);
        })
        {
            Setup = OnTheServersClock(PassLevel),
            Seconds = 5,
        },
        new("NormalLevelWindow.doubled", driver =>
        {
            // Both events are prepared for one window: the track gives its streak, and the
            // collection gives the double buff whose rule button is clicked below.
            Streak(driver, wins: 3, shown: true);
            Collect(driver);
            driver.Windows.OpenCommonLevelWindow(TrackLevel);
            // The window opened by OpenCommonLevelWindow is awaited under the name
            // NormalLevelWindow.
            var window = (LevelWindow)driver.WaitFor(UIWindowNameType.NormalLevelWindow);
            driver.Host.Click(window.multipleView.openRuleBtn.Node);
        })
        {
            Setup = OnTheServersClock(TrackLevel),
        },
        // A loss while the buff runs: the window counts the buff's time down.
        new("FailureWindow.doubled", driver =>
        {
            Collect(driver);
            driver.Windows.OpenLosedWindow(new() { levelSetupInfo = { level = TrackLevel } });
        })
        {
            Setup = OnTheServersClock(TrackLevel),
        },
    ];

    /// <summary>Wins in a row collected into the track as the home screen collects them.</summary>
    private static void Streak(GameDriver driver, int wins, bool shown)
    {
        var track = driver.Game.PirateTreasureService;
        // Wins counted before the activity is open would not belong to it, so the wait comes
        // first.
        driver.Await(() => track.IsOpenActivity);
        for (var win = 0; win < wins; win++)
        {
            track.GameWinCalculate(TrackLevel, new() { isUpgraded = true });
        }

        // TargetCollection runs first and its result is handed to LandWins, so the wins land on
        // the track together and not one by one.
        track.LandWins(track.TargetCollection());
        if (shown)
        {
            // Skipped for ".climb", which leaves the move along the track for the window to play.
            track.OnPlayUnlockAnimFinish();
        }
    }

    /// <summary>The guide's task open and stars collected as the home screen collects them.</summary>
    private static void Pass(GameDriver driver, int stars)
    {
        var pass = driver.Game.PraloPassService;
        driver.Await(() => pass.IsOpenActivity);
        // The first unlock opens the guide's task and is reported as played at once, before any
        // star is collected.
        pass.UnlockToNextTask();
        pass.OnPlayUnlockAnimFinish();
        pass.CollectStar(stars);
        // The second unlock opens the tasks that the stars have paid for. It is not reported as
        // played here, so each caller decides whether the window animates it.
        pass.UnlockToNextTask();
    }

    private static GameSetup OnTheServersClock(int level) => WindowSample.Player(level) with { UsesBackend = true };

    /// <summary>A day's collection with its first chest won, and the double buff running.</summary>
    private static void Collect(GameDriver driver)
    {
        var service = driver.Game.DailyCollectionActivitiesService;
        driver.Await(() => service.IsOpenActivity);
        // One win carries the 30 collected items, enough for the first chest. TargetCollection
        // then moves them into the event, and ReceiveTaskFinish closes the chest's task.
        service.GameWinCalculate(CollectionLevel, new() { isUpgraded = true, dailyCollectActivityCount = Collected });
        service.TargetCollection();
        service.ReceiveTaskFinish();
        // The buff is granted after the win, so it does not touch the 30 items counted above.
        driver.Game.GetReward(KnapsackItemType.DoubleCollection, DoubleMinutes, CollectionLevel, "");
    }
}
