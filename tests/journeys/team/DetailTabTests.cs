using Mellowpop.Client.Team;
using Mellowpop.Journeys.Tests.Home;

namespace Mellowpop.Journeys.Team;

/// <summary>A player at level 30 in a team turns to the team page and finds the team.</summary>
public sealed class DetailTabTests : IDisposable
{
    private const UIWindowNameType Page = UIWindowNameType.TeamWindow;

    private readonly GameDriver driver = HomeStage.Open(30, usesBackend: true);

    private DetailTeamView Tab => ((TeamWindow)driver.WaitFor(Page)).detailTeamView;

    private TradeUnionService Teams => driver.Game.TradeUnionService;

    private Node Popup => Tab.kickView.Node;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheLeaderRemovesAnotherMemberFromItsRowAndTheHeaderKeepsTheOldCount()
    {
        TeamMates.Lead(driver, "Lantern Club", "Evenings.");
        TeamMates.JoinPlayersTeam(driver, count: 3);
        TurnToPage();
        Assert.Equal((true, true, 4), (Tab.Node.Active, Tab.editorButton.Node.Active, Tab.Items.Count));

        driver.Host.Click(Row(Tab.Items.FindIndex(member => member.IsMySelf)));
        driver.Settle();
        Assert.False(Popup.Active);

        var row = Row(Tab.Items.FindIndex(member => !member.IsMySelf));
        driver.Host.Click(row);
        driver.Settle();
        Assert.Equal(row.Position, Tab.kickView.buttonsParent.Position);
        driver.Click(Page, "detail/kick/buttons/kick");
        driver.AwaitBackend();
        driver.Settle();

        Assert.Equal((false, 3, "4/30"), (Popup.Active, Tab.Items.Count, Tab.membersText.Text));
        Assert.Equal(3, Teams.CurrentTradeUnionInfo?.memberDictionary?.Count);
        Assert.True(Tab.Interaction);
    }

    [Fact]
    public void AMemberHasNoEditorNorPopUpAndTheServerRefusesAKickAskedAnyway()
    {
        TeamMates.Join(driver, "Sugar Rush");
        TurnToPage();
        string leader = Teams.CurrentTradeUnionInfo!.leaderId!;
        Assert.False(Tab.editorButton.Node.Active);

        driver.Host.Click(Row(0));
        driver.Settle();
        Assert.False(Popup.Active);

        List<(bool, bool)> answers = [];
        var other = Tab.Items.First(member => !member.IsMySelf && member.UserID != leader);
        driver.Host.Invoke(() => Teams.KickTeamMember(other.UserID, (reached, done) => answers.Add((reached, done))));
        driver.AwaitBackend();
        Assert.Equal([(true, false)], answers);
    }

    [Theory]
    [InlineData("decline", true)]
    [InlineData("accept", false)]
    public void LeavingAsksFirstAndALeaveShowsTheTeamsToJoin(string answer, bool stays)
    {
        TeamMates.Lead(driver, "Lantern Club", "Evenings.");
        TurnToPage();
        driver.Click(Page, "detail/head/buttons/leave");
        driver.Click(UIWindowNameType.TeamSureWindow, answer);
        driver.AwaitBackend();
        driver.Settle();

        var page = (TeamWindow)driver.WaitFor(Page);
        Assert.Equal((stays, stays, !stays), (Teams.IsExistSelfTeam(), Tab.Node.Active, page.searchTeamView.Node.Active));
        Assert.Equal(stays, Tab.Interaction);
    }

    /// <summary>A member finds the chat first, and the team beside it.</summary>
    private void TurnToPage()
    {
        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        driver.AwaitBackend();
        driver.Click(Page, "chat/tabs/team");
        driver.Settle();
    }

    private Node Row(int index) => Tab.listView.ShownRows[index];
}
