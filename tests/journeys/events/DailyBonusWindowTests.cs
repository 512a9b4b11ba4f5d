/*
 * Plays the login bonus through its window, by clicks on node paths, and checks the outcome in the
 * service, the player's stock and the waiting coins. Coins from a take are held as a pending item
 * and reach the balance when the home screen flies them in, while boosters go to the stock at
 * once. The tests start the game at a chosen time, count one level as played so that the bonus is
 * due, and open the window through Open or let the home screen do it.
 */
using System.Globalization;
using Mellowpop.Client;
using Mellowpop.Client.Events;
using Mellowpop.Journeys.Tests;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Events;

public sealed class DailyBonusWindowTests
{
    /// <summary>
    /// Paths are relative to the window's own node, and serve both for clicks and for Shown.
    /// </summary>
    private const string Take = "panel/content/days/take";
    private const string Double = "panel/content/reward/double";
    private const string Done = "panel/content/reward/done";

    /// <summary>
    /// Doubling needs both an ad that is ready and a video watched to its end. With no ad ready the
    /// button never shows, so the scripted success in the last row changes nothing and 100 coins
    /// wait.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Success, true, 200)]
    [InlineData(Outcome.Cancel, true, 100)]
    [InlineData(Outcome.Failure, true, 100)]
    [InlineData(Outcome.Success, false, 100)]
    public void TheFirstTakeLeavesItsCoinsForTheHomeScreenAndAWatchedVideoDoublesThemOnce(
        Outcome video, bool ready, int pending)
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Publisher.Script.Video = video;
        driver.Publisher.Script.AdsAreReady = ready;
        driver.Game.PlayTimesOnThisLaunch = 1;
        int coins = driver.Coins;

        var window = Open(driver);
        Assert.Equal([true, false, false, false, false, false, false], window.dailyBonusItemViews.Select(Today));
        driver.Click(UIWindowNameType.DailyBonusWindow, Take);
        driver.Run(3);
        // The take moves the stored step to 1 straight away, before the player decides about the
        // video.
        Assert.Equal((1, ready), (driver.Game.SevenDailyBonusService.GetCurrentIndexFunc(), Shown(window, Double)));
        if (ready)
        {
            driver.Click(UIWindowNameType.DailyBonusWindow, Double);
            driver.Run(2);
            // The button goes after a cancelled or failed video too, so there is no second try.
            Assert.False(Shown(window, Double));
        }

