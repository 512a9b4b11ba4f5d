namespace Mellowpop.Standins.Server.League;

/// <summary>The one kind of league group on offer, as the launch answer lists it.</summary>
internal static class LeagueOffer
{
    /// <summary>The launch answer's section that lists the kinds of league group.</summary>
    public const int LaunchSection = 8;

    /// <summary>How long a joined round runs.</summary>
    public const int RoundSeconds = 7 * 24 * 60 * 60;

    private const string MinVersion = "1.0";
    private const int OnOffer = 0;

    /// <summary>Category, lowest app version, code, status, round seconds and reckoning seconds.</summary>
    public static object[] Entry { get; } =
        [(int)GroupCategory.League, MinVersion, "", OnOffer, RoundSeconds, 0];
}
