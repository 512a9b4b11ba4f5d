using Mellowpop.Client.Core;
using Mellowpop.Standins.Server.Teams;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Desktop.Tests;

public sealed class BackendSettingsTests
{
    [Theory]
    [InlineData("12", "HighestLevel", null)]
    [InlineData("0", "LongestServing", "'Backend:Teams:Capacity': It must be a whole number of 1 or more.")]
    [InlineData("twelve", "LongestServing", "'Backend:Teams:Capacity': It must be a whole number.")]
    [InlineData("12", "Oldest", "'Backend:Teams:Succession': It must be LongestServing or HighestLevel.")]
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
            Assert.Contains(fault, Assert.Throws<SettingException>(Read).Message);
        }
    }
}
