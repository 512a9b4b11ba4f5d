namespace Mellowpop.Client.Events;

/// <summary>Prize lists as kinds and amounts; infinite lives and infinite boosters count minutes.</summary>
internal static class RaceRewards
{
    public static List<RewardInfo>? Of(IReadOnlyList<(KnapsackItemType Kind, int Num)[]> table, int index) =>
        index >= 0 && index < table.Count ? [.. table[index].Select(prize => RewardInfo.Of(prize.Kind, prize.Num))]
            : null;
}
