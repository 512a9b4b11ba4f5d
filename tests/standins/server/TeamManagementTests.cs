/*
 * Checks how teams are found, joined, created, edited and left, and which texts they accept.
 * Players act through the client, and the tests compare result codes, then read the team or its
 * messages again to see that a refusal changed nothing. Some tests use teams that the server
 * already holds, found by name, and others make their own. MemberOf and Params keep the checks
 * short: one reads a member's entry, the other fills in valid values around the one being tried.
 */
using System.Text.Json;
using Mellowpop.Backend.Records;

namespace Mellowpop.Standins.Tests.Server;

public class TeamManagementTests : TeamTest
{
    [Fact]
    public async Task ALonePlayerFindsVariedTeamsAndJoinsOneThatAdmitsThem()
    {
        string userId = await Player("pc", level: 20);

        var listed = await Recommended(userId);

        Assert.InRange(listed.Count, 8, 30);
        Assert.Distinct(listed.Select(team => team.name));
        // The letter compared with is U+02AF, the end of the IPA extensions, so at least one name
        // must use something beyond the Latin letters.
        Assert.Contains(listed, team => team.name!.Any(letter => letter > 'ʯ'));
        var first = await Info(listed[0].id!);
        // The first team listed must really admit this player: status 1, a minimum below level 20,
        // and a free place.
        Assert.True(first.status == 1 && first.minJoinLevel < 20);
        Assert.True(listed[0].curMemberCount < listed[0].maxMemberCount);
        Assert.Contains(first.leaderId!, first.memberDictionary!.Keys);
        var levels = first.memberDictionary.Keys.Select(key => Member(first, key)["PlayerLevel"].GetInt32()).ToList();
        // Strictly greater, in keeping with the rule for joining that the Night Owls cases below
        // pin down.
        Assert.All(levels, level => Assert.True(level > first.minJoinLevel));
        Assert.True(levels.Distinct().Count() > 1);

        var joined = await Sdk.TeamJoin(userId, listed[0].id);

        Assert.Equal(200, joined!.code);
        Assert.Equal(("Me", "3", 20), MemberOf(joined.team, userId));
        Assert.Equal(listed[0].id, (await Sdk.Launch(userId, new() { keyList = [3, 6, 4] }))!.userTeamId);
        // One team at a time: the second join is refused with 1007 although that team was
        // recommended too.
        Assert.Equal(1007, (await Sdk.TeamJoin(userId, listed[1].id))!.code);
        Assert.DoesNotContain(await Recommended(userId), team => team.id == listed[0].id);
    }

    /// <summary>
    /// The same level 50 is refused by two teams for different reasons, 1008 and 1006. Night Owls
    /// refuses level 40 with 1009 and admits 41, so a player's level must exceed the minimum, not
    /// just reach it.
    /// </summary>
    [Theory]
    [InlineData("Velvet Spoons", 50, 1008)]
    [InlineData("The Crumbs", 50, 1006)]
    [InlineData("Night Owls", 40, 1009)]
    [InlineData("Night Owls", 41, 200)]
    public async Task TheServerAloneKeepsClosedFullAndHighTeamsShut(string name, int level, int code)
    {
        string userId = await Player("pc", level);

        var answer = await Sdk.TeamJoin(userId, await SeededTeamId(name));

        Assert.Equal(code, answer!.code);
        // A refusal may come with no member dictionary at all; the comparison with true counts
        // that as not being a member.
        Assert.Equal(code == 200, answer.team.memberDictionary?.ContainsKey(Key(userId)) == true);
    }

