using Mellowpop.Client.Level;

namespace Mellowpop.Workshop.Windows.Samples;

/// <summary>The won window on a Saturday of the star rank, with the player's cell climbing three places.</summary>
internal sealed class WonStarRankSamples : IWindowSamples
{
    private const int Level = 40;
    private const int PlacesClimbed = 3;

    // Saturday noon on the server's clock, eight hours behind.
    private static readonly DateTimeOffset Saturday = new(2027, 1, 2, 20, 0, 0, TimeSpan.Zero);

    public IEnumerable<WindowSample> All =>
    [
        new("SuccessWindow.starrank", driver => WinAndClimb(driver, collects: false))
        {
            Setup = WindowSample.Player(Level) with { UsesBackend = true },
            StartTime = Saturday,
            Seconds = 1.2f,
        },
        new("SuccessWindow.starrank.collection", driver => WinAndClimb(driver, collects: true))
        {
            Setup = WindowSample.Player(Level) with { UsesBackend = true },
            StartTime = Saturday,
            Seconds = 1.2f,
        },
    ];

    private static void WinAndClimb(GameDriver driver, bool collects)
    {
        var (player, rank) = (driver.Game.PlayerManager, driver.Game.StarRankService);
        driver.Await(() => rank.IsOpenCollect);
        // Game code runs between steps, as a won level's does: the answers it asks for are then taken in a step.
        driver.Host.Invoke(() => rank.GameWinCalculate(Level, Won(1)));
        driver.AwaitBackend();
        driver.Await(() => rank.RankList is { Count: > 0 });
        int ahead = rank.RankList![Math.Max(0, rank.MySellfRankNo - PlacesClimbed)].starNum;
        var won = Won(3);
        driver.Host.Invoke(() =>
        {
            player.SetStarRankCollectNum(ahead);
            rank.GameWinCalculate(Level, won);
        });
        driver.AwaitBackend();
        if (collects)
        {
            driver.Await(() => driver.Game.DailyCollectionActivitiesService.IsOpenActivity);
            won.dailyCollectActivityCount = 12;
            driver.Host.Invoke(() => driver.Game.DailyCollectionActivitiesService.GameWinCalculate(Level, won));
        }

        driver.Host.Invoke(() => driver.Windows.OpenSuccessWindow(won));
    }

    private static EliminateStatisticsData Won(int stars) => new()
    {
        winStarNum = stars,
        isUpgraded = true,
        levelSetupInfo = { level = Level, levelType = EliminateLevelType.NormalLevel },
    };
}
