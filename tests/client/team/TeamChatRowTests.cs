/*
 * Checks how a team message becomes a row of the chat list, and how that row is dated, measured
 * and drawn. ChatTeamView.Row turns a message into a row model or null, TeamChatDetailItem.Lines
 * cuts its text, and ChatTeamView.OnHeightItem gives the height. Cut, height and drawn layout must
 * agree on the number of lines, so a change to one has to be matched in the others. Only the
 * drawing test needs a Host; the rest call static methods on plain values.
 */
using System.Globalization;
using Mellowpop.Backend.Records;
using Mellowpop.Client.Team;

namespace Mellowpop.Client.Tests;

public sealed class TeamChatRowTests
{
    /// <summary>
    /// A fixed instant, so that ages come from subtraction and not from the real clock.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Past a unit's limit the age is rounded down: 47 hours is 1 day, 15 days are 2 weeks. The
    /// limits themselves stay in the smaller unit (60s, 24h), and half a second counts as 1s. The
    /// expected strings end in a space.
    /// </summary>
    [Theory]
    [InlineData(0.5, "1s ")]
    [InlineData(59, "59s ")]
    [InlineData(60, "60s ")]
    [InlineData(90, "1min ")]
    [InlineData(24 * 3600, "24h ")]
    [InlineData(47 * 3600, "1day ")]
    [InlineData(8 * 86400, "1week ")]
    [InlineData(15 * 86400, "2week ")]
    [InlineData(31 * 86400, "1moon ")]
    public void ALinesAgeIsNamedByItsLargestWholeUnit(double seconds, string expected) =>
        Assert.Equal(expected, TeamChatAge.DateStringFromNow(Now, Now.AddSeconds(-seconds)));

    [Fact]
    public void ALineOlderThanTwoMonthsShowsItsDate()
    {
        var written = Now.AddDays(-61);
        // The expected date is formatted in the current culture too, so the test holds under any
        // regional setting.
        Assert.Equal(written.ToString("d", CultureInfo.CurrentCulture), TeamChatAge.DateStringFromNow(Now, written));
    }

    /// <summary>
    /// The height is 103 plus 36 for each line begun: 36 characters give 139, and the 37th begins a
    /// second line, 175, which lasts up to 72.
    /// </summary>
    [Theory]
    [InlineData(0, 103)]
    [InlineData(36, 139)]
    [InlineData(37, 175)]
    [InlineData(72, 175)]
    public void AChatRowGrowsByItsLinesOfThirtySixCharacters(int length, float height)
    {
        var row = new TeamChatItemModel
        {
            category = TradeUnionMessageType.team_msg_category_chat,
            chatContent = new string('a', length),
        };
        Assert.Equal(height, ChatTeamView.OnHeightItem(row));
        Assert.Equal(190, ChatTeamView.OnHeightItem(new TeamChatItemModel { category = TradeUnionMessageType.None }));
    }

    // Lines are cut at spaces, as many words as 36 letters hold; only a word longer than a line is split.
    [Theory]
    [InlineData("three chocolate walls <b>and</b> two bombs", "three chocolate walls <b>and</b> two|bombs")]
    [InlineData("a line of exactly thirty-six letters", "a line of exactly thirty-six letters")]
    [InlineData("ثلاثة جدران من الشوكولاتة وقنبلتان اثنتان هنا", "ثلاثة جدران من الشوكولاتة وقنبلتان|اثنتان هنا")]
    [InlineData("go supercalifragilisticexpialidociousness!!", "go|supercalifragilisticexpialidociousne|ss!!")]
    [InlineData("two\nlines", "two|lines")]
    [InlineData("レベル41にはチョコの壁が三つと爆弾が二つあるよ、コツある？", "レベル41にはチョコの壁が三つと爆弾が|二つあるよ、コツある？")]
    [InlineData("", "")]
    public void AChatLineBreaksAtSpacesAndItsRowHoldsEveryLine(string content, string expected)
    {
        var lines = TeamChatDetailItem.Lines(content);
        Assert.Equal(expected, string.Join('|', lines));
        Assert.All(lines, line => Assert.InRange(line.Length, 0, TeamChatDetailItem.LineLength));
        var row = new TeamChatItemModel { category = TradeUnionMessageType.team_msg_category_chat, chatContent = content };
        // This 36 is the height of a line, not its length in characters. Empty text must give no
        // line at all, not one empty line, to match the 103 expected above for length 0.
        Assert.Equal(103 + (36 * lines.Count), ChatTeamView.OnHeightItem(row));
    }

    // A long line in any language is drawn at the size of the chat's print, on as many lines as its row holds.
    [Theory]
    [InlineData("I am! Level 41 has three chocolate walls and two bombs, any tips? The bombs keep going off too early.")]
    [InlineData("Ich bin dabei! Level 41 hat drei Schokoladenwände und zwei Bomben, habt ihr Tipps für mich?")]
    [InlineData("Я здесь! На уровне 41 три шоколадные стены и две бомбы, есть какие-нибудь советы?")]
    [InlineData("いるよ！レベル41にはチョコの壁が三つと爆弾が二つあって、なかなかクリアできないんだ。コツある？")]
    public void ALongLineIsDrawnAtTheChatsSizeInEveryLanguage(string content)
    {
        using var host = new Host();
        var line = Template.Get("TeamChatItem").Create().Require<TeamChatItem>().otherChat;
        var row = new TeamChatItemModel
        {
            category = TradeUnionMessageType.team_msg_category_chat,
            chatContent = content,
            senderNickname = "Sweet Tooth",
            curTime = Now,
            createTime = Now,
        };
        line.ShowChat(row);

        var text = line.contentText!;
        // The layout may not shrink the print to make a long text fit.
        Assert.True(text.Layout.FontSize >= text.Size, $"{text.Layout.FontSize} of {text.Size}");
        Assert.Equal(TeamChatDetailItem.Lines(content).Count, text.Layout.LineCount);
        // Keeps the samples long enough to wrap; a single line would prove little about the
        // breaks.
        Assert.True(text.Layout.LineCount >= 2);
    }

    /// <summary>
    /// A request counts as answered when its sender is someone else and "me" is among those who
    /// gave. Unreadable or empty content yields zeros instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(4, "mate", "{\"sumProgress\":5,\"curProgress\":[\"me\"]}", 5, 1, true)]
    [InlineData(4, "me", "{\"sumProgress\":5,\"curProgress\":[\"me\"]}", 5, 1, false)]
    [InlineData(4, "mate", "{\"sumProgress\":5,\"curProgress\":[\"other\"]}", 5, 1, false)]
    [InlineData(5, "mate", "{not json", 0, 0, false)]
    [InlineData(5, "mate", "", 0, 0, false)]
    public void AMessageBecomesARowAndOnlyAMatesRequestThePlayerGaveToCountsAsAnswered(
        int category, string sender, string content, int asked, int given, bool answered)
    {
        var message = new TeamMsg { id = "m", category = category, md5SenderId = sender, content = content };
        var row = ChatTeamView.Row(message, "me", Now, team: null)!;
        Assert.Equal((asked, given, answered), (row.sumProgress, row.curProgress.Count, row.isLoseEfficacy));
        Assert.Equal(sender == "me", row.isMySelf);
        // Neither a request's JSON nor a chat line's broken content may show up as text.
        Assert.Equal("", row.chatContent);
    }

    /// <summary>
    /// Row answers null for these categories, so callers must expect it; 4 and 5 above do make
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void OnlyLinesAndRequestsMakeRows(int category) =>
        Assert.Null(ChatTeamView.Row(new TeamMsg { category = category }, "me", Now, team: null));
}
