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
    public string ActivityTimeStr = "";

    private int[] Days => field ??= Numbers(ActivityTimeStr) is var days && days.Distinct().Count() == days.Length
        ? days
        : throw Fault($"The weekdays '{ActivityTimeStr}' name a day twice.");

    public bool IsActivityDayByDate(int day) => Days.Contains(day);

    /// <summary>The first day as written, which need not be the smallest; 0 without any.</summary>
    public int GetActivityFirstDay() => Days.FirstOrDefault();

    public int GetActivityTotalDayNum() => Days.Length;
}
