/*
 * Brings about a full disk, a lost or damaged server database and an unreadable part of the save,
 * then checks what the player is told and what survives. Most tests compare PlayerNotices.Shown
 * with the expected text while the driver runs the game on, since notices follow one another in
 * time. Restarts then show what was really stored, and files are deleted during a restart so that
 * only the other copy can supply the values. One test covers TroubleTrials.Untold, which finds
 * errors that the player wasn't told of.
 */
using Mellowpop.Client;
using Mellowpop.Journeys.Tests.Level;
using Mellowpop.Standins.Server;
using Mellowpop.Tests;
using Mellowpop.Workshop.Soak;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class PlayerNoticeTests
{
    private const byte ScrambleMask = 109;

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
        // The 5 coins were added while nothing could be written. Finding 1005 after a restart
        // shows that they were kept in memory and saved once there was room.
        Assert.Equal(1005, driver.Coins);
    }

    [MountFact]
    public void NewsOnAFullDiskPassesAndTheFullDiskIsToldAgain()
    {
        using var disk = new SmallDisk();
        // Not a using declaration, because the variable is assigned again below; the finally block
        // disposes of whichever server it holds by then.
        var server = LocalServer.Start(new(DataFolder: null, ScrambleMask, TimeProvider.System));
        Dictionary<string, string?> settings = new() { ["Backend:Address"] = server.Address.ToString() };
        using var driver = new GameDriver(
            new GameSetup { DataFolder = disk.Path, Settings = settings, EntersGame = false });
        var notices = driver.Game.PlayerNotices;
        try
        {
            driver.AwaitBackend();
            disk.Fill();
            driver.Game.KnapsackItemMgr.ComputePlayerCoins(5, 1, "test");
            driver.Run(1);
            Assert.Equal(Texts.SaveDiskFull, notices.Shown);

            // A server that starts afresh on the same port hears of the player at the next upload.
            server.Dispose();
            // The port must be the same, because the game's settings still hold the first server's
            // address.
            server = LocalServer.Start(new(null, ScrambleMask, TimeProvider.System) { Port = server.Address.Port });
            driver.Game.KnapsackItemMgr.ComputePlayerCoins(5, 1, "test");
            driver.AwaitBackend();
            Assert.Equal(Texts.BackupRemade, notices.Shown);
            driver.Run(5);
            // The disk is still full, so once the news of the backup has had its time, the older
            // trouble must come back rather than count as told.
            Assert.Equal(Texts.SaveDiskFull, notices.Shown);
        }
        finally
        {
            server.Dispose();
        }

        disk.Free();
        driver.Run(6);
        Assert.Equal(Texts.SavedAgain, notices.Shown);
    }

    [Fact]
    public void AnErrorIsUntoldOnTheHomeScreenUntilSomethingSaysSo()
    {
        using var driver = new GameDriver(new GameSetup { Level = 9, UsesBackend = false });
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        // Untold is given this count so that errors logged during the start don't matter. It
        // returns null with no new error, the error's text after one, and null again once a toast
        // shows.
        int before = driver.Log.Errors.Count();
        Assert.Null(TroubleTrials.Untold(driver, before));

        driver.Host.Invoke(() => Log.Error("A fault."));
        Assert.Contains("A fault.", TroubleTrials.Untold(driver, before));
        driver.Host.Invoke(() => TipsToast.Show("Told.", 4));
        Assert.Null(TroubleTrials.Untold(driver, before));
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
            // Files whose names continue that of the database go as well, so that nothing left in
            // them can bring the player back.
            Array.ForEach(Directory.GetFiles(driver.DataFolder, "backend.db?*"), File.Delete);
            File.WriteAllText(database, loss == "damaged" ? "not a database" : "");
        });
        driver.AwaitBackend();

        Assert.Equal(Texts.BackupRemade, driver.Game.PlayerNotices.Shown);
        Assert.NotEqual(user, driver.Game.PlayerManager.GetUserId());
        // With the local save gone, level 9 and 4321 coins can come only from the server, which
        // proves that the game uploaded its state again.
        driver.Restart(() => Array.ForEach(Directory.GetFiles(driver.DataFolder, "preferences.db*"), File.Delete));
        Assert.Equal((9, 4321), (driver.Game.PlayerManager.GetPlayerLevel(), driver.Coins));
        // Only the file holding text that is no database is set aside as a copy.
        Assert.Equal(loss == "damaged", File.Exists(Path.Combine(driver.DataFolder, "backend.damaged.db")));
    }

    [Fact]
    public void APartThatStartedAfreshIsNamedWithTheCopyOfTheDamagedSaveAfterTheNewsOfTheLostBackup()
    {
        using var driver = new GameDriver(new GameSetup { Level = 12, Coins = 3000, EntersGame = false });
        driver.AwaitBackend();
        // Spoils the coins and boosters alone. The server's files are deleted below, so no backup
        // can fill the gap: the level stays 12 while the coins fall from 3000 to 0.
        driver.Game.PlayerPrefService.SetString(PlayerPrefService.KEY_KNAPSACKDATA, "not a record");

        driver.Restart(() => Array.ForEach(Directory.GetFiles(driver.DataFolder, "backend.db*"), File.Delete));
        driver.AwaitBackend();
        Assert.Equal(Texts.BackupRemade, driver.Game.PlayerNotices.Shown);
        // Two pieces of news are due after this restart. The lost backup shows first, and the
        // damaged save must follow within 6 seconds.
        driver.RunUntil(() => driver.Game.PlayerNotices.Shown == Texts.SaveStartedAfresh, maxSeconds: 6);

        string told = Scene.Find<TipsView>()!.tipsText.Text;
        Assert.Contains("Coins and boosters", told, StringComparison.Ordinal);
        Assert.Contains("preferences.damaged.db", told, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(driver.DataFolder, "preferences.damaged.db")));
        Assert.Equal((12, 0), (driver.Game.PlayerManager.GetPlayerLevel(), driver.Coins));
    }
}
