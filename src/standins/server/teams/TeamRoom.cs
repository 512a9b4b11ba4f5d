using Mellowpop.Standins.Server.Mail;

namespace Mellowpop.Standins.Server.Teams;

/// <summary>
/// What members do in a team, with every check that it needs. Players and simulated members go through the same
/// steps, so neither can do what the other may not.
/// </summary>
internal sealed class TeamRoom(TeamStore teams, MessageStore messages, MailStore mails, TeamRules rules, TeamWire wire)
{
    public ResultCode Join(TeamRow team, MemberRow joiner, long now)
    {
        var problem = team.Status != TeamStatus.Open ? ResultCode.TeamClosed
            : teams.MemberCount(team.Id) >= team.Capacity ? ResultCode.TeamFull
            : joiner.Level <= team.MinLevel ? ResultCode.LevelTooLow
            : ResultCode.Ok;
        if (problem == ResultCode.Ok)
        {
            teams.AddMember(joiner with { TeamId = team.Id, Joined = now, Admin = false });
            Post(team.Id, joiner, new(MessageCategory.Join, joiner.Key, joiner.Nick), now);
        }

        return problem;
    }

    /// <summary>A leader who leaves hands the team on; the last member to leave ends it.</summary>
    public void Leave(
        TeamRow team,
        MemberRow member,
        long now,
        MessageCategory why = MessageCategory.Leave,
        MemberRow? by = null)
    {
        teams.RemoveMember(member.Key);
        if (teams.MemberCount(team.Id) == 0)
        {
            teams.Delete(team.Id);
            return;
        }

        Post(team.Id, by ?? member, new(why, member.Key, member.Nick), now);
        if (team.Leader == member.Key)
        {
            Succeed(team, now);
        }
    }

    /// <summary>Only the leader removes members, and not themselves.</summary>
    public ResultCode Kick(TeamRow team, MemberRow by, string key, long now)
    {
        if (team.Leader != by.Key || key == by.Key)
        {
            return ResultCode.NoRight;
        }

        if (teams.Members(team.Id).Find(member => member.Key == key) is not { } kicked)
        {
            return ResultCode.NoSuchThing;
        }

        Leave(team, kicked, now, MessageCategory.Kick, by);
        return ResultCode.Ok;
    }

    /// <summary>Only the leader appoints and dismisses admins.</summary>
    public ResultCode SetAdmin(TeamRow team, MemberRow by, string key, bool admin, long now)
    {
        if (team.Leader != by.Key)
        {
            return ResultCode.NoRight;
        }

        if (teams.Members(team.Id).Find(member => member.Key == key) is not { } chosen)
        {
            return ResultCode.NoSuchThing;
        }

        teams.SetAdmin(key, admin);
        Post(team.Id, by, new(admin ? MessageCategory.AddAdmin : MessageCategory.RemoveAdmin, key, chosen.Nick), now);
        return ResultCode.Ok;
    }

    public void Post(string teamId, MemberRow sender, Notice notice, long now) =>
        messages.Post(teamId, sender.Key, sender.Nick, notice, now);

    /// <summary>One life a member a request, never to one's own, and no more than it asked for.</summary>
    /// <param name="key">The key the giver sent the gift under, kept with it.</param>
    public ResultCode Give(TeamRow team, MemberRow giver, long messageId, long now, string? key = null)
    {
        if (messages.Find(team.Id, messageId) is not { Category: MessageCategory.Help } request)
        {
            return ResultCode.NoSuchThing;
        }

        var problem = request.Sender == giver.Key ? ResultCode.OwnRequest
            : request.Givers.Contains(giver.Key) ? ResultCode.AlreadyGiven
            : !request.IsOpenRequest ? ResultCode.RequestFilled
            : ResultCode.Ok;
        if (problem == ResultCode.Ok)
        {
            messages.Give(team.Id, messageId, giver.Key, now, key);
            var asker = teams.Members(team.Id).Find(member => member.Key == request.Sender);
            if (asker?.UserId is { } userId)
            {
                mails.SendLife(userId, giver.Key, giver.Nick, now);
            }
        }

        return problem;
    }

    /// <summary>Puts a member in the lead when the leader is a member no more, as after leaving or deleting.</summary>
    public TeamRow Succeed(TeamRow team, long now)
    {
        var members = teams.Members(team.Id);
        if (members.Count == 0 || members.Exists(member => member.Key == team.Leader))
        {
            return team;
        }

        var candidates = members.Exists(member => member.Admin) ? members.Where(member => member.Admin) : members;
        var next = rules.Succession == LeaderSuccession.HighestLevel
            ? candidates.OrderByDescending(member => wire.Shown(member, 0).PlayerLevel).First()
            : candidates.First();
        teams.SetLeader(team.Id, next.Key);
        Post(team.Id, next, new(MessageCategory.NewLeader, next.Key, next.Nick), now);
        return team with { Leader = next.Key };
    }
}
