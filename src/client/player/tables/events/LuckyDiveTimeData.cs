namespace Mellowpop.Client.Player;

/// <summary>A row is one run of the dive event.</summary>
public sealed class LuckyDiveTimeData : WeekdayTable<LuckyDiveTimeData.Item>
{
    public sealed class Item : WeekdayRow;
}
