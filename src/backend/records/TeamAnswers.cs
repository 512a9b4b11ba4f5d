/*
 * Reads the answers to team requests, which come in four shapes: a full team, a list of short team
 * entries, a list of admins, or a bare code. The abstract classes each read one shape, and the
 * sealed ones name the request it answers, adding to it where the answer differs.
 * Answer.Deserialize calls ReadPayload after the code, and only if the payload check passes;
 * otherwise the properties keep their initial values.
 */
namespace Mellowpop.Backend.Records;

/// <summary>Leader, members and admins are named by member key: the MD5 of the user id.</summary>
public sealed class Team
{
    public string? id { get; set; }
    public string? logo { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public int maxMemberCount { get; set; }
    public int minJoinLevel { get; set; }
    public int score { get; set; }
    public int weekHelps { get; set; }
    public string? leaderId { get; set; }
    public int status { get; set; }

    /// <summary>Each member's data text. Null rather than empty.</summary>
    public Dictionary<string, string?>? memberDictionary { get; set; }

    /// <summary>Only the query of one team fills this. Null rather than empty.</summary>
    public List<string?>? adminList { get; set; }

    /// <summary>
    /// The order of these lines is the wire order. The four numbers in a row are all Int32, so a
    /// swap among them would go unnoticed. The member map comes last; a nil key in it is an
    /// exception, and a repeated key keeps its later value.
    /// </summary>
    internal static Team Read(WireReader reader) => new()
    {
        id = reader.Str(),
        logo = reader.Str(),
        name = reader.Str(),
        description = reader.Str(),
        maxMemberCount = reader.Int32(),
        minJoinLevel = reader.Int32(),
        score = reader.Int32(),
        weekHelps = reader.Int32(),
        leaderId = reader.Str(),
        status = reader.Int32(),
        memberDictionary = reader.StrMap().OrNull(),
    };
}

/// <summary>An entry of a team list. The game caches these as JSON, so the names are a stored format.</summary>
public sealed class TeamBaseInfo
{
    public string? id { get; set; }
    public string? logo { get; set; }
    public string? name { get; set; }
    public int maxMemberCount { get; set; }
    public int curMemberCount { get; set; }

    internal static TeamBaseInfo Read(WireReader reader) => new()
    {
        id = reader.Str(),
        logo = reader.Str(),
        name = reader.Str(),
        maxMemberCount = reader.Int32(),
        curMemberCount = reader.Int32(),
    };
}

public abstract class TeamAnswer : Answer
{
    public Team team { get; set; } = new();

    /// <summary>
    /// The team's fields follow the code directly, so there is no Record call to consume a header.
    /// The id is thus the value tested for nil: a nil there means no payload, and the blank team
    /// stays.
    /// </summary>
    protected override void ReadPayload(WireReader reader) => team = Team.Read(reader);
}

public sealed class Res_TeamCreate : TeamAnswer
{
    private const int AlsoCreated = 1005;

    /// <summary>
    /// Two codes bring a team here: 200 and 1005 are read on, while any other leaves the blank team
    /// in place.
    /// </summary>
    protected override bool IsPayloadCode => code is Constants.code_200 or AlsoCreated;
}

public sealed class Res_TeamJoin : TeamAnswer;

public sealed class Res_TeamQueryInfo : TeamAnswer
{
    protected override void ReadPayload(WireReader reader)
    {
        // The admins come after the team's last field, so the base must read first. It also
        // replaces the team object, and admins set before that would be lost.
        base.ReadPayload(reader);
        team.adminList = reader.StrList().OrNull();
    }
}

public abstract class AdminListAnswer : Answer
{
    /// <summary>
    /// Null means that no payload was read. Unlike the list in Team, an empty one stays empty.
    /// </summary>
    public List<string?>? adminList { get; set; }

    protected override void ReadPayload(WireReader reader) => adminList = reader.StrList();
}

public sealed class Res_TeamAddAdmin : AdminListAnswer;

public sealed class Res_TeamRemoveAdmin : AdminListAnswer;

public abstract class TeamListAnswer : Answer
{
    public List<TeamBaseInfo> teamBaseInfoList { get; set; } = [];

    protected override void ReadPayload(WireReader reader) => teamBaseInfoList = reader.Records(TeamBaseInfo.Read);
}

public sealed class Res_TeamQuery : TeamListAnswer;

public sealed class Res_TeamSearch : TeamListAnswer;

/// <summary>
/// A code answer does not look for a nil after the code, so it may end right there.
/// </summary>
public sealed class Res_TeamEdit : CodeAnswer;

public sealed class Res_TeamLeave : CodeAnswer;

public sealed class Res_TeamKickMember : CodeAnswer;
