using Mellowpop.Client.Team;
using Mellowpop.Engine.Drawing;
using Mellowpop.Journeys.Tests.Home;
using SkiaSharp;

namespace Mellowpop.Journeys.Team;

/// <summary>A player at level 30 in a team turns to the team page and finds the team.</summary>
public sealed class DetailTabTests : IDisposable
{
    private const UIWindowNameType Page = UIWindowNameType.TeamWindow;

    private readonly GameDriver driver = HomeStage.Open(30, usesBackend: true);

    private DetailTeamView Tab => ((TeamWindow)driver.WaitFor(Page)).DetailTab;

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
        Assert.Equal((stays, stays, !stays), (Teams.IsExistSelfTeam(), Tab.Node.Active, page.SearchTab.Node.Active));
        Assert.Equal(stays, Tab.Interaction);
    }

    /// <summary>A member finds the chat first, and the team beside it.</summary>
    /// <summary>
    /// The members fade out at the page's foot by their own alpha: a list that ends well above the foot leaves the
    /// page's gradient and pattern there as they are, with no band of its own.
    /// </summary>
    [Fact]
    public void AShortListLeavesThePagesFootAsThePageDrawsIt()
    {
        TeamMates.Lead(driver, "Lantern Club", "Evenings.");
        TurnToPage();
        Assert.Single(Tab.Items);
        var graphics = Graphics.Start();

        // The lower half of the screen, below the team's card, where the list alone draws on the page.
        driver.Host.Invoke(() => Row(0).Active = false);
        using var shown = SKBitmap.FromImage(graphics.Capture());
        driver.Host.Invoke(() => Tab.Node.Active = false);
        using var bare = SKBitmap.FromImage(graphics.Capture());

        var most = 0;
        for (var y = shown.Height / 2; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                var (a, b) = (shown.GetPixel(x, y), bare.GetPixel(x, y));
                most = Math.Max(most, Math.Max(Math.Abs(a.Red - b.Red), Math.Max(
                    Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))));
            }
        }

        // One level of rounding between a picture drawn from its atlas page and drawn alone.
        Assert.True(most <= 1, $"the page differs by {most} levels under the list");
    }

    private void TurnToPage()
    {
        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        driver.AwaitBackend();
        driver.Click(Page, "chat/tabs/team");
        driver.Settle();
    }

    private Node Row(int index) => Tab.listView.ShownRows[index];
}
