using System.Globalization;
using Mellowpop.Client.Events;
using Mellowpop.Client.Store;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Events;

public sealed class MonthlyPassTests
{
    // The shipped tasks ask 0 stars, nine times 4, ten times 6 and ten times 8.
    private const int AllStars = 176;
    private const string MidMonth = "2026-03-04T18:00:00Z";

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
        pass.UnlockToNextTask();
        if (isDoubled)
        {
            driver.Game.DailyCollectionActivitiesService.AddDoubleBufTime(600);
        }

        pass.GameWinCalculate(39, Won(99, isUpgraded: true));
        pass.GameWinCalculate(40, new()
        {
            isUpgraded = isUpgraded,
            isLeagueRound = isLeagueRound,
            levelSetupInfo = { levelType = type },
        });

        Assert.Equal(isUpgraded ? stars : 1, pass.TargetCollection());
    }

    [Fact]
    public void TheFirstTaskOpensOnlyThroughItsGuideAndThenStarsUnlockTheTasksAndFillTheBank()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        Assert.True(pass.IsNeedGuide);
        pass.GameWinCalculate(38, Won(38, isUpgraded: true));
        Assert.Equal(0, pass.TargetCollection());

        Assert.True(pass.UnlockToNextTask());
        Assert.False(pass.IsNeedGuide);
        Collect(pass, 4);
        Assert.Equal((2, 0), (pass.CurrentUnlockTaskIndex, pass.CurrentCollectionTargetNum));
        Collect(pass, AllStars - 4 + 25);
        Assert.Equal((30, true, 200, 5), Bank(pass));

        Collect(pass, 485);
        Assert.Equal((30, true, 5000, 10), Bank(pass));
        Collect(pass, 10);
        Assert.Equal(10, pass.CurrentCollectionTargetNum);
        Assert.False(pass.UnlockToNextTask());
    }

    [Fact]
    public void ARewardIsClaimedOnceAndThePremiumTrackOpensTheUnlockedOnesAndLiftsTheLives()
    {
        using var driver = Start(MidMonth, level: 38);
        var pass = Pass(driver);
        pass.UnlockToNextTask();
        Collect(pass, 8);
        var (first, second) = (pass.PassTasks![0], pass.PassTasks[1]);

        var paid = pass.GetTaskReward(PraloPassRewardType.Free, first.ID)!;
        Assert.Equal(first.FreeRewardPropNums, paid.Select(reward => reward.num));
        Assert.Null(pass.GetTaskReward(PraloPassRewardType.Free, first.ID));
        Assert.Null(pass.GetTaskReward(PraloPassRewardType.Token, second.ID));
        Assert.Equal(2, pass.UnReceiveNum);

        pass.OpenTokenReward();

        Assert.Equal(PraloPassService.EarnType.Received, first.TokenActiveType);
        Assert.Equal(PraloPassService.EarnType.Active, second.TokenActiveType);
        Assert.NotNull(pass.GetTaskReward(PraloPassRewardType.Token, second.ID));
        Assert.Equal(8, PlayerLifeService.CurMaxLifeNum);
    }

    [Fact]
    public void TheMonthsChangePaysWhatWasLeftWithTheBankApartAndStartsTheTrackAgain()
    {
        using var driver = Start("2026-04-01T07:59:45.5Z", level: 38);
        var pass = Pass(driver);
        pass.UnlockToNextTask();
        pass.OpenTokenReward();
        Collect(pass, AllStars + 25);
        var tasks = pass.PassTasks!;
        var owed = tasks
            .SelectMany(task => task.FreeRewardPropIds.Zip(task.FreeRewardPropNums)
                .Concat(task == tasks[0] ? [] : task.TokenRewardPropIds.Zip(task.TokenRewardPropNums)))
            .GroupBy(reward => reward.First, reward => reward.Second)
            .Select(item => (item.Key, item.Sum()));

        driver.Run(30);

        Assert.True(pass.IsExistUnReceiveExpire);
        pass.GameWinCalculate(38, Won(38, isUpgraded: true));
        Assert.False(pass.IsHasUnReceiveTask);
        var paid = pass.GetTaskRewardExpire()!.Select(reward => (reward.item.ID, reward.num));
        Assert.Equal([.. owed, ((int)KnapsackItemType.Coin, 200)], paid);
        Assert.Equal((0, false, 0, 0), Bank(pass));
        Assert.True(pass.IsNeedGuide);
        Assert.False(pass.IsOpenTokenReward);
        Assert.Equal(new DateTime(2026, 4, 30, 23, 59, 59), pass.ActivityEndDateTime);
        Assert.Equal(5, PlayerLifeService.CurMaxLifeNum);
    }

    [Fact]
    public void TheOutOfMovesOfferSellsThePremiumTrackWithItsMovesWhileThePassRuns()
    {
        using var driver = Start(MidMonth, level: 40);
        List<int> added = [];
        driver.Windows.OpenGoldCoinAddStepWindow(new() { level = 40 }, (isContinue, _, moves, _) =>
            added.Add(isContinue ? moves : -1));
        driver.WaitFor(UIWindowNameType.AddStepCountWindow);
        driver.Run(3);

        driver.Click(UIWindowNameType.AddStepCountWindow, "panel/pass/activate");
        driver.AnswerCard(accept: true);
        driver.RunUntil(() => !driver.Shows(UIWindowNameType.AddStepCountWindow));

        Assert.Equal([30], added);
        Assert.True(Pass(driver).IsOpenTokenReward);
        Assert.Equal(8, PlayerLifeService.CurMaxLifeNum);
    }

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

    private static GameDriver Start(string utc, int level)
    {
        var driver = new GameDriver(new GameSetup
        {
            Level = level,
            EntersGame = false,
            Host = new() { StartTime = DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture) },
        });
        driver.Await(() => driver.Game.PlayerHttpService.ServerNowTimeUtc_8.Ticks > 0);
        return driver;
    }

    private static PraloPassService Pass(GameDriver driver) => driver.Game.PraloPassService;

    private static EliminateStatisticsData Won(int level, bool isUpgraded) =>
        new() { isUpgraded = isUpgraded, levelSetupInfo = { level = level } };

    /// <summary>As the home screen does after its flight.</summary>
    private static void Collect(PraloPassService pass, int stars)
    {
        pass.CollectStar(stars);
        pass.UnlockToNextTask();
    }

    private static (int Unlocked, bool IsBankOpen, int Coins, int Held) Bank(PraloPassService pass) =>
        (pass.CurrentUnlockTaskIndex, pass.IsOpenCollectCoin, pass.CurrentCollectCoinNum,
            pass.CurrentCollectionTargetNum);
}
