/*
 * Drives the lottery wheel's service in a started game, with no window open, on a device clock
 * that the tests set and move themselves. A spin is two calls in order: GetRandomLotteryItemInfo
 * draws the slot, then LotterySuccessfully completes the spin. The tests then read the free state,
 * the day's video count and the next free date. After the clock is moved, the game has to be run
 * or refreshed before it reacts to the new time.
 */
using Mellowpop.Client.Events;
using Mellowpop.Client.Store;

namespace Mellowpop.Journeys.Events;

public sealed class LotteryTests
{
    // The free spin's placement allows three videos a day: the second starts a cool-down of half an hour, and the
    // third closes the free spin until midnight.
    [Fact]
    public void TheSecondVideoSpinStartsACoolDownTheDaysLastClosesTheFreeSpinUntilMidnightAndACoinSpinNeverTouchesIt()
    {
        // The start is three hours before midnight, which leaves room for the half-hour cool-down
        // and a further two and a half hours.
        var clock = new DeviceClock("2026-03-04T21:00:00Z");
        using var driver = clock.Start(level: 20);
        var wheel = driver.Game.LotteryService;
        int changes = 0;
        wheel.FreeStateChanged.AddListener(_ => changes++);
        Assert.True(wheel.HasFreeAndVideo);
        Assert.Null(wheel.FreeCountdown);

        Spin(wheel, LotteryType.Ad);
        // The first spin leaves the free spin open, so no change is raised; the listener counts
        // turns of the state, not spins.
        Assert.Equal((true, 1, 0), (wheel.HasFree, wheel.WatchFreeSpinVideoTimesToday, changes));
        Spin(wheel, LotteryType.Ad);
        Assert.Equal((false, 2, 1), (wheel.HasFree, wheel.WatchFreeSpinVideoTimesToday, changes));
        Assert.Equal(clock.LocalNow.AddMinutes(30), wheel.FreeNextDate);

        // A video spin during the cool-down counts nothing, and a coin spin never touches it.
        Spin(wheel, LotteryType.Ad);
        Spin(wheel, LotteryType.CostCoins);
        Assert.Equal((false, 2, 1), (wheel.HasFree, wheel.WatchFreeSpinVideoTimesToday, changes));

        clock.Move(TimeSpan.FromMinutes(30));
        driver.Run(2);
        Assert.Equal((true, true, 2), (wheel.HasFree, wheel.HasVideo(), changes));

        Spin(wheel, LotteryType.Ad);
        Assert.Equal((false, false, 3), (wheel.HasFree, wheel.HasVideo(), changes));
        Assert.Equal(new DateTime(2026, 3, 5), wheel.FreeNextDate);
        Spin(wheel, LotteryType.CostCoins);
        Assert.Equal(3, wheel.WatchFreeSpinVideoTimesToday);

        // 21:00 plus the half hour and this jump stops a few seconds short of midnight, so the
        // game is running when the day turns.
        clock.Move(TimeSpan.FromHours(2.5) - TimeSpan.FromSeconds(4));
        driver.Run(4);
        Assert.Equal((true, true, 4), (wheel.HasFree, wheel.HasVideo(), changes));
        Assert.Equal(0, wheel.WatchFreeSpinVideoTimesToday);
    }

    [Fact]
    public void ACoolDownSurvivesARestartAndEndsWhenItsDateHasPassed()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        var wheel = driver.Game.LotteryService;
        wheel.FreeNextDate = clock.LocalNow.AddMinutes(30);
        Assert.False(wheel.HasFree);
        driver.Run(1);

        driver.Restart();
        wheel = driver.Game.LotteryService;
        Assert.Equal((false, true), (wheel.HasFree, wheel.FreeCountdown is { IsDispose: false }));

        clock.Move(TimeSpan.FromMinutes(31));
        int changes = 0;
        // No frame runs between the clock's move and the refresh, so RefreshData itself must drop
        // the expired wait, and it does so without raising a change.
        wheel.FreeStateChanged.AddListener(_ => changes++);
        wheel.RefreshData();
        Assert.Equal((true, null, 0), (wheel.HasFree, wheel.FreeCountdown, changes));
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(8, 1)]
    [InlineData(3, 6)]
    public void ThePositionsCountFromTheLastRow(int position, int row)
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 20);
        var wheel = driver.Game.LotteryService;

        // Position p finds the row 9 - p, so 3 gives 6; 0 and 9 lie outside the eight slots and
        // give null.
        Assert.Equal(row, wheel.GetLotteryItemInfoByPosition(position)!.position);
        Assert.Null(wheel.GetLotteryItemInfoByPosition(0));
        Assert.Null(wheel.GetLotteryItemInfoByPosition(9));
        Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1], wheel.LotteryItemInfos.Select(slot => slot.position));
    }

    [Fact]
    public void TheWheelIsOfferedFromItsPlacementsLevel()
    {
        var clock = new DeviceClock("2026-03-04T10:00:00Z");
        using var driver = clock.Start(level: 2);
        var limit = driver.Game.ADsData.GetItem(AdsVideoIdType.PAGE_LOTTERY_FREE_SPIN)!.LevelLimit;

        // The limit itself is inclusive: one level below it the wheel is closed.
        Assert.False(driver.Game.LotteryService.IsOpenLottery(limit - 1));
        Assert.True(driver.Game.LotteryService.IsOpenLottery(limit));
    }

    private static void Spin(LotteryService wheel, LotteryType kind)
    {
        Assert.NotNull(wheel.GetRandomLotteryItemInfo(kind));
        wheel.LotterySuccessfully();
    }
}
