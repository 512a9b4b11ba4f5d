namespace Mellowpop.Standins.Server.Groups;

/// <summary>
/// The weekends of the two races on the server's clock (<see cref="ServerCalendar"/>): Friday 00:00 to Monday
/// 00:00, the sky race in weeks of odd number and the space mission in even ones. Week 1 holds 1 January and weeks
/// start on Monday, so a year that ends in an odd week gives the sky race two weekends running.
/// </summary>
internal static class RaceWeekend
{
    private const int FirstDay = 5;
    private const int Days = 3;

    private static readonly GregorianCalendar Calendar = new();

    /// <summary>The weekend's bounds in milliseconds since 1970, or null when the race is not on at that time.</summary>
    public static (long Start, long End)? Of(GroupCategory race, long now)
    {
        var local = ServerCalendar.Local(now);
        int weekday = ServerCalendar.Weekday(local);
        int week = Calendar.GetWeekOfYear(local.Date, CalendarWeekRule.FirstDay, DayOfWeek.Monday);
        bool odd = week % 2 == 1;
        if (weekday < FirstDay || odd != (race == GroupCategory.SkyRace))
        {
            return null;
        }

        var start = local.Date.AddDays(FirstDay - weekday);
        return (ServerCalendar.Midnight(start), ServerCalendar.Midnight(start.AddDays(Days)));
    }

    /// <summary>A time as the races' finish times count it: .NET ticks of the server's clock.</summary>
    public static long ServerTicks(long milliseconds) => ServerCalendar.Local(milliseconds).Ticks;
}
