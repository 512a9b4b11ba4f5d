using Mellowpop.Client.Events;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The star rank's windows, on a Saturday of its weekend run, and in the seafaring festival's colours.</summary>
internal sealed class StarRankSamples : IWindowSamples
{
    private const int Level = 40;

    // Saturday noon on the server's clock, eight hours behind.
    private static readonly DateTimeOffset Saturday = new(2027, 1, 2, 20, 0, 0, TimeSpan.Zero);

    public IEnumerable<WindowSample> All => new[] { false, true }.SelectMany(festival =>
    {
        string skin = festival ? "SeafaringFestival" : "";
        return new WindowSample[]
        {
            new($"{skin}StarRankTipWindow", driver =>
            {
                Open(driver, festival);
                driver.Windows.OpenStarRankTipWindow(true, festival, null);
            }),
            new($"{skin}StarRankRuleWindow", driver =>
            {
                Open(driver, festival);
                driver.Windows.OpenStarRankRuleWindow(festival, null);
            }),
            new($"{skin}StarRankWindow", driver =>
            {
                Join(driver, festival);
                driver.Windows.OpenStarRankWindow(festival, null);
            })
            {
                Seconds = 1,
            },
            new($"{skin}StarRankRewardWindow", driver =>
            {
                Join(driver, festival);
                Finish(driver);
                driver.Windows.OpenStarRankRewardWindow(festival, null);
            })
            {
                Seconds = 1,
            },
        }.Select(sample => sample with { Setup = OnTheServersClock(), StartTime = Saturday });
    });

    private static GameSetup OnTheServersClock() => WindowSample.Player(Level) with { UsesBackend = true };

    // The rank is asked between steps, so that its answers come back in a later step, as the game's own do.
    private static void Open(GameDriver driver, bool festival)
    {
        var rank = driver.Game.StarRankService;
        driver.Await(() => rank.IsOpenCollect);
        driver.Game.PlayerManager.SetIsSeafaringFestivalInStarRank(festival);
        driver.Host.Invoke(rank.RefreshData);
        driver.AwaitBackend();
    }

    // A few wins bank stars, and the first joins the group.
    private static void Join(GameDriver driver, bool festival)
    {
        Open(driver, festival);
        var rank = driver.Game.StarRankService;
        for (int win = 0; win < 4; win++)
        {
            driver.Host.Invoke(() => rank.GameWinCalculate(Level, new() { winStarNum = 3, isUpgraded = true }));
            driver.AwaitBackend();
        }

        driver.Await(() => rank.RankList is { Count: > 0 });
    }

    // The stored run is made to have ended yesterday, with the group kept.
    private static void Finish(GameDriver driver)
    {
        var (player, rank) = (driver.Game.PlayerManager, driver.Game.StarRankService);
        var now = driver.Game.PlayerHttpService.ServerNowTimeUtc_8;
        player.SetStarRankActivityTime(now.AddDays(-4), now.AddDays(-1), now.AddDays(-1));
        driver.Host.Invoke(rank.RefreshData);
        driver.Await(() => rank.RankList is { Count: > 0 });
    }
}
