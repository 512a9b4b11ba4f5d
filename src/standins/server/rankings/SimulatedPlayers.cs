namespace Mellowpop.Standins.Server.Rankings;

/// <summary>Made-up company for a lone player, the same at every start. They have no account to log in to.</summary>
internal static class SimulatedPlayers
{
    private const int TopLevel = 168;
    private const int BottomLevel = 2;
    private const int HeadCount = 12;

    // Shares no factor with the number of heads, so all of them appear and neighbours differ.
    private const int HeadStride = 5;
    private const int GoldNameEvery = 11;

    private static readonly long Forever = new DateTimeOffset(2200, 1, 1, 0, 0, 0, default).ToUnixTimeMilliseconds();

    /// <summary>Also the names of the rivals in groups.</summary>
    public static IReadOnlyList<string> Nicks { get; } =
    [
        "Marzipan", "Odile", "BerryBaron", "Tomasz K", "nougat_nina", "Hana", "CaptainFizz", "Priya", "Old Toffee",
        "Mateo88", "Wren", "SugarFox", "Ingrid", "jellyjo", "Kwame", "Pistachio", "Lucia M", "NightOwl", "Bao",
        "Granny Plum", "Felix", "minty", "Amara", "Sir Waffle", "Yusuf", "Clementine", "dotdotdot", "Noor",
        "Biscuit42", "Sven", "Peach Tea", "Rafa", "LazyLlama", "Mei", "Crumble", "Oskar", "tiny_comet", "Zainab",
        "Butterbean", "Emil", "CocoaCat", "Sofia R", "Puddle", "Jun", "Honeydew", "Talia", "mr_sprinkle", "Anouk",
        "Gumdrop", "Dario", "Little Fig", "Esme", "Popcorn7", "Ravi", "Snowpea", "Greta", "quincy", "Maple", "Ivo",
        "Newt",
    ];

    public static IReadOnlyList<RankedPlayer> All { get; } = [.. Nicks.Select(Create)];

    private static RankedPlayer Create(string nick, int place)
    {
        // Crowded near the bottom, so that a beginner soon overtakes someone.
        double height = 1 - (place / (Nicks.Count - 1.0));
        int level = BottomLevel + (int)Math.Round((TopLevel - BottomLevel) * height * (1 + (3 * height * height)) / 4);
        string head = ((place * HeadStride % HeadCount) + 1).ToString(CultureInfo.InvariantCulture);
        long goldNameEnd = place % GoldNameEvery == 1 ? Forever : 0;
        return new RankedPlayer(MemberKey.Of($"simulated {nick}"), nick, head, level, goldNameEnd);
    }
}
