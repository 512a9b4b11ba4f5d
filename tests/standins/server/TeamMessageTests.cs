/*
 * Checks what members of a team send each other: chat lines, requests for lives, the gifts that
 * answer them and the mails that carry the gifts. The usual path is that one player makes a team,
 * another joins, one asks, the other gives, and the asker claims the mail. Much of it concerns
 * repeats: an action sent again under the same request key must be answered as the first time and
 * take effect once, even when the key or its result is long gone. The fake clock moves the server
 * past its time limits, and some tests change the database between two starts.
 */
using System.Globalization;
using System.Text.Json;
using Mellowpop.Backend.Records;
using Microsoft.Data.Sqlite;

namespace Mellowpop.Standins.Tests.Server;

public class TeamMessageTests : TeamTest
{
    [Fact]
    public async Task TwoPlayersChatAndGiveEachOtherOneLifeEachNotTwo()
    {
        // Both need a team before they can chat or ask, hence the creation and join that open
        // nearly every test here.
        var (ann, ben) = (await Player("pc", 30, "Ann"), await Player("laptop", 30, "Ben"));
        var team = await Create(ann, "Pair");
        await Sdk.TeamJoin(ben, team.id);
        const string Line = "<script>alert(1)</script> привет 🍬";

        var chat = await Sdk.TeamChat(ann, Line, "{\"userHead\":\"3\"}");
        var annAsks = await Sdk.TeamApplyHelps(ann, 5, "");
        var benAsks = await Sdk.TeamApplyHelps(ben, 8, "");

        Assert.Equal(200, chat!.code);
        var said = (await Messages(ben)).Find(message => message.category == 5)!;
        Assert.Equal((Line, "Ann"), (Content(said).GetProperty("chatContent").GetString(), said.senderNickname));
        string annRequest = annAsks!.teamMsgList.Find(message => message.category == 4)!.id!;
        string benRequest = benAsks!.teamMsgList.First(message => message.category == 4).id!;
        // The order matters: a second gift to the same request gives 1013 because the first went
        // through, and giving to one's own request gives 1016. Ann's gift then shows that Ben's
        // failed attempt did not use up his request.
        int?[] gifts =
        [
            (await Sdk.TeamGivingLife(ben, annRequest))?.code,
            (await Sdk.TeamGivingLife(ben, annRequest))?.code,
            (await Sdk.TeamGivingLife(ben, benRequest))?.code,
            (await Sdk.TeamGivingLife(ann, benRequest))?.code,
            (await Sdk.TeamGivingLife(ann, benRequest))?.code,
        ];
        Assert.Equal([200, 1013, 1016, 200, 1013], gifts);

        var annMail = Assert.Single(await Mails(ann));
        Assert.Equal((6, 0), (annMail.category, annMail.status));
        Assert.Single(await Mails(ben));
        var request = (await Messages(ann)).Find(message => message.id == annRequest)!;
        // This is the number of lives asked for, not the number given so far, which is one.
        Assert.Equal(5, Content(request).GetProperty("sumProgress").GetInt32());
        Assert.Equal([Key(ben)], Givers(request));
        // Ben tried three times, but only the gift that succeeded counts.
        Assert.Equal(1, Member(await Info(team.id!), Key(ben))["weeklyHelps"].GetInt32());
    }

