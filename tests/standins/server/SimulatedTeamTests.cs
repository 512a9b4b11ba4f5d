/*
 * Checks the life that the server simulates in teams: members who answer requests for lives, talk,
 * and join a team that a player made. Nothing happens by waiting; each test advances the fake
 * clock and then asks the server what has happened by that time. HoursInSugarRush plays one fixed
 * scene on whichever client and clock it is given, and Seen turns the messages into tuples that
 * can be compared between servers.
 */
using System.Text.Json;
using Mellowpop.Backend;
using Mellowpop.Standins.Server;
using Mellowpop.Tests;
using Microsoft.Extensions.Time.Testing;

namespace Mellowpop.Standins.Tests.Server;

public class SimulatedTeamTests : TeamTest
{
    [Fact]
    public async Task SimulatedMembersAnswerARequestWithLivesNoMoreThanAsked()
    {
        string userId = await Player("pc", 20);
        string teamId = await SeededTeamId("Sugar Rush");
        await Sdk.TeamJoin(userId, teamId);
        string request = await AskForLives(userId);

        // Three minutes bring some of the help and two more hours the rest. The count must stop at
        // five however long the wait, with each life from a different member of the team.
        Clock.Advance(TimeSpan.FromMinutes(3));
        int soon = (await Mails(userId)).Count;
        Clock.Advance(TimeSpan.FromHours(2));
        var mails = await Mails(userId);

        Assert.InRange(soon, 1, 5);
        Assert.Equal(5, mails.Count);
        Assert.All(mails, mail => Assert.Equal(6, mail.category));
        var givers = Givers((await Messages(userId)).Find(message => message.id == request)!);
        Assert.Distinct(givers);
        // The first argument is the larger set: each giver must be among the members.
        Assert.Subset((await Info(teamId)).memberDictionary!.Keys.ToHashSet(), givers.ToHashSet());
    }

    [Fact]
    public async Task TheSameClockGivesTheSameTeamLifeAndARestartChangesNothing()
    {
        // Taken before the scene moves the clock, so that the second server can begin at the same
        // instant.
        var start = Clock.GetUtcNow();
        var first = await HoursInSugarRush(Sdk, Clock, "pc");
        Restart();
        // Logging in with the same device gives the same user, who is still in the team, so the
        // stored messages can be read again after the restart.
        Assert.Equal(first, await Seen(Sdk, await Register("pc")));

        string otherFolder = Directory.CreateTempSubdirectory().FullName;
        var otherClock = new FakeTimeProvider(start);
        // Client and server are both disposed at the end of this block, before the folder is
        // deleted.
        using (var other = LocalServer.Start(new(otherFolder, Mask, otherClock)))
        using (var sdk = new QuillmoorSdk(clock: new StretchedTimeOuts()))
        {
            var config = new SdkConfig { projectId = "Mellowpop", userCategory = "A", scrambleMask = Mask };
            config.UseAddress(other.Address);
            sdk.Init(config);
            // Another device name is used, so the simulated life must not depend on which player
            // is watching.
            Assert.Equal(first, await HoursInSugarRush(sdk, otherClock, "laptop"));
        }

        Directory.Delete(otherFolder, recursive: true);
        // Without these two checks the lists could be equal merely because the simulated members
        // did nothing: at least one chat line and one request must come from somebody else.
        Assert.Contains(first, message => message.Category == 5 && message.Sender != "Me");
        Assert.Contains(first, message => message.Category == 4 && message.Sender != "Me");
    }

    [Fact]
    public async Task PlayersFindCompanyInATeamTheyMadeAndItsLeaderMayRemoveThem()
    {
        string userId = await Player("pc", 30);
        var team = await Create(userId, "Newcomers");

        Clock.Advance(TimeSpan.FromMinutes(30));
        var members = (await Info(team.id!)).memberDictionary!;

        // The count includes the player, so between one and six others have joined.
        Assert.InRange(members.Count, 2, 7);
        string stranger = members.Keys.First(key => key != Key(userId));
        Assert.Equal(200, (await Sdk.TeamKickMember(userId, stranger))!.code);
        Assert.DoesNotContain(stranger, (await Info(team.id!)).memberDictionary!.Keys);
    }

    /// <summary>
    /// The save comes before the join so that the nick and level are known when the player enters
    /// the team. The six hours pass in one step.
    /// </summary>
    private static async Task<List<(int Category, string Sender, string Text, long Time)>> HoursInSugarRush(
        QuillmoorSdk sdk,
        FakeTimeProvider clock,
        string device)
    {
        string userId = (await sdk.UserUidLogin(device, Constants.Uid_Category_Device, true))!.serverUserInfo!.userId!;
        var me = new { UserNick = "Me", PlayerLevel = 20 };
        await sdk.UserSaveData(userId, JsonSerializer.Serialize(new { userData = me }));
        string teamId = (await sdk.TeamSearch("Sugar Rush"))!.teamBaseInfoList[0].id!;
        await sdk.TeamJoin(userId, teamId);
        clock.Advance(TimeSpan.FromHours(6));
        return await Seen(sdk, userId);
    }

    /// <summary>
    /// The empty digest matches no earlier list, so the whole list is asked for. Message ids are
    /// left out of the tuples, which keeps the comparison to what a player sees. Each message must
    /// have a chatContent, or GetProperty throws.
    /// </summary>
    private static async Task<List<(int Category, string Sender, string Text, long Time)>> Seen(
        QuillmoorSdk sdk,
        string userId) =>
        (await sdk.TeamQueryMsg(userId, ""))!.teamMsgList.ConvertAll(message => (
            message.category,
            message.senderNickname!,
            Content(message).GetProperty("chatContent").GetString()!,
            message.createTime));
}
