/*
 * Reads the answers about team battles and team treasures, and the flags that tell a user's
 * standing in both. The two events share the member fields and their reader in TeamEventMember,
 * but place the member list differently: last for a battle, first for a treasure. Each ReadPayload
 * must therefore keep its own order.
 */
namespace Mellowpop.Backend.Records;

public abstract class TeamEventMember
{
    public string? md5UserId { get; set; }
    public string? userData { get; set; }
    public bool isBan { get; set; }

    /// <summary>
    /// The caller's type argument picks the class to create, and the fields are filled the same way
    /// for both. The ban flag is read before the user data, unlike in the property list. The array
    /// header is already consumed by NonEmptyRecords.
    /// </summary>
    internal static T Read<T>(WireReader reader)
        where T : TeamEventMember, new() => new()
        {
            md5UserId = reader.Str(),
            isBan = reader.Bool(),
            userData = reader.Str(),
        };
}

public sealed class TeamBattleMemberInfo : TeamEventMember;

public sealed class TeamTreasureMemberInfo : TeamEventMember;

public sealed class Res_TeamBattleInfo : Answer
{
    public string? battleId { get; set; }
    public int validTime { get; set; }
    public long endTime { get; set; }
    /// <summary>
    /// Null until a payload is read, then a list that may be empty. Members sent as empty arrays
    /// are left out.
    /// </summary>
    public List<TeamBattleMemberInfo>? teamMemberList { get; set; }
    public List<string?>? globalList { get; set; }

    protected override void ReadPayload(WireReader reader)
    {
        battleId = reader.Str();
        endTime = reader.Int64();
        validTime = reader.Int32();
        globalList = reader.StrList();
        teamMemberList = reader.NonEmptyRecords(TeamEventMember.Read<TeamBattleMemberInfo>);
    }
}

public sealed class Res_TeamTreasureInfo : Answer
{
    public string? treasureId { get; set; }
    public int validTime { get; set; }
    public long endTime { get; set; }
    public int level { get; set; }
    public int sumItemCount { get; set; }
    public List<TeamTreasureMemberInfo>? teamMemberList { get; set; }

    protected override void ReadPayload(WireReader reader)
    {
        // The member list is the first value after the code, so a nil in its place means no
        // payload at all. An empty array is still a payload: the list becomes empty and reading
        // goes on with the treasure id.
        teamMemberList = reader.NonEmptyRecords(TeamEventMember.Read<TeamTreasureMemberInfo>);
        treasureId = reader.Str();
        endTime = reader.Int64();
        validTime = reader.Int32();
        level = reader.Int32();
        sumItemCount = reader.Int32();
    }
}

public sealed class Res_CompleteTeamTreasure : CodeAnswer;

public sealed class UserTeamData
{
    public bool isBattleOpen { get; set; }
    public bool isBattleLessMinMember { get; set; }
    public bool isBattleBan { get; set; }
    public bool isTreasureOpen { get; set; }
    public bool isTreasureChangeTeam { get; set; }

    /// <summary>
    /// Five flags of one type in a row: nothing but their order tells them apart, and a swap would
    /// raise no error. Without a payload all are false.
    /// </summary>
    internal static UserTeamData Read(WireReader reader) => new()
    {
        isBattleOpen = reader.Bool(),
        isBattleLessMinMember = reader.Bool(),
        isBattleBan = reader.Bool(),
        isTreasureOpen = reader.Bool(),
        isTreasureChangeTeam = reader.Bool(),
    };
}

public sealed class Res_QueryUserTeamData : Answer
{
    public UserTeamData userTeamData { get; set; } = new();

    protected override void ReadPayload(WireReader reader) => userTeamData = reader.Record(UserTeamData.Read);
}
