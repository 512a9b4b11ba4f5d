using Mellowpop.Workshop.Commands;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class ProfileTests
{
    /// <summary>Two profiles made the same way are two players, so that their games can meet on one server.</summary>
    [Fact]
    public void TwoProfilesAreTwoPlayersWithIdsAndNamesOfTheirOwn()
    {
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
}
