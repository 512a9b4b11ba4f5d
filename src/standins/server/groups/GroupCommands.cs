namespace Mellowpop.Standins.Server.Groups;

/// <summary>
/// The groups of the two weekend races and the star rank. A race join makes a new group each time, with the
/// player and fresh rivals; the star rank keeps everyone of one window together, so that players meet there.
/// </summary>
internal sealed class GroupCommands(UserStore users, GroupStore groups, MemberRecords records, MemberWrites writes)
{
    // Star rank windows are whole days of one week.
    private static readonly long LongestStarWindow = (long)TimeSpan.FromDays(7).TotalMilliseconds;

    private const int PlayersAStarGroup = 40;

    public Reply Join(Request request)
    {
        string userId = request.Skip(Field.Project, Field.Platform).Name();
        var (start, end) = (request.Int64(), request.Int64());
        string record = MemberRecords.Checked(request.Text());
        var category = (GroupCategory)request.Int32();
        int level = request.Int32();
        if (!Contest.All.TryGetValue(category, out var contest) || category == GroupCategory.League
            || level < 0 || level >= contest.Levels)
        {
            throw new InvalidDataException("No such kind or level of group.");
        }

        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        if (!IsCurrentWindow(category, start, end))
        {
            return Reply.Of(ResultCode.WindowClosed);
        }

        bool shared = category == GroupCategory.StarRank;
        if (shared && groups.FindJoined(userId, category, level, start, end) is { } joined)
        {
            groups.SetData(joined, userId, record);
            return Answer(joined);
        }

        var group = (shared ? groups.FindRoomy(category, start, end, PlayersAStarGroup) : null)
            ?? records.Open(contest, level, start, end);
        groups.AddPlayer(group, userId, record);
        return Answer(group);
    }

    public Reply Query(Request request)
    {
        string groupId = request.Skip(Field.Project, Field.Platform).Name();
        return Answer(groups.Find(groupId, (GroupCategory)request.Int32()));
    }

    public Reply QueryByCode(Request request)
    {
        string userId = request.Skip(Field.Project, Field.Platform).Name();
        var (start, end) = (request.Int64(), request.Int64());
        var (category, level) = ((GroupCategory)request.Int32(), request.Int32());
        return users.Exists(userId)
            ? Answer(groups.FindJoined(userId, category, level, start, end))
            : Reply.UnknownUser;
    }

    public Reply Save(Request request)
    {
        string userId = request.Skip(Field.Project, Field.Platform).Name();
        string groupId = request.Name();
        return writes.Save(userId, groupId, request.Text(), request.Int32());
    }

    /// <summary>
    /// A race's weekend is the server's to say, and a join must name it exactly, in milliseconds: a client that
    /// counts another week or another unit is refused instead of racing alone in a window of its own.
    /// </summary>
    private bool IsCurrentWindow(GroupCategory category, long start, long end)
    {
        long now = records.Now;
        return category == GroupCategory.StarRank
            ? start <= now && now < end && end - start <= LongestStarWindow
            : RaceWeekend.Of(category, now) == (start, end);
    }

    private Reply Answer(Group? group) => group is null
        ? Reply.Of(ResultCode.UnknownGroup)
        : Reply.Ok(group.Id, records.Of(group), group.Level);
}
