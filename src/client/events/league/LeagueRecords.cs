using System.Text.Json;

namespace Mellowpop.Client.Events;

public sealed partial class LeagueService
{
    /// <summary>The player's own record in the group, in the wire's field order.</summary>
    /// <param name="goldNameFinishTime">Milliseconds since 1970.</param>
    public sealed record LeagueSaveDate(int cupNum, string teamName, long goldNameFinishTime)
    {
        public string ToJson() => JsonSerializer.Serialize(this);
    }

    /// <summary>A member's record as the group returns it, with the nickname and picture that the server adds.</summary>
    public sealed record LeagueHttpInfo(
        int cupNum, string? teamName, long goldNameFinishTime, string? UserNick, string? UserHead)
    {
        public static LeagueHttpInfo? Read(string? json) => MemberJson.Read<LeagueHttpInfo>(json);
    }
}
