/*
 * Answers players' requests to make, change, join and leave teams and to manage their members;
 * TeamWorld maps command names to the public methods. A method first reads the request's fields in
 * their order, then checks the user, then acts. The user's team comes through TeamWorld's Mine,
 * WithTeam or Prepare, which bring it up to date before it is judged. Joining, leaving, kicking
 * and appointing go on to TeamRoom, which holds those rules and posts the notices, while Create
 * and Edit do their checks here and write to TeamStore themselves.
 */
namespace Mellowpop.Standins.Server.Teams;

/// <summary>Making, changing, joining and leaving teams, and finding them.</summary>
internal sealed partial class TeamCommands(TeamWorld world, TeamRules rules, Dice dice)
{
    private const int TeamIdDigits = 12;

    private TeamStore Teams => world.Teams;

    /// <summary>One who is in a team already is answered with that team, as the client takes it for made.</summary>
    public Reply Create(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var (logo, name, description) = (request.Text(), request.Text(), request.Text());
        var (status, minLevel) = (request.Int32(), request.Int32());
        request.Text();
        if (!world.Users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        // A null from Mine fails this pattern, so the branch runs only for a user with a team.
        // Mine can write too, as Prepare catches the team up or deletes an empty one.
        if (world.Mine(userId) is var (mine, _))
        {
            return TeamReply(ResultCode.AlreadyThere, mine, withAdmins: false);
        }

        if (!IsName(name) || !IsSettings(logo, description, status, minLevel))
        {
            return Reply.Of(ResultCode.BadText);
        }

        // The teams table has no unique constraint on names, so this check is what keeps them
        // apart: "sugar rush" is refused while "Sugar Rush" exists.
        if (Teams.NameTaken(name))
        {
            return Reply.Of(ResultCode.NameTaken);
        }

        var founder = world.Candidate(userId);
        // The founder leads from the start. The seed may equal a seeded team's place without harm,
        // as ActivityOf looks at Seeded first.
        var team = new TeamRow(
            dice.Hex(TeamIdDigits),
            logo,
            name,
            description,
            (TeamStatus)status,
            minLevel,
            rules.Capacity,
            founder.Key,
            dice.Below(int.MaxValue),
            Seeded: false,
            SimulatedUntil: world.Wire.Now);
        // The team goes in before its founder, whose row refers to it; Candidate leaves TeamId
        // empty, so it is set here.
        Teams.Add(team);
        Teams.AddMember(founder with { TeamId = team.Id });
        // Create does not pass through TeamRoom.Join, so it posts the join notice itself, and the
        // founder's level is not held against minLevel.
        world.Room.Post(team.Id, founder, new(MessageCategory.Join, founder.Key, founder.Nick), world.Wire.Now);
        return TeamReply(ResultCode.Ok, team, withAdmins: false);
    }

    /// <summary>Only the leader changes a team, and its name stays.</summary>
    public Reply Edit(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        var (logo, description) = (request.Text(), request.Text());
        var (status, minLevel) = (request.Int32(), request.Int32());
        return world.WithTeam(userId, (team, member) =>
        {
            // Rights come before settings: a member who does not lead gets NoRight even when the
            // text is bad.
            if (team.Leader != member.Key)
            {
                return Reply.Of(ResultCode.NoRight);
            }

            if (!IsSettings(logo, description, status, minLevel))
            {
                return Reply.Of(ResultCode.BadText);
            }

            Teams.Edit(team.Id, logo, description, (TeamStatus)status, minLevel);
            return Reply.Of(ResultCode.Ok);
        });
    }

    public Reply Join(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        string teamId = request.Name();
        if (!world.Users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        if (world.Mine(userId) is not null)
        {
            return Reply.Of(ResultCode.InAnotherTeam);
        }

        // Catching up first matters, since simulated members may have taken places that Join is
        // about to count.
        if (world.Prepare(teamId) is not { } team)
        {
            return Reply.Of(ResultCode.NoSuchThing);
        }

        var code = world.Room.Join(team, world.Candidate(userId), world.Wire.Now);
        // The team is read again because Join and the catch-up may have changed it. Prepare gives
        // null only for a missing or empty team, and this one now holds the joiner.
        return code == ResultCode.Ok ? TeamReply(code, world.Prepare(teamId)!, withAdmins: false) : Reply.Of(code);
    }

    /// <summary>One who is in no team has left already.</summary>
    public Reply Leave(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        if (!world.Users.Exists(userId))
        {
            return Reply.UnknownUser;
        }

        if (world.Mine(userId) is not var (team, member))
        {
            return Reply.Of(ResultCode.AlreadyThere);
        }

        // This also deletes the team if nobody is left, or picks a new leader if the leader went.
        world.Room.Leave(team, member, world.Wire.Now);
        return Reply.Of(ResultCode.Ok);
    }

    public Reply Kick(Request request)
    {
        string userId = request.Skip(Field.Project).Name();
        string key = request.Name();
        return world.WithTeam(userId, (team, member) => Reply.Of(world.Room.Kick(team, member, key, world.Wire.Now)));
    }

    public Reply AddAdmin(Request request) => SetAdmin(request, admin: true);

    public Reply RemoveAdmin(Request request) => SetAdmin(request, admin: false);

    private static bool IsLengthIn(string text, int max) => text.Length <= max;

    private Reply SetAdmin(Request request, bool admin)
    {
        string userId = request.Skip(Field.Project).Name();
        string key = request.Name();
        return world.WithTeam(userId, (team, member) =>
        {
            var code = world.Room.SetAdmin(team, member, key, admin, world.Wire.Now);
            // Read after the change, so the reply has a new admin in it and a dismissed one out of
            // it.
            string[] admins = [.. Teams.Members(team.Id).Where(other => other.Admin).Select(other => other.Key)];
            return code == ResultCode.Ok ? new Reply(code, [admins]) : Reply.Of(code);
        });
    }

    /// <summary>
    /// Trimming only rules out blank names; surrounding spaces still count towards the length.
    /// </summary>
    private bool IsName(string name) =>
        name.Trim().Length > 0 && IsLengthIn(name, rules.MaxNameLength) && !ControlCharacters.IsIn(name);

    /// <summary>
    /// The cast accepts any number, so IsDefined must refuse those without a status, such as 0 or
    /// 3. An empty logo or description passes.
    /// </summary>
    private bool IsSettings(string logo, string description, int status, int minLevel) =>
        IsLengthIn(logo, rules.MaxLogoLength) && IsLengthIn(description, rules.MaxDescriptionLength)
        && !ControlCharacters.IsIn(description) && Enum.IsDefined((TeamStatus)status) && minLevel >= 0;

    private Reply TeamReply(ResultCode code, TeamRow team, bool withAdmins) =>
        new(code, world.Wire.Team(team, Teams.Members(team.Id), withAdmins));
}
