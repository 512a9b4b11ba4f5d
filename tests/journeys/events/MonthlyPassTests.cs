/*
 * Drives the monthly pass through a simulated game: stars earned by wins open a track of 30 tasks
 * with free and premium rewards, and later stars fill a coin bank. Each test gets its own driver
 * from Start, at a chosen server time and level, then acts either on the pass service directly or
 * through windows and home screen steps. The service keeps two positions, what is unlocked and
 * what the window has already shown, and the tests turn on the gap between them. A win only sets
 * stars pending; Collect stands for their landing, and OnPlayUnlockAnimFinish marks all progress
 * as shown. No stars are earned until the first task is open, so most tests begin with
 * UnlockToNextTask or Unlocked.
 */
using System.Globalization;
using Mellowpop.Client.Events;
using Mellowpop.Client.Home;
using Mellowpop.Client.Store;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

public sealed class MonthlyPassTests
{
    // The shipped tasks ask 0 stars, nine times 4, ten times 6 and ten times 8.
    private const int AllStars = 176;
    /// <summary>
    /// Nearly four weeks before the month ends, so a test that starts here never meets the change
    /// of month.
    /// </summary>
    private const string MidMonth = "2026-03-04T18:00:00Z";

    /// <summary>
    /// Rows give the level's kind, the double buff, whether the win is a new level's first, whether
    /// it is a league round, and the stars. A hard level's 3 become 6 with the buff, while a league
    /// round counts as 1 whatever its kind, so 2 with the buff.
    /// </summary>
    [Theory]
    [InlineData(EliminateLevelType.NormalLevel, false, true, false, 1)]
    [InlineData(EliminateLevelType.HardLevel, false, true, false, 3)]
    [InlineData(EliminateLevelType.SuperHardLevel, false, true, false, 5)]
    [InlineData(EliminateLevelType.HardLevel, true, true, false, 6)]
    [InlineData(EliminateLevelType.HardLevel, true, true, true, 2)]
    [InlineData(EliminateLevelType.NormalLevel, false, false, true, 0)]
    public void ANewLevelsFirstWinEarnsStarsByItsKindAndTheBuff(
        EliminateLevelType type, bool isDoubled, bool isUpgraded, bool isLeagueRound, int stars)
    {
        using var driver = Start(MidMonth, level: 40);
        var pass = Pass(driver);
        // Without an open first task the wins below would earn nothing.
        pass.UnlockToNextTask();
        if (isDoubled)
        {
            driver.Game.DailyCollectionActivitiesService.AddDoubleBufTime(600);
        }

        // This earlier win leaves 1 star pending. The next win replaces that count instead of
        // adding to it: a normal level then gives 1, not 2.
        pass.GameWinCalculate(39, Won(99, isUpgraded: true));
        pass.GameWinCalculate(40, new()
        {
            isUpgraded = isUpgraded,
            isLeagueRound = isLeagueRound,
            levelSetupInfo = { levelType = type },
        });

        // A win that is not an upgrade leaves the pending count alone, so the star of the win
        // before is still there. The 0 in the last row is therefore not what gets compared.
        Assert.Equal(isUpgraded ? stars : 1, pass.TargetCollection());
    }

    /// <summary>
    /// Walks the whole track by numbers: the guide's gate, one task, all tasks with a remainder,
    /// the bank's limit, and the stars held beyond it.
    /// </summary>
    [Fact]
    public void TheFirstTaskOpensOnlyThroughItsGuideAndThenStarsUnlockTheTasksAndFillTheBank()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        Assert.True(pass.IsNeedGuide);
        // The first task asks no stars, yet it does not open by itself, and a win before it opens
        // leaves nothing pending.
        pass.GameWinCalculate(38, Won(38, isUpgraded: true));
        Assert.Equal(0, pass.TargetCollection());

        Assert.True(pass.UnlockToNextTask());
        Assert.False(pass.IsNeedGuide);
        Collect(pass, 4);
        // The second task asks 4, so the 4 stars are spent in full and none carry over.
        Assert.Equal((2, 0), (pass.CurrentUnlockTaskIndex, pass.CurrentCollectionTargetNum));
        // The other 28 tasks take 172 stars, which leaves 25 for the bank. Ten stars make a step
        // of 100 coins, so 25 give 200 coins and 5 held.
        Collect(pass, AllStars - 4 + 25);
        Assert.Equal((30, true, 200, 5), Bank(pass));

