/*
 * Checks what the player sees of the lollipop bonus, the key hunt, the piggy bank, the dive and
 * the island: their windows, and their entries on the home screen. Start fixes the date and the
 * level, Win feeds wins straight to the lollipop's service, and OpenLollipop shows its window
 * ready for clicks. Tests that need the home screen initialise the map first and open the
 * navigation window from its callback. The entries are then read by their path under the main
 * menu's node. Two tests go on to what happens behind the entries: the keeping of progress over a
 * restart, and the flight of collected anchors.
 */
using Mellowpop.Client.Events;
using Mellowpop.Client.Store;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

/// <summary>
/// The windows and home entries of the lollipop bonus, the key hunt and the piggy bank, and the entries of the dive
/// and the island, by pointer for a player beyond their start levels on a Saturday, when they all run.
/// </summary>
public sealed class ClosedEventWindowTests
{
    /// <summary>
    /// The lowest level at which all three home entries show, as 100000 brings up the island's
    /// alone.
    /// </summary>
    private const int Beyond = 100001;

    [Fact]
    public void TheLollipopWindowShowsTheWinsItsRulesShutItsGateAndStartLeadsIntoTheCurrentLevel()
    {
        using var driver = Start(Beyond);
        Win(driver, 3);
        var window = OpenLollipop(driver);
        Assert.Equal(
            ("3/10", 0.3f, false), (window.ProgressStr.Text, window.ProgressImage.FillAmount, window.BG_enable.Active));
        // Opening the window counts as one popup for its type; the count is read before the window
        // is opened again further down.
        Assert.Equal(1, driver.Game.WindowPopupCounter.GetPopupCount<SuperLollipopWindow>());

        driver.Click(UIWindowNameType.SuperLollipopWindow, "rules");
        driver.WaitFor(UIWindowNameType.SuperLollipopRuleWindow);
        Assert.False(window.ViewModel.Interaction);
        driver.Click(UIWindowNameType.SuperLollipopRuleWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.SuperLollipopRuleWindow);
        Assert.True(window.ViewModel.Interaction);
        driver.Click(UIWindowNameType.SuperLollipopWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.SuperLollipopWindow);

        // Seven more wins make ten, the number that switches the bonus on, so the text and the
        // enabled background have to change on the next opening.
        Win(driver, 7);
        window = OpenLollipop(driver);
        Assert.Equal(("10/10", true), (window.ProgressStr.Text, window.BG_enable.Active));
        Assert.Equal("The lollipop bonus is on! Keep winning to keep it.", window.Tips.Text);
        driver.Click(UIWindowNameType.SuperLollipopWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.SuperLollipopWindow);

        // Start answers with the gate shut too, with the level that the map is at.
        driver.Game.PlayerManager.SetPlayerLevel(31);
        // Start leads into the level that the map is at, so the map is shown at level 31 before
        // the home screen opens over it.
        driver.Game.MapService.Initialize(() =>
        {
            driver.Game.MapService.ShowMap(31, 31);
            driver.Windows.OpenNavigationWindow(null);
        });
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        window = OpenLollipop(driver);
        // The gate is shut by hand and the command run directly, since the test is about the
        // command itself and not about whether a click gets through.
        window.ViewModel.Interaction = false;
        window.ViewModel.StartCommand.Execute(null);
        driver.WaitUntilGone(UIWindowNameType.SuperLollipopWindow);
        driver.WaitFor(UIWindowNameType.NormalLevelWindow);
    }

    [Fact]
    public void TheKeyWindowShowsTheHuntsKeysAndTimeAndItsPopupStepNeverRuns()
    {
        using var driver = Start(Beyond);
        var keys = new CollectKeyService(
            driver.Game.PlayerManager, driver.Game.CountdownService, driver.Game.ConfigDataService);
        keys.GameWinCalculate(new());
        // A win only leaves a key waiting; this call counts it. Without it the window would show
        // 0/10.
        keys.TargetCollection();
        int answered = 0;

        driver.Windows.OpenCollectKeyWindow(_ => answered++, keys);
        var window = (CollectKeyWindow)driver.WaitFor(UIWindowNameType.CollectKeyWindow);
        Assert.Equal(("Key Hunt", "1/10", 0.1f), (window.titleText.Text, window.progressRateText.Text,
            window.progressImage.FillAmount));
        // Saturday noon: the run ends at the midnight that ends Saturday.
        Assert.Equal("12:00:00", window.activityCountdownText.Text);
        driver.Click(UIWindowNameType.CollectKeyWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.CollectKeyWindow);
        // The opener's callback is answered once, and by now the window has gone.
        Assert.Equal(1, answered);

        var step = new CollectKeyFlowProcessor();
        int finished = 0;
        step.SetFlowProcessorEvent(_ => finished++);
        // The step is run although it says that it has nothing to do. It must still report its end
        // once, or a flow that waits for that event would stop here.
        step.Process();
        Assert.Equal((false, 1), (step.NeedToProcess(), finished));
    }

