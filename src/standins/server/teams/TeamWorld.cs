using Mellowpop.Standins.Server.Mail;
using Mellowpop.Standins.Server.Teams.Simulation;

namespace Mellowpop.Standins.Server.Teams;

/// <summary>Teams, their messages and players' mail, with the commands that reach them.</summary>
internal sealed class TeamWorld
{
    private const int MailSection = 3;
    private const int TeamSection = 6;

    private readonly UserStore users;
    private readonly TeamStore teams;
    private readonly MailStore mails;
    private readonly TeamRoom room;
    private readonly TeamSimulation simulation;
    private readonly TeamWire wire;

    public TeamWorld(Database database, UserStore users, TeamRules rules, TimeProvider clock, Dice dice)
    {
        this.users = users;
        teams = new TeamStore(database);
        mails = new MailStore(database);
        var messages = new MessageStore(database, rules);
        wire = new TeamWire(users, messages, rules, clock);
        room = new TeamRoom(teams, messages, mails, rules, wire);
        simulation = new TeamSimulation(teams, messages, room, rules);
        database.Transaction(() =>
        {
            new SeededTeams(teams, rules).Ensure(wire.Now);
            return 0;
        });

        var management = new TeamCommands(this, rules, dice);
        var keys = new RequestKeys(database);
        var talk = new MessageCommands(this, messages, keys, rules);
        var mail = new MailCommands(users, mails, keys, () => wire.Now, userId => Mine(userId));
        Commands = new()
        {
            ["v1/createTeam"] = management.Create,
            ["v1/editTeam"] = management.Edit,
            ["v2/joinTeam"] = management.Join,
            ["v1/leaveTeam"] = management.Leave,
            ["v1/kickTeamMember"] = management.Kick,
            ["v1/addTeamAdmin"] = management.AddAdmin,
            ["v1/removeTeamAdmin"] = management.RemoveAdmin,
            ["v2/queryTeam"] = management.Recommend,
            ["v2/searchTeam"] = management.Search,
            ["v3/queryTeamInfo"] = management.Describe,
            ["v3/queryTeamMsg"] = talk.Query,
            ["v2/chatInTeam"] = talk.Chat,
            ["v3/applyHelpInTeam"] = talk.AskForLives,
            ["v1/givingLifeInTeam"] = talk.GiveLife,
            ["v2/queryUserEmail"] = mail.Query,
            ["v1/completeUserEmail"] = mail.Complete,
            ["v1/multiCompleteUserEmail"] = mail.CompleteMany,
            ["v1/readUserEmail"] = mail.Read,
        };
    }

    public Dictionary<string, Func<Request, Reply>> Commands { get; }

    public UserStore Users => users;

    public TeamStore Teams => teams;

    public TeamRoom Room => room;

    public TeamWire Wire => wire;

    /// <summary>The user's mails and team id, for the launch answer.</summary>
    public void ServeLaunch(LaunchCommands launch)
    {
        launch.Serve(MailSection, userId =>
        {
            Mine(userId);
            return mails.Open(userId);
        });
        launch.Serve(TeamSection, userId => [Mine(userId)?.Team.Id ?? ""]);
    }

    /// <summary>
    /// The team as it is now: without a member it is gone, without its leader it gets another, and its simulated
    /// members have caught up with the clock.
    /// </summary>
    public TeamRow? Prepare(string teamId)
    {
        if (teams.Find(teamId) is not { } team)
        {
            return null;
        }

        if (teams.MemberCount(teamId) == 0)
        {
            teams.Delete(teamId);
            return null;
        }

        long now = wire.Now;
        simulation.CatchUp(room.Succeed(team, now), now);
        return teams.Find(teamId);
    }

    /// <summary>The user's team and their place in it, with their nick as their save has it now; or null.</summary>
    public (TeamRow Team, MemberRow Member)? Mine(string userId)
    {
        if (teams.MemberOf(userId) is not { } member || Prepare(member.TeamId) is not { } team)
        {
            return null;
        }

        return (team, member with { Nick = RankedPlayer.Of(userId, users).Nick });
    }

    /// <summary>Acts for a user who is in a team.</summary>
    public Reply WithTeam(string userId, Func<TeamRow, MemberRow, Reply> act)
    {
        if (!users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        return Mine(userId) is var (team, member) ? act(team, member) : Reply.Of(ResultCode.NotInTeam);
    }

    /// <summary>The player as they would join: their nick, head and level from their save.</summary>
    public MemberRow Candidate(string userId)
    {
        var player = RankedPlayer.Of(userId, users);
        return new MemberRow(
            MemberKey.Of(userId),
            "",
            userId,
            player.Nick,
            player.Head,
            player.Level,
            player.GoldNameEnd,
            wire.Now,
            Admin: false);
    }
}
