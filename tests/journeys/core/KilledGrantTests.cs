using Mellowpop.Client.Events;
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Tests.Core;

/// <summary>The game is killed between a payment or a claim and the window that shows its goods.</summary>
public sealed class KilledGrantTests
{
    private const string Reason = "test";

    [Fact]
    public void ACoinSpinKilledDuringItsTurnKeepsItsPaymentAndIsPaidOnceAtTheNextStart()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(1800 - driver.Coins, 20, Reason);
        driver.Windows.OpenLotteryWindow(null);
        driver.Click(UIWindowNameType.LotteryView, "panel/content/coins");
        driver.Run(1);
        Assert.False(driver.Shows(UIWindowNameType.RewardGetCommonWindow));
        var drawn = Assert.Single(driver.Game.PlayerManager.GetOwedRewards());

        driver.Kill();
        Assert.Equal(1300, driver.Coins);
        var paid = driver.OwedShownAtHome();
        Assert.Equal(
            drawn.items.Zip(drawn.nums), paid.Select(line => (line.item.ID, line.num)));
        Assert.Equal(1300 + CoinsOf(paid), driver.Coins);

        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.RewardGetCommonWindow);
        driver.Kill();
        Assert.Equal((1300 + CoinsOf(paid), 0), (driver.Coins, driver.Game.OwedRewards.Left.Count));
    }

    // A prize that the server has marked taken waits for the window, here behind another reward.
    [Fact]
    public void RewardsThatWaitForTheWindowWhenTheGameIsKilledAreShownOnceAtTheNextStart()
    {
        using var driver = Stage.Empty(level: 20);
        int before = driver.Coins;
        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 100)], 20, Reason);
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 300)], 20, Reason);
        driver.Host.Step();

        driver.Kill();
        Assert.Equal(before + 100, driver.Coins);
        Assert.Equal(300, CoinsOf(driver.OwedShownAtHome()));
        Assert.Equal(before + 400, driver.Coins);
        driver.Kill();
        Assert.Equal((before + 400, 0), (driver.Coins, driver.Game.OwedRewards.Left.Count));
    }

    private static int CoinsOf(IEnumerable<RewardInfo> lines) =>
        lines.Where(line => line.item.KnapsackItemType == KnapsackItemType.Coin).Sum(line => line.num);
}
