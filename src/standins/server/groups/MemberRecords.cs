using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mellowpop.Standins.Server.Groups;

/// <summary>
/// The members' records as the game reads them: each member's own JSON, or a rival's made up for the time, with
/// the member's nickname and picture added.
/// </summary>
internal sealed class MemberRecords(GroupStore groups, UserStore users, TimeProvider clock, Dice dice)
{
    private const int MaxRecordLength = 4096;
    private const string NickField = "UserNick";
    private const string HeadField = "UserHead";
    private const int HeadCount = 12;

    public long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <exception cref="InvalidDataException">The text is not a JSON object of a sensible size.</exception>
    public static string Checked(string record)
    {
        try
        {
            return record.Length <= MaxRecordLength && JsonNode.Parse(record) is JsonObject
                ? record
                : throw new InvalidDataException("A member record is not a small JSON object.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException("A member record is not JSON.", error);
        }
    }

    /// <summary>A new group with its rivals, each with a seed and a name of its own.</summary>
    public Group Open(Contest contest, int level, long start, long end)
    {
        var group = groups.Create(contest.Category, level, start, end, Now);
        var nicks = SimulatedPlayers.Nicks.ToArray();
        dice.Shuffle(nicks.AsSpan());
        for (int i = 0; i < contest.Rivals[level]; i++)
        {
            string head = (dice.Below(HeadCount) + 1).ToString(CultureInfo.InvariantCulture);
            long seed = dice.Below(int.MaxValue);
            groups.AddRival(group, MemberKey.Of($"rival {group.Id} {i}"), nicks[i % nicks.Length], head, seed);
        }

        return group;
    }

    /// <summary>Member key to record, in the order in which they joined.</summary>
    public Dictionary<string, string> Of(Group group)
    {
        var contest = Contest.All[group.Category];
        long now = Now;
        return groups.Members(group).ToDictionary(
            member => member.Key,
            member => Record(contest, group, member, now).ToJsonString());
    }

    private JsonObject Record(Contest contest, Group group, Member member, long now)
    {
        if (member.UserId is not { } userId)
        {
            return Named(contest.RivalRecord(group, member.Seed, now), member.Nick, member.Head);
        }

        var player = RankedPlayer.Of(userId, users);
        return Named(JsonNode.Parse(member.Data!)!.AsObject(), player.Nick, player.Head);
    }

    private static JsonObject Named(JsonObject record, string? nick, string? head)
    {
        record[NickField] = nick;
        record[HeadField] = head;
        return record;
    }
}
