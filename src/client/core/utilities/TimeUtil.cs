/*
 * Compares dates, converts between UTC, the server's frame and epoch milliseconds, and writes
 * durations as text. The week tests share one numbering, Monday 1 to Sunday 7, and the frame
 * conversions share ServerLag. Epoch arithmetic is left to ZoduzOdivUtil, which applies no time
 * zone, so callers must pass a time that is already in the expected frame.
 */
namespace Mellowpop.Client.Core;

/// <summary>Calendar tests and duration texts. "Utc_8" is the server clock's frame: UTC minus eight hours.</summary>
public static class TimeUtil
{
    private const int Sunday = 7;

    private static readonly TimeSpan ServerLag = TimeSpan.FromHours(8);
    private static readonly GregorianCalendar Calendar = new();

    public static bool CheckTheSameDay(DateTime time1, DateTime time2) => time1.Date == time2.Date;

    /// <summary>
    /// Compares dates, not hours: 23:59 and 00:01 of the following day pass, and swapping the two
    /// fails.
    /// </summary>
    public static bool CheckTheNextDay(DateTime time1, DateTime time2) => (time2.Date - time1.Date).Days == 1;

    /// <summary>Whole seconds between two times, without sign. A date that was never set gives the most.</summary>
    public static int ComputeDeltaTime(DateTime time1, DateTime time2) =>
        int.CreateSaturating((time1 - time2).Duration().Ticks / TimeSpan.TicksPerSecond);

    /// <summary>Monday 1 to Sunday 7.</summary>
    public static int ComputeWeekTime(DateTime time) => GetWeekOfDayIndex(time.DayOfWeek);

    /// <summary>
    /// DayOfWeek counts Sunday as 0, so it is moved to 7; an undefined value gives 0.
    /// </summary>
    public static int GetWeekOfDayIndex(DayOfWeek dayOfWeek) =>
        dayOfWeek == DayOfWeek.Sunday ? Sunday : Enum.IsDefined(dayOfWeek) ? (int)dayOfWeek : 0;

    /// <summary>
    /// An unset date shares a week with nothing. Comparing Mondays keeps a week that spans New Year
    /// in one piece.
    /// </summary>
    public static bool CheckTheSameWeek(DateTime time1, DateTime time2) =>
        time1 != DateTime.MinValue && time2 != DateTime.MinValue && MondayOf(time1) == MondayOf(time2);

    /// <summary>The week of the year, week 1 being the one that holds 1 January and weeks starting on Monday.</summary>
    public static int GetWeekOfYear(DateTime time) =>
        Calendar.GetWeekOfYear(time, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    public static int ComputeMonthDays(DateTime time) => DateTime.DaysInMonth(time.Year, time.Month);

    public static bool CheckTheSameMonth(DateTime time1, DateTime time2) =>
        (time1.Year, time1.Month) == (time2.Year, time2.Month);

    public static DateTime GetStartTimeInThisMonth(DateTime dt) => dt.Date.AddDays(1 - dt.Day);

    /// <summary>
    /// The last whole second of the month: for a day in April, 1 May less a second is 30 April
    /// 23:59:59.
    /// </summary>
    public static DateTime GetEndTimeInThisMonth(DateTime dt) =>
        GetStartTimeInThisMonth(dt).AddMonths(1).AddSeconds(-1);

    public static DateTime GetStartTimeInThisDay(DateTime dt) => dt.Date;

    /// <summary>
    /// Runs from 86400 at midnight down to 1 in the last second, and does not reach 0.
    /// </summary>
    public static int GetRemmainTimeOfDay(DateTime nowTime) =>
        (int)TimeSpan.SecondsPerDay - ComputeDeltaTime(nowTime, nowTime.Date);

    public static DateTime NowTimeUtc_8() => Time.UtcNow - ServerLag;

    /// <summary>
    /// Adding the lag gives UTC again; the kind is set because ConvertTimeFromUtc rejects a local
    /// one.
    /// </summary>
    public static DateTime UTC_8ToLocalTime(DateTime dateTime) => TimeZoneInfo.ConvertTimeFromUtc(
        DateTime.SpecifyKind(dateTime + ServerLag, DateTimeKind.Utc), Time.Provider.LocalTimeZone);

    public static long ConvertDateTimeUtc_8ToTicks(DateTime timeUtc_8) => ConvertDateTimeToInt(timeUtc_8 + ServerLag);

    /// <summary>
    /// The stamp counts from the epoch in the server's frame, so 0 becomes 08:00 UTC.
    /// </summary>
    public static DateTime ConvertTicksUtc_8ToDateTimeUtc(long timeStamp) =>
        ConvertTicksToDateTimeUtc(timeStamp) + ServerLag;

    public static DateTime ConvertTicksUtcToDateTimeUtc_8(long timeStamp) =>
        ConvertTicksToDateTimeUtc(timeStamp) - ServerLag;

    public static DateTime ConvertTicksToDateTimeUtc(long timeStamp) => ZoduzOdivUtil.ConvertTicksToDateTime(timeStamp);

    public static long ConvertDateTimeToInt(DateTime time) => ZoduzOdivUtil.ConvertDateTimeToInt(time);

    public static long ConvertDateTimeUtcToTicks(DateTime timeUtc) => ConvertDateTimeToInt(timeUtc);

    /// <summary>Whole days are not shown.</summary>
    public static string GetTimeFormat(double seconds) =>
        Span(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    public static string GetTimeFormat2(double seconds) =>
        Span(seconds) is { Days: > 0 } span ? $"{span.Days}d{span.Hours:D2}h" : GetTimeFormat(seconds);

    /// <summary>
    /// Days appear from 25 full hours on: 90000 seconds give 01d01h, 88200 give 24:30:00 and 59
    /// give 00:59.
    /// </summary>
    public static string GetLifeTimeFormat(double seconds)
    {
        var span = Span(seconds);
        int hours = (int)span.TotalHours;
        return hours switch
        {
            > TimeSpan.HoursPerDay => $"{span.Days:D2}d{span.Hours:D2}h",
            > 0 => $"{hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}",
            _ => $"{span.Minutes:D2}:{span.Seconds:D2}",
        };
    }

    private static TimeSpan Span(double seconds) => TimeSpan.FromSeconds(Math.Max(0, seconds));

    /// <summary>
    /// Thursday is 4, so 1 - 4 goes back three days; Sunday goes back six.
    /// </summary>
    private static DateTime MondayOf(DateTime time) => time.Date.AddDays(1 - ComputeWeekTime(time));
}
