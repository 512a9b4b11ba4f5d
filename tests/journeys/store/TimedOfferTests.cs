/*
 * Checks offers that depend on time by moving a fake device clock instead of waiting: free coins
 * videos, the time bundle, the Seafaring festival and the festival packs. A test starts a driver
 * from the clock at a chosen level, jumps close to or past a deadline, and runs the game for a few
 * seconds so that the services can react. Listeners count the change events, so a missing or
 * repeated one fails the test. Services are fetched again from the driver after a restart, because
 * the game they belonged to is gone.
 */
using Mellowpop.Client.Store;
using Mellowpop.Journeys.Events;

namespace Mellowpop.Journeys.Store;

public sealed class TimedOfferTests
{
    [Fact]
    public void EachFreeCoinsVideoMakesAWaitAndTheDaysLastAWaitUntilMidnight()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        var coins = driver.Game.FreeCoinsService;
        int changes = 0;
        coins.FreeStateChanged.AddListener(_ => changes++);
        Assert.True(coins.HasFreeAndVideo);

        for (var video = 1; video <= 5; video++)
        {
            coins.FreeCoinSuccessfully();
            Assert.False(coins.HasFree);
            // This second call falls inside the wait that the first one began, so it must not
            // count: the video total stays equal to the loop's number.
            coins.FreeCoinSuccessfully();
            Assert.Equal(video, coins.WatchFreeSpinVideoTimesToday);
            if (video < 5)
            {
                Assert.Equal(clock.LocalNow.AddSeconds(300), coins.FreeNextDate, TimeSpan.FromSeconds(1));
                // 299 seconds plus the 2 that the game runs make 301, just past the wait of 300.
                clock.Move(TimeSpan.FromSeconds(299));
                driver.Run(2);
                Assert.True(coins.HasFree);
            }
        }

        // Nine changes fit five counted videos and the four waits that ended, with none from the
        // repeated calls. After the fifth video the next date is midnight, not 300 seconds on.
        Assert.Equal((false, new DateTime(2026, 3, 5), 9), (coins.HasVideo(), coins.FreeNextDate, changes));
        Assert.Equal([50, 60, 80, 100, 150], Enumerable.Range(1, 5)
            .Select(id => coins.GetFreeCoinsRewardItem(id)!.GetFreeRewardPropNums()[0]));
        Assert.Null(coins.GetFreeCoinsRewardItem(6));

