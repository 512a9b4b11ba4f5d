namespace Mellowpop.Standins.Server;

/// <summary>
/// The server's reckoning of days and weeks: its clock runs eight hours behind UTC, and its weeks start on Monday at
/// its own midnight. Every day and week that the server counts by is taken from here.
/// </summary>
internal static class ServerCalendar
{
    public static readonly TimeSpan Offset = TimeSpan.FromHours(-8);

    /// <summary>A moment in milliseconds since 1970 as the server's wall clock shows it.</summary>
    public static DateTime Local(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).ToOffset(Offset).DateTime;

    /// <summary>Monday 1, Sunday 7.</summary>
    public static int Weekday(DateTime local) => local.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)local.DayOfWeek;

    /// <summary>The server's midnight of a day of its clock, in milliseconds since 1970.</summary>
    public static long Midnight(DateTime local) => new DateTimeOffset(local.Date, Offset).ToUnixTimeMilliseconds();

    /// <summary>The Monday midnight, on the server's clock, that begins the week holding the moment.</summary>
    public static long WeekStart(long milliseconds)
    {
        var local = Local(milliseconds);
        return Midnight(local.AddDays(1 - Weekday(local)));
    }
}