    [Fact]
    public void ThePiggyBankWindowOpensOnlyFromItsOpenerShowsItsClosedBankLockedAndItsButtonsCloseIt()
    {
        using var driver = Start(Beyond);
        // The window is opened afresh for each button, because either one closes it.
        foreach (string button in new[] { "close", "panel/content/break" })
        {
            driver.Windows.OpenPiggyBankWindow(null);
            var window = (PiggyBankWindow)driver.WaitFor(UIWindowNameType.PiggyBankWindow);
            Assert.Equal(("Piggy Bank", "Finish"), (window.titleText.Text, window.activityCountdownText.Text));
            // In the closed bank the locked face takes the place of the usual one: its label
            // shows, the normal button text is hidden and the pulse stands still.
            var (locked, face) = (window.lockedGo.ActiveInTree, window.continueBtnText.Node.ActiveInTree);
            Assert.Equal((true, false, "Break it", false), (locked, face, window.lockedText.Text, window.pulse.Enabled));
            driver.Click(UIWindowNameType.PiggyBankWindow, button);
            driver.WaitUntilGone(UIWindowNameType.PiggyBankWindow);
        }
    }

    // The island opens at its start level, the others only above it.
    [Theory]
    [InlineData(99999, new[] { false, false, false })]
    [InlineData(100000, new[] { false, true, false })]
    [InlineData(Beyond, new[] { true, true, true })]
    public void TheHomeEntriesOfTheDiveIslandAndLollipopShowFromTheirLevelsAndOpenTheirWindows(
        int level, bool[] shown)
    {
        using var driver = Start(level);
        // The four wins are reported at all three levels, but the bonus counts them only above its
        // start level, where the entry reads 4/10.
        Win(driver, 4);
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        var home = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
        string[] entries = ["centre/left/entries/dive", "centre/left/entries/island", "centre/left/entries/lollipop"];
        Assert.Equal(shown, entries.Select(path => home.Find(path)!.Active));
        // The captions and clicks need all three entries, so the lower levels stop here. From
        // Saturday noon to Sunday 23:59:59 is just under 36 hours, shown as 1d 11h with the rest
        // cut off; the island's clock gives it eight hours more, 1d 19h.
        if (level < Beyond)
        {
            return;
        }

        // The island's clock is eight hours behind the device's.
        Assert.Equal(
            ["1d 11h", "1d 19h", "4/10"],
            entries.Select(path => home.Find($"{path}/caption/text")!.Require<Label>().Text));
        (string Entry, UIWindowNameType Window)[] opens =
        [
            (entries[0], UIWindowNameType.LuckyDiveOpenWindow),
            (entries[1], UIWindowNameType.AdventureIslandWindow),
            (entries[2], UIWindowNameType.SuperLollipopWindow),
        ];
        foreach (var (entry, window) in opens)
        {
            driver.Click(UIWindowNameType.MainMenuWindow, entry);
            driver.WaitFor(window);
            // The window is hidden through the window service and waited out before the next
            // round, since it would otherwise lie over the entry to be clicked next.
            driver.Windows.HideWindow(window);
            driver.WaitUntilGone(window);
        }
    }

    [Fact]
    public void ALevelBeyondTheStartLevelsSetOnAShownHomeScreenBringsTheirEntriesUp()
    {
        using var driver = Start(40);
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        // The node is found once and used before and after the level changes, so the entries must
        // come up on the screen already open and not on a new one.
        var home = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        string[] entries = ["centre/left/entries/dive", "centre/left/entries/island", "centre/left/entries/lollipop"];
        Assert.All(entries, path => Assert.False(home.Find(path)!.Active));

        // As the developer panel sets a level.
        driver.Game.PlayerManager.SetPlayerLevel(Beyond);
        driver.Game.RefreshService();
        driver.Run(0.5f);

        Assert.All(entries, path => Assert.True(home.Find(path)!.Active));
    }

