/*
 * Searches for teams and joins one on the team page's search tab. The constructor opens the home
 * screen and turns to the page before each test. The tab and its names are looked up anew at each
 * use, so they show the list of that moment, and a search waits for the backend and settles before
 * the list is read.
 */
using Mellowpop.Client.Team;
using Mellowpop.Journeys.Tests.Home;

namespace Mellowpop.Journeys.Team;

/// <summary>A player at level 40 without a team turns to the team page and looks for one.</summary>
public sealed class SearchTabTests : IDisposable
{
    private const UIWindowNameType Page = UIWindowNameType.TeamWindow;

    private readonly GameDriver driver = HomeStage.Open(40, usesBackend: true);

    public SearchTabTests()
    {
        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        driver.AwaitBackend();
        driver.Settle();
    }

    private SearchTeamView Tab => ((TeamWindow)driver.WaitFor(Page)).SearchTab;

    private List<string> Names => [.. Tab.Items.Select(team => team.TeamName)];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheTabSuggestsTeamsAndSearchesForWhatWasTypedUntilTheInputIsCleared()
    {
        // The getter builds a new list, so this one keeps the first suggestions while searches
        // replace the tab's items.
        var suggested = Names;
        Assert.True(Tab.Node.Active);
        Assert.Contains("Sugar Rush", suggested);

        Search("Sugar");
        Assert.Equal(["Sugar Rush"], Names);
        Assert.True(Tab.Interaction);

        driver.Click(Page, "search/search/name/clear");
        driver.Click(Page, "search/search/go");
        driver.AwaitBackend();
        driver.Settle();
        Assert.Equal(suggested, Names);
    }

    [Fact]
    public void ACardClosedLeavesTheListAndAJoinFromItLeavesTheTab()
    {
        // The full name narrows the list to one team, so the first row that OpenCard clicks is
        // Sugar Rush.
        Search("Sugar Rush");
        OpenCard();
        driver.Click(UIWindowNameType.TeamJoinWindow, "close");
        driver.Settle();
        Assert.Equal(["Sugar Rush"], Names);
        Assert.True(Tab.Interaction);

        OpenCard();
        driver.Click(UIWindowNameType.TeamJoinWindow, "join");
        driver.AwaitBackend();
        driver.Settle();

        Assert.Equal("Sugar Rush", driver.Game.TradeUnionService.CurrentTradeUnionInfo?.name);
        Assert.False(Tab.Node.Active);
        Assert.Empty(Tab.Items);
    }

    private void Search(string name)
    {
        driver.Click(Page, "search/search/name");
        driver.Host.Type(name);
        driver.Click(Page, "search/search/go");
        driver.AwaitBackend();
        driver.Settle();
    }

    private void OpenCard()
    {
        // Needs a search that left at least one row; on an empty list the index throws.
        driver.Host.Click(Tab.listView.ShownRows[0].FindDeep("info")!);
        driver.AwaitBackend();
        driver.WaitFor(UIWindowNameType.TeamJoinWindow);
    }
}
