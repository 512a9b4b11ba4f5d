namespace Mellowpop.Standins.Server.Groups;

/// <summary>A player's record in a group: written only by that player, and only while the group is open.</summary>
internal sealed class MemberWrites(UserStore users, GroupStore groups, MemberRecords records)
{
    public Reply Save(string userId, string groupId, string record, int category)
    {
        record = MemberRecords.Checked(record);
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        if (groups.Find(groupId, (GroupCategory)category) is not { } group)
        {
            return Reply.Of(ResultCode.UnknownGroup);
        }

        if (!groups.IsMember(group, userId))
        {
            return Reply.Of(ResultCode.NotMember);
        }

        if (!group.IsOpenAt(records.Now))
        {
            return Reply.Of(ResultCode.WindowClosed);
        }

        groups.SetData(group, userId, record);
        return Reply.Of(ResultCode.Ok);
    }
}
