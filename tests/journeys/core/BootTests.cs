/*
 * Starts whole games and checks where each start leads: for new and returning players, with the
 * local store lost, with a backend that is down or silent, with bad settings, and after a level
 * left open. Several tests hand Restart an action that changes files or settings before the game
 * starts again. They then read the player from the driver's game anew, mostly through Progress,
 * which pairs level and coins.
 */
using System.Net;
using System.Net.Sockets;
using Mellowpop.Engine.Content;
using Mellowpop.Journeys.Tests.Level;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class BootTests
{
    [Fact]
    public void AFirstStartRegistersAndLandsInLevelOne()
    {
        using var driver = new GameDriver();

        driver.WaitForBoard();
        // The board can be ready while the launch screen is still going, so the test waits for
        // both.
        driver.RunUntil(() => Scene.Find<LaunchLoadingWindow>() is null);

        Assert.NotEmpty(driver.Game.PlayerManager.GetUserId());
        Assert.Equal((1, 1000), Progress(driver));
        Assert.Equal(1, driver.Game.PlayingLevel);
        Assert.Empty(driver.Log.Errors);
    }

    [Fact]
    public void ForAReturningPlayerTheLaunchScreenGivesWay()
    {
        using var driver = new GameDriver(new GameSetup { Level = 3 });
        Assert.NotNull(Scene.Find<LaunchLoadingWindow>());

        driver.RunUntil(() => Scene.Find<LaunchLoadingWindow>() is null, maxSeconds: 5);

        Assert.Equal((GameState.MainMenu, 0), (driver.Game.GameState, driver.Game.PlayingLevel));
    }

    [Fact]
    public void HeldForItsScreenTheStartIsOnItOnlyOnceTheLaunchScreenHasGoneFromAllFiveHomePages()
    {
        // The navigation bar and the five pages make six windows.
        UIWindowNameType[] home =
        [
            UIWindowNameType.NavigationWindow, UIWindowNameType.MainMenuWindow, UIWindowNameType.NavigationShopWindow,
            UIWindowNameType.RankingView, UIWindowNameType.TeamWindow, UIWindowNameType.SettingWindow,
        ];
        using var driver = new GameDriver(new GameSetup
        {
            Level = 30,
            Attach = _ =>
            {
                // The current preparation is there only once Start has run, so the hold has to be
                // set after it.
                Preparation.Start();
                Preparation.Current!.IsHeld = true;
            },
        });

        // The pages beside the home page come under the launch screen, without waiting for the hold to be lifted,
        // and that screen begins to go once they are all in.
        driver.RunUntil(() => driver.Game.HasCome, maxSeconds: 5);
        Assert.NotNull(Scene.Find<LaunchLoadingWindow>());
        driver.RunUntil(() => driver.Game.HasSettled, maxSeconds: 5);
        Assert.Null(Scene.Find<LaunchLoadingWindow>());
        // Both sides are sorted, since the order of opening does not matter, but a missing or an
        // extra window fails.
        Assert.Equal(home.Order(), driver.Windows.ShownWindows.Select(window => window.UIWindowNameType).Order());
    }

    [Fact]
    public void ProgressSurvivesARestartAndEvenTheLossOfTheLocalStore()
    {
        using var driver = new GameDriver(new GameSetup { Level = 9, Coins = 4321, EntersGame = false });
        Assert.Equal((9, 4321), Progress(driver));

        // The server must have the player's progress before the local store is deleted, or nothing
        // would be left to restore it from.
        driver.AwaitBackend();
        // The star also takes files whose names go on after the database's, such as a journal.
        driver.Restart(() => Array.ForEach(Directory.GetFiles(driver.DataFolder, "preferences.db*"), File.Delete));

        Assert.Equal((9, 4321), Progress(driver));
    }

    [Theory]
    [InlineData("down")]
    [InlineData("silent")]
    public void WithoutAnAnswerFromTheBackendTheGameStartsPlaysAndSaves(string backend)
    {
        // Port 0 lets the system choose a free port. Bound but not listening, the socket refuses
        // connections, which is the "down" case, and it holds the port for the whole test so that
        // no other program answers there.
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (backend == "silent")
        {
            // It takes every request and answers none, so each request sits out the real time-out, here a tenth of the
            // player's.
            socket.Listen();
        }

        string address = $"http://127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}/";
        // The test keeps this dictionary and changes it in later restarts: the address leads to
        // the mute socket, and null leads back to the driver's own server.
        Dictionary<string, string?> settings = new() { [PlayerHttpService.AddressSetting] = address };
        // The scale of a fresh setup is kept for the runs with a server that answers, so that only
        // the mute backend gets the shortened time-outs.
        var (ownServer, quick) = (new GameSetup().TimeOutScale, 0.1);
        using var driver = new GameDriver(new GameSetup { Settings = settings, TimeOutScale = quick });
        driver.WinFirstLevel();
        // No user id means that the level was won without registering.
        Assert.Empty(driver.Game.PlayerManager.GetUserId());
        var won = Progress(driver);

        // With a backend again, the player registers and keeps what was won.
        driver.Restart(() => (driver.TimeOutScale, settings[PlayerHttpService.AddressSetting]) = (ownServer, null));
        Assert.NotEmpty(driver.Game.PlayerManager.GetUserId());

        // Cut off from the backend once more, the game must still show level 2 and the coins that
        // were won.
        driver.Restart(() => (driver.TimeOutScale, settings[PlayerHttpService.AddressSetting]) = (quick, address));
        driver.WaitFor(UIWindowNameType.MainMenuWindow);
        Assert.Equal((2, won.Coins), Progress(driver));
        Assert.Empty(driver.Log.Errors);
    }

    [Theory]
    [InlineData("Backend:Address", "http://example.org/")]
    [InlineData("Game:UseHttp", "perhaps")]
    [InlineData("Developer:AccessCode", "40271")]
    public void ABadSettingEndsTheStartInsteadOfHangingIt(string key, string value)
    {
        // The driver's constructor itself must throw, even though its host is told to survive
        // exceptions. The message has to name the setting.
        var fault = Assert.Throws<SettingException>(() => new GameDriver(new GameSetup
        {
            Host = new HostOptions { SurvivesExceptions = true },
            Settings = new Dictionary<string, string?> { [key] = value },
        }));

        Assert.Contains(key, fault.Message);
    }

    [Fact]
    public void ALevelLeftByClosingTheGameCountsAsLostOnce()
    {
        using var driver = Stage.Empty(level: 8);
        // One rush win and an entered level that is never finished are what a player leaves behind
        // who closes the game in play.
        driver.Game.PlayerManager.AddPlayerRushWinLevels();
        driver.Game.PlayerManager.SetPlayerEnterLevel(8);

        // The first start counts the loss, which clears the rush wins and puts the streak at -1.
        // The second must leave both as they are.
        driver.Restart();
        driver.Restart();

        var player = driver.Game.PlayerManager;
        Assert.Equal((0, -1), (player.GetPlayerRushWinLevels(), player.GetPlayerContinueWinLevel()));
    }

    private static (int Level, int Coins) Progress(GameDriver driver) =>
        (driver.Game.PlayerManager.GetPlayerLevel(), driver.Coins);
}
