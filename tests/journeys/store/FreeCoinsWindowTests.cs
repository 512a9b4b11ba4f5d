/*
 * Plays the videos of the free coins window and checks what they pay, how they are counted and
 * when the next row opens. The publisher's script decides how a video ends and whether one is
 * ready at all, and must be set before the row is tapped. The device clock is moved by hand to
 * pass the wait between rows.
 */
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests;
using Mellowpop.Standins.Publisher;

namespace Mellowpop.Journeys.Store;

public sealed class FreeCoinsWindowTests
{
    /// <summary>
    /// The last case scripts a success but has no ad ready, so the video never starts and the tips
    /// window comes up instead.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Cancel, true)]
    [InlineData(Outcome.Failure, true)]
    [InlineData(Outcome.Success, false)]
    public void OnlyAWatchedVideoIsCountedAndPaysItsOwnRow(Outcome video, bool ready)
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Publisher.Script.Video = video;
        driver.Publisher.Script.AdsAreReady = ready;
        int coins = driver.Coins;
        driver.Settle();

        driver.Windows.OpenFreeCoinsWindow(null);
        driver.Click(UIWindowNameType.FreeCoinsWindow, "panel/content/list/first/free");
        driver.Run(3);
        if (!ready)
        {
            driver.Click(UIWindowNameType.NoVideoTipsWindow, "close");
        }

        driver.Settle();
        Assert.True(driver.Shows(UIWindowNameType.FreeCoinsWindow));
        Assert.Equal((coins, 0), (driver.Coins, driver.Game.FreeCoinsService.WatchFreeSpinVideoTimesToday));
    }

    [Fact]
    public void AWatchedVideoPaysTheFirstRowOnceAndTheNextWaitsItsCoolDown()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        driver.Publisher.Script.Video = Outcome.Success;
        int coins = driver.Coins;
        driver.Settle();

        driver.Windows.OpenFreeCoinsWindow(null);
        driver.Click(UIWindowNameType.FreeCoinsWindow, "panel/content/list/first/free");
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        // Closing the reward also closes the coins window, so it has to be opened again to see the
        // next row.
        driver.WaitUntilGone(UIWindowNameType.FreeCoinsWindow);
        Assert.Equal((coins + 50, 1), (driver.Coins, driver.Game.FreeCoinsService.WatchFreeSpinVideoTimesToday));

        driver.Windows.OpenFreeCoinsWindow(null);
        var window = (Mellowpop.Client.Store.FreeCoinsWindow)driver.WaitFor(UIWindowNameType.FreeCoinsWindow);
        driver.Run(2);
        var second = window.rewardItems[1];
        Assert.Equal((false, true, true), (second.FreeButtonVisible, second.CountdownGoVisible,
            window.rewardItems[0].GetRewardVisible));
        // The wait is five minutes and some seconds have already run, so the text reads 05:00 or a
        // little less, such as 04:58.
        Assert.Matches("^0[45]:[0-5][0-9]$", second.countdownText.Text);
        // The claimed and the waiting video have their marks; only the videos still to come show the lock.
        Assert.Equal([false, false, true, true, true], window.rewardItems.Select(e => e.LaterVisible));

        // Moves past the whole wait at once; the short run after it lets the open window notice.
        clock.Move(TimeSpan.FromMinutes(5));
        driver.Run(2);
        Assert.True(second.FreeButtonVisible);
    }
}
