/*
 * Breaks the layouts of the reward window and the shop, asks for both, and checks that callers
 * waiting for a window to hide are still answered. Break writes altered copies into a temporary
 * folder that the game searches along with its own.
 */
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class UnmadeWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AWindowThatCantBeMadeAnswersEachOpenerThatWaitsForItsHideOnce()
    {
        Break(Path.Combine("windows", "core", "rewards.yaml"));
        Break(Path.Combine("windows", "store", "shop.yaml"));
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
        driver.Windows.OpenShopWindow(() => answered.Add(0));
        driver.Settle();

        // Sorted, because the order of answers isn't promised; a caller answered twice or not at
        // all still fails.
        Assert.Equal([0, 1, 10], answered.Order());
        // The 1 and the 10 are granted though their window never showed.
        Assert.Equal(before + 11, driver.Coins);
        Assert.All(
            ["rewards.yaml", "shop.yaml"],
            layout => Assert.Contains(driver.Log.Errors, error => error.Contains(layout, StringComparison.Ordinal)));
        Assert.True(driver.Windows.IsIdle);
    }

    private void Break(string layout)
    {
        Directory.CreateDirectory(Path.Combine(folder, Path.GetDirectoryName(layout)!));
        File.WriteAllText(
            Path.Combine(folder, layout),
            File.ReadAllText(Path.Combine(Assets.GameFolder, layout)).Replace("closeBtn: close", "closeBtn: shut"));
    }
}
