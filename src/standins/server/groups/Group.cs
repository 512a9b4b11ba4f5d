namespace Mellowpop.Standins.Server.Groups;

/// <summary>A group as stored. Times are milliseconds since 1970, UTC.</summary>
/// <param name="Start">The start of the window that it was made for.</param>
/// <param name="End">When it stops taking records and its rivals stop.</param>
/// <param name="Opened">When it was made.</param>
internal sealed record Group(string Id, GroupCategory Category, int Level, long Start, long End, long Opened)
{
    public bool IsOpenAt(long now) => Start <= now && now < End;
}

/// <summary>A real player, who has a user id and writes the data, or a rival, who has a seed.</summary>
internal sealed record Member(string Key, string? UserId, string? Data, string? Nick, string? Head, long Seed);
