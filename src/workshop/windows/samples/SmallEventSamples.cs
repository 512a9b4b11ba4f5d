/*
 * Drives three small event windows into the states worth seeing: as first opened, part way through
 * and, for the chain, after several rewards. Progress and waiting times are set on the game's
 * services before the window opens, while spinning, buying and opening a box are done by clicks on
 * the open window. Seconds is set on samples that show movement.
 */
using Mellowpop.Client.Events;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The prize wheel, the offer chain and the video chest.</summary>
internal sealed class SmallEventSamples : IWindowSamples
{
    private const int WheelLevel = 20;
    private const int ChainLevel = 40;

    public IEnumerable<WindowSample> All =>
    [
        new("LotteryView", driver => driver.Windows.OpenLotteryWindow(null))
        {
            Setup = WindowSample.Player(WheelLevel),
        },
        new("LotteryView.spinning", driver =>
        {
            driver.Windows.OpenLotteryWindow(null);
            driver.Click(UIWindowNameType.LotteryView, "coins");
        })
        {
            Setup = WindowSample.Player(WheelLevel),
            Seconds = 1.5f,
        },
        new("LotteryView.waiting", driver =>
        {
            // A next free turn 25 minutes ahead has the wheel open while it is still waiting.
            driver.Game.LotteryService.FreeNextDate = Time.LocalNow.AddMinutes(25);
            driver.Windows.OpenLotteryWindow(null);
        })
        {
            Setup = WindowSample.Player(WheelLevel),
        },
        new("JungleTreasureWindow", driver =>
        {
            // One reward is taken beforehand, so the window opens a step along the chain.
            driver.Game.JungleTreasureService.GetCurrentTaskReward();
            driver.Windows.OpenJungleTreasureWindow(null);
        })
        {
            Setup = WindowSample.Player(ChainLevel),
        },
        new("JungleTreasureWindow.take", driver =>
        {
            driver.Windows.OpenJungleTreasureWindow(null);
            driver.WaitFor(UIWindowNameType.JungleTreasureWindow);
            driver.Click(UIWindowNameType.JungleTreasureWindow, "buy");
        })
        {
            Setup = WindowSample.Player(ChainLevel),
            Seconds = 1,
        },
        new("JungleTreasureWindow.end", driver =>
        {
            // Eight rewards are taken in a row before opening, so that the window is built on the
            // chain's state after them.
            for (var step = 0; step < 8; step++)
            {
                driver.Game.JungleTreasureService.GetCurrentTaskReward();
            }

            driver.Windows.OpenJungleTreasureWindow(null);
        })
        {
            Setup = WindowSample.Player(ChainLevel),
        },
        new("DailyVideoWindow", driver => driver.Windows.OpenDailyVideoWindow(null)) { Seconds = 1.2f },
        new("DailyVideoWindow.opened", driver =>
        {
            driver.Windows.OpenDailyVideoWindow(null);
            driver.WaitFor(UIWindowNameType.DailyVideoWindow);
            // The window gets time to run after it appears and before the box is clicked.
            driver.Run(1);
            driver.Click(UIWindowNameType.DailyVideoWindow, "box2");
        })
        {
            Seconds = 2.5f,
        },
    ];
}
