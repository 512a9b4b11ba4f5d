using System.Globalization;

namespace Mellowpop.Board.Presentation;

/// <summary>The language ids of the board's interface, and how it writes numbers.</summary>
internal static class BoardTexts
{
    public const int Goals = 171;
    public const int Moves = 172;
    public const int Free = 539;
    public const int LevelComplete = 540;
    public const int TapToContinue = 541;

    /// <summary>A booster's free time of a day or more, of days and hours given as two digits each.</summary>
    public const int FreeTimeDaysHours = 3550;

    /// <summary>A booster's free time of an hour or more, of hours and minutes given as two digits each.</summary>
    public const int FreeTimeHoursMinutes = 3551;

    /// <summary>The title and the text of each booster's hint, by <see cref="PropType"/>.</summary>
    public static readonly IReadOnlyList<(int Head, int Contain)> BoosterHints =
        [(512, 532), (514, 534), (516, 536), (518, 538)];

    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A booster's free time in its two largest units: "01d 02h", "03h 04m" or "05:06".</summary>
    /// <param name="localText">The text of an id in the language shown, which names the units.</param>
    public static string FreeTime(int totalSeconds, Func<int, string> localText) =>
        TimeSpan.FromSeconds(totalSeconds) switch
        {
            { Days: > 0 } time => InUnits(localText(FreeTimeDaysHours), time.Days, time.Hours),
            { Hours: > 0 } time => InUnits(localText(FreeTimeHoursMinutes), time.Hours, time.Minutes),
            var time => $"{time.Minutes:D2}:{time.Seconds:D2}",
        };

    private static string InUnits(string format, int larger, int smaller) =>
        string.Format(CultureInfo.InvariantCulture, format, $"{larger:D2}", $"{smaller:D2}");
}
