/*
 * Shows the closed events' windows by writing their progress straight into the game's services and
 * then opening the window. Sample gives each entry the same high level and the same Saturday
 * start, and the backend stays off, so the events run by the local clock. Wins and Anchors add
 * progress, and Haul is the reward list that two of the dive windows share. States inside a window
 * are reached by waiting for it, letting it run for a moment and clicking its nodes.
 */
using Mellowpop.Client.Events;
using Mellowpop.Client.Level;
using Mellowpop.Engine.Input;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>
/// The events that no player reaches, shown to a player beyond their start level on a Saturday, when they all run.
/// </summary>
internal sealed class ClosedEventSamples : IWindowSamples
{
    /// <summary>
    /// The player's level for each sample here, given by Sample. The map cannot stand at it, so the
    /// home screen sample uses Level for the map instead.
    /// </summary>
    private const int Beyond = 100001;

    /// <summary>The map stands at a level of its own, since it has none beyond its last.</summary>
    private const int Level = 40;

    /// <summary>
    /// A fixed start keeps the samples the same on whatever day they are drawn. The offset is zero,
    /// so the hour is in UTC. Another day of the week would leave some of these events closed.
    /// </summary>
    private static readonly DateTimeOffset Saturday = new(2026, 3, 7, 20, 0, 0, TimeSpan.Zero);

