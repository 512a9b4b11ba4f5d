namespace Mellowpop.Workshop.Soak;

/// <summary>
/// The moments at which the game's days, weeks and months turn: midnight on the device, which keeps UTC here, and
/// midnight of the server's days, which begin at 08:00 UTC. A soak's clock is put shortly before them.
/// </summary>
internal static class Calendar
{
    public static readonly TimeSpan ServerDayStart = TimeSpan.FromHours(8);

    private static readonly DateTimeOffset Earliest = new(2026, 1, 6, 0, 0, 0, TimeSpan.Zero);
    private const int YearsOfDates = 2;

    /// <summary>The next turn of each kind after a time of the device's clock, or of the server's.</summary>
    public static readonly (string Name, bool IsServers, Func<DateTimeOffset, DateTimeOffset> Next)[] Turns =
    [
        ("midnight", false, now => Midnight(now, TimeSpan.Zero)),
        ("the server's midnight", true, now => Midnight(now, ServerDayStart)),
        ("the weekend", false, now => Weekday(now, DayOfWeek.Saturday)),
        ("Monday", true, now => Weekday(now, DayOfWeek.Monday) + ServerDayStart),
        ("the month's end", false, now => MonthEnd(now, TimeSpan.Zero)),
        ("the server's month end", true, now => MonthEnd(now, ServerDayStart)),
    ];

    /// <summary>Any day of two years from the first that a prepared player has seen, at any time.</summary>
    public static DateTimeOffset AnyDate(Chance chance) =>
        Earliest.AddDays(chance.Range(0, 365 * YearsOfDates)).AddMinutes(chance.Range(0, 24 * 60));

    private static DateTimeOffset Midnight(DateTimeOffset now, TimeSpan dayStart)
    {
        var day = now.Subtract(dayStart).UtcDateTime.Date.AddDays(1);
        return new DateTimeOffset(day, TimeSpan.Zero).Add(dayStart);
    }

    private static DateTimeOffset Weekday(DateTimeOffset now, DayOfWeek weekday)
    {
        var midnight = Midnight(now, TimeSpan.Zero);
        return midnight.AddDays(((int)weekday - (int)midnight.DayOfWeek + 7) % 7);
    }

    private static DateTimeOffset MonthEnd(DateTimeOffset now, TimeSpan dayStart)
    {
        var day = now.Subtract(dayStart).UtcDateTime;
        return new DateTimeOffset(day.Year, day.Month, 1, 0, 0, 0, TimeSpan.Zero).AddMonths(1).Add(dayStart);
    }
}
