namespace Mellowpop.Client.Player;

/// <summary>A row is one run of the island event.</summary>
public sealed class AdventureIslandTimeData : WeekdayTable<AdventureIslandTimeData.Item>
{
    public sealed class Item : WeekdayRow;
}
