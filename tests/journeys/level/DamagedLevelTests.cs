/*
 * Starts a level whose compiled text has been spoilt, and checks the way back to the map. Each
 * case writes its spoilt copy to a temporary folder listed before the game's own assets, then
 * plays through the level window. The lives read before the start are compared twice: after the
 * failure and after its window closes.
 */
using Mellowpop.Client;
using Mellowpop.Engine.Content;

namespace Mellowpop.Journeys.Tests.Level;

public sealed class DamagedLevelTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;

    /// <summary>
    /// xUnit builds a new instance for each case, so every case has its own folder; the driver is
    /// disposed earlier, when the test method ends.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The text is malformed, or its generator makes a kind that has no template.</summary>
    [Theory]
    [InlineData(4, "", "not a level", "is malformed")]
    [InlineData(61, "221=10|8=1|1", "221=10|-2147483648=1|1", "which has no template")]
    public void ADamagedLevelIsToldCostsNoLifeAndLeadsBackToTheMap(
        int number, string sound, string broken, string reason)
    {
        string level = Path.Combine(folder, "levels", "compiled", "main", $"{number}.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(level)!);
        string text = File.ReadAllText(Path.Combine(Assets.GameFolder, "levels", "compiled", "main", $"{number}.txt"));
        // Replace throws on an empty search text, so that case writes a whole new file.
        File.WriteAllText(level, sound.Length == 0 ? $"hh=ba~{broken}" : text.Replace(sound, broken));
        using var driver = new GameDriver(new GameSetup
        {
            Level = number,
            EntersGame = false,
            UsesBackend = false,
            Host = new() { AssetFolders = [folder, Assets.GameFolder], SurvivesExceptions = true },
        });
        int lives = driver.Game.PlayerLifeService.Life;

        driver.Game.OpenLevelWindow(number);
        driver.Click(UIWindowNameType.NormalLevelWindow, "play");
        driver.Run(3);
        driver.Settle();

        Assert.Equal(GameState.MainMenu, driver.Game.GameState);
        Assert.Equal(lives, driver.Game.PlayerLifeService.Life);
        // The path must be that of the temporary copy, which proves the spoilt text was the one
        // read.
        Assert.Contains(
            driver.Log.Errors,
            error => error.Contains($"{level} line 1", StringComparison.Ordinal) && error.Contains(reason));

        driver.Click(UIWindowNameType.LevelLoadFailedWindow, "continue");
        driver.Settle();
        Assert.False(driver.Game.UIManager.IsWindowDisplaying(UIWindowNameType.LevelLoadFailedWindow));
        Assert.Equal(lives, driver.Game.PlayerLifeService.Life);
    }
}
