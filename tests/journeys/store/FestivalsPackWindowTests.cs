/*
 * Buys the festival pack through its window and checks the coins and the purchase limit, then
 * checks that several offers can be closed. The device clock is set before the game starts,
 * because the date decides which festival is on and so which window opens. Purchases go through
 * the store's card, which the test accepts or declines.
 */
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Store;

public sealed class FestivalsPackWindowTests
{
    [Fact]
    public void APackIsBoughtUpToTheFestivalsLimitEachPurchaseGrantedOnceAndACancelledOneNotAtAll()
    {
        var clock = new DeviceClock("2026-12-20T10:00:00Z");
        using var driver = clock.Start(level: 30);
        var packs = driver.Game.FestivalsPackService;
        // Read before anything is bought, so that all later sums are measured from here.
        int coins = driver.Coins;
        driver.Settle();

        driver.Windows.OpenFestivalsPackWindow(packs.FestivalsType, null);
        driver.Click(UIWindowNameType.ChristmasPackWindow, "panel/content/list/first/buy");
        driver.AnswerCard(accept: false);
        driver.Settle();
        Assert.Equal((coins, true), (driver.Coins, driver.Shows(UIWindowNameType.ChristmasPackWindow)));
        // A declined purchase leaves the window open, so it is closed by hand; after a paid one,
        // closing the reward is enough.
        driver.Click(UIWindowNameType.ChristmasPackWindow, "close");
        driver.WaitUntilGone(UIWindowNameType.ChristmasPackWindow);

        // The limit is three: buying is still allowed before each round and refused after the
        // last.
        for (var bought = 0; bought < 3; bought++)
        {
            Assert.True(packs.IsHasBuyCount);
            driver.Windows.OpenFestivalsPackWindow(packs.FestivalsType, null);
            driver.Click(UIWindowNameType.ChristmasPackWindow, "panel/content/list/first/buy");
            driver.AnswerCard(accept: true);
            driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
            driver.WaitUntilGone(UIWindowNameType.ChristmasPackWindow);
        }

        // Once the player has paid, the first slot holds the paying players' first pack.
        Assert.Equal((coins + 800 + 2 * 8000, false), (driver.Coins, packs.IsHasBuyCount));
        driver.Run(1);
        driver.Restart();
        // The count is read from the restarted game, so it must have been saved.
        Assert.False(driver.Game.FestivalsPackService.IsHasBuyCount);
    }

    [Theory]
    [InlineData(UIWindowNameType.TimeBundleWindow)]
    [InlineData(UIWindowNameType.FreeCoinsWindow)]
    [InlineData(UIWindowNameType.ChristmasPackWindow)]
    public void TheOffersCloseByTheirCloseButton(UIWindowNameType window)
    {
        var clock = new DeviceClock("2026-12-20T10:00:00Z");
        using var driver = clock.Start(level: 30);
        driver.Settle();
        // The last arm opens the festival pack for whatever window is left, so another window in
        // the data needs an arm of its own.
        Action open = window switch
        {
            UIWindowNameType.TimeBundleWindow => () => driver.Windows.OpenTimeBundleWindow(null),
            UIWindowNameType.FreeCoinsWindow => () => driver.Windows.OpenFreeCoinsWindow(null),
            _ => () => driver.Windows.OpenFestivalsPackWindow(driver.Game.FestivalsPackService.FestivalsType, null),
        };

        open();
        driver.Click(window, "close");
        driver.WaitUntilGone(window);
    }
}