    /// <summary>
    /// Goes through requests, gifts, claims and chat lines in turn, sending each twice under one
    /// key. A new key marks a new action and is judged afresh.
    /// </summary>
    [Fact]
    public async Task ARequestSentAgainUnderItsKeyIsAnsweredAsTheFirstAndActsOnce()
    {
        var (ann, ben) = (await Player("pc", 30, "Ann"), await Player("laptop", 30, "Ben"));
        var team = await Create(ann, "Pair");
        await Sdk.TeamJoin(ben, team.id);

        var asked = await Sdk.TeamApplyHelps(ann, 5, "", "ask-1");
        var askedAgain = await Sdk.TeamApplyHelps(ann, 5, "", "ask-1");
        // Refusals are remembered as well: ask-2 is first sent with 0 lives, and its repeat with a
        // valid 5 still gets 1011, because the key decides and not the content.
        var refused = await Sdk.TeamApplyHelps(ann, 0, "", "ask-2");
        var refusedAgain = await Sdk.TeamApplyHelps(ann, 5, "", "ask-2");

        Assert.Equal([200, 200, 1011, 1011], new[] { asked, askedAgain, refused, refusedAgain }.Select(a => a!.code));
        Assert.Single(askedAgain!.teamMsgList, message => message.category == 4);
        string request = asked!.teamMsgList.First(message => message.category == 4).id!;
        // give-2 is a new attempt at a gift already made and gives 1013, while the repeated give-1
        // still gives 200.
        int?[] gifts =
        [
            (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code,
            (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code,
            (await Sdk.TeamGivingLife(ben, request, "give-2"))?.code,
            (await Sdk.TeamGivingLife(ann, request, "own"))?.code,
            (await Sdk.TeamGivingLife(ann, request, "own"))?.code,
        ];

        Assert.Equal([200, 200, 1013, 1016, 1016], gifts);
        // One request, and below it one mail: the repeats were answered without being carried out.
        Assert.Single(await Messages(ann), message => message.category == 4);
        string mailId = Assert.Single(await Mails(ann)).id!;
        int?[] claims =
        [
            (await Sdk.EmailComplete(ann, mailId, null, "claim-1"))?.code,
            (await Sdk.EmailComplete(ann, mailId, null, "claim-1"))?.code,
            (await Sdk.EmailComplete(ann, mailId, null, "claim-2"))?.code,
        ];
        Assert.Equal([200, 200, 1012], claims);
        int?[] lines =
        [
            (await Sdk.TeamChat(ann, "hello", "", "line-1"))?.code,
            (await Sdk.TeamChat(ann, "hello", "", "line-1"))?.code,
        ];
        Assert.Equal([200, 200], lines);
        Assert.Single(await Messages(ann), message => message.category == 5);

        // A gift taken before the giver left is still answered as it was.
        await Sdk.TeamLeave(ben);
        // Ben is no longer a member, so as a new gift this could not succeed; the key alone brings
        // back the 200.
        Assert.Equal(200, (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code);
    }

    /// <summary>
    /// A gift and a claim whose answers were lost come again after the server has let their keys go: each is answered
    /// as done by the gift or the mail made under its key, and gives nothing more; a new key is refused as before. The
    /// database is one made before gifts and mails held their keys, and before their results were kept for good.
    /// </summary>
    [Fact]
    public async Task AGiftOrClaimSentAgainAfterItsKeyWasForgottenIsAnsweredAsDoneByWhatItMade()
    {
        // Takes the columns and the table out while no server is running, so the next start has to
        // bring the older database up to date before the keyed calls below can work.
        Restart(() =>
        {
            // Without pooling the file is let go as soon as the connection is disposed, and does
            // not stay open under the new server.
            using var old = new SqliteConnection($"Data Source={Path.Combine(Folder, "backend.db")};Pooling=False");
            old.Open();
            using var drop = old.CreateCommand();
            drop.CommandText = "ALTER TABLE team_gifts DROP COLUMN request_key; "
                + "ALTER TABLE mails DROP COLUMN claim_key; DROP TABLE done_requests;";
            drop.ExecuteNonQuery();
        });
        var (ann, ben) = (await Player("pc", 30), await Player("laptop", 30));
        var team = await Create(ann, "Pair");
        await Sdk.TeamJoin(ben, team.id);
        string request = await AskForLives(ann);
        Assert.Equal(200, (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code);
        string mailId = Assert.Single(await Mails(ann)).id!;
        Assert.Equal(200, (await Sdk.EmailComplete(ann, mailId, null, "claim-1"))?.code);
        // The days make the keys old, and the post after them is what leads the server to drop
        // them.
        Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(200, (await Sdk.TeamChat(ann, "Anyone?", "", "line-1"))?.code);

        // After the old keys are answered and new ones refused, Ben leaves and repeats give-1 once
        // more. It must still give 200, so his membership is not asked about for a gift already
        // made.
        int?[] gifts =
        [
            (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code,
            (await Sdk.TeamGivingLife(ben, request, "give-2"))?.code,
            (await Sdk.EmailComplete(ann, mailId, null, "claim-1"))?.code,
            (await Sdk.EmailComplete(ann, mailId, null, "claim-2"))?.code,
            (await Sdk.TeamLeave(ben))?.code,
            (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code,
        ];

        Assert.Equal([200, 1013, 200, 1012, 200, 200], gifts);
        // The team's simulated joiners may have given since; Ben has given no second life.
        Assert.DoesNotContain(
            await Mails(ann),
            mail => JsonDocument.Parse(mail.content!).RootElement.GetProperty("giver").GetString() == Key(ben));
    }

    /// <summary>
    /// A gift and a claim whose answers were lost come again after their keys were let go and what they made is gone:
    /// the team keeps the gift no more, its fifteen days being past or the team having ended, or the mail is no more.
    /// Each is answered as done and gives nothing more, and a new gift is answered as any new one.
    /// </summary>
    [Theory]
    [InlineData("the gift's days are past", 1013)]
    [InlineData("the team has ended", 1004)]
    [InlineData("the mail is gone", 1013)]
    public async Task AGiftOrClaimSentAgainAfterWhatItMadeIsGoneIsAnsweredAsDoneAndGivesNothingMore(
        string gone, int newGift)
    {
        var (ann, ben) = (await Player("pc", 30), await Player("laptop", 30));
        var team = await Create(ann, "Pair");
        await Sdk.TeamJoin(ben, team.id);
        // Closed, so that no simulated member joins, posts, gives or keeps the team once its players leave.
        Assert.Equal(200, (await Sdk.TeamEdit(ann, new EditTeamParams { logo = "104", description = "Just us.", status = 2 }))?.code);
        string request = await AskForLives(ann);
        Assert.Equal(200, (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code);
        string mailId = Assert.Single(await Mails(ann)).id!;
        Assert.Equal(200, (await Sdk.EmailComplete(ann, mailId, null, "claim-1"))?.code);
        // Each case removes what the repeated calls could be recognized by in a different way, and
        // each also lets enough days pass for the keys to be forgotten.
        switch (gone)
        {
            case "the gift's days are past":
                // One day more than the fifteen for which a team keeps its gifts.
                Clock.Advance(TimeSpan.FromDays(16));
                break;
            case "the team has ended":
                // With both players gone the closed team has no members and ends. Ann then makes
                // another, because the chat line after the switch needs her to be in a team; Ben
                // stays without one, so his new gift gives 1004.
                await Sdk.TeamLeave(ben);
                await Sdk.TeamLeave(ann);
                Clock.Advance(TimeSpan.FromDays(3));
                await Create(ann, "Next");
                break;
            default:
                Restart(() =>
                {
                    using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "backend.db")};Pooling=False");
                    db.Open();
                    using var delete = db.CreateCommand();
                    // Only the mail is deleted. The gift is three days old and still held by the
                    // team, so a new one from Ben gives 1013.
                    delete.CommandText = $"DELETE FROM mails WHERE id = {mailId}";
                    delete.ExecuteNonQuery();
                });
                Clock.Advance(TimeSpan.FromDays(3));
                break;
        }

        // A post lets the server forget the old keys, and the team the gifts past their days.
        Assert.Equal(200, (await Sdk.TeamChat(ann, "Anyone?", "", "line-1"))?.code);

        // The two repeats come first and the new key last, so that the new attempt cannot affect
        // how they are answered.
        int?[] codes =
        [
            (await Sdk.TeamGivingLife(ben, request, "give-1"))?.code,
            (await Sdk.EmailComplete(ann, mailId, null, "claim-1"))?.code,
            (await Sdk.TeamGivingLife(ben, request, "give-2"))?.code,
        ];

        Assert.Equal([200, 200, newGift], codes);
        // Nothing to claim is left, so the repeated gift has not made a second mail.
        Assert.Empty(await Mails(ann));
    }

    [Fact]
    public async Task AGiftMailIsClaimedOnceAndListedNoMore()
    {
        var (ann, ben) = (await Player("pc", 30), await Player("laptop", 30));
        var team = await Create(ann, "Pair");
        await Sdk.TeamJoin(ben, team.id);
        string request = await AskForLives(ann);
        await Sdk.TeamGivingLife(ben, request);
        string mailId = Assert.Single(await Mails(ann)).id!;

        // A mail can be claimed only by the player it was sent to; even its giver gets 1012.
        Assert.Equal(1012, (await Sdk.EmailComplete(ben, mailId, null))!.code);
        // Reading does not use the mail up: the claim after it still succeeds.
        Assert.Equal(200, (await Sdk.EmailRead(ann, mailId))!.code);
        Assert.Equal(200, (await Sdk.EmailComplete(ann, mailId, null))!.code);
        Assert.Equal(1012, (await Sdk.EmailComplete(ann, mailId, null))!.code);
        // Claiming several at once gives 200 even though one mail is already claimed and the other
        // id is not among Ann's mails.
        Assert.Equal(200, (await Sdk.EmailMultiComplete(ann, [mailId, "77"], null))!.code);

        Assert.Empty(await Mails(ann));
        // With no mail to show, the launch answer has null here and not an empty list.
        Assert.Null((await Sdk.Launch(ann, new() { keyList = [3, 6, 4] }))!.userEmailsList);
    }

    /// <summary>
    /// The client sends the digest of the list it holds. If that is still current, it gets isUpdate
    /// false and no messages; otherwise it gets the whole list.
    /// </summary>
    [Fact]
    public async Task AnUnchangedListIsNotSentAgainAndAChangeIsSeenThroughItsDigest()
    {
        var (ann, ben) = (await Player("pc", 30), await Player("laptop", 30));
        var team = await Create(ann, "Pair");
        await Sdk.TeamJoin(ben, team.id);
        var posted = await Sdk.TeamChat(ann, "hi", "");

        var same = await Sdk.TeamQueryMsg(ann, posted!.md5!);
        var asked = await Sdk.TeamApplyHelps(ben, 5, "");
        // The list is newest first, so index 0 is the request Ben has just made.
        await Sdk.TeamGivingLife(ann, asked!.teamMsgList[0].id);
        var changed = await Sdk.TeamQueryMsg(ann, asked.md5!);

        Assert.Equal((200, false, posted.md5), (same!.code, same.isUpdate, same.teamMsgMd5));
        Assert.Empty(same.teamMsgList);
        Assert.True(changed!.isUpdate);
        // The ids are the same as before the gift, so the digest must cover the contents of
        // messages and not only which ones there are.
        Assert.Equal(asked.teamMsgList.Select(message => message.id), changed.teamMsgList.Select(m => m.id));
        var times = changed.teamMsgList.Select(message => message.createTime).ToList();
        Assert.Equal(times.OrderDescending(), times);
    }

    /// <summary>The server's week begins on Monday at its own midnight, eight hours after UTC's.</summary>
    [Theory]
    [InlineData("2027-01-31T15:00:00-08:00", "2027-01-31T16:30:00-08:00", 1)]
    [InlineData("2027-01-31T23:59:00-08:00", "2027-02-01T00:00:00-08:00", 0)]
    [InlineData("2027-01-31T23:00:00-08:00", "2027-02-01T07:59:00-08:00", 0)]
    [InlineData("2027-02-01T00:00:00-08:00", "2027-02-07T23:59:59-08:00", 1)]
    [InlineData("2027-02-01T00:00:00-08:00", "2027-02-08T00:00:00-08:00", 0)]
    public async Task TheWeeksHelpsStartAgainAtTheServersMondayMidnight(string given, string seen, int helps)
    {
        // Set before anyone registers, so that all of the first part happens at the given time.
        // FakeTimeProvider refuses to go back, so seen must not be earlier than given.
        Clock.SetUtcNow(DateTimeOffset.Parse(given, CultureInfo.InvariantCulture));
        var (ann, ben) = (await Player("pc", 30), await Player("laptop", 30));
        var team = await Create(ann, "Pair");
        await Sdk.TeamJoin(ben, team.id);
        Assert.Equal(200, (await Sdk.TeamGivingLife(ben, await AskForLives(ann)))!.code);

        Clock.SetUtcNow(DateTimeOffset.Parse(seen, CultureInfo.InvariantCulture));

        // In the first row the times are 23:00 and 00:30 UTC, across Monday's midnight in UTC but
        // not the server's, so the help still counts. In the third, 07:00 to 15:59 UTC lies within
        // one UTC day but crosses the server's midnight, so the count is 0.
        Assert.Equal(helps, Member(await Info(team.id!), Key(ben))["weeklyHelps"].GetInt32());
    }

    /// <summary>
    /// Lines of 1 to 120 characters and requests for 1 to 8 lives are tried at or just past their
    /// ends. No row breaks more than one limit.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 200)]
    [InlineData(120, 8, 200)]
    [InlineData(121, 5, 1011)]
    [InlineData(1, 0, 1011)]
    [InlineData(1, 9, 1011)]
    public async Task ChatLinesAndRequestsAreHeldToTheirLimits(int length, int lives, int code)
    {
        string userId = await Player("pc", 30);
        await Create(userId, "Solo");

        var chat = await Sdk.TeamChat(userId, new string('w', length), "");
        var help = await Sdk.TeamApplyHelps(userId, lives, "");

        // A length above 120 means the row is about the chat line; otherwise the request is
        // judged.
        Assert.Equal(code, length > 120 ? chat!.code : help!.code);
        // In a refused row the other call must still have succeeded, which leaves one message; a
        // row within both limits leaves two.
        Assert.Equal(code == 200 ? 2 : 1, (await Messages(userId)).Count(message => message.category is 4 or 5));
    }
}
