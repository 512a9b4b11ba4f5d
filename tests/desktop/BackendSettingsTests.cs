using Mellowpop.Standins.Server.Teams;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Desktop.Tests;

public sealed class BackendSettingsTests
{
    [Theory]
    [InlineData("12", "HighestLevel", null)]
    [InlineData("0", "LongestServing", "Backend:Teams:Capacity")]
    [InlineData("twelve", "LongestServing", "Bad setting")]
    [InlineData("12", "Oldest", "Bad setting")]
    public void TheServersTeamRulesAreSettingsAndABadOneIsNamed(string capacity, string succession, string? fault)
    {
        var settings = new Settings(new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Backend:Teams:Capacity"] = capacity,
            ["Backend:Teams:Succession"] = succession,
        }).Build());

        TeamRules Read() => settings.Read<BackendSettings>(BackendSettings.Section).CheckedTeams();

        if (fault is null)
        {
            var rules = Read();
            Assert.Equal((12, LeaderSuccession.HighestLevel), (rules.Capacity, rules.Succession));
            Assert.Equal(16, rules.MaxNameLength);
        }
        else
        {
            Assert.Contains(fault, Assert.Throws<StartupException>(Read).Message);
        }
    }
}
