/*
 * Plays runs of the dive through its windows, on a small reward table that each test writes for
 * itself. A run goes from OpenStart through a paid, free or video way in to Dive, then Open clicks
 * one box per stage until the run is closed, fails or clears the chain. The haul is only held
 * during the run and paid at its end, and the same goes for the fee of a paid way in, so many
 * tests compare balances between steps. Helpers wait on ViewModel.Interaction, because the windows
 * refuse input while they animate.
 */
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Events;

/// <summary>The dive's windows, played by pointer by a player beyond the dive's start level.</summary>
public sealed class LuckyDiveWindowTests : IDisposable
{
    /// <summary>
    /// Also serves as the level for coin changes and as the map shown behind the dive.
    /// </summary>
    private const int Beyond = 100001;

    // Each stage pays one kind in three amounts of the same, so that a run's haul is known. The second stage's box
    // fails until a revive has been bought.
    private const string Stages = """
        ID,RewardIdStr,RewardNumStr,FailedRateStr
        1,1|1|1,100|100|100,0
        2,1|1|1,200|200|200,99|0
        3,6|6|6,1|1|1,0
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a folder
    /// or a table.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;

    /// <summary>
    /// The driver is declared with using inside the test, so it is disposed before the folder it
    /// read from is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AFirstRunComesInFreeAndTakingItsHaulPaysItOnceAndEndsTheRun()
    {
        using var driver = Start();
        int coins = driver.Coins;
        var start = OpenStart(driver);
        // With no run joined yet the way in is free, and the video is not offered beside it.
        Assert.Equal(("Free", false), (start.coinOpenText.Text, start.videoButton.Node.Active));

        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var dive = Dive(driver);
        // There is nothing to take until a box has paid.
        Assert.False(dive.getRewardBtn.Node.Active);
        Open(driver, dive, box: 2);
        // The 100 coins are in the haul but not yet in the balance.
        Assert.Equal(coins, driver.Coins);
        Assert.Equal(["x100"], dive.rewardEntry.ShowList.Select(line => line.rewardNumText.Text));
        // The label counts from 1 while ActivityIndex counts from 0, so index 1 reads 2M.
        Assert.Equal(("2M", 1), (dive.progressEntry.curProgressText.Text, Service(driver).ActivityIndex));

        // Taking and closing lead to the same reward window; the first time the player dives on,
        // and the run has to go on unchanged.
        driver.Click(UIWindowNameType.LuckyDiveWindow, "panel/take");
        driver.Click(UIWindowNameType.LuckyDiveRewardWindow, "panel/content/diveOn");
        driver.RunUntil(() => dive.ViewModel.Interaction);
        driver.Click(UIWindowNameType.LuckyDiveWindow, "panel/close");
        driver.Click(UIWindowNameType.LuckyDiveRewardWindow, "panel/content/take");
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.LuckyDiveWindow);

        // The haul is paid once although the reward window was opened twice.
        Assert.Equal(coins + 100, driver.Coins);
        // The index is back at 0, and the run now counts as joined, which is why the next way in
        // costs 500.
        Assert.Equal((0, 1), (Service(driver).ActivityIndex, driver.Game.PlayerManager.GetLuckyDiveJoinActivityNum()));
        Assert.Equal("500", OpenStart(driver).coinOpenText.Text);
    }

    /// <summary>The free way in shows its word in the middle of its button; a paid one, its price beside the coin.</summary>
    [Fact]
    public void TheFreeWayInCentresItsWordWhereThePaidOneShowsACoin()
    {
        using var driver = Start();
        var start = OpenStart(driver);
        var (text, button) = (start.coinOpenText.Node, start.coinOpenButton.Node);
        Assert.False(start.coinOpenIcon!.Active);
        Assert.Equal(Middle(button), Middle(text), 1f);

        driver.Windows.HideWindow(UIWindowNameType.LuckyDiveOpenWindow);
        driver.WaitUntilGone(UIWindowNameType.LuckyDiveOpenWindow);
        // One run on record is enough to turn the free way in into a paid one.
        driver.Game.PlayerManager.SetLuckyDiveJoinActivityNum(1);
        start = OpenStart(driver);
        Assert.Equal("500", start.coinOpenText.Text);
        Assert.True(start.coinOpenIcon!.Active);
        // The text and button nodes come from the first showing, so this holds only if the second
        // showing uses the same nodes.
        Assert.True(Middle(text) > Middle(button) + 20, $"the price's middle {Middle(text)} beside a coin");

        // Both middles are turned into world coordinates, because the two nodes need not share a
        // parent.
        static float Middle(Node node) => node.ToWorld(UiRect.Of(node).Rect.Center).X;
    }

    [Fact]
    public void AReviveMustLeaveTheFeeThatTheRunOwesAndTheFeeNeverTakesMoreThanTheCoinsLeft()
    {
        // A single stage: it has a failure rate of 99 before a revive and 0 after one, and
        // clearing it clears the chain.
        using var driver = Start(stages: "ID,RewardIdStr,RewardNumStr,FailedRateStr\n1,1|1|1,100|100|100,99|0\n");
        driver.Game.PlayerManager.SetLuckyDiveJoinActivityNum(1);
        SetCoins(driver, 700);
        OpenStart(driver);
        // The way in takes no coins yet; the fee of 500 is owed until the run ends, and the
        // balance still reads 700 below.
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var dive = Dive(driver);
        Open(driver, dive, box: 0);
        var failure = (LuckyDiveFailureWindow)driver.WaitFor(UIWindowNameType.LuckyDiveFailureWindow);
        Assert.Equal("500", failure.coinBtnText.Text);

        // 700 coins pay the revive but not the fee after it: the shop opens, and nothing is taken.
        driver.Click(UIWindowNameType.LuckyDiveFailureWindow, "panel/content/revive");
        driver.WaitFor(UIWindowNameType.ShopWindow);
        Assert.Equal(700, driver.Coins);
        driver.Windows.HideWindow(UIWindowNameType.ShopWindow);
        driver.WaitUntilGone(UIWindowNameType.ShopWindow);

        // 1000 is exactly the revive's 500 plus the fee's 500, the least that lets the revive
        // through.
        SetCoins(driver, 1000);
        driver.Click(UIWindowNameType.LuckyDiveFailureWindow, "panel/content/revive");
        driver.RunUntil(() => dive.ViewModel.Interaction);
        // Only the revive has been paid so far; the 500 left are what the fee will claim.
        Assert.Equal((500, 1), (driver.Coins, Service(driver).ResurrectActivityNum));

        // Coins spent meanwhile leave less than the fee: the fee takes what is left.
        SetCoins(driver, 200);
        Open(driver, dive, box: 1);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.LuckyDiveWindow);
        // The fee of 500 finds 200 and takes it down to 0, not to -300; the haul of 100 and the
        // finishing reward are then added in full.
        Assert.Equal(0 + 100 + ZoduzOdivConst.LuckyDiveFinishRewardCoinNum, driver.Coins);
    }

    [Fact]
    public void OnceNoFeeIsOwedARevivePaidWithExactlyItsPriceLeavesNoCoinsAndAReopenedRunStartsWithNoHaul()
    {
        using var driver = Start();
        int bombs = driver.Stock(KnapsackItemType.PreBomb);
        OpenStart(driver);
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var dive = Dive(driver);
        // The first box pays 100; the second stage then fails and puts that haul at stake.
        Open(driver, dive, box: 0);
        Open(driver, dive, box: 0);
        // This run came in free, so no fee has to be kept back and the revive may take the last
        // coin.
        SetCoins(driver, 500);
        driver.Click(UIWindowNameType.LuckyDiveFailureWindow, "panel/content/revive");
        driver.RunUntil(() => dive.ViewModel.Interaction);
        Assert.Equal(0, driver.Coins);
        Open(driver, dive, box: 0);
        // The revived stage pays its 200, which joins the first 100 on one line.
        Assert.Equal(["x300"], dive.rewardEntry.ShowList.Select(line => line.rewardNumText.Text));

        driver.Click(UIWindowNameType.LuckyDiveWindow, "panel/close");
        driver.Click(UIWindowNameType.LuckyDiveRewardWindow, "panel/content/diveOn");
        driver.RunUntil(() => dive.ViewModel.Interaction);
        Open(driver, dive, box: 1);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.LuckyDiveWindow);
        Assert.Equal(300 + ZoduzOdivConst.LuckyDiveFinishRewardCoinNum, driver.Coins);
        // The third stage pays a bomb instead of coins, so it shows in the stock and not in the
        // balance.
        Assert.Equal(1, driver.Stock(KnapsackItemType.PreBomb) - bombs);

        OpenStart(driver);
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        // The window must not carry the lines of the finished run into the new one.
        Assert.Empty(Dive(driver).rewardEntry.ShowList);
    }

    [Fact]
    public void AVideoEntryOwesNoFeeIsOfferedOnceADayAndGivingUpAfterAFailureLosesTheHaul()
    {
        var clock = new DeviceClock("2026-03-07T12:00:00Z");
        using var driver = Start(clock);
        driver.Game.PlayerManager.SetLuckyDiveJoinActivityNum(1);
        // With no coins at all, the way in by video still has to work.
        SetCoins(driver, 0);
        Assert.True(OpenStart(driver).videoButton.Node.Active);

        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/video");
        // The video way in puts up a card that must be accepted before the dive appears.
        driver.AnswerCard(accept: true);
        var dive = Dive(driver);
        Open(driver, dive, box: 3);
        Assert.Equal(0, driver.Coins);
        Open(driver, dive, box: 3);
        driver.Click(UIWindowNameType.LuckyDiveFailureWindow, "panel/content/giveUp");
        driver.WaitUntilGone(UIWindowNameType.LuckyDiveWindow);
        driver.Run(1);

        // The 100 coins from the first box are gone: giving up pays nothing and puts the index
        // back to 0.
        Assert.Equal((0, 0), (driver.Coins, Service(driver).ActivityIndex));
        Assert.False(driver.Shows(UIWindowNameType.RewardGetCommonWindow));
        Assert.False(OpenStart(driver).videoButton.Node.Active);
        // The start window has to be gone first, so that the next opening works out afresh whether
        // to offer the video.
        driver.Windows.HideWindow(UIWindowNameType.LuckyDiveOpenWindow);
        driver.WaitUntilGone(UIWindowNameType.LuckyDiveOpenWindow);
        clock.Move(TimeSpan.FromDays(1));
        Assert.True(OpenStart(driver).videoButton.Node.Active);
    }

    [Fact]
    public void TooFewCoinsForTheWayInOpenTheShopAndTakeNothing()
    {
        using var driver = Start();
        driver.Game.PlayerManager.SetLuckyDiveJoinActivityNum(1);
        // One coin short of the 500 that the way in costs.
        SetCoins(driver, 499);
        var start = OpenStart(driver);

        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        driver.WaitFor(UIWindowNameType.ShopWindow);
        // The start window stays locked for as long as the shop lies over it, and opens for input
        // again once that is gone.
        Assert.False(start.ViewModel.Interaction);
        driver.Windows.HideWindow(UIWindowNameType.ShopWindow);
        driver.WaitUntilGone(UIWindowNameType.ShopWindow);

        Assert.True(start.ViewModel.Interaction);
        Assert.False(driver.Shows(UIWindowNameType.LuckyDiveWindow));
        Assert.Equal(499, driver.Coins);
    }

    [Theory]
    [InlineData(Outcome.Cancel, true)]
    [InlineData(Outcome.Failure, true)]
    [InlineData(Outcome.Success, false)]
    public void AVideoNotWatchedLeavesTheStartWindowOpenToTryAgainAndNoVideoReadyOffersNone(Outcome video, bool ready)
    {
        using var driver = Start();
        // A first run would be free and hide the video button in any case, so one run is put on
        // record first.
        driver.Game.PlayerManager.SetLuckyDiveJoinActivityNum(1);
        (driver.Publisher.Script.Video, driver.Publisher.Script.AdsAreReady) = (video, ready);
        var start = OpenStart(driver);
        Assert.Equal(ready, start.videoButton.Node.Active);
        if (!ready)
        {
            return;
        }

        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/video");
        // An unfinished video has to hand the input back, or the player would be stuck in the
        // start window.
        driver.RunUntil(() => start.ViewModel.Interaction);
        driver.Run(1);
        Assert.True(driver.Shows(UIWindowNameType.LuckyDiveOpenWindow));
        Assert.False(driver.Shows(UIWindowNameType.LuckyDiveWindow));
        // The watch time is still unset, so the day's video has not been used up.
        Assert.Equal(DateTime.MinValue, driver.Game.PlayerManager.GetLuckyDiveLastWatchVideoTime());
    }

    [Fact]
    public void ClearingTheChainPaysTheHaulWithTheJackpotOnALineOfItsOwnAndTheSameKindsAddUp()
    {
        // With the second stage's rate at 0, no stage of the chain can fail.
        using var driver = Start(stages: Stages.Replace("99|0", "0", StringComparison.Ordinal));
        (int coins, int bombs) = (driver.Coins, driver.Stock(KnapsackItemType.PreBomb));
        OpenStart(driver);
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var dive = Dive(driver);
        for (var stage = 0; stage < 3; stage++)
        {
            Open(driver, dive, box: stage);
        }

        var paid = (RewardGetCommonWindow)driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        // The coins of the first two stages add up to 300, while the jackpot of 10000 keeps its
        // own line although it is coins too.
        Assert.Equal(
            [(KnapsackItemType.Coin, 300), (KnapsackItemType.PreBomb, 1), (KnapsackItemType.Coin, 10000)],
            dive.ViewModel.RewardInfos.Select(line => (line.item.KnapsackItemType, line.num)));
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "background");
        driver.WaitUntilGone(UIWindowNameType.LuckyDiveWindow);
        // Both coin lines reach the balance: 300 and 10000 make 10300.
        Assert.Equal((coins + 10300, bombs + 1), (driver.Coins, driver.Stock(KnapsackItemType.PreBomb)));
        Assert.NotNull(paid);
    }

    // What a box holds is the player's from the step that opens it; a failure puts the haul at stake until a revive
    // is paid for.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameKilledDuringARunPaysTheHaulThatClosingWouldHaveTakenAtTheNextStart(bool revived)
    {
        using var driver = Start();
        int coins = driver.Coins;
        OpenStart(driver);
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var dive = Dive(driver);
        driver.Host.Click(dive.boxEntry.boxButtons[0].Node);
        // The game is cut short a fifth of a second into the opening, which is why the box is
        // clicked directly here and not through Open, which would wait for the end.
        driver.Run(0.2f);
        if (revived)
        {
            driver.RunUntil(() => dive.ViewModel.Interaction);
            Open(driver, dive, box: 0);
            // The assignment inside the call also moves the expected balance to 1000; the revive's
            // price then brings it to 500.
            SetCoins(driver, coins = 1000);
            driver.Click(UIWindowNameType.LuckyDiveFailureWindow, "panel/content/revive");
            coins -= 500;
        }

        // In the plain case the kill comes before the haul shows on screen, so what is paid later
        // cannot depend on the display.
        Assert.Equal(revived, dive.rewardEntry.ShowList.Any(line => line.ContentVisible));
        driver.Kill();
        // The restart alone pays nothing; the haul arrives once the owed rewards are shown at
        // home.
        Assert.Equal(coins, driver.Coins);
        Assert.Equal([(KnapsackItemType.Coin, 100)], driver.OwedShownAtHome().Select(Line));
        Assert.Equal(coins + 100, driver.Coins);
        // A second kill shows that the debt was cleared when it was paid: the balance stays and
        // nothing is left owing.
        driver.Kill();
        Assert.Equal((coins + 100, 0), (driver.Coins, driver.Game.OwedRewards.Left.Count));

        static (KnapsackItemType, int) Line(RewardInfo line) => (line.item.KnapsackItemType, line.num);
    }

    [Fact]
    public void TheClickedBoxHoldsTheRewardOrTheFailureAndOneOtherBoxTheFailureOnASuccess()
    {
        // The first stage cannot fail and the second has a rate of 99, so one run shows both a
        // success and a failure. Three different kinds per stage give the boxes different
        // contents.
        using var driver = Start(
            stages: "ID,RewardIdStr,RewardNumStr,FailedRateStr\n1,1|6|8,100|1|1,0\n2,1|6|8,100|1|1,99\n");
        OpenStart(driver);
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var dive = Dive(driver);
        var boxes = dive.boxEntry.boxButtons;

        driver.Host.Click(boxes[2].Node);
        // The clicked box is not the only one to open: the wait lasts until all of them show a
        // reward or a failure.
        driver.RunUntil(() => boxes.All(box => box.ContentVisible && (box.failGo.Active || box.rewardGo.Active)));
        driver.Run(0.5f);
        Assert.True(boxes[2].rewardGo.Active);
        // After a success one box still shows a failure, and it is not the clicked one.
        Assert.Single(boxes, box => box.failGo.Active);
        driver.RunUntil(() => dive.ViewModel.Interaction);

        driver.Host.Click(boxes[1].Node);
        driver.WaitFor(UIWindowNameType.LuckyDiveFailureWindow);
        Assert.True(boxes[1].failGo.Active);
        // After a failure the clicked box holds it, and three others show rewards.
        Assert.Equal(3, boxes.Count(box => box.rewardGo.Active));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(10, 9, 11)]
    [InlineData(19, 16, 20)]
    [InlineData(20, 16, 0)]
    public void TheDepthStripKeepsTheStageInTheMiddleUntilItReachesAnEndOfTheChain(int index, int first, int marked)
    {
        using var driver = Start();
        OpenStart(driver);
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var strip = Dive(driver).progressEntry;

        // Five stages show. Index 10 is stage 11, so the strip starts two before it, at 9. Index 0
        // would start at -1 and is held at 1; index 19 would start at 18 and is held at 16, so
        // that it ends at 20. Index 20 lies past the last stage, so nothing is marked.
        strip.SetProgress(index, max: 20);

        Assert.Equal(
            Enumerable.Range(first, 5).Select(stage => $"{stage}"),
            strip.items.Select(item => item.numberTexts[0].Text));
        Assert.Equal(
            Enumerable.Range(first, 5).Select(stage => stage == marked),
            strip.items.Select(item => item.IsSelect));
        // The label is not held at the end of the chain: index 20 reads 21M.
        Assert.Equal($"{index + 1}M", strip.curProgressText.Text);
    }

    private static LuckyDiveService Service(GameDriver driver) => driver.Game.LuckyDiveService;

    /// <summary>
    /// Passes the difference from the present balance, since the call adds to the coins instead of
    /// setting them.
    /// </summary>
    private static void SetCoins(GameDriver driver, int coins) =>
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(coins - driver.Coins, Beyond, "");

    [Fact]
    public void TheDiveCoversTheMapOnceItHasComeInAndUncoversItAsItBeginsToLeave()
    {
        using var driver = Start();
        var maps = driver.Game.MapService;
        // A map has to be up before the dive opens, or there would be no camera to switch off.
        maps.Initialize(() => maps.ShowMap(Beyond, Beyond));
        driver.RunUntil(() => maps.Map is not null);
        var camera = maps.Map!.MapCamera.Node;
        Assert.True(camera.Active);
        OpenStart(driver);
        driver.Click(UIWindowNameType.LuckyDiveOpenWindow, "panel/content/coins");
        var dive = Dive(driver);
        // Dive returns once the window takes input, so its entrance is over by now.
        Assert.False(camera.Active);

        driver.Windows.HideWindow(UIWindowNameType.LuckyDiveWindow);
        // A fiftieth of a second is too short for the window to leave: it is still visible, and
        // the map must already be drawn behind it.
        driver.Run(0.02f);
        Assert.Equal((true, true), (dive.Visibility, camera.Active));
    }

    private static LuckyDiveOpenWindow OpenStart(GameDriver driver)
    {
        driver.Windows.OpenLuckyDiveStartWindow();
        return (LuckyDiveOpenWindow)driver.WaitFor(UIWindowNameType.LuckyDiveOpenWindow);
    }

    /// <summary>
    /// Waits for input as well as for the window, because a box clicked during the entrance would
    /// be lost.
    /// </summary>
    private static LuckyDiveWindow Dive(GameDriver driver)
    {
        var dive = (LuckyDiveWindow)driver.WaitFor(UIWindowNameType.LuckyDiveWindow);
        driver.RunUntil(() => dive.ViewModel.Interaction);
        return dive;
    }

    /// <summary>Opens a box and waits for the opening to end, in a box row, a failure or a payout.</summary>
    private static void Open(GameDriver driver, LuckyDiveWindow dive, int box)
    {
        // The window manager must be idle too, or the click could meet another window that is
        // still on its way out.
        driver.RunUntil(() => dive.ViewModel.Interaction && driver.Windows.IsIdle);
        driver.Host.Click(dive.boxEntry.boxButtons[box].Node);
        // The click must have turned Interaction off before this first looks, or the wait would
        // end with the box unopened. A failure or the final payout leaves it off, so their windows
        // end the wait too.
        driver.RunUntil(() => dive.ViewModel.Interaction || driver.Shows(UIWindowNameType.LuckyDiveFailureWindow)
            || driver.Shows(UIWindowNameType.RewardGetCommonWindow));
    }

    private GameDriver Start(DeviceClock? clock = null, string stages = Stages)
    {
        // The table has to be in place before the game starts with this folder as its assets.
        Directory.CreateDirectory(Path.Combine(folder, "tables"));
        File.WriteAllText(Path.Combine(folder, "tables", "LuckyDiveRewardData.csv"), stages);
        // Without a clock of its own a test starts at noon, far from midnight and its change of
        // day.
        return (clock ?? new DeviceClock("2026-03-07T12:00:00Z")).Start(level: Beyond, assets: folder);
    }
}