    /// <summary>
    /// Refusals are tried first, while all three are members, so the count of three shows they did
    /// nothing. Then the leader edits, kicks and leaves, and the one member left must hold the
    /// team.
    /// </summary>
    [Fact]
    public async Task OnlyTheLeaderEditsAndKicksAndTheirLeavingHandsTheTeamOn()
    {
        var (leader, member, third) = (await Player("a", 30), await Player("b", 30), await Player("c", 30));
        var team = await Create(leader, "Owls");
        await Sdk.TeamJoin(member, team.id);
        await Sdk.TeamJoin(third, team.id);
        var change = new EditTeamParams { logo = "101", description = "New", status = 2, minJoinLevel = 10 };

        Assert.Equal(1010, (await Sdk.TeamKickMember(member, Key(third)))!.code);
        Assert.Equal(1010, (await Sdk.TeamEdit(member, change))!.code);
        Assert.Equal(1010, (await Sdk.TeamAddAdmin(member, Key(member)))!.code);
        Assert.Equal(3, (await Info(team.id!)).memberDictionary!.Count);

        Assert.Equal(200, (await Sdk.TeamEdit(leader, change))!.code);
        Assert.Equal(200, (await Sdk.TeamKickMember(leader, Key(third)))!.code);
        // The kicked player has no team to speak in, which gives 1004.
        Assert.Equal(1004, (await Sdk.TeamChat(third, "still here?", ""))!.code);
        Assert.Equal(200, (await Sdk.TeamLeave(leader))!.code);

        var after = await Info(team.id!);
        // The edit carries no name, so the team keeps the one it was made with.
        Assert.Equal(("101", "New", "Owls"), (after.logo, after.description, after.name));
        Assert.Equal((2, 10), (after.status, after.minJoinLevel));
        Assert.Equal([Key(member)], after.memberDictionary!.Keys);
        Assert.Equal(Key(member), after.leaderId);
        var notices = (await Messages(member)).Select(message => message.category).ToList();
        // Newest first: 3 for the kick, 2 for the leader's leaving, and 9 for handing the team on.
        Assert.Equal([9, 2, 3], notices[..3]);
        Assert.Equal(1005, (await Sdk.TeamLeave(leader))!.code);

        Assert.Equal(200, (await Sdk.TeamLeave(member))!.code);
        // The last member's leaving ends the team, so it can no longer be looked up.
        Assert.Equal(1012, (await Sdk.TeamQueryInfo(team.id))!.code);
    }

    [Fact]
    public async Task NamesAndTextsComeBackAsGivenWithinTheirLimits()
    {
        string userId = await Player("pc", 25);
        const string Name = "<b>Zoë's 队</b>";
        // The text is 31 characters and the dots 88, so 119 must come back whole, while 121 are
        // refused below.
        string description = "\"'); DROP TABLE teams; -- & <i>" + new string('.', 88);

        var made = await Sdk.TeamCreate(userId, new CreateTeamParams
        {
            logo = "109",
            name = Name,
            description = description,
            status = 1,
            minJoinLevel = 5,
            data = "",
        });

        Assert.Equal((200, Name, description), (made!.code, made.team.name, made.team.description));
        // A player who has a team gets 1005 together with the team they already have, not a second
        // one.
        var again = await Sdk.TeamCreate(userId, Params("Other"));
        Assert.Equal((1005, made.team.id), (again!.code, again.team.id));

        string other = await Player("laptop", 25);
        // The first name differs from the existing one only in case, ë included, and gives 1015 as
        // taken. Each of the others has one value out of bounds: 17 letters, only spaces, 121
        // characters, or status 3.
        int?[] refused =
        [
            (await Sdk.TeamCreate(other, Params(Name.ToUpperInvariant())))?.code,
            (await Sdk.TeamCreate(other, Params(new string('n', 17))))?.code,
            (await Sdk.TeamCreate(other, Params("   ")))?.code,
            (await Sdk.TeamCreate(other, Params("Fine", description: new string('d', 121))))?.code,
            (await Sdk.TeamCreate(other, Params("Fine", status: 3)))?.code,
        ];
        Assert.Equal([1015, 1011, 1011, 1011, 1011], refused);
        // Sixteen letters are the most a name may have. That this succeeds also shows that none of
        // the refused attempts left the player in a team, which would give 1005.
        Assert.Equal(200, (await Sdk.TeamCreate(other, Params(new string('n', 16))))!.code);
        // The search matches part of a name and ignores case outside ASCII too.
        Assert.Single((await Sdk.TeamSearch("zoË"))!.teamBaseInfoList, team => team.name == Name);
    }