        // With the 5 held this makes 490 stars. The bank needs only 480 of them to go from 200 to
        // its limit of 5000, and 10 stay held.
        Collect(pass, 485);
        Assert.Equal((30, true, 5000, 10), Bank(pass));
        // With the bank full the held stars stop at 10, so further stars change nothing and there
        // is nothing more to unlock.
        Collect(pass, 10);
        Assert.Equal(10, pass.CurrentCollectionTargetNum);
        Assert.False(pass.UnlockToNextTask());
    }

    /// <summary>
    /// Covers claims made on the service itself, where a null result means that nothing was paid.
    /// </summary>
    [Fact]
    public void ARewardIsClaimedOnceAndThePremiumTrackOpensTheUnlockedOnesAndLiftsTheLives()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        pass.UnlockToNextTask();
        // Two tasks of 4 stars open on top of the first, so three free rewards can be claimed.
        Collect(pass, 8);
        var (first, second) = (pass.PassTasks![0], pass.PassTasks[1]);

        var paid = pass.GetTaskReward(PraloPassRewardType.Free, first.ID)!;
        Assert.Equal(first.FreeRewardPropNums, paid.Select(reward => reward.num));
        Assert.Null(pass.GetTaskReward(PraloPassRewardType.Free, first.ID));
        // The second task is unlocked, but its premium reward stays closed until the premium track
        // is bought.
        Assert.Null(pass.GetTaskReward(PraloPassRewardType.Token, second.ID));
        // Three free rewards less the one claimed; premium rewards do not count while their track
        // is closed.
        Assert.Equal(2, pass.UnReceiveNum);

        pass.OpenTokenReward();

        // The first task's premium reward counts as received the moment the track opens, so it
        // can't be claimed again. Later unlocked tasks only become claimable.
        Assert.Equal(PraloPassService.EarnType.Received, first.TokenActiveType);
        Assert.Equal(PraloPassService.EarnType.Active, second.TokenActiveType);
        Assert.NotNull(pass.GetTaskReward(PraloPassRewardType.Token, second.ID));
        // The premium track raises the limit of lives to 8; it is 5 again once a new month has
        // begun.
        Assert.Equal(8, PlayerLifeService.CurMaxLifeNum);
    }

    /// <summary>
    /// Nothing is claimed before the month ends, so the payout must hold every free reward, every
    /// premium reward but the first, and the bank's coins.
    /// </summary>
    [Fact]
    public void TheMonthsChangePaysWhatWasLeftWithTheBankApartAndStartsTheTrackAgain()
    {
        // The pass's month turns at 08:00 UTC, 14.5 seconds after this start, which is midnight on
        // a clock eight hours behind UTC.
        using var driver = Start("2026-04-01T07:59:45.5Z", level: 38);
        var pass = Pass(driver);
        pass.UnlockToNextTask();
        pass.OpenTokenReward();
        Collect(pass, AllStars + 25);
        // Keeps hold of the old month's list. The query below is lazy and runs only at the
        // comparison, after the change, so it must not read PassTasks again.
        var tasks = pass.PassTasks!;
        // Adds up the amounts per item in order of first appearance, each task's free rewards
        // before its premium ones. The comparison is ordered, so the service has to pay in this
        // order too.
        var owed = tasks
            .SelectMany(task => task.FreeRewardPropIds.Zip(task.FreeRewardPropNums)
                .Concat(task == tasks[0] ? [] : task.TokenRewardPropIds.Zip(task.TokenRewardPropNums)))
            .GroupBy(reward => reward.First, reward => reward.Second)
            .Select(item => (item.Key, item.Sum()));

        // Passes the turn of the month by about 15 seconds.
        driver.Run(30);

        Assert.True(pass.IsExistUnReceiveExpire);
        // A win in the new month, before its guide, must neither open a task nor disturb what the
        // old month still owes.
        pass.GameWinCalculate(38, Won(38, isUpgraded: true));
        Assert.False(pass.IsHasUnReceiveTask);
        var paid = pass.GetTaskRewardExpire()!.Select(reward => (reward.item.ID, reward.num));
        // The bank's 200 coins come last as an entry of their own and are not added to the coins
        // the tasks pay.
        Assert.Equal([.. owed, ((int)KnapsackItemType.Coin, 200)], paid);
        Assert.Equal((0, false, 0, 0), Bank(pass));
        Assert.True(pass.IsNeedGuide);
        Assert.False(pass.IsOpenTokenReward);
        Assert.Equal(new DateTime(2026, 4, 30, 23, 59, 59), pass.ActivityEndDateTime);
        Assert.Equal(5, PlayerLifeService.CurMaxLifeNum);
    }

    // The open window takes up the new month: its rows, its bar and its guide, not last month's claims.
    [Fact]
    public void AMonthThatBeginsWhileThePassIsOpenShowsItsNewTrackAndItsGuide()
    {
        // Leaves 20 seconds to unlock, claim and open the window before the month turns at 08:00
        // UTC.
        using var driver = Start("2026-04-01T07:59:40Z", level: 38);
        var pass = Unlocked(driver);
        pass.GetTaskReward(PraloPassRewardType.Free, pass.PassTasks![0].ID);
        var window = OpenWindow(driver);
        driver.RunUntil(() => window.Interaction);
        var first = window.Items[0].FreeRewardItem!;
        Assert.Equal(PraloPassService.EarnType.Received, first.RewardState);

        // The end date moving into April is the sign that the service has started the new track.
        driver.RunUntil(() => pass.ActivityEndDateTime.Month == 4);

        Assert.True(window.IsPlayGuidAnim);
        Assert.NotEqual(PraloPassService.EarnType.Received, window.Items[0].FreeRewardItem!.RewardState);
        driver.RunUntil(() => window.CurGuidAnimStage == PraloPassViewModel.GuidAnimStageType.RewardFirestItem);
        Assert.Equal(PraloPassService.EarnType.Active, window.Items[0].FreeRewardItem!.RewardState);
        // The guide has opened the first task by now, so the bar already counts towards the second
        // one's 4 stars.
        Assert.Equal(("0/4", 4), (window.CollectRateText, window.CollectTokenNum));
    }

    /// <summary>
    /// Builds a state in which each saved value differs from its default, and the shown progress
    /// from the real one, so that a value lost in the restart shows up.
    /// </summary>
    [Fact]
    public void ARestartKeepsTheTasksTheClaimsThePremiumTrackTheBankAndThePendingStars()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        pass.UnlockToNextTask();
        pass.OpenTokenReward();
        Collect(pass, AllStars + 25);
        // Marks all 30 tasks and the bank's first two steps as shown. The 10 stars that follow add
        // a third step that stays unshown.
        pass.OnPlayUnlockAnimFinish();
        Collect(pass, 10);
        var second = pass.PassTasks![1];
        pass.GetTaskReward(PraloPassRewardType.Free, second.ID);
        pass.GameWinCalculate(38, Won(38, isUpgraded: true, EliminateLevelType.HardLevel));
        // The restart must come after the backend has taken the last changes, or it could return
        // to an older state.
        driver.AwaitBackend();

        driver.Restart();
        pass = Pass(driver);
        driver.Await(() => pass.IsOpenActivity);

        // The 5 held and 10 new stars make 15: one more step of 100 coins, with 5 held again.
        Assert.Equal((30, true, 300, 5), Bank(pass));
        Assert.Equal((30, 2), (pass.CurrentPlayAnimUnlockTaskIndex, pass.CurrentPlayAnimCollectCoinIndex));
        Assert.True(pass.IsOpenTokenReward);
        second = pass.PassTasks![1];
        Assert.Equal(
            (PraloPassService.EarnType.Received, PraloPassService.EarnType.Active),
            (second.FreeActiveType, second.TokenActiveType));
        Assert.Equal(PraloPassService.EarnType.Received, pass.PassTasks[0].TokenActiveType);
        // The hard level's 3 stars were won but never collected, so they must come back as
        // pending.
        Assert.Equal(3, pass.TargetCollection());
    }

    [Fact]
    public void TheOutOfMovesOfferSellsThePremiumTrackWithItsMovesWhileThePassRuns()
    {
        using var driver = Start(MidMonth, level: 40);
        List<int> added = [];
        // Records the moves granted, or -1 for a refusal. The list also shows that the callback
        // ran just once.
        driver.Windows.OpenGoldCoinAddStepWindow(new() { level = 40 }, (isContinue, _, moves, _) =>
            added.Add(isContinue ? moves : -1));
        driver.WaitFor(UIWindowNameType.AddStepCountWindow);
        driver.Run(3);

        driver.Click(UIWindowNameType.AddStepCountWindow, "panel/pass/activate");
        driver.AnswerCard(accept: true);
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.AddStepCountWindow));

        // One purchase gives both the premium track and 30 moves to go on with the level.
        Assert.Equal([30], added);
        Assert.True(Pass(driver).IsOpenTokenReward);
        Assert.Equal(8, PlayerLifeService.CurMaxLifeNum);
    }

    /// <summary>
    /// Follows the sale from the shop through to the purchase, and checks that the shop, open all
    /// the while, drops the offer and takes input again.
    /// </summary>
    [Fact]
    public void TheShopOffersThePremiumTrackThroughItsPurchaseWindowUntilItIsBought()
    {
        using var driver = Start(MidMonth, level: 40);
        driver.Windows.OpenShopWindow(null);
        var shop = (ShopWindow)driver.WaitFor(UIWindowNameType.ShopWindow);
        driver.Run(2);
        Assert.True(shop.praloPassItem.Visible);

        driver.Host.Click(shop.praloPassItem.buyButton.Node);
        var sale = (PraloPassBuyTokenWindow)driver.WaitFor(UIWindowNameType.PraloPassBuyTokenWindow);
        Assert.Equal("$7.99", sale.buyBtnText.Text);
        Assert.Contains("<color=#FFD201>", sale.ViewModel.Tip1, StringComparison.Ordinal);
        driver.Host.Click(sale.buyBtn.Node);
        driver.AnswerCard(accept: true);
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.PraloPassBuyTokenWindow));

        Assert.True(Pass(driver).IsOpenTokenReward);
        Assert.False(shop.praloPassItem.Visible);
        Assert.True(shop.ViewModel.Interaction);
    }

    /// <summary>
    /// Plays the guide from its start to its end: it opens the first task, waits for the claim,
    /// shows the rules, and then points at the buy button.
    /// </summary>
    [Fact]
    public void TheGuideOpensTheFreeTaskOnAFullBarThenTheClaimAndTheRulesEndIt()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        driver.Windows.OpenPraloPassWindow(null);
        var window = (PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow);
        var vm = window.ViewModel;
        Assert.True(vm.IsPlayGuidAnim);

        // The task of no stars shows a full bar, before and while the guide opens it.
        List<float> freeRates = [vm.CollectionTargetRate];
        // Samples the rate at each change while the bar still stands for the task of 0 stars. A
        // rate worked out as 0 of 0 would show here as something other than 1.
        vm.PropertyChanged += (_, _) =>
        {
            if (vm.CollectTokenNum == 0)
            {
                freeRates.Add(vm.CollectionTargetRate);
            }
        };
        driver.RunUntil(() => vm.CurGuidAnimStage == PraloPassViewModel.GuidAnimStageType.RewardFirestItem);
        Assert.True(window.guidItemEntry.Visible);
        Assert.Equal(1, pass.CurrentUnlockTaskIndex);
        Assert.All(freeRates, rate => Assert.Equal(1f, rate));
        // These three buttons are locked while the guide waits for the claim, and free again once
        // it ends.
        Button[] held = [window.closeBtn!, window.ruleBtn, window.buyBtn];
        Assert.All(held, button => Assert.False(button.Interactable));

        driver.Run(0.5f);
        driver.Host.Click(vm.Items[0].FreeRewardItem!.mainButton.Node);
        Assert.Equal(PraloPassService.EarnType.Received, pass.PassTasks![0].FreeActiveType);
        Assert.False(window.guidItemEntry.Visible);
        // The claim itself makes the guide open the rules window, and closing that window is what
        // lets the guide finish.
        driver.WaitFor(UIWindowNameType.PraloPassRuleWindow);
        driver.Run(2);
        driver.Click(UIWindowNameType.PraloPassRuleWindow, "panel/close");
        driver.RunUntil(() => vm.CurGuidAnimStage == PraloPassViewModel.GuidAnimStageType.Finish);
        Assert.True(vm.BuyHandTipVisible);
        Assert.True(window.buyHandTipGo.Active);
        Assert.All(held, button => Assert.True(button.Interactable));
    }

    /// <summary>
    /// Both ways out of the window are tried while the guide waits; neither may close it, move the
    /// stage or claim the reward.
    /// </summary>
    [Fact]
    public void AGuideThatWaitsForTheFirstClaimIgnoresCloseAndContinueUntilItHasEnded()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        var vm = OpenWindow(driver);
        driver.RunUntil(() => vm.CurGuidAnimStage == PraloPassViewModel.GuidAnimStageType.RewardFirestItem);
        driver.Run(0.5f);

        driver.Click(UIWindowNameType.PraloPassWindow, "panel/close");
        // Running the command directly passes by any button, so the view model has to refuse it by
        // itself.
        driver.Host.Invoke(() => vm.ContinueCommand.Execute(null));
        driver.Run(1);
        Assert.True(driver.Shows(UIWindowNameType.PraloPassWindow));
        Assert.Equal(PraloPassViewModel.GuidAnimStageType.RewardFirestItem, vm.CurGuidAnimStage);
        Assert.Equal(PraloPassService.EarnType.Active, pass.PassTasks![0].FreeActiveType);

        driver.Host.Click(vm.Items[0].FreeRewardItem!.mainButton.Node);
        driver.WaitFor(UIWindowNameType.PraloPassRuleWindow);
        driver.Run(2);
        driver.Click(UIWindowNameType.PraloPassRuleWindow, "panel/close");
        driver.RunUntil(() => vm.CurGuidAnimStage == PraloPassViewModel.GuidAnimStageType.Finish);
        // The same close button works now, which shows that only the guide was holding the window.
        CloseWindow(driver);
    }

    [Fact]
    public void AGuideWithNothingLeftToUnlockGivesTheWindowBackToThePlayer()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        var vm = OpenWindow(driver);
        Assert.True(vm.IsPlayGuidAnim);

        // The first task opens elsewhere before the guide's own step, which then finds no tasks to show.
        pass.UnlockToNextTask();
        // Brings the shown position level with the unlocked one, so the guide's step has no unlock
        // left to play.
        pass.OnPlayUnlockAnimFinish();
        driver.Run(1);

        Assert.False(vm.IsPlayGuidAnim);
        Assert.True(vm.Interaction);
        CloseWindow(driver);
    }

    /// <summary>
    /// The rows and the bar follow the shown position, not the unlocked one, until the animation
    /// has caught up.
    /// </summary>
    [Fact]
    public void ShownUnlocksRunTheBarThroughEachTaskAndCatchUpTheRowsThenAClaimPaysOnce()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Unlocked(driver);
        // One call passes two tasks of 4 stars and leaves 2, so three tasks are unlocked while
        // only the first has been shown.
        Collect(pass, 10);
        Assert.Equal((1, 3), (pass.CurrentPlayAnimUnlockTaskIndex, pass.CurrentUnlockTaskIndex));
        driver.Windows.OpenPraloPassWindow(null);
        var window = (PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow);
        var vm = window.ViewModel;
        Assert.Equal([true, false, false], vm.Items.Take(3).Select(row => row.IsUnlock));

        driver.RunUntil(() => pass.CurrentPlayAnimUnlockTaskIndex == 3);
        driver.RunUntil(() => vm.Interaction);
        Assert.Equal([true, true, true, false], vm.Items.Take(4).Select(row => row.IsUnlock));
        // The remaining 2 stars of the fourth task's 4 fill half the bar.
        Assert.Equal(("2/4", 0.5f), (vm.CollectRateText, vm.CollectionTargetRate));
        Assert.True(vm.Items[2].IsNextLock);

        var coins = driver.Game.KnapsackItemMgr;
        int before = coins.GetCurPlayerCoins();
        var row = vm.Items[2];
        // Two clicks in a row on the same reward: the second must find it received and pay nothing
        // more.
        driver.Host.Click(row.FreeRewardItem!.mainButton.Node);
        driver.Host.Click(row.FreeRewardItem.mainButton.Node);
        Assert.Equal(PraloPassService.EarnType.Received, row.TaskInfo.FreeActiveType);
        Assert.Equal(before + row.TaskInfo.FreeRewardPropNums[0], coins.GetCurPlayerCoins());
    }

    // The fifth task's free reward is the double collection alone, which no coin or booster writes with it: a kill as
    // it flies keeps the claim and the buff.
    [Fact]
    public void AClaimOfTheDoubleCollectionKilledAsItFliesIsKeptClaimedWithItsBuff()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Unlocked(driver);
        // Four tasks of 4 stars after the first, which opens exactly the fifth.
        Collect(pass, 16);
        var vm = OpenWindow(driver);
        // Input alone is not enough to wait for, as the unlocks may still have to be played; both
        // conditions together mean the rows are up to date.
        driver.RunUntil(() => vm.Interaction && pass.CurrentPlayAnimUnlockTaskIndex == pass.CurrentUnlockTaskIndex);
        var row = vm.Items[4];
        Assert.Equal([KnapsackItemType.DoubleCollection], row.TaskInfo.FreeRewardPropIds.Select(id => (KnapsackItemType)id));

        driver.Host.Click(row.FreeRewardItem!.mainButton.Node);
        // A single step lets the click take effect while the reward is still in flight.
        driver.Host.Step();
        var claimed = (PraloPassService.EarnType.Received, true);
        Assert.Equal(claimed, Claim(driver));
        driver.Kill();

        Assert.Equal(claimed, Claim(driver));

        // Reads everything from the driver anew, as objects fetched before the kill belong to the
        // game that was ended.
        static (PraloPassService.EarnType, bool) Claim(GameDriver driver) => (
            Pass(driver).PassTasks![4].FreeActiveType, driver.Game.DailyCollectionActivitiesService.IsHasDoubleBUF);
    }

    [Fact]
    public void AWindowWithOnlyBankStepsToShowOpensWithItsClaimsAtTheLastRowAndFliesTheCoinsIntoTheBank()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        pass.UnlockToNextTask();
        Collect(pass, AllStars);
        // Counts all 30 tasks as shown, so that the 30 stars below leave three bank steps as the
        // only thing to play.
        pass.OnPlayUnlockAnimFinish();
        Collect(pass, 30);
        driver.Windows.OpenPraloPassWindow(null);
        var window = (PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow);
        var (vm, bank) = (window.ViewModel, window.bonusBankEntry);
        driver.Run(0.1f);

        // The rows are set up before the list shows them, and the list stands at its end while input is held.
        Assert.False(vm.Interaction);
        Assert.All(vm.Items, row => Assert.True(row.FreeRewardItem is null || row.FreeRewardItem.activityObj.Active));
        Assert.Equal(0, window.scrollRect.VerticalPosition, 0.001f);

        driver.RunUntil(() => bank.coinFlyParentGo.Active);
        driver.Run(0.75f);
        // By this moment all ten coins are in the air at once; they are gone again when input
        // returns.
        Assert.Equal(10, bank.coinFlyParentGo.Children.Count(coin => coin.Active));
        driver.RunUntil(() => vm.Interaction);
        Assert.False(bank.coinFlyParentGo.Active);
        // Three steps of 100 coins: 300 of 5000 is 0.06 of the bar.
        Assert.Equal(("300/5000", 0.06f), (bank.FillValue, bank.FillAmount));
        Assert.Equal(3, pass.CurrentPlayAnimCollectCoinIndex);
    }

    [Fact]
    public void ARewardOfSeveralItemsNotYetToClaimIsListedOverTheSideThatWasTappedUntilATapCloses()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Unlocked(driver);
        driver.Windows.OpenPraloPassWindow(null);
        var window = (PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow);
        var details = window.rewardDetailView;
        driver.RunUntil(() => window.ViewModel.Interaction);

        // The fourth task's golden reward holds two items; the first task's free one is a single claimable item.
        var row = window.ViewModel.Items[3];
        driver.Host.Click(row.TokenRewardItem!.mainButton.Node);
        Assert.Equal((true, true, false), (details.Node.Active, details.tokenGo.Node.Active, details.freeGo.Node.Active));
        // Looks at visible items only. The plus sign stands between items, so the first has none
        // and the second has one.
        var plus = details.tokenGo.Node.Children.Select(item => item.Get<RewardDetailItem>())
            .Where(item => item is { Node.Active: true }).Select(item => item!.addText.Active);
        Assert.Equal([false, true], plus);

        driver.Host.Click(details.closeButton.Node);
        Assert.False(details.Node.Active);
        // Tapping a premium reward of several items lists them and does not lead to the purchase
        // window.
        Assert.False(driver.Shows(UIWindowNameType.PraloPassBuyTokenWindow));
    }

    /// <summary>
    /// The layers must leave room for the effect: the pass at its order, the glitter one above, and
    /// the next window from two above.
    /// </summary>
    [Fact]
    public void TheBuyButtonsGlitterSortsAboveThePassAndTheNextWindowAboveBoth()
    {
        using var driver = Start(MidMonth, level: 40);
        driver.Windows.OpenPraloPassWindow(null);
        var window = (PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow);
        int order = window.Canvas!.Order;

        var glitter = Assert.Single(window.effectLayer).Node.Require<Canvas>();
        Assert.Equal(order + 1, glitter.Order);
        Assert.Equal(order + 2, ZoduzOdivWindowBase.CurrentWindowCanvasLayer);
        driver.Windows.OpenPraloPassRuleWindow(null);
        Assert.True(driver.WaitFor(UIWindowNameType.PraloPassRuleWindow).Canvas!.Order > glitter.Order);
    }

    // The stars that fly into the entry are the pass's until they land: a kill in flight leaves them to fly again.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    [InlineData(2)]
    [InlineData(4)]
    public void StarsKilledInFlightAreKeptOnce(float delay)
    {
        using var driver = Start(MidMonth, level: 40);
        var pass = Unlocked(driver);
        // A super hard level gives 5 stars: 4 open the second task and 1 is left.
        pass.GameWinCalculate(40, Won(40, isUpgraded: true, EliminateLevelType.SuperHardLevel));
        // The pending stars have to be saved before the kill, or there would be nothing to fly
        // again.
        driver.AwaitBackend();
        driver.FlyInAtHome();
        driver.Run(delay);

        driver.Kill();
        pass = Pass(driver);
        driver.FlyInAtHome();
        driver.Run(4);
        // Stars lost would leave (1, 0), and stars counted twice (3, 2). The delays reach from the
        // start of the flight to well after it, and the result must be the same for all.
        Assert.Equal((2, 1), (pass.CurrentUnlockTaskIndex, pass.CurrentCollectionTargetNum));
    }

    /// <summary>
    /// The two home screen steps depend on each other: the pass step has nothing to do until the
    /// collect step has brought stars that unlock a task.
    /// </summary>
    [Fact]
    public void TheCollectStepFliesTheStarsIntoTheHomeEntryAndThePassStepThenOpensTheWindowOnce()
    {
        using var driver = Start(MidMonth, level: 40);
        var pass = Unlocked(driver);
        pass.GameWinCalculate(40, Won(40, isUpgraded: true, EliminateLevelType.SuperHardLevel));
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/right/entries/pass")!
            .Require<MainMenuPraloPassEntry>();
        // The first task's reward is unclaimed here and yet IsCanReward is false: the entry's sign
        // follows unlocks not yet shown, not rewards left to claim.
        Assert.Equal((false, false, 0f), (entry.IsLock, entry.IsCanReward, entry.FillValue));
        var collect = new MainMenuCollectProcessor();
        var shows = new PraloPassFlowProcessor();
        int finished = 0;
        // Both steps report to one counter, so 1 means that the collect step is done and 2 that
        // the pass step is too.
        collect.SetFlowProcessorEvent(_ => finished++);
        shows.SetFlowProcessorEvent(_ => finished++);
        Assert.True(collect.NeedToProcess());
        Assert.False(shows.NeedToProcess());

        collect.Process();
        driver.RunUntil(() => finished == 1);

        Assert.Equal((2, 1), (pass.CurrentUnlockTaskIndex, pass.CurrentCollectionTargetNum));
        Assert.True(entry.IsCanReward);
        Assert.True(shows.NeedToProcess());
        shows.Process();
        // The wish to open the window is already cleared when the step starts, so the window is
        // not asked for a second time.
        Assert.False(pass.IsOpenWindow);
        var window = (PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow);
        driver.RunUntil(() => pass.CurrentPlayAnimUnlockTaskIndex == 2 && window.ViewModel.Interaction);
        Assert.False(entry.IsCanReward);
        // One star of the third task's 4.
        Assert.Equal(0.25f, entry.FillValue);
        driver.Click(UIWindowNameType.PraloPassWindow, "panel/close");
        // The pass step ends only when the player closes the window, and it then has no reason to
        // run again.
        driver.RunUntil(() => finished == 2);
        Assert.False(shows.NeedToProcess());
    }

    /// <summary>
    /// The rows stand on both sides of level 30, where the locked entry appears, and at 37, the
    /// last level without the pass; other tests have it running at 38.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    [InlineData(37, true)]
    public void BelowThePassesLevelItsEntryShowsLockedFromLevelThirtyAndTakesNoClick(int level, bool isShown)
    {
        using var driver = Start(MidMonth, level);
        driver.Game.MapService.Initialize(() => driver.Windows.OpenNavigationWindow(null));
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/right/entries/pass")!
            .Require<MainMenuPraloPassEntry>();
        driver.Run(1);

        Assert.False(Pass(driver).IsOpenActivity);
        Assert.Equal(isShown, entry.Visible);
        if (isShown)
        {
            Assert.True(entry.IsLock);
            Assert.EndsWith("37", entry.MainTextStr, StringComparison.Ordinal);
            EventManager.TriggerEvent(MatchEventConst.GameMainMenuPushPanelFinish);
            driver.Host.Click(entry.Node);
            driver.Run(1);
            Assert.False(driver.Shows(UIWindowNameType.PraloPassWindow));
        }
    }

    private static GameDriver Start(string utc, int level)
    {
        var driver = new GameDriver(new GameSetup
        {
            Level = level,
            EntersGame = false,
            Host = new() { StartTime = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture) },
        });
        // The pass takes its month from the server's clock, which stands at zero ticks until the
        // time has arrived, so no test may go on before that.
        driver.Await(() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0);
        return driver;
    }

    private static PraloPassService Pass(GameDriver driver) => driver.Game.PraloPassService;

    /// <summary>The pass with its first task open, and the unlock's animation over.</summary>
    private static PraloPassService Unlocked(GameDriver driver)
    {
        var pass = Pass(driver);
        pass.UnlockToNextTask();
        pass.OnPlayUnlockAnimFinish();
        return pass;
    }

    /// <summary>
    /// A reward's claim, lock and amount lie on its card, so that a row half scrolled out of the list is cut and
    /// faded whole, and no claim is left standing at the list's top where its card has gone.
    /// </summary>
    [Fact]
    public void EveryPartOfARewardLiesOnItsCard()
    {
        using var driver = Start(MidMonth, level: 40);
        var window = OpenWithTheNextTaskOpen(driver);
        var cells = window.Items.SelectMany(row => new[] { row.FreeRewardItem!, row.TokenRewardItem! }).ToList();
        // Makes sure that at least one claim mark is visible, as the check below would otherwise
        // pass without having looked at one.
        Assert.Contains(cells, cell => cell.ActivityGoVisible);

        foreach (var cell in cells)
        {
            var card = Bounds.InWorld(cell.Node);
            // Hidden images don't count, nor does the card itself, and the rays picture is let off
            // from staying inside.
            var parts = cell.Node.GetAllInChildren<Image>(includeInactive: false)
                .Where(image => image.Node != cell.Node && image.Picture?.Name != "ui/rays");
            Assert.All(parts, part =>
            {
                var rect = Bounds.InWorld(part.Node);
                Assert.True(rect.X >= card.X && rect.Right <= card.Right && rect.Y >= card.Y && rect.Top <= card.Top,
                    $"{part.Node.Name} at {rect} leaves its card at {card}");
            });
        }
    }

    [Fact]
    public void AClaimedRewardsTickLeavesItsAmountToBeRead()
    {
        using var driver = Start(MidMonth, level: 40);
        var window = OpenWithTheNextTaskOpen(driver);
        driver.Host.Click(window.Items[0].FreeRewardItem!.mainButton.Node);
        driver.Settle();

        var claimed = window.Items.Select(row => row.FreeRewardItem!).Where(cell => cell.receiveObj.ActiveInTree).ToList();
        // A check over an empty list passes, so this guards against a claim that never happened.
        Assert.NotEmpty(claimed);
        Assert.All(claimed, cell =>
        {
            var (tick, amount) = (Bounds.InWorld(cell.receiveObj.Find("tick")!), Bounds.InWorld(cell.MainText.Node));
            Assert.False(Bounds.Overlap(tick, amount), $"the tick at {tick} lies over the amount at {amount}");
        });
    }

    /// <summary>Opens the window once the step after the first is open, and waits until it takes clicks.</summary>
    private static PraloPassViewModel OpenWithTheNextTaskOpen(GameDriver driver)
    {
        // With the first task open and shown the guide has no part to play, so the window comes to
        // take input without a claim.
        var pass = Unlocked(driver);
        var window = OpenWindow(driver);
        driver.RunUntil(() => window.Interaction);
        return window;
    }

    /// <summary>
    /// Returns as soon as the window is there, which can be before it takes input; callers that
    /// click wait for Interaction or a guide stage first.
    /// </summary>
    private static PraloPassViewModel OpenWindow(GameDriver driver)
    {
        driver.Windows.OpenPraloPassWindow(null);
        return ((PraloPassWindow)driver.WaitFor(UIWindowNameType.PraloPassWindow)).ViewModel;
    }

    private static void CloseWindow(GameDriver driver)
    {
        driver.Click(UIWindowNameType.PraloPassWindow, "panel/close");
        // Waits for the window to be gone, so a close that is ignored fails the test here.
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.PraloPassWindow));
    }

    /// <summary>
    /// Builds a win's result. Only a win marked as upgraded earns stars, and the type decides how
    /// many.
    /// </summary>
    private static EliminateStatisticsData Won(
        int level, bool isUpgraded, EliminateLevelType type = EliminateLevelType.NormalLevel) =>
        new() { isUpgraded = isUpgraded, levelSetupInfo = { level = level, levelType = type } };

    /// <summary>As the home screen does after its flight.</summary>
    private static void Collect(PraloPassService pass, int stars)
    {
        // The stars are added first and then spent; one unlock call can pass several tasks and
        // bank steps, and what is left stays held.
        pass.CollectStar(stars);
        pass.UnlockToNextTask();
    }

    /// <summary>
    /// Puts the progress in one tuple to compare at once: tasks unlocked, whether the bank is open,
    /// its coins, and the stars held towards the next task or bank step.
    /// </summary>
    private static (int Unlocked, bool IsBankOpen, int Coins, int Held) Bank(PraloPassService pass) =>
        (pass.CurrentUnlockTaskIndex, pass.IsOpenCollectCoin, pass.CurrentCollectCoinNum,
            pass.CurrentCollectionTargetNum);
}
