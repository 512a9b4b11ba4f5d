/*
 * Opens a team's card and joins from it, once with success and twice with a refusal. The
 * constructor waits for the backend, because the helper that opens a card looks the team up by
 * name first.
 */
using Mellowpop.Client.Team;

namespace Mellowpop.Journeys.Team;

/// <summary>A player at level 40 looks at the cards of the server's teams.</summary>
public sealed class JoinTests : IDisposable
{
    private readonly GameDriver driver = new(new GameSetup { Level = 40, EntersGame = false });
    /// <summary>
    /// Filled by the card's callback, so it shows both that an answer came and how often.
    /// </summary>
    private readonly List<bool> joined = [];

    public JoinTests() => driver.AwaitBackend();

    private TradeUnionService Teams => driver.Game.TradeUnionService;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheCardListsTheMembersByLevelAndJoinsTheTeam()
    {
        var window = Open("Sugar Rush");
        var levels = window.ViewModel.Items.Select(row => row.PlayerLevelNum).ToList();
        // Comparing the list with its own sorted copy proves the order without fixing the members'
        // levels.
        Assert.Equal(levels.OrderDescending(), levels);
        Assert.Equal(Enumerable.Range(1, levels.Count), window.ViewModel.Items.Select(row => row.RankNo));
        Assert.Single(window.ViewModel.Items, row => row.IsLender);

        driver.Click(UIWindowNameType.TeamJoinWindow, "join");
        driver.AwaitBackend();
        driver.Settle();

        Assert.Equal([true], joined);
        Assert.Equal("Sugar Rush", Teams.CurrentTradeUnionInfo?.name);
        Assert.False(driver.Shows(UIWindowNameType.TeamJoinWindow));
    }

    [Theory]
    [InlineData("Mint Condition")]
    [InlineData("Velvet Spoons")]
    public void ARefusedJoinLeavesTheCardOpenForAnotherTry(string name)
    {
        var window = Open(name);

        driver.Click(UIWindowNameType.TeamJoinWindow, "join");
        driver.AwaitBackend();
        driver.Settle();

        // A refusal must not call back, since the card is still open and can yet lead to a join.
        Assert.Empty(joined);
        Assert.Null(Teams.CurrentTradeUnionInfo);
        // The button locks during a request and has to be released for another try.
        Assert.True(window.ViewModel.Interaction);
    }

    private TeamJoinWindow Open(string name)
    {
        driver.Windows.OpenTeamJoinWindow(TeamMates.Find(driver, name), vm => joined.Add(vm.IsJoinTeam));
        return (TeamJoinWindow)driver.WaitFor(UIWindowNameType.TeamJoinWindow);
    }
}