        // The four waits have brought the clock to about 10:20, so 14 hours more lands shortly
        // after midnight, when the daily count starts again.
        clock.Move(TimeSpan.FromHours(14));
        driver.Run(2);
        Assert.True(coins.HasFreeAndVideo);
    }

    [Fact]
    public void TheFreeCoinsAreOfferedFromThePlacementsLevelAndARemoteChangeTellsTheEntry()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        var coins = driver.Game.FreeCoinsService;
        int changes = 0;
        coins.FreeStateChanged.AddListener(_ => changes++);

        Assert.False(coins.IsOpenFreeCoin(14));
        Assert.True(coins.IsOpenFreeCoin(15));
        // A remote parameter change must raise the event once by itself, though no video was
        // watched and no wait ended.
        EventManager.TriggerEvent(MatchEventConst.GameFireBaseParameterChangeEvent);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void TheBundleOpensAboveLevelTwentyIsOfferedAgainUnboughtAndNeverAgainOnceBought()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        // The block disposes of the level 20 game before the next one starts from the same clock.
        using (var low = clock.Start(level: 20))
        {
            Assert.False(low.Game.TimeBundleService.IsOpenActivity);
        }

        using var driver = clock.Start(level: 21);
        var bundle = driver.Game.TimeBundleService;
        Assert.True(bundle.IsOpenActivity);
        Assert.Equal(new DateTime(2026, 3, 5, 10, 0, 0), bundle.ActivityEndDateTime, TimeSpan.FromSeconds(1));

        int changes = 0;
        bundle.ActivityStateChanged.AddListener(_ => changes++);
        // One second short of the end, so the 3 seconds of running cross it. The two changes are
        // the old offer closing and the new one opening.
        clock.Move(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1));
        driver.Run(3);
        Assert.True(bundle.IsOpenActivity);
        Assert.Equal(2, changes);
        // The new 24 hours began somewhere within those 3 seconds of running, hence the wider
        // tolerance.
        Assert.Equal(clock.LocalNow.AddHours(24), bundle.ActivityEndDateTime, TimeSpan.FromSeconds(4));

        // Taking the reward is what ends the offer: the first call returns the lines and closes
        // it, and a second call returns null.
        var bought = bundle.GetReward()!;
        Assert.Equal([(KnapsackItemType.Coin, 2500), (KnapsackItemType.InfiniteLife, 120)],
            bought.Where((_, index) => index is 0 or 4).Select(line => (line.item.KnapsackItemType, line.num)));
        Assert.False(bundle.IsOpenActivity);
        Assert.Null(bundle.GetReward());
        driver.Run(1);

        // Three days is well beyond one 24 hour period, so an offer that still came round again
        // would be open by now.
        clock.Move(TimeSpan.FromDays(3));
        driver.Restart();
        Assert.False(driver.Game.TimeBundleService.IsOpenActivity);
        Assert.Null(driver.Game.TimeBundleService.CurrentTask);
    }

    [Fact]
    public void TheSeafaringFestivalIsOnInsideItsDatesBoundsLeftOutAndGoesOffAtItsEnd()
    {
        // Three seconds before the festival's end at midnight of the 22nd, which the later run of
        // 5 seconds crosses.
        var clock = new DeviceClock("2026-07-21T23:59:57Z");
        using var driver = clock.Start(level: 5);
        var dates = driver.Game.ConfigDataService.Require<SeafaringFestivalData>();
        // Both bounds are exclusive: the first instant of 1 July is outside, one second later is
        // inside, and midnight of 22 July is outside again.
        Assert.Null(dates.GetItem(new DateTime(2026, 7, 1)));
        Assert.NotNull(dates.GetItem(new DateTime(2026, 7, 1, 0, 0, 1)));
        Assert.Null(dates.GetItem(new DateTime(2026, 7, 22)));
        var festival = driver.Game.SeafaringFestivalService;
        Assert.True(festival.IsOpenActivity);
        Assert.True(festival.IsActivityTime(clock.LocalNow));
        int changes = 0;
        festival.ActivityStateChanged.AddListener(_ => changes++);

        // A refresh that finds the same state must stay silent, otherwise the count of one at the
        // end would be wrong.
        festival.RefreshData();
        Assert.Equal(0, changes);
        driver.Run(5);
        Assert.Equal((false, 1), (festival.IsOpenActivity, changes));
    }

    [Fact]
    public void AFestivalSellsUpToItsLimitARestartKeepsTheCountAndTheNextFestivalStartsAtNought()
    {
        var clock = new DeviceClock("2026-12-20T10:00:00Z");
        using var driver = clock.Start(level: 27);
        var packs = driver.Game.FestivalsPackService;
        Assert.False(packs.IsOpenActivity);
        driver.Game.PlayerManager.SetPlayerLevel(28);
        // The player is already at level 28, yet a win reported for level 27 opens nothing: the
        // level passed in decides.
        packs.GameWinCalculate(27);
        Assert.False(packs.IsOpenActivity);
        packs.GameWinCalculate(28);
        Assert.Equal(
            (true, FestivalsType.ChristmasPack, true), (packs.IsOpenActivity, packs.FestivalsType, packs.IsHasBuyCount));
        Assert.Equal([11, 12, 13], packs.GetCurrentShowPackItems().Select(pack => pack.ID));

        // The limit is three purchases. Two come before the restart and one after it, so the third
        // reaches the limit only if the count was kept.
        packs.OnPlayerBuyPackListener();
        packs.OnPlayerBuyPackListener();
        driver.Run(1);
        driver.Restart();
        packs = driver.Game.FestivalsPackService;
        Assert.True(packs.IsHasBuyCount);
        packs.OnPlayerBuyPackListener();
        Assert.False(packs.IsHasBuyCount);
        // Money spent moves the choice of packs up, from 11 to 13 before to 13 to 15 now.
        driver.Game.PlayerManager.AddUserSpendMoney(5);
        Assert.Equal([13, 14, 15], packs.GetCurrentShowPackItems().Select(pack => pack.ID));

        // Christmas ends as the New Year begins, at midnight of the 27th.
        clock.Move(new DateTime(2026, 12, 26, 23, 59, 58) - clock.LocalNow);
        driver.Run(1);
        driver.Restart();
        packs = driver.Game.FestivalsPackService;
        int changes = 0;
        // The listener has to be added to the restarted service before midnight, about a second
        // away, or the single change would be missed.
        packs.ActivityStateChanged.AddListener(_ => changes++);
        driver.Run(4);
        Assert.Equal((FestivalsType.NewYearPack, true, 1), (packs.FestivalsType, packs.IsHasBuyCount, changes));
    }
}
