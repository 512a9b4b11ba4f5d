namespace Mellowpop.Standins.Server.Teams;

/// <summary>
/// The data text of one member. The names are those of the save parts that hold the same values, and the golden
/// name's end is a decimal text, as clients read it, though it is uploaded as a number.
/// </summary>
internal sealed record MemberInfo(
    string md5UserID,
    string UserNick,
    string UserHead,
    int weeklyHelps,
    int PlayerLevel,
    string UserGoldName);
