using Mellowpop.Client;
using Mellowpop.Journeys.Tests.Level;
using Mellowpop.Tests;
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class PlayerNoticeTests
{
    [MountFact]
    public void AFullDiskInALevelIsToldKeepsThePlayGoingAndTheSaveComesWhenThereIsRoom()
    {
        using var disk = new SmallDisk();
        using var driver = new GameDriver(new GameSetup { DataFolder = disk.Path, UsesBackend = false });
        driver.WaitForBoard();
        var notices = driver.Game.PlayerNotices;

        disk.Fill();
        driver.Game.KnapsackItemMgr.ComputePlayerCoins(5, 1, "test");
        driver.Run(1);
        Assert.Equal(Texts.SaveDiskFull, notices.Shown);
        Assert.True(driver.Game.GameState == GameState.Game);

        disk.Free();
        driver.Run(6);
        Assert.Equal(Texts.SavedAgain, notices.Shown);
        driver.Restart();
        Assert.Equal(1005, driver.Coins);
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("damaged")]
    public void AServerThatLostThePlayerGetsTheLocalStateBackAndThePlayerIsTold(string loss)
    {
        using var driver = new GameDriver(new GameSetup { Level = 9, Coins = 4321, EntersGame = false });
        string user = driver.Game.PlayerManager.GetUserId();
        driver.AwaitBackend();

        string database = Path.Combine(driver.DataFolder, "backend.db");
        driver.Restart(() =>
        {
            Array.ForEach(Directory.GetFiles(driver.DataFolder, "backend.db?*"), File.Delete);
            File.WriteAllText(database, loss == "damaged" ? "not a database" : "");
        });
        driver.AwaitBackend();

        Assert.Equal(Texts.BackupRemade, driver.Game.PlayerNotices.Shown);
        Assert.NotEqual(user, driver.Game.PlayerManager.GetUserId());
        driver.Restart(() => Array.ForEach(Directory.GetFiles(driver.DataFolder, "preferences.db*"), File.Delete));
        Assert.Equal((9, 4321), (driver.Game.PlayerManager.GetPlayerLevel(), driver.Coins));
        Assert.Equal(loss == "damaged", File.Exists(Path.Combine(driver.DataFolder, "backend.damaged.db")));
    }
}
