using System.Text.Json;

namespace Mellowpop.Client.Events;

/// <summary>The player's own record in a race group. The field names and their order are the wire's.</summary>
/// <param name="timer">The finish in ticks of the server's clock; 0 until the target is reached.</param>
public sealed record SkyRaceSaveData(int lvNum, long timer, string? teamName, bool goldPass)
{
    public string ToJson() => JsonSerializer.Serialize(this);
}

/// <summary>A member's record as the group returns it, with the nickname and picture that the server adds.</summary>
public sealed record SkyRaceHttpInfo(
    int lvNum, long timer, string? teamName, bool goldPass, string? UserNick, string? UserHead)
{
    public static SkyRaceHttpInfo? Read(string? json) => MemberJson.Read<SkyRaceHttpInfo>(json);
}
