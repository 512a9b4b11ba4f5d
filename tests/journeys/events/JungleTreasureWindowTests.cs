/*
 * Drives the chain's window by clicks and checks the row on screen against the service's index and
 * the player's coins. Open brings the window up, Tap clicks the button of a given step, and Shown
 * and ActiveItems read the row back. A take switches the view model's Interaction off until the
 * row has slid on, so a test waits for it to return before it reads the row or taps again. Where a
 * test needs a later step, it takes the earlier ones on the service before opening the window.
 * Each game runs on a DeviceClock, so waiting for the window also brings the week's end nearer.
 */
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests;
using Mellowpop.Standins.Publisher;
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Journeys.Events;

public sealed class JungleTreasureWindowTests
{
    // A Wednesday; its week ends at the last second of Sunday 8 March.
    private const string Wednesday = "2026-03-04T10:00:00Z";

    // The table's first steps: 50 coins free, a booster free, then 1500 coins and two boosters for product 31.
    private const int FirstCoins = 50;
    private const int BoughtCoins = 1500;

    [Fact]
    public void AFreeStepIsTakenByItsButtonAndTheRowSlidesOnByOne()
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 40);
        int coins = driver.Coins;
        var window = Open(driver);
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown(window));

        Tap(driver, window, 1);
        // The coins are in by the time the tap returns, while input is still off; what the test
        // waits for next is only the slide.
        Assert.Equal(coins + FirstCoins, driver.Coins);
        Assert.False(window.ViewModel.Interaction);
        driver.RunUntil(() => window.ViewModel.Interaction);
        Assert.Equal([2, 3, 4, 5, 6, 7], Shown(window));
        // ShowItems alone would not reveal an extra item left switched on after the slide, so the
        // live items under the window's node are counted too.
        Assert.Equal(6, ActiveItems(window));
        Assert.Equal(1, driver.Game.JungleTreasureService.CurrentUnlockTaskIndex);
        var current = window.contentView.ShowItems[0];
        Assert.Equal((false, false), (current.lockGo.Active, current.lockBgImage.Node.Active));

        // A locked step only sounds.
        Tap(driver, window, 3);
        driver.Run(1);
        Assert.Equal((1, coins + FirstCoins), (driver.Game.JungleTreasureService.CurrentUnlockTaskIndex, driver.Coins));
    }

    /// <summary>
    /// The second value is the index expected at the end. Two free steps are taken beforehand, so 3
    /// means that the paid step was taken and 2 that it is still the current one.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Success, 3)]
    [InlineData(Outcome.Cancel, 2)]
    [InlineData(Outcome.Failure, 2)]
    public void APaidStepIsTakenOnlyOnceItsPurchaseHasGoneThrough(Outcome purchase, int index)
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 40);
        var chain = driver.Game.JungleTreasureService;
        // These takes return their rewards without adding coins, and move the chain to step 3, the
        // first paid one.
        chain.GetCurrentTaskReward();
        chain.GetCurrentTaskReward();
        // Set before the tap, since the tap is what starts the purchase.
        driver.Publisher.Script.Purchase = purchase;
        int coins = driver.Coins;
        var window = Open(driver);
        Assert.Equal("$1.99", window.contentView.ShowItems[0].buyBtnText.Text);

        Tap(driver, window, 3);
        // Both conditions are needed: the purchase is over for the player once input is back and
        // the loading window has gone as well.
        driver.RunUntil(() => window.ViewModel.Interaction && !driver.Shows(UIWindowNameType.LoadingWindow));
        Assert.Equal(index, chain.CurrentUnlockTaskIndex);
        Assert.Equal(coins + (index == 3 ? BoughtCoins : 0), driver.Coins);

        driver.Run(3);
        driver.Restart();
        // The restart shows that the result was saved: a bought step stays taken, and one
        // cancelled or failed is still to be had.
        Assert.Equal(index, driver.Game.JungleTreasureService.CurrentUnlockTaskIndex);
    }

    [Fact]
    public void AStepBoughtAsTheWeekEndsPaysWhatWasBoughtAndLeavesTheNewWeekAtItsFirstStep()
    {
        // Half a minute before Monday, with the purchase's answer held back for 40 seconds: it is
        // asked for in the old week and goes through in the new one.
        var clock = new DeviceClock("2026-03-08T23:59:30Z");
        using var driver = clock.Start(level: 40);
        var chain = driver.Game.JungleTreasureService;
        chain.GetCurrentTaskReward();
        chain.GetCurrentTaskReward();
        (driver.Publisher.Script.Purchase, driver.Publisher.Script.DelaySeconds) = (Outcome.Success, 40);
        int coins = driver.Coins;
        var window = Open(driver);

        Tap(driver, window, 3);
        // The day is part of the condition so that the wait cannot end before Monday 9 March. The
        // limit of 60 leaves room for the 40 seconds of the purchase.
        driver.RunUntil(() => clock.LocalNow.Day == 9 && window.ViewModel.Interaction
            && !driver.Shows(UIWindowNameType.LoadingWindow), 60);
        driver.Run(3);
        Assert.Equal(coins + BoughtCoins, driver.Coins);
        // The step was bought from the old week's chain, so its coins are paid but the new chain
        // must not move: 0, neither 1 nor 3.
        Assert.Equal(0, chain.CurrentUnlockTaskIndex);
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown(window));
    }

    [Fact]
    public void APaidStepWhoseProductIsMissingIsRefusedAndNotGivenAway()
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 40);
        int coins = driver.Coins;
        var window = Open(driver);
        var first = window.contentView.ShowItems[0];
        // A row made by hand for step 1, but with a product to buy, takes the place of the first
        // item's own. The chain's real first step is free, so a click that fell through to the
        // take would move the index to 1 and pay 50 coins.
        var row = new JungleTreasureData.Item { ID = 1, RewardIdStr = "1", RewardNumStr = "50", InAppPurchaseId = 999 };
        var unsold = new JungleTreasureTaskInfo(row) { RewardActiveType = JungleTreasureService.EarnType.Active };
        first.Hide();
        first.Show(unsold, first.Node.Position);

        driver.Host.Click(first.buyButton.Node);
        driver.Run(2);
        Assert.Equal((0, coins), (driver.Game.JungleTreasureService.CurrentUnlockTaskIndex, driver.Coins));
        // A refusal has to give input back, or the window would stay dead after it.
        Assert.True(window.ViewModel.Interaction);
        Assert.Null(driver.Publisher.Card);
    }

    [Fact]
    public void MondaysChangeWhileTheWindowIsOpenLaysOneRowFromTheFirstStep()
    {
        // Twenty seconds before Monday, so that the 25 run below cross midnight with the window
        // open and untouched. One step is taken first, for the old row to begin at 2 and its
        // return to 1 to be seen.
        var clock = new DeviceClock("2026-03-08T23:59:40Z");
        using var driver = clock.Start(level: 40);
        driver.Game.JungleTreasureService.GetCurrentTaskReward();
        var window = Open(driver);
        Assert.Equal([2, 3, 4, 5, 6, 7], Shown(window));

        driver.Run(25);
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown(window));
        Assert.Equal(6, ActiveItems(window));
        // Moments after midnight the new week has six days and nearly 24 hours left, so the
        // countdown begins with 6d.
        Assert.StartsWith("6d", window.activityCountdownText.Text, StringComparison.Ordinal);

        // The row on screen is the one that slides: a take after the change moves it on by one.
        Tap(driver, window, 1);
        driver.RunUntil(() => window.ViewModel.Interaction);
        Assert.Equal([2, 3, 4, 5, 6, 7], Shown(window));
        Assert.Equal(6, ActiveItems(window));
    }

    [Fact]
    public void AWeekChangeDuringASlideEndsItWithTheNewWeeksRowAndInputBack()
    {
        var clock = new DeviceClock("2026-03-08T23:59:50Z");
        using var driver = clock.Start(level: 40);
        var window = Open(driver);
        // Stops at 23:59:59.3, inside the week's last second: the tap still falls in the old week,
        // and the week changes while the row slides.
        driver.RunUntil(() => clock.LocalNow >= new DateTime(2026, 3, 8, 23, 59, 59, 300, DateTimeKind.Utc));
        Tap(driver, window, 1);
        var chain = driver.Game.JungleTreasureService;
        // The tap takes the index to 1, so 0 here can only be the new week's chain.
        driver.RunUntil(() => window.ViewModel.Interaction && chain.CurrentUnlockTaskIndex == 0);
        driver.Run(3);
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown(window));
        Assert.Equal(6, ActiveItems(window));
        Assert.True(window.ViewModel.Interaction);
    }

    [Fact]
    public void AWindowClosedDuringASlideEndsItAndShowsTheRowMovedOnWhenOpenedAgain()
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 40);
        var window = Open(driver);
        Tap(driver, window, 1);
        // Hidden straight after the tap, with no game step between, so the slide cannot have
        // finished.
        window.Hide();
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.JungleTreasureWindow));
        driver.Run(3);

        window = Open(driver);
        // The take stands although its slide was cut short. Six live items and input switched on
        // show that the broken slide left nothing behind in the window.
        Assert.Equal([2, 3, 4, 5, 6, 7], Shown(window));
        Assert.Equal(6, ActiveItems(window));
        Assert.True(window.ViewModel.Interaction);
    }

    /// <summary>
    /// The soak's ledger sees the first step paid again in a new week with the window left open, which is honest,
    /// and still finds it paid again in the same week, or paid twice for one take.
    /// </summary>
    [Theory]
    [InlineData("a new week", false)]
    [InlineData("the chain starting over in its week", true)]
    [InlineData("a second payment of the same take", true)]
    public void TheSoaksLedgerTellsANewWeeksFirstStepFromOnePaidTwice(string after, bool isPaidTwice)
    {
        var clock = new DeviceClock("2026-03-08T23:59:30Z");
        using var driver = clock.Start(level: 40);
        var chain = driver.Game.JungleTreasureService;
        var window = Open(driver);
        // Made before the first take, so that both payments fall between its making and Verify.
        var ledger = new Ledger(_ => { }, _ => { }, driver.Game);
        int coins = driver.Coins;
        Tap(driver, window, 1);
        driver.RunUntil(() => window.ViewModel.Interaction);
        int level = driver.Game.PlayerManager.GetPlayerLevel();
        switch (after)
        {
            case "a new week":
                // Nothing resets the chain by hand here: the clock runs on from 23:59:30 until
                // Monday brings the index from 1 back to 0, and the same first step is then tapped
                // again.
                driver.RunUntil(() => chain.CurrentUnlockTaskIndex == 0);
                driver.Run(1);
                Tap(driver, window, 1);
                driver.RunUntil(() => window.ViewModel.Interaction);
                break;
            case "the chain starting over in its week":
                // Puts the saved index back to 0 and has the service read it again, all in the old
                // week. The take only hands over the rewards, so each is then paid through
                // GetReward with the window's own reason, as if tapped.
                driver.Game.PlayerManager.SetUnlockTaskIndexInJungleTreasure(0);
                chain.RefreshData();
                foreach (var reward in chain.GetCurrentTaskReward()!)
                {
                    driver.Game.GetReward(reward, level, JungleTreasureViewModel.RewardReason);
                }

                break;
            default:
                // Pays the 50 coins a second time without touching the chain, whose index stays at
                // 1.
                driver.Game.GetReward(KnapsackItemType.Coin, FirstCoins, level, JungleTreasureViewModel.RewardReason);
                break;
        }

        // All three cases end at the same balance, 2 × 50 above the start, so the coins alone
        // cannot tell the honest one from the others.
        Assert.Equal(coins + (2 * FirstCoins), driver.Coins);
        var found = Record.Exception(() => ledger.Verify(driver.Game));
        // Verify reports by throwing. No exception gives null, which fails the pattern and counts
        // as not paid twice.
        Assert.Equal(isPaidTwice, found is FindingException { Message: var text } && text.Contains("booked twice"));
    }

    [Fact]
    public void TheHomeScreenOffersTheChainOnceARunAndItsEntryCountsTheFreeStepsAhead()
    {
        var clock = new DeviceClock(Wednesday);
        using var driver = clock.Start(level: 40);
        driver.Game.OpenMainCity(null);
        // The test does not open this window itself: entering the home has to bring it up.
        var window = (JungleTreasureWindow)driver.WaitFor(UIWindowNameType.JungleTreasureWindow);
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/left/entries/jungle")!;
        // The 2 stands for the two free steps before the first paid one, and falls to 1 after the
        // take below.
        Assert.Equal((true, "2"), (entry.Active, entry.Find("tip/text")!.Require<Label>().Text));

        Tap(driver, window, 1);
        driver.RunUntil(() => window.ViewModel.Interaction);
        Assert.Equal("1", entry.Find("tip/text")!.Require<Label>().Text);
        driver.Click(UIWindowNameType.JungleTreasureWindow, "panel/close");
        driver.WaitUntilGone(UIWindowNameType.JungleTreasureWindow);
        Assert.Equal(1, driver.Game.JungleTreasureService.OpenWindowCount);
        // The processor is a new object and still declines, so the answer rests on state kept
        // outside it.
        Assert.False(new JungleTreasureFlowProcessor().NeedToProcess());
    }

    /// <summary>
    /// Lets the game settle before it opens the window, then runs half a second more, so that a
    /// test does not read or tap the row in its first moments.
    /// </summary>
    private static JungleTreasureWindow Open(GameDriver driver)
    {
        driver.Settle();
        driver.Windows.OpenJungleTreasureWindow(null);
        var window = (JungleTreasureWindow)driver.WaitFor(UIWindowNameType.JungleTreasureWindow);
        driver.Run(0.5f);
        return window;
    }

    /// <summary>
    /// Finds the item by its step's ID and not by its place, as places shift with each slide: step
    /// 3 stands third at first and second after one take. Single throws if the step is not in the
    /// row or is there twice. The click waits for the button to be reachable, but the method does
    /// not wait for the take to end; the caller does that.
    /// </summary>
    private static void Tap(GameDriver driver, JungleTreasureWindow window, int step)
    {
        var item = window.contentView.ShowItems.Single(shown => shown.TaskInfo?.ID == step);
        driver.RunUntil(() => item.buyButton.Node.IsReachable());
        driver.Host.Click(item.buyButton.Node);
    }

    private static int[] Shown(JungleTreasureWindow window) =>
        [.. window.contentView.ShowItems.Select(item => item.TaskInfo!.ID)];

    /// <summary>
    /// Counts from the node tree and not from ShowItems, so an item that the row no longer lists
    /// but that is still switched on is found.
    /// </summary>
    private static int ActiveItems(JungleTreasureWindow window) =>
        window.contentView.Node.Children.Count(child => child.Active && child.Get<JungleTreasureItem>() is not null);
}
