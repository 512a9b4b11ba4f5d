/*
 * Types into the team name window, ends the edit with Enter and checks whether the nick changed
 * and the team page took the window's place.
 */
using Mellowpop.Journeys.Tests;

namespace Mellowpop.Journeys.Team;

public sealed class NameEntryTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("  ", true)]
    [InlineData("Mia", true)]
    public void AnEditThatEndsWithANameSetsItAsItStandsAndLeavesForTheTeamPage(string typed, bool named)
    {
        using var driver = Stage.Empty(level: 20);
        var player = driver.Game.PlayerManager;
        string before = player.GetPlayerNick();
        driver.Windows.OpenTeamSettingNameWindow(null);
        driver.Click(UIWindowNameType.TeamSettingNameWindow, "name");
        driver.Host.Type(typed);
        driver.Host.PressKey(Key.Enter);
        driver.Settle();

        // Two spaces count as a name and stay untrimmed; the empty text keeps the old nick.
        Assert.Equal(named ? typed : before, player.GetPlayerNick());
        Assert.Equal(!named, driver.Shows(UIWindowNameType.TeamSettingNameWindow));
        Assert.Equal(named, driver.Shows(UIWindowNameType.TeamWindow));
    }
}
