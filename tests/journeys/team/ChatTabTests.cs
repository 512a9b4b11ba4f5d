/*
 * Drives the team page's chat tab against the backend: sending lines, giving and asking for lives,
 * and drawing the rows. The constructor makes the player a leader, adds the mates' talk and only
 * then opens the page, so each test begins with the same rows. Tests click or type through the
 * driver, wait for the backend, let the page settle and then read the tab's items and nodes. The
 * order of the rows matters, since several tests pick them by index.
 */
using Mellowpop.Backend.Records;
using Mellowpop.Client.Team;
using Mellowpop.Journeys.Tests;
using Mellowpop.Journeys.Tests.Home;

namespace Mellowpop.Journeys.Team;

/// <summary>A leader at level 30 whose two mates have talked and asked for lives turns to the team page.</summary>
public sealed class ChatTabTests : IDisposable
{
    private const UIWindowNameType Page = UIWindowNameType.TeamWindow;

    private readonly GameDriver driver = HomeStage.Open(30, usesBackend: true);

    public ChatTabTests()
    {
        TeamMates.Lead(driver, "Lantern Club", "Evenings.");
        TeamMates.Talk(driver, "Hi <b>all</b>");
        driver.Click(UIWindowNameType.NavigationWindow, "foot/bar/tabs/team");
        driver.AwaitBackend();
        driver.Settle();
    }

    /// <summary>
    /// Looks the window up at each use, so no reference to it is held across a restart.
    /// </summary>
    private ChatTeamView Tab => ((TeamWindow)driver.WaitFor(Page)).ChatTab;

    private List<TradeUnionMessageType> Kinds => [.. Tab.Items.Select(row => row.category)];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheChatShowsLinesAndRequestsOldestFirstAndOthersMarkupAsWritten()
    {
        Assert.True(Tab.Node.Active);
        // Row 1 is the player's own line and row 2 the request for lives, and other tests reach
        // them by these indexes.
        TradeUnionMessageType[] expected =
        [
            TradeUnionMessageType.team_msg_category_chat, TradeUnionMessageType.team_msg_category_chat,
            TradeUnionMessageType.team_msg_category_help, TradeUnionMessageType.None,
        ];
        Assert.Equal(expected, Kinds);
        Assert.Equal((false, true), (Tab.Items[0].isMySelf, Tab.Items[1].isMySelf));

        var own = Tab.listView.ShownRows[1].Require<TeamChatItem>().myChat;
        // With tags off, the label shows the angle brackets as typed instead of styling the text.
        Assert.Equal(("Hi <b>all</b>", false), (own.contentText!.Text, own.contentText.Tags));
    }

    [Fact]
    public void ALineSentIsClearedSoThatTheNextFocusLossSendsNothing()
    {
        driver.Click(Page, "chat/foot/message");
        driver.Host.Type("Thanks!");
        driver.Host.PressKey(Key.Enter);
        driver.AwaitBackend();
        driver.Settle();
        // Focusing the emptied field and then clicking the tab makes it lose focus, which reports
        // its text once more. Had the sent line stayed in it, the row would appear twice and the
        // single match below would fail.
        driver.Click(Page, "chat/foot/message");
        driver.Click(Page, "chat/tabs/chat");
        driver.AwaitBackend();
        driver.Settle();

        Assert.Equal("", Tab.messageInput.Text);
        Assert.Single(Tab.Items, row => row.chatContent == "Thanks!");
    }

    /// <summary>The field goes away with the game, and reports its text as it goes: that is no line sent.</summary>
    [Fact]
    public void ALineTypedAndNeverSentIsNotPostedWhenTheGameClosesNorAtItsNextStart()
    {
        driver.Click(Page, "chat/foot/message");
        driver.Host.Type("Bye");
        // Enter is not pressed before this, so the restart closes the field while it still holds
        // the text.
        driver.Restart();
        driver.AwaitBackend();
        driver.Settle();
        // Stays null until the query's callback runs, which tells an answer still awaited from an
        // empty list.
        List<TeamMsg>? messages = null;
        driver.Host.Invoke(() => driver.Game.TradeUnionService.QueryTeamMessage((_, _, _, list) => messages = list));
        driver.Await(() => messages is not null);

        // The quotes belong to the search, so only a complete quoted value matches, not a longer
        // text with the word in it.
        Assert.DoesNotContain(messages!, message => message.content!.Contains("\"Bye\"", StringComparison.Ordinal));
        Assert.Empty(driver.Game.PlayerManager.GetUnansweredRequests());
    }

    [Fact]
    public void EnterSendsAndKeepsTheFieldInEditForTheNextLine()
    {
        driver.Click(Page, "chat/foot/message");
        foreach (var line in (string[])["One", "Two"])
        {
            // No click comes before the second line, so it arrives only if the field kept its
            // focus after the first Enter.
            driver.Host.Type(line);
            driver.Host.PressKey(Key.Enter);
            driver.AwaitBackend();
            driver.Settle();
            Assert.True(Tab.messageInput.IsFocused);
        }

        // The player's own line from the setup comes earlier in the list, so only the last two are
        // compared.
        Assert.Equal(["One", "Two"], Tab.Items.Where(row => row.isMySelf).Select(row => row.chatContent).TakeLast(2));
        Assert.Equal("", Tab.messageInput.Text);
    }

    [Fact]
    public void ALifeGivenEarnsTenCoinsOnceAndAskingStartsTheWait()
    {
        int coins = driver.Coins;
        var give = Tab.listView.ShownRows[2].FindDeep("otherHelp")!.FindDeep("give")!;
        driver.Host.Click(give);
        driver.AwaitBackend();
        driver.Settle();
        Assert.Equal(coins + 10, driver.Coins);
        // The request is marked as spent and its button hidden, which keeps the same life from
        // being paid for twice.
        Assert.True(Tab.Items[2].isLoseEfficacy);
        Assert.False(give.ActiveInTree);

        driver.Click(Page, "chat/foot/ask");
        driver.AwaitBackend();
        driver.Settle();
        Assert.Equal((false, true), (Tab.helpButton.Node.Active, Tab.helpCountdownGo.Active));
        // The countdowns tick together once a second, so one may have ticked since the answer came.
        Assert.Contains(Tab.helpCountdownText.Text, (string[])["03:00:00", "02:59:59"]);
        // After 2.5 seconds the countdown is a few seconds below three hours. The prefix accepts
        // 02:59:50 to 02:59:59, so the exact tick does not matter.
        driver.Run(2.5f);
        Assert.StartsWith("02:59:5", Tab.helpCountdownText.Text);
    }

    [Fact]
    public void ARequestForNoLivesDrawsAnEmptyBarAndCannotBeAnswered()
    {
        var row = Tab.listView.ShownRows[2].Require<TeamChatItem>();
        // The model sets only its category, so its numbers stay zero. Dividing them as floats
        // would give NaN, which is not equal to the 0 expected of the bar.
        row.InitialView(new TeamChatItemModel { category = TradeUnionMessageType.team_msg_category_help }, (_, _) => { });
        var style = row.otherHelpChat;
        Assert.Equal((0f, "0/0"), (style.lifeRecrivedFilled!.FillAmount, style.lifeRecrivedNum!.Text));
        Assert.True(style.notClickHelpObj!.Active);
    }
}
