/*
 * Tests the profile command both ways: through its Setup, whose result starts a game directly, and
 * through its command line, whose exit codes and saved folder are checked. A game opened on the
 * folder then reads back what was stored.
 */
using Mellowpop.Workshop.Commands;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class ProfileTests
{
    /// <summary>Two profiles made the same way are two players, so that their games can meet on one server.</summary>
    [Fact]
    public void TwoProfilesAreTwoPlayersWithIdsAndNamesOfTheirOwn()
    {
        // ToList at the end makes the query run once; otherwise each check below would make new
        // profiles.
        var players = Enumerable.Range(0, 2).Select(_ =>
        {
            var folder = Directory.CreateTempSubdirectory("mellowpop-").FullName;
            try
            {
                using var driver = new GameDriver(ProfileCommand.Setup(folder, 40, 5000, new HostOptions()));
                var manager = driver.Game.PlayerManager;
                return (Id: manager.GetUserId(), Nick: manager.GetPlayerNick());
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }).ToList();

        Assert.All(players, player => Assert.NotEmpty(player.Id));
        Assert.NotEqual(players[0].Id, players[1].Id);
        Assert.NotEqual(players[0].Nick, players[1].Nick);
    }

    /// <summary>Wins added to a profile that exists already count as the board's would, and nothing else moves.</summary>
    [Fact]
    public void WinsAreAddedToAProfileThatExists()
    {
        // The child folder doesn't exist yet, so the first command has to make it. The missing
        // profile's name lies beside it, within the same parent that is deleted at the end.
        var folder = Path.Combine(Directory.CreateTempSubdirectory("mellowpop-").FullName, "player");
        try
        {
            Assert.Equal(0, new ProfileCommand().Parse([folder, "--level", "40", "--coins", "700"]).Invoke());
            Assert.Equal(0, new ProfileCommand().Parse([folder, "--wins", "3"]).Invoke());
            // Wins need a profile to add to, so a missing folder gives exit code 1.
            Assert.Equal(1, new ProfileCommand().Parse([folder + "-none", "--wins", "3"]).Invoke());

            using var driver = new GameDriver(new GameSetup { DataFolder = folder, EntersGame = false });
            var manager = driver.Game.PlayerManager;
            // Three wins from level 40 reach 43 and leave one star each on 40, 41 and 42, while
            // the 700 coins stay.
            Assert.Equal((43, 700), (manager.GetPlayerLevel(), driver.Game.KnapsackItemMgr.GetCurPlayerCoins()));
            Assert.All(Enumerable.Range(40, 3), level => Assert.Equal(1, manager.GetPlayerStarNum(level)));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }
}
