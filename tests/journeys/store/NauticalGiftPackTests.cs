/*
 * Checks that the level window offers the festival pack while the festival lasts and not
 * afterwards. The two tests differ in the date the game starts on, and the first also buys the
 * pack.
 */
using Mellowpop.Journeys.Events;
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Store;

public sealed class NauticalGiftPackTests
{
    [Fact]
    public void TheFestivalsPackIsSoldBeforeALevelOnlyDuringTheFestivalAndTheFirstOnceAShowing()
    {
        var clock = new DeviceClock("2026-07-10T12:00:00Z");
        using var driver = clock.Start(level: 12);
        int coins = driver.Coins;
        driver.Settle();

        driver.Game.OpenCurLevelWindow();
        var window = (Mellowpop.Client.Level.LevelWindow)driver.WaitFor(UIWindowNameType.HardLevelWindow);
        var pack = window.nauticalGiftPackView;
        Assert.True(pack.Visible);
        // The pack can be visible before its button takes taps, so the click waits until the
        // button can be reached.
        driver.RunUntil(() => pack.buyButton.Node.IsReachable());
        driver.Host.Click(pack.buyButton.Node);
        driver.AnswerCard(accept: true);
        driver.Click(UIWindowNameType.RewardGetCommonWindow, "close");
        driver.Settle();

        // The level window is still the same one here: the pack leaves it as soon as it is bought.
        Assert.Equal((coins + 1500, false), (driver.Coins, pack.Visible));
        Assert.True(driver.Game.PlayerManager.GetUserSpendMoney() > 0);
    }

    [Fact]
    public void AfterTheFestivalThePackIsNotOffered()
    {
        var clock = new DeviceClock("2026-07-23T12:00:00Z");
        using var driver = clock.Start(level: 12);
        driver.Settle();

        driver.Game.OpenCurLevelWindow();
        var window = (Mellowpop.Client.Level.LevelWindow)driver.WaitFor(UIWindowNameType.HardLevelWindow);
        Assert.False(window.nauticalGiftPackView.Visible);
    }
}