    [Fact]
    public void ARestartKeepsTheIslandsAnchorsAndClaimsAndTheLollipopsWins()
    {
        using var driver = Start(Beyond);
        driver.Game.AdventureIslandService.CollectTarget(15);
        // The claim takes the first box, at 10 of the 15 anchors, and leaves 5 towards the second.
        driver.Game.AdventureIslandService.ClaimingCurrentRewards();
        Win(driver, 3);
        driver.Run(1);

        driver.Restart();

        var lollipop = OpenLollipop(driver);
        Assert.Equal("3/10", lollipop.ProgressStr.Text);
        driver.Windows.OpenAdventureIslandWindow(null);
        var island = (AdventureIslandWindow)driver.WaitFor(UIWindowNameType.AdventureIslandWindow);
        // Both numbers must survive together: one box claimed and 5 of the next 20 anchors give
        // 0.333 + 0.333 * 5 / 20 = 0.41625. Had the claim been lost, the same anchors would fill
        // 0.4995.
        Assert.Equal((1, 0.41625f), (island.ViewModel.OpenBoxIndex, island.fillImage.FillAmount));
    }

    [Fact]
    public void TheCollectStepFliesAWonLevelsAnchorsIntoTheIslandAndItsLollipopWinIntoTheirEntries()
    {
        using var driver = Start(Beyond);
        var (island, lollipop) = (driver.Game.AdventureIslandService, driver.Game.SuperLollipopService);
        // Two wins in a row make this a streak of 2, so the one win reported to the island brings
        // 2 anchors.
        driver.Game.PlayerManager.AddPlayerContinueWinLevel();
        driver.Game.PlayerManager.AddPlayerContinueWinLevel();
        island.GameWinCalculate(Beyond, new() { isUpgraded = true });
        Win(driver, 1);
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        var home = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node;
        var entry = home.Find("centre/left/entries/island")!.Require<MainMenuAdventureIslandEntry>();
        var step = new MainMenuCollectProcessor();
        int finished = 0;
        step.SetFlowProcessorEvent(_ => finished++);
        Assert.True(step.NeedToProcess());

        step.Process();
        driver.Run(0.5f);
        // Half a second in, the entry already announces +2 while the service still counts 0: the
        // anchors become the island's when they land, not when they set off.
        Assert.Equal((0, "+2"), (island.CurrentCollectionTargetNum, entry.CollectStarNumText.Text));
        driver.Run(1.5f);

        Assert.Equal((2, 1), (island.CurrentCollectionTargetNum, finished));
        // The entry measures against the first milestone, 2 of 10 anchors. With nothing left
        // waiting, the step has no more need to run.
        Assert.Equal(0.2f, entry.FillValue, 0.001f);
        Assert.False(step.NeedToProcess());
    }

    /// <summary>
    /// At Saturday noon on the device it is 04:00 on Saturday for the island, so the differing
    /// clocks still leave all these events open.
    /// </summary>
    private static GameDriver Start(int level) => new DeviceClock("2026-03-07T12:00:00Z").Start(level: level);

    /// <summary>
    /// The upgraded flag is what makes a win count. The wins go to the lollipop's service alone, so
    /// they bring no anchors and no winning streak, and below the bonus's start level they change
    /// nothing.
    /// </summary>
    private static void Win(GameDriver driver, int wins)
    {
        for (var win = 0; win < wins; win++)
        {
            driver.Game.SuperLollipopService.GameWinCalculate(new() { isUpgraded = true });
        }
    }

    /// <summary>
    /// The window shows before its gate opens, and clicks on its rules or close button wait on that
    /// gate, so the method returns only once Interaction is true.
    /// </summary>
    private static SuperLollipopWindow OpenLollipop(GameDriver driver)
    {
        driver.Windows.OpenSuperLollipopWindow(null);
        var window = (SuperLollipopWindow)driver.WaitFor(UIWindowNameType.SuperLollipopWindow);
        driver.RunUntil(() => window.ViewModel.Interaction);
        return window;
    }
}