        var waiting = driver.Game.KnapsackItemMgr.GetPreKnapsackItem(KnapsackItemType.Coin);
        // The balance must still be the old one here; the coins sit in the pending item until the
        // home screen collects them.
        Assert.Equal((coins, pending), (driver.Coins, waiting?.num));
        Assert.Equal(pending == 200 ? "每日签到领取双倍奖励" : "每日签到领取奖励", waiting?.changeReason);
        driver.Click(UIWindowNameType.DailyBonusWindow, Done);
        driver.WaitUntilGone(UIWindowNameType.DailyBonusWindow);
        Assert.Empty(window.rewardView.ShowItemList);
    }

    [Fact]
    public void AfterATakeTheButtonOnlyClosesAndTheSeventhDayGrantsItsBoosterAtOnceAndWraps()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Game.PlayTimesOnThisLaunch = 1;
        // Storing step 6 at the present time makes today's bonus count as taken and leaves the
        // seventh day as the next one.
        driver.Game.SevenDailyBonusService.SetActivityTime(clock.LocalNow, 6);
        int booster = driver.Stock(KnapsackItemType.PreSame);

        var window = Open(driver);
        // The seventh tile carries the mark although its bonus is not due until tomorrow; the
        // sixth reads as received.
        Assert.Equal([false, false, false, false, false, false, true], window.dailyBonusItemViews.Select(Today));
        Assert.True(window.dailyBonusItemViews[5].receivedObj.Active);
        Assert.Equal("Come back tomorrow", window.waitingText.Text);
        Assert.Equal((false, true, 0f), ReadsAsButton(window));
        driver.Click(UIWindowNameType.DailyBonusWindow, Take);
        driver.WaitUntilGone(UIWindowNameType.DailyBonusWindow);

        clock.Move(TimeSpan.FromDays(1));
        Open(driver);
        // The window reference from the first opening is read again, which relies on the same
        // window object being shown a second time.
        Assert.Equal((true, false, 1f), ReadsAsButton(window));
        driver.Click(UIWindowNameType.DailyBonusWindow, Take);
        driver.Run(3);
        Assert.Equal(0, driver.Game.SevenDailyBonusService.GetCurrentIndexFunc());
        // Exactly one more than before the first click: yesterday's click on the same button
        // closed the window and granted nothing.
        Assert.Equal(booster + 1, driver.Stock(KnapsackItemType.PreSame));
        Assert.Equal(500, driver.Game.KnapsackItemMgr.GetPreKnapsackItem(KnapsackItemType.Coin)?.num);
    }

    [Fact]
    public void AWindowLeftOpenPastMidnightGivesTheNewDaysStepAndNotYesterdaysAgain()
    {
        var clock = new DeviceClock("2026-03-04T23:50:00Z");
        using var driver = clock.Start(level: 20);
        driver.Game.PlayTimesOnThisLaunch = 1;
        var service = driver.Game.SevenDailyBonusService;
        int booster = driver.Stock(KnapsackItemType.PreMissle);

        Open(driver);
        driver.Click(UIWindowNameType.DailyBonusWindow, Take);
        driver.Run(3);
        // This makes it 00:10 on the next day with the window still open and its first reward
        // already paid. The second click must therefore work out the step afresh and not use what
        // the window held when it opened.
        clock.Move(TimeSpan.FromMinutes(20));
        driver.Click(UIWindowNameType.DailyBonusWindow, Take);
        driver.Run(3);

        // The second day gives a missile, and the third comes the next day.
        Assert.Equal((2, booster + 1), (service.GetCurrentIndexFunc(), driver.Stock(KnapsackItemType.PreMissle)));
    }

    [Fact]
    public void TheHomeScreenShowsTheBonusOnceAndItsEntryUntilTheTakeAfterWhichItsCoinsAreFlownIn()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Game.PlayTimesOnThisLaunch = 1;
        int coins = driver.Coins;
        // Nobody calls Open here: entering the home screen has to bring the window up by itself.
        driver.Game.OpenMainCity(null);
        var window = (DailyBonusWindow)driver.WaitFor(UIWindowNameType.DailyBonusWindow);
        var entry = driver.WaitFor(UIWindowNameType.MainMenuWindow).Node.Find("centre/right/entries/dailyBonus")!;
        Assert.True(entry.Active);

        driver.Run(1);
        driver.Click(UIWindowNameType.DailyBonusWindow, Take);
        driver.Run(3);
        Assert.False(entry.Active);
        driver.Click(UIWindowNameType.DailyBonusWindow, Done);
        // The balance rises only after the window is dismissed, and the pending item must be gone
        // by then, or the same coins could be paid again.
        driver.RunUntil(() => driver.Coins == coins + 100);
        Assert.Null(driver.Game.KnapsackItemMgr.GetPreKnapsackItem(KnapsackItemType.Coin));
        Assert.Equal(1, driver.Game.WindowPopupCounter.GetPopupCountToday<DailyBonusWindow>());
        Assert.False(window.Node.ActiveInTree);
    }

    [Fact]
    public void EachTileNamesItsPrizeInTheLanguageShown()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Game.PlayTimesOnThisLaunch = 1;
        var language = LanguageService.Current;
        // The language service is reached through a static property, so a language left set would
        // reach other tests; the finally block puts English back even when an assertion fails.
        try
        {
            foreach (var shown in new[] { SystemLanguage.English, SystemLanguage.German, SystemLanguage.Japanese })
            {
                language.SetLanguage(shown);
                var window = Open(driver);
                // The third day's prize is a time, so its expected text is built from the
                // language's own pattern, while the others are plain counts.
                string Minutes(int count) =>
                    string.Format(CultureInfo.InvariantCulture, language.GetLocalText(Texts.AmountMinutes), count);
                string[] expected = ["x100", "x1", Minutes(30), "x1", "x250", "x1", "x500"];
                Assert.Equal(expected, window.dailyBonusItemViews.Select(tile => tile.rewardNumText.Text));
                // Longer wording in another language must still fit the tile.
                Assert.DoesNotContain(window.dailyBonusItemViews, tile => tile.rewardNumText.Layout.Overflows);
                driver.Click(UIWindowNameType.DailyBonusWindow, "close");
                driver.WaitUntilGone(UIWindowNameType.DailyBonusWindow);
            }
        }
        finally
        {
            language.SetLanguage(SystemLanguage.English);
        }
    }

    /// <summary>The take button's own label, the quiet line that stands in for it, and the alpha of its face.</summary>
    private static (bool, bool, float) ReadsAsButton(DailyBonusWindow window) =>
        (window.continueBtnText.Node.ActiveInTree, window.waitingGo.ActiveInTree, window.continueBtnFace.Alpha);

    private static DailyBonusWindow Open(GameDriver driver)
    {
        // The game has to come to rest before the window is asked for, and a second runs
        // afterwards before anything is read or clicked.
        driver.Settle();
        driver.Windows.OpenDailyBonusWindow(null);
        var window = (DailyBonusWindow)driver.WaitFor(UIWindowNameType.DailyBonusWindow);
        driver.Run(1);
        return window;
    }

    private static bool Today(DailyBonusItemView tile) => tile.canReceiveObj.Active;

    /// <summary>
    /// A path that finds no node counts as not shown.
    /// </summary>
    private static bool Shown(DailyBonusWindow window, string path) =>
        window.Node.Find(path)?.ActiveInTree == true;
}
