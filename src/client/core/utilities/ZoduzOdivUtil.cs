using System.Text.RegularExpressions;

namespace Mellowpop.Client.Core;

/// <summary>Epoch times, the texts of timers and amounts, and a few small rules that several features share.</summary>
public static partial class ZoduzOdivUtil
{
    private const string NumericRegex = @"^[+-]?\d*[.]?\d*$";

    /// <summary>How many texts of whole days and hours are kept; a countdown asks for its own each second.</summary>
    private const int MostDayTexts = 64;

    /// <summary>By their format and numbers: a countdown of days asks for one text each second for an hour.</summary>
    private static readonly Dictionary<(string Format, int Days, int Hours), string> DayTexts = [];

    // No time zone is applied either way: a local time gives a local epoch number.
    private static readonly DateTime Epoch = new(1970, 1, 1);

    /// <summary>Whole milliseconds since 1970.</summary>
    public static long ConvertDateTimeToInt(DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <param name="ticks">Milliseconds since 1970.</param>
    public static DateTime ConvertTicksToDateTime(long ticks) => Epoch + TimeSpan.FromMilliseconds(ticks);

    public static long ConvertDateTimeToIntSecond(DateTime time) => (time - Epoch).Ticks / TimeSpan.TicksPerSecond;

    /// <param name="ticks">Seconds since 1970.</param>
    public static DateTime ConvertTicksSecondToDateTime(long ticks) => Epoch + TimeSpan.FromSeconds(ticks);

    /// <summary>In the language shown.</summary>
    public static string TimeSpanToCountdownStr(TimeSpan endTime) => TimeSpanToCountdownStr(endTime, LocalText);

    /// <param name="localText">The text of an id in the language shown, which names the units of days and hours.</param>
    public static string TimeSpanToCountdownStr(TimeSpan endTime, Func<int, string> localText) => endTime switch
    {
        { Ticks: < 0 } => "00:00",
        { Days: 0, Hours: 0 } => $"{endTime.Minutes:D2}:{endTime.Seconds:D2}",
        { Days: 0 } => $"{endTime.Hours:D2}:{endTime.Minutes:D2}:{endTime.Seconds:D2}",
        { Hours: 0 } => DayText(localText(Texts.CountdownDays), endTime.Days, 0),
        _ => DayText(localText(Texts.CountdownDaysHours), endTime.Days, endTime.Hours),
    };

    /// <summary>In the language shown.</summary>
    /// <param name="num">A count, or minutes for a timed kind.</param>
    public static string KnapsackItemNumToString(KnapsackItemType type, int num) =>
        KnapsackItemNumToString(type, num, LocalText);

    /// <param name="num">A count, or minutes for a timed kind.</param>
    /// <param name="localText">The text of an id in the language shown, which names the unit of a time.</param>
    public static string KnapsackItemNumToString(KnapsackItemType type, int num, Func<int, string> localText) =>
        type switch
        {
            KnapsackItemType.UnlimitedInfiniteLife => "∞",
            _ when !type.IsTimed() => $"x{num}",
            _ when num >= TimeSpan.MinutesPerDay => InUnit(localText(Texts.AmountDays), num, TimeSpan.MinutesPerDay),
            _ when num >= TimeSpan.MinutesPerHour => InUnit(localText(Texts.AmountHours), num, TimeSpan.MinutesPerHour),
            _ => InUnit(localText(Texts.AmountMinutes), num, 1),
        };

    public static string InsertString(string ors, string ins, int count) =>
        count <= 0 ? ors : string.Join(ins, ors.Chunk(count).Select(piece => new string(piece)));

    public static bool IsNumeric(string? value) => !string.IsNullOrEmpty(value) && Numeric().IsMatch(value);

    /// <summary>The win-streak level; replaying an old level has none.</summary>
    public static int GetRushLevel(int continuousWinNum, int curLevel, int unlockLevel, bool isLeague) =>
        curLevel == unlockLevel || isLeague ? GetRushLevel(continuousWinNum, unlockLevel) : 0;

    public static int GetRushLevel(int continuousWinNum, int unlockLevel) =>
        unlockLevel < ZoduzOdivConst.CrownRushStartLevel
            ? 0
            : Math.Clamp(continuousWinNum, 0, ZoduzOdivConst.CrownRushMaxLevel);

    public static int GetCollectDoubleMultiple(bool isDoubleBuf) => isDoubleBuf ? 2 : 1;

    public static int GetHardLevelCollectMultiple(EliminateLevelType hardLevelType) =>
        ZoduzOdivConst.GameWinCollectMultiple[Hardness(hardLevelType)];

    public static int GetHardLevelWinRewardGoldNum(EliminateLevelType hardLevelType) =>
        ZoduzOdivConst.GameWinRewardGoldNums[Hardness(hardLevelType)];

    /// <summary>The offer is the same however often the player has lost or continued.</summary>
    public static int CalculateAddStepNum(int continuousLoseNum, int addStepNumAfterFailled) =>
        ZoduzOdivConst.AddMinStepCountAfterFailled;

    private static int Hardness(EliminateLevelType type) => type switch
    {
        EliminateLevelType.SuperHardLevel => 2,
        EliminateLevelType.HardLevel => 1,
        _ => 0,
    };

    // Only a time asks, so a count needs no texts loaded.
    private static string LocalText(int id) => LanguageService.Current.GetLocalText(id);

    private static string InUnit(string format, int minutes, long minutesPerUnit) =>
        Format(format, Math.Round((decimal)minutes / minutesPerUnit, 2).ToString("0.##", CultureInfo.InvariantCulture));

    private static string DayText(string format, int days, int hours)
    {
        lock (DayTexts)
        {
            if (!DayTexts.TryGetValue((format, days, hours), out var text))
            {
                if (DayTexts.Count >= MostDayTexts)
                {
                    DayTexts.Clear();
                }

                DayTexts[(format, days, hours)] = text = Format(format, days, hours);
            }

            return text;
        }
    }

    private static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    [GeneratedRegex(NumericRegex)]
    private static partial Regex Numeric();
}
