namespace Mellowpop.Client.Player;

/// <summary>A table whose rows hold for some weekdays. Where two rows share a day, the earlier one wins.</summary>
public abstract class WeekdayTable<T> : ConfigureDataBase<T>
    where T : WeekdayRow, new()
{
    public T? GetItem(DateTime time) => GetItemByDay(TimeUtil.ComputeWeekTime(time));

    /// <param name="day">Monday 1 to Sunday 7.</param>
    public T? GetItemByDay(int day) => Array.Find(Items, row => row.IsActivityDayByDate(day));
}

public abstract class WeekdayRow : IdRow
{
    private const int DaysInWeek = 7;

    public string ActivityTimeStr = "";

    private int[] Days => field ??= Numbers(ActivityTimeStr) is var days && days.Distinct().Count() == days.Length
        ? days
        : throw Fault($"The weekdays '{ActivityTimeStr}' name a day twice.");

    public bool IsActivityDayByDate(int day) => Days.Contains(day);

    /// <summary>The first day as written, which need not be the smallest; 0 without any.</summary>
    public int GetActivityFirstDay() => Days.FirstOrDefault();

    public int GetActivityTotalDayNum() => Days.Length;

    /// <summary>
    /// The run that holds this date: from midnight of its first day to a second before midnight after its last,
    /// so that the days 5|6|7 asked on a Saturday run from Friday 00:00:00 to Sunday 23:59:59. A run over the
    /// week's end, such as 7|1 asked on a Monday, began on the Sunday before.
    /// </summary>
    public (DateTime Start, DateTime End) GetActivityRun(DateTime time)
    {
        int daysIn = (TimeUtil.ComputeWeekTime(time) - GetActivityFirstDay() + DaysInWeek) % DaysInWeek;
        var start = time.Date.AddDays(-daysIn);
        return (start, start.AddDays(GetActivityTotalDayNum()).AddSeconds(-1));
    }
}
