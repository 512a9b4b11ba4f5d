using System.Text.Json.Nodes;

namespace Mellowpop.Standins.Server.League;

/// <summary>
/// League rounds: every join opens a new group with rivals for <see cref="LeagueOffer.RoundSeconds"/>. The group
/// stays for good after its end, since a player who holds it can't join again until its result is read.
/// </summary>
internal sealed class LeagueCommands(UserStore users, GroupStore groups, MemberRecords records, MemberWrites writes)
{
    private const string CupsField = "cupNum";

    private static readonly long RoundMilliseconds = LeagueOffer.RoundSeconds * 1000L;

    public Reply Join(Request request)
    {
        string userId = request.Skip(Field.Project, Field.Platform).Name();
        string record = MemberRecords.Checked(request.Text());
        int category = request.Int32();
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        if (category != (int)GroupCategory.League)
        {
            return Reply.Of(ResultCode.LeagueClosed);
        }

        long now = records.Now;
        var group = records.Open(Contest.All[GroupCategory.League], 0, now, now + RoundMilliseconds);
        groups.AddPlayer(group, userId, record);
        return Answer(group, userId);
    }

    public Reply Query(Request request)
    {
        string userId = request.Skip(Field.Project, Field.Platform).Text();
        string groupId = request.Name();
        var group = groups.Find(groupId, (GroupCategory)request.Int32());
        return group is null ? Reply.Of(ResultCode.UnknownGroup) : Answer(group, userId);
    }

    public Reply Save(Request request)
    {
        string userId = request.Skip(Field.Project, Field.Platform).Name();
        string groupId = request.Name();
        return writes.Save(userId, groupId, request.Text(), request.Int32());
    }

    /// <summary>Once the round is over: the member's place, for the group's award and for the top list's.</summary>
    public Reply Award(Request request)
    {
        string userId = request.Skip(Field.Project, Field.Platform).Text();
        string groupId = request.Name();
        if (groups.Find(groupId, (GroupCategory)request.Int32()) is not { } group)
        {
            return Reply.Of(ResultCode.UnknownGroup);
        }

        if (!groups.IsMember(group, userId))
        {
            return Reply.Of(ResultCode.NotMember);
        }

        if (records.Now < group.End)
        {
            return Reply.Of(ResultCode.GroupRunning);
        }

        int place = Standings(records.Of(group)).FindIndex(row => row.Key == MemberKey.Of(userId));
        object[] award = [place, ""];
        return Reply.Ok(award, award);
    }

    /// <summary>The group, then its top list: the members by cups with the asker's place in it.</summary>
    private Reply Answer(Group group, string userId)
    {
        var members = records.Of(group);
        var standings = Standings(members);
        int secondsLeft = (int)Math.Max(0, (group.End - records.Now) / 1000);
        object[] groupValues =
        [
            group.Id, "", (int)group.Category, group.Level, members.Count, secondsLeft, 0, members,
            new Dictionary<string, string>(), new Dictionary<string, string>(),
        ];
        object[] top =
        [
            new Dictionary<string, string>(),
            standings.Select(row => new[] { row.Key, row.Value }).ToArray(),
            standings.FindIndex(row => row.Key == MemberKey.Of(userId)),
        ];
        object[] pair = [groupValues, top];
        return Reply.Ok([pair]);
    }

    private static List<KeyValuePair<string, string>> Standings(Dictionary<string, string> members) =>
        [.. members.OrderByDescending(member => Cups(member.Value))];

    // A player's own record may hold anything in that field; it then counts for no cups.
    private static int Cups(string record) =>
        JsonNode.Parse(record)![CupsField] is JsonValue cups && cups.TryGetValue(out int count) ? count : 0;
}
