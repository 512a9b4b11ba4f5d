namespace Mellowpop.Client.Player;

/// <summary>One change of coins, boosters or lives, as the event bus and the analytics get it.</summary>
/// <remarks>A count stops at the largest number, where a wider one would come back negative; the change then says
/// what was added in truth.</remarks>
public sealed class KnapsackItemChangeData(
    KnapsackItemType kind, int before, int added, int level, string reason)
{
    public const string GetItemType = "获得";
    public const string ConsumeItemType = "消耗";

    public string resource_id = kind.ToString();
    public string change_type = added > 0 ? GetItemType : ConsumeItemType;
    public int change_num = (int)Math.Abs(Bounded(before, added) - (long)before);
    public int change_before = before;
    public int change_after = Bounded(before, added);
    public string change_reason = reason;
    public int dungeon_id = level;

    private static int Bounded(int before, int added) =>
        (int)Math.Clamp((long)before + added, int.MinValue, int.MaxValue);
}
