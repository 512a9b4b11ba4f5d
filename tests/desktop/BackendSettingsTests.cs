using Mellowpop.Client.Core;
using Mellowpop.Standins.Server.Teams;
using Microsoft.Extensions.Configuration;

namespace Mellowpop.Desktop.Tests;

public sealed class BackendSettingsTests
{
    [Theory]
    [InlineData("12", "HighestLevel", null)]
    [InlineData("0", "LongestServing", "'Backend:Teams:Capacity': It must be a whole number of 1 or more.")]
    [InlineData("twelve", "LongestServing", "'Backend:Teams:Capacity': It must be a whole number of 1 or more.")]
    [InlineData("12", "Oldest", "'Backend:Teams:Succession': It must be LongestServing or HighestLevel.")]
    [InlineData(
        "12",
        "LongestServing",
        "'Backend:Teams:SimulationStep': It must be a time longer than 00:00:00, such as 01:30:00 or 2.12:00:00 "
            + "(days.hours:minutes:seconds).",
        "00:00:00")]
    public void TheServersTeamRulesAreSettingsAndABadOneIsNamed(
        string capacity, string succession, string? fault, string step = "00:01:00")
    {
        var settings = new Settings(new ConfigurationBuilder().AddInMemoryCollection(new Dictionary<string, string?>
        {
            ["Backend:Teams:Capacity"] = capacity,
            ["Backend:Teams:Succession"] = succession,
            ["Backend:Teams:SimulationStep"] = step,
        }).Build());

        // A local function, so that the good row calls it directly and the bad rows hand it to
        // Assert.Throws.
        TeamRules Read() => settings.Read<BackendSettings>(BackendSettings.Section).Teams;

        if (fault is null)
        {
            var rules = Read();
            Assert.Equal((12, LeaderSuccession.HighestLevel), (rules.Capacity, rules.Succession));
            // No key sets the name length here, so 16 shows that a rule left out keeps a default.
            Assert.Equal(16, rules.MaxNameLength);
        }
        else
        {
            Assert.EndsWith(fault, Assert.Throws<SettingException>(Read).Message);
        }
    }
}
