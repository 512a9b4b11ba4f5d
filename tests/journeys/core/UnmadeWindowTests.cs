using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class UnmadeWindowTests : IDisposable
{
    private static readonly string Rewards = Path.Combine("windows", "core", "rewards.yaml");

    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void RewardsWhoseWindowCantBeMadeAreGrantedAndEachOpenerIsAnsweredOnce()
    {
        Directory.CreateDirectory(Path.Combine(folder, "windows", "core"));
        File.WriteAllText(
            Path.Combine(folder, Rewards),
            File.ReadAllText(Path.Combine(Assets.GameFolder, Rewards)).Replace("closeBtn: close", "closeBtn: shut"));
        using var driver = new GameDriver(new GameSetup
        {
            EntersGame = false,
            UsesBackend = false,
            Host = new() { AssetFolders = [folder, Assets.GameFolder], SurvivesExceptions = true },
        });
        int before = driver.Coins;
        List<int> answered = [];
        void Give(int coins) => driver.GiveCoins(coins, answered);

        Give(1);
        Give(10);
        driver.Settle();

        Assert.Equal([1, 10], answered);
        Assert.Equal(before + 11, driver.Coins);
        Assert.Contains(driver.Log.Errors, error => error.Contains("unknown child 'shut'", StringComparison.Ordinal));
        Assert.True(driver.Windows.IsIdle);
    }
}
