namespace Mellowpop.Client.Player;

/// <summary>A table whose rows hold between two dates of the device's clock; where two hold, the earlier wins.
/// </summary>
public abstract class DatedTable<T> : ConfigureDataBase<T>
    where T : DatedRow, new()
{
    /// <summary>The first row that holds the time, its bounds left out.</summary>
    public T? GetItem(DateTime time) =>
        Array.Find(Items, row => row.ActivityStartTime < time && time < row.ActivityEndTime);
}

public abstract class DatedRow : IdRow
{
    /// <summary>In seconds from 1970-01-01 00:00 of the device's clock.</summary>
    public string ActivityStartTimeStr = "";
    public string ActivityEndTimeStr = "";

    public DateTime ActivityStartTime { get; private set; }

    public DateTime ActivityEndTime { get; private set; }

    public override void Parse()
    {
        (ActivityStartTime, ActivityEndTime) = (Date(ActivityStartTimeStr), Date(ActivityEndTimeStr));
        if (ActivityEndTime <= ActivityStartTime)
        {
            throw Fault($"It ends at {ActivityEndTime:u}, not after its start at {ActivityStartTime:u}.");
        }
    }

    private DateTime Date(string seconds) => long.TryParse(seconds, CultureInfo.InvariantCulture, out long value)
        ? ZoduzOdivUtil.ConvertTicksSecondToDateTime(value)
        : throw Fault($"'{seconds}' is not a number of seconds.");
}
