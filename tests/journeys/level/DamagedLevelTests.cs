using Mellowpop.Client;
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class DamagedLevelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ADamagedLevelIsToldCostsNoLifeAndLeadsBackToTheMap()
    {
        string level = Path.Combine(folder, "levels", "compiled", "main", "4.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(level)!);
        File.WriteAllText(level, "hh=ba~not a level");
        using var driver = new GameDriver(new GameSetup
        {
            Level = 4,
            EntersGame = false,
            UsesBackend = false,
            Host = new() { AssetFolders = [folder, Assets.GameFolder], SurvivesExceptions = true },
        });
        int lives = driver.Game.PlayerLifeService.Life;

        driver.Game.OpenLevelWindow(4);
        driver.Click(UIWindowNameType.NormalLevelWindow, "play");
        driver.Run(3);
        driver.Settle();

        Assert.Equal(GameState.MainMenu, driver.Game.GameState);
        Assert.Equal(lives, driver.Game.PlayerLifeService.Life);
        Assert.Contains(driver.Log.Errors, error => error.Contains($"{level} line 1", StringComparison.Ordinal));

        driver.Click(UIWindowNameType.LevelLoadFailedWindow, "continue");
        driver.Settle();
        Assert.False(driver.Game.UIManager.IsWindowDisplaying(UIWindowNameType.LevelLoadFailedWindow));
        Assert.Equal(lives, driver.Game.PlayerLifeService.Life);
    }
}
