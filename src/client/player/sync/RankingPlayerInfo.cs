namespace Mellowpop.Client.Player;

/// <summary>One row of the global level ranking.</summary>
public sealed class RankingPlayerInfo
{
    /// <summary>Hashed, like <see cref="PlayerHttpService.EncryUserId"/>.</summary>
    public string userId = "";
    public int playLevel;
    public string nick = "";
    public string head = "";
    public long goldNameTick;

    /// <summary>The data is another player's upload: whatever of it can't be read keeps its default.</summary>
    internal static RankingPlayerInfo Read(string? hashedId, string? topData)
    {
        Dictionary<string, string> parts = [];
        Decoding.Try(() => parts = SaveJson.ReadTexts(topData) ?? [], out _);
        return new()
        {
            userId = hashedId ?? "",
            nick = Text(UserDataType.UserNick),
            head = Text(UserDataType.UserHead),
            playLevel = int.CreateSaturating(Number(UserDataType.PlayerLevel)),
            goldNameTick = Number(UserDataType.UserGoldName),
        };

        string Text(UserDataType part) => parts.GetValueOrDefault(part.ToString(), "");

        long Number(UserDataType part) =>
            long.TryParse(Text(part), CultureInfo.InvariantCulture, out long number) ? number : 0;
    }
}