    public IEnumerable<WindowSample> All =>
    [
        Sample("LuckyDiveOpenWindow", driver => driver.Windows.OpenLuckyDiveStartWindow()),
        Sample("LuckyDiveOpenWindow.video", driver =>
        {
            // Must be set before the window opens: one earlier dive is what sets this state apart
            // from the plain sample.
            driver.Game.PlayerManager.SetLuckyDiveJoinActivityNum(1);
            driver.Windows.OpenLuckyDiveStartWindow();
        }),
        Sample("LuckyDiveWindow", driver => driver.Windows.OpenLuckyDiveWindow(isWatchVideo: false)),
        Sample("LuckyDiveWindow.opened", driver =>
        {
            driver.Windows.OpenLuckyDiveWindow(isWatchVideo: false);
            // WaitFor hands back the shown window, whose nodes are needed for the click.
            var window = (LuckyDiveWindow)driver.WaitFor(UIWindowNameType.LuckyDiveWindow);
            // Gives the window a second before the click on the second box (index 1); the 1.2
            // seconds after it let the box open before the picture.
            driver.Run(1);
            driver.Host.Click(window.boxEntry.boxButtons[1].Node);
            driver.Run(1.2f);
        }),
        Sample("LuckyDiveWindow.deeper", driver =>
        {
            driver.Windows.OpenLuckyDiveWindow(isWatchVideo: false);
            var window = (LuckyDiveWindow)driver.WaitFor(UIWindowNameType.LuckyDiveWindow);
            // Opens boxes 0, 1 and 2 in turn, each after a second's pause.
            for (var box = 0; box < 3; box++)
            {
                driver.Run(1);
                driver.Host.Click(window.boxEntry.boxButtons[box].Node);
                // Waits until the window takes input again before the next box. The second
                // condition ends the wait if the box closed the window, when Interaction might not
                // come back.
                driver.RunUntil(() => window.ViewModel.Interaction || !driver.Shows(UIWindowNameType.LuckyDiveWindow));
            }
        }),
        Sample("LuckyDiveFailureWindow", driver => driver.Windows.OpenLuckyDiveFailureWindow(Haul(), 0, null)),
        Sample("LuckyDiveRewardWindow", driver => driver.Windows.OpenLuckyDiveRewardWindow(Haul(), null)),
        Sample("AdventureIslandWindow", driver =>
        {
            Anchors(driver, 14);
            driver.Windows.OpenAdventureIslandWindow(null);
        }),
        Sample("AdventureIslandWindow.claim", driver =>
        {
            Anchors(driver, 10);
            driver.Windows.OpenAdventureIslandWindow(null);
        }),
        Sample("AdventureIslandWindow.details", driver =>
        {
            Anchors(driver, 10);
            // The rewards reached with 10 anchors are claimed before the window opens, which sets
            // this apart from the ".claim" sample, where they are still to be claimed.
            driver.Game.AdventureIslandService.ClaimingCurrentRewards();
            driver.Windows.OpenAdventureIslandWindow(null);
            var window = (AdventureIslandWindow)driver.WaitFor(UIWindowNameType.AdventureIslandWindow);
            driver.Run(0.5f);
            // Clicks the third reward box (index 2) to bring up its details, after half a second
            // in which the window can appear.
            driver.Host.Click(window.rewardBoxBtns[2].Node);
        }),
        Sample("AdventureIslandRuleWindow", driver => driver.Windows.OpenAdventureIslandRuleWindow(null)),
        Sample("AddStepCountWindow.anchors", driver =>
        {
            // The winning streak and a full lollipop count are both in place before the window
            // opens, so that it can show what the player stands to lose.
            driver.Game.PlayerManager.AddPlayerContinueWinLevel();
            Wins(driver, ZoduzOdivConst.SupperLollipopProgress);
            driver.Windows.OpenGoldCoinAddStepWindow(new() { collectCount = 12 }, null);
            var window = (AddStepCountWindow)driver.WaitFor(UIWindowNameType.AddStepCountWindow);
            // The close button is clicked only once the window takes input. The picture then comes
            // 0.7 seconds after that click, as set below.
            driver.RunUntil(() => window.ViewModel.Interaction);
            driver.Click(UIWindowNameType.AddStepCountWindow, "close");
        }) with
        {
            Seconds = 0.7f,
        },
        Sample("SuperLollipopWindow", driver =>
        {
            Wins(driver, 6);
            driver.Windows.OpenSuperLollipopWindow(null);
        }),
        Sample("SuperLollipopWindow.on", driver =>
        {
            // Uses the game's own constant, so the sample still reaches the bonus if the number of
            // wins for it changes. The sample above stops at a fixed six.
            Wins(driver, ZoduzOdivConst.SupperLollipopProgress);
            driver.Windows.OpenSuperLollipopWindow(null);
        }),
        Sample("SuperLollipopRuleWindow", driver => driver.Windows.OpenSuperLollipopRuleWindow(null)),
        Sample("CollectKeyWindow", driver =>
        {
            // Builds a service of its own from the game's managers and hands that same object to
            // the window, so the window shows the wins counted here.
            var keys = new CollectKeyService(
                driver.Game.PlayerManager, driver.Game.CountdownService, driver.Game.ConfigDataService);
            for (var key = 0; key < 4; key++)
            {
                // Each win is collected before the next is counted, four times over.
                keys.GameWinCalculate(new());
                keys.TargetCollection();
            }

            driver.Windows.OpenCollectKeyWindow(null, keys);
        }),
        Sample("PiggyBankWindow", driver => driver.Windows.OpenPiggyBankWindow(null)),
        Sample("MainMenuWindow.closedEvents", driver =>
        {
            // Progress for both events is added before the home screen opens, so their shortcuts
            // have it from the start.
            Wins(driver, 4);
            Anchors(driver, 4);
            // The map is shown and the navigation window opened from the callback, once the map
            // service is ready. The wait that follows covers the time until then.
            driver.Game.MapService.Initialize(() =>
            {
                driver.Game.MapService.ShowMap(Level, Level);
                driver.Windows.OpenNavigationWindow(null);
            });
            driver.WaitFor(UIWindowNameType.MainMenuWindow);
            // Announces that the home screen's popups are done, so that it goes on to its resting
            // state.
            EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        }),
    ];

    /// <summary>New levels won toward the lollipop bonus.</summary>
    private static void Wins(GameDriver driver, int wins)
    {
        for (var win = 0; win < wins; win++)
        {
            driver.Game.SuperLollipopService.GameWinCalculate(new() { isUpgraded = true });
        }
    }

    /// <summary>Anchors won and moved into the island, as the home screen moves them.</summary>
    private static void Anchors(GameDriver driver, int anchors) =>
        driver.Game.AdventureIslandService.CollectTarget(anchors);

    /// <summary>
    /// Callers change single values with a "with" expression, which keeps the level and start time
    /// set here.
    /// </summary>
    private static WindowSample Sample(string name, Action<GameDriver> open) =>
        new(name, open) { Setup = WindowSample.Player(Beyond), StartTime = Saturday };

    private static List<RewardInfo> Haul() =>
        [RewardInfo.Of(KnapsackItemType.Coin, 750), RewardInfo.Of(KnapsackItemType.PreBomb, 2)];
}
