using Mellowpop.Client.Events;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The prize wheel, the offer chain and the video chest.</summary>
internal sealed class SmallEventSamples : IWindowSamples
{
    private const int WheelLevel = 20;

    public IEnumerable<WindowSample> All =>
    [
        new("LotteryView", driver => driver.Windows.OpenLotteryWindow(null)) { Setup = WindowSample.Player(WheelLevel) },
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
            driver.Game.LotteryService.FreeNextDate = Time.LocalNow.AddMinutes(25);
            driver.Windows.OpenLotteryWindow(null);
        })
        {
            Setup = WindowSample.Player(WheelLevel),
        },
    ];
}
