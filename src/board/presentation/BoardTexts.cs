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

    /// <summary>The title and the text of each booster's hint, by <see cref="PropType"/>.</summary>
    public static readonly IReadOnlyList<(int Head, int Contain)> BoosterHints =
        [(512, 532), (514, 534), (516, 536), (518, 538)];

    public static string ToText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A booster's free time in its two largest units: "01d 02h", "03h 04m" or "05:06".</summary>
    public static string FreeTime(int totalSeconds) => TimeSpan.FromSeconds(totalSeconds) switch
    {
        { Days: > 0 } time => $"{time.Days:D2}d {time.Hours:D2}h",
        { Hours: > 0 } time => $"{time.Hours:D2}h {time.Minutes:D2}m",
        var time => $"{time.Minutes:D2}:{time.Seconds:D2}",
    };
}
