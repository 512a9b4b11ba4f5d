using System.Text.Json;

namespace Mellowpop.Standins.Server.Rankings;

/// <summary>All that one player may see of another.</summary>
/// <param name="GoldNameEnd">Milliseconds since 1970.</param>
internal sealed record RankedPlayer(string Key, string Nick, string Head, int Level, long GoldNameEnd)
{
    public const string LevelPart = "PlayerLevel";

    private const string NickPart = "UserNick";
    private const string HeadPart = "UserHead";
    private const string GoldNamePart = "UserGoldName";
    private const int MaxTextLength = 512;

    /// <summary>
    /// A bad value in one save must not spoil the list for everyone, so it counts as none. The nick is typed by the
    /// player and shown to all the others, so it loses the controls and turns of direction in it.
    /// </summary>
    public static RankedPlayer Of(string userId, UserStore users)
    {
        string Text(string part) => users.Part(userId, part) is { Length: <= MaxTextLength } text ? text : "";

        return new RankedPlayer(
            MemberKey.Of(userId),
            ControlCharacters.Without(Text(NickPart)),
            Text(HeadPart),
            int.TryParse(Text(LevelPart), CultureInfo.InvariantCulture, out int level) ? level : 0,
            long.TryParse(Text(GoldNamePart), CultureInfo.InvariantCulture, out long end) ? AsDate(end) : 0);
    }

    /// <summary>The key; the team's name, id and logo; and the player's data, in which every value is a text.</summary>
    public string[] ToWire() => [Key, "", "", "", JsonSerializer.Serialize(new Dictionary<string, string>
    {
        [NickPart] = Nick,
        [HeadPart] = Head,
        [LevelPart] = Level.ToString(CultureInfo.InvariantCulture),
        [GoldNamePart] = GoldNameEnd.ToString(CultureInfo.InvariantCulture),
    })];

    private static long AsDate(long milliseconds) =>
        Math.Clamp(milliseconds, 0, DateTimeOffset.MaxValue.ToUnixTimeMilliseconds());
}
