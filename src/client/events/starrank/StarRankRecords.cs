using System.Text.Json;

namespace Mellowpop.Client.Events;

public sealed partial class StarRankService
{
    /// <summary>The player's own record in the group, in the wire's field order. Times are milliseconds.</summary>
    public sealed record StarRankSaveData(int starNum, long timer, long goldNameTime)
    {
        public string ToJson() => JsonSerializer.Serialize(this);
    }

    /// <summary>A member's record as the group returns it, with the nickname and picture that the server adds.</summary>
    public sealed record StarRankHttpInfo(int starNum, long timer, long goldNameTime, string? UserNick, string? UserHead)
    {
        public static StarRankHttpInfo? Read(string? json) => MemberJson.Read<StarRankHttpInfo>(json);
    }
}
