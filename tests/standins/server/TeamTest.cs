using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Mellowpop.Backend.Records;

namespace Mellowpop.Standins.Tests.Server;

/// <summary>Players who find, make and share teams on one server.</summary>
public abstract class TeamTest : ServerTest
{
    protected static string Key(string userId) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(userId)));

    protected static Dictionary<string, JsonElement> Member(Team team, string key) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(team.memberDictionary![key]!)!;

    protected async Task<string> Player(string device, int level, string nick = "Me")
    {
        string userId = await Register(device);
        await Save(userId, new { UserNick = nick, UserHead = "3", PlayerLevel = level });
        return userId;
    }

    protected async Task<Team> Info(string teamId) => (await Sdk.TeamQueryInfo(teamId))!.team;

    protected async Task<List<TeamBaseInfo>> Recommended(string userId) =>
        (await Sdk.TeamQuery(userId))!.teamBaseInfoList;

    protected async Task<string> SeededTeamId(string name) =>
        Assert.Single((await Sdk.TeamSearch(name))!.teamBaseInfoList, team => team.name == name).id!;

    protected async Task<Team> Create(string userId, string name, int status = 1, int minJoinLevel = 0)
    {
        var created = await Sdk.TeamCreate(userId, new CreateTeamParams
        {
            logo = "104",
            name = name,
            description = "Just us.",
            status = status,
            minJoinLevel = minJoinLevel,
            data = "",
        });
        Assert.Equal(200, created!.code);
        return created.team;
    }

    protected async Task<List<TeamMsg>> Messages(string userId) =>
        (await Sdk.TeamQueryMsg(userId, ""))!.teamMsgList;

    protected async Task<List<UserEmail>> Mails(string userId) =>
        (await Sdk.EmailQuery(userId))!.userEmailsList ?? [];

    protected static JsonElement Content(TeamMsg message) => JsonDocument.Parse(message.content!).RootElement;

    protected static List<string> Givers(TeamMsg request) =>
        [.. Content(request).GetProperty("curProgress").EnumerateArray().Select(key => key.GetString()!)];

    /// <summary>The id of the request.</summary>
    protected async Task<string> AskForLives(string userId) =>
        (await Sdk.TeamApplyHelps(userId, 5, ""))!.teamMsgList.First(message => message.category == 4).id!;
}
