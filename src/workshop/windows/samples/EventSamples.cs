using Mellowpop.Client.Events;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The windows of the timed events, for players on whom the server's time has come.</summary>
internal sealed class EventSamples : IWindowSamples
{
    private const int CollectionLevel = 20;
    private const int Collected = 30;
    private const int DoubleMinutes = 45;

    public IEnumerable<WindowSample> All =>
    [
        new("TreasureView", driver =>
        {
            Collect(driver);
            driver.Windows.OpenTreasureWindow(null);
        })
        {
            Setup = OnTheServersClock(CollectionLevel),
        },
    ];

    private static GameSetup OnTheServersClock(int level) => WindowSample.Player(level) with { UsesBackend = true };

    /// <summary>A day's collection with its first chest won, and the double buff running.</summary>
    private static void Collect(GameDriver driver)
    {
        var service = driver.Game.DailyCollectionActivitiesService;
        driver.Await(() => service.IsOpenActivity);
        service.GameWinCalculate(CollectionLevel, new() { isUpgraded = true, dailyCollectActivityCount = Collected });
        service.TargetCollection();
        service.ReceiveTaskFinish();
        driver.Game.GetReward(KnapsackItemType.DoubleCollection, DoubleMinutes, CollectionLevel, "");
    }
}
