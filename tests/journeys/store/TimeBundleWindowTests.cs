/*
 * Plays the bundle's purchase twice through the window, first refusing the payment card and then
 * accepting it, and compares coins, pre-bombs and the offer's state with those read at the start.
 */
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Store;

public sealed class TimeBundleWindowTests
{
    [Fact]
    public void ACancelledPurchaseChangesNothingAndAPaidOneGrantsTheBundleOnceAndEndsTheOffer()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        // Level 24 lies past the opening level: the bundle is closed at 20 and open at 21.
        using var driver = clock.Start(level: 24);
        int coins = driver.Coins;
        int bombs = driver.Stock(KnapsackItemType.PreBomb);
        driver.Settle();

        driver.Windows.OpenTimeBundleWindow(null);
        driver.Click(UIWindowNameType.TimeBundleWindow, "buy");
        driver.AnswerCard(accept: false);
        driver.Settle();
        Assert.True(driver.Shows(UIWindowNameType.TimeBundleWindow));
        Assert.Equal((coins, true), (driver.Coins, driver.Game.TimeBundleService.IsOpenActivity));

        driver.Click(UIWindowNameType.TimeBundleWindow, "buy");
        driver.AnswerCard(accept: true);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.TimeBundleWindow);
        Assert.Equal((coins + 2500, bombs + 2), (driver.Coins, driver.Stock(KnapsackItemType.PreBomb)));
        Assert.False(driver.Game.TimeBundleService.IsOpenActivity);
        driver.Run(1);

        // Only a restart shows that the coins and the ended offer outlive the session, rather than
        // living in the running service.
        driver.Restart();
        Assert.Equal(coins + 2500, driver.Coins);
        Assert.False(driver.Game.TimeBundleService.IsOpenActivity);
    }
}