    /// <summary>
    /// The same hidden characters are treated in two ways: a name or description holding one is
    /// refused whole, while a chat line loses only that character. Of an escape sequence just the
    /// escape itself goes, so "[2J" remains as plain text.
    /// </summary>
    [Fact]
    public async Task ControlsAndTurnsOfDirectionAreRefusedInNamesAndDescriptionsAndDroppedFromChat()
    {
        (string Sent, string Kept)[] hidden =
        [
            ("\0", ""), ("\a", ""), ("\u001B[2J", "[2J"), ("\n", ""), ("\u0085", ""), ("\u2028", ""),
            ("\u202Eevil", "evil"), ("\u202A", ""), ("\u2067", ""),
        ];
        string leader = await Player("pc", 25);
        // Both attempts must fail each time, or the leader would have a team and the creation
        // below would be refused.
        foreach (var (sent, _) in hidden)
        {
            Assert.Equal(1011, (await Sdk.TeamCreate(leader, Params($"Owls{sent}")))!.code);
            Assert.Equal(1011, (await Sdk.TeamCreate(leader, Params("Owls", description: $"Ours{sent}")))!.code);
        }

        // Letters of any script, the mark that right-to-left text needs, and emoji joined into one.
        const string Name = "Δ爱ي\u200Fש👩\u200D🚀";
        var team = await Create(leader, Name);
        foreach (var (sent, _) in hidden)
        {
            var change = new EditTeamParams { logo = "101", description = $"Ours{sent}", status = 1, minJoinLevel = 0 };
            Assert.Equal(1011, (await Sdk.TeamEdit(leader, change))!.code);
            Assert.Equal(200, (await Sdk.TeamChat(leader, $"hi{sent}!", ""))!.code);
        }

        // When nothing is left after the dropping, the line is refused as an empty one would be.
        Assert.Equal(1011, (await Sdk.TeamChat(leader, "\a\u202E", ""))!.code);
        var said = (await Messages(leader)).Where(message => message.category == 5);
        // The clock does not move between the lines, so both sides are sorted rather than compared
        // in order. Duplicates count: seven of the nine lines come out as "hi!".
        Assert.Equal(
            hidden.Select(text => $"hi{text.Kept}!").Order(),
            said.Select(line => Content(line).GetProperty("chatContent").GetString()).Order());
        var kept = await Info(team.id!);
        // The description is still the one from creation, so none of the nine edits got through.
        Assert.Equal((Name, "Just us."), (kept.name, kept.description));
    }

    /// <summary>
    /// A nick is cleaned, not refused, since it arrives with a save and not with a team request.
    /// The right-to-left mark U+200F stays.
    /// </summary>
    [Fact]
    public async Task ANickWithControlsOrTurnsOfDirectionReachesTheOthersWithoutThem()
    {
        string userId = await Player("pc", 20, nick: "\u202Eevil\a\u001B[2J Mo\u200F");
        await Sdk.TeamJoin(userId, await SeededTeamId("Sugar Rush"));

        Assert.Equal(("evil[2J Mo\u200F", "3", 20), MemberOf(await Info(await SeededTeamId("Sugar Rush")), userId));
    }

    [Fact]
    public async Task AMembersGoldenNameTravelsAsTextAndItsOwnerCanSeeItself()
    {
        string userId = await Register("pc");
        // UserGoldName is saved as a number but must reach other members as a string, digits
        // unchanged.
        await Save(userId, new { UserNick = "Gold", PlayerLevel = 60, UserGoldName = 1_900_000_000_000 });
        await Sdk.TeamJoin(userId, await SeededTeamId("Sugar Rush"));

        var team = await Info(await SeededTeamId("Sugar Rush"));

        var me = Member(team, Key(userId));
        Assert.Equal(JsonValueKind.String, me["UserGoldName"].ValueKind);
        Assert.Equal("1900000000000", me["UserGoldName"].GetString());
        // The entry repeats its own key, which lets a client that knows its digest recognize
        // itself.
        Assert.Equal(Key(userId), me["md5UserID"].GetString());
        Assert.All(team.memberDictionary!.Keys, key => Assert.Matches("^[0-9a-f]{32}$", key));
        // Splitting at the quotes gives each JSON string as an element of its own, so the raw id
        // is looked for as a whole value.
        Assert.DoesNotContain(userId, team.memberDictionary.Values.SelectMany(text => text!.Split('"')));
    }

    /// <summary>
    /// The defaults are all valid, so a refusal can be put down to the one argument that a test
    /// changes.
    /// </summary>
    private static CreateTeamParams Params(string name, string description = "", int status = 1) =>
        new() { logo = "100", name = name, description = description, status = status, minJoinLevel = 0, data = "" };

    /// <summary>
    /// The reads also check types: nick and head must be JSON strings and the level a JSON number,
    /// or the getters throw.
    /// </summary>
    private static (string, string, int) MemberOf(Team team, string userId)
    {
        var member = Member(team, Key(userId));
        return (member["UserNick"].GetString()!, member["UserHead"].GetString()!, member["PlayerLevel"].GetInt32());
    }
}
