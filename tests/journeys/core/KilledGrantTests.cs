using Mellowpop.Client.Events;
using Mellowpop.Engine.Storage;
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests;
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Journeys.Tests.Core;

/// <summary>The game is killed between a payment or a claim and the window that shows its goods.</summary>
public sealed class KilledGrantTests
{
    private const string Reason = "test";

    // A spin's slot is saved as owed in the step of its draw, whether coins or a video paid for it: a kill while the
    // dial turns, or rests on the slot before the reward window, keeps it, and the video stays counted.
    [Theory]
    [InlineData("coins", 500, false, 0)]
    [InlineData("coins", 500, true, 0)]
    [InlineData("video", 0, false, 1)]
    [InlineData("video", 0, true, 1)]
    public void ASpinKilledDuringItsTurnOrAtRestKeepsItsPaymentAndIsPaidOnceAtTheNextStart(
        string control, int price, bool atRest, int videos)
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(1800 - driver.Coins, 20, Reason);
        driver.Windows.OpenLotteryWindow(null);
        var dial = ((LotteryView)driver.WaitFor(UIWindowNameType.LotteryView)).ViewModel;
        driver.Click(UIWindowNameType.LotteryView, $"panel/content/{control}");
        if (videos > 0)
        {
            driver.AnswerCard(accept: true);
        }

        driver.Run(1);
        for (float last = float.NaN; atRest && dial.Rotation != last; driver.Host.Step())
        {
            last = dial.Rotation;
        }

        Assert.False(driver.Shows(UIWindowNameType.RewardGetCommonWindow));
        var drawn = Assert.Single(driver.Game.PlayerManager.GetOwedRewards());

        driver.Kill();
        Assert.Equal(
            (1800 - price, videos), (driver.Coins, driver.Game.LotteryService.WatchFreeSpinVideoTimesToday));
        var paid = driver.OwedShownAtHome();
        Assert.Equal(
            drawn.items.Zip(drawn.nums), paid.Select(line => (line.item.ID, line.num)));
        Assert.Equal(1800 - price + CoinsOf(paid), driver.Coins);

        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.RewardGetCommonWindow);
        driver.Kill();
        Assert.Equal((1800 - price + CoinsOf(paid), 0), (driver.Coins, driver.Game.OwedRewards.Left.Count));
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

    // The coins that fly to the top bar wait no more, but the store keeps them until they are granted, in one write
    // with the grant, so that a kill at any instant of their flight, between two writes of one step too, leaves them
    // waiting or in the top bar. A change to what else waits is written during the flight.
    [Fact]
    public void CoinsHandedOverToTheTopBarAreKeptByAKillAtEveryWriteOfTheirFlight()
    {
        using var driver = Stage.Empty(level: 20);
        driver.Game.KnapsackItemMgr.AddPreKnapsackItem(KnapsackItemType.Coin, 150, 20, Reason);
        driver.Host.Step();
        int coins = driver.Coins + 150;
        List<IReadOnlyDictionary<string, byte[]>> writes = [];
        Action keep = () => writes.Add(driver.ReadWritten(withServer: true));
        driver.Host.Invoke(() => Preferences.Written += keep);
        driver.Game.OpenMainCity(null);
        driver.RunUntil(() => Waiting(driver) == 0);
        driver.Game.KnapsackItemMgr.AddPreKnapsackItem(KnapsackItemType.PreBomb, 1, 20, Reason);
        driver.RunUntil(() => driver.Coins == coins);
        driver.Run(1);
        driver.Host.Invoke(() => Preferences.Written -= keep);
        Assert.Equal(coins, driver.Coins);

        Assert.NotEmpty(writes);
        foreach (var written in writes)
        {
            driver.Kill(written);
            Assert.Equal(coins, driver.Coins + Waiting(driver));
        }
    }

    // A purchase whose reward window a kill cut short is granted at the next start: the soak's ledger of that start
    // takes it as paid for in the run that was killed.
    [Fact]
    public void TheSoaksLedgerTakesAPurchaseThatAnEarlierRunLeftOwedAsPaidThere()
    {
        using var driver = Stage.Empty(level: 20);
        driver.Windows.OpenRewardGetCommonWindow([RewardInfo.Of(KnapsackItemType.Coin, 100)], 20, Reason);
        driver.WaitFor(UIWindowNameType.RewardGetCommonWindow);
        driver.Windows.OpenRewardGetCommonWindow(
            [RewardInfo.Of(KnapsackItemType.Coin, 2500)], 20, "购买限时礼包获取的资源", isInAppPay: true);
        driver.Host.Step();

        driver.Kill();
        var ledger = new Ledger(_ => { }, _ => { }, driver.Game);
        Assert.Equal(2500, CoinsOf(driver.OwedShownAtHome()));
        ledger.Verify(driver.Game);
    }

    private static int Waiting(GameDriver driver) =>
        driver.Game.KnapsackItemMgr.GetPreKnapsackItem(KnapsackItemType.Coin)?.num ?? 0;

    private static int CoinsOf(IEnumerable<RewardInfo> lines) =>
        lines.Where(line => line.item.KnapsackItemType == KnapsackItemType.Coin).Sum(line => line.num);
}
