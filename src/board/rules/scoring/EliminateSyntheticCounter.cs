/*
 * Tallies a level's events in three dictionaries and one plain number. The dictionaries are raised
 * through one shared helper, and the getters read them back, with 0 for whatever was not met.
 * Making and destroying are counted apart, and the kind asked for decides which of the two
 * GetCount reads. ResetCounts empties all four tallies, so one instance can serve level after
 * level.
 */
namespace Mellowpop.Board.Rules;

/// <summary>What was made, destroyed and combined in a level. Only the client reads it.</summary>
internal sealed class EliminateSyntheticCounter
{
    private readonly Dictionary<EliminateItemType, int> syntheticCountMap = [];
    private readonly Dictionary<EliminateItemType, int> itemDestroyCountMap = [];
    private readonly Dictionary<(EliminateItemType, EliminateItemType), int> propGroupTriggerCountMap = [];
    private int exchangeChargeCount;

    public void ResetCounts()
    {
        syntheticCountMap.Clear();
        itemDestroyCountMap.Clear();
        propGroupTriggerCountMap.Clear();
        exchangeChargeCount = 0;
    }

    public void AddSyntheticCount(EliminateItemType itemType, int count) => Add(syntheticCountMap, itemType, count);

    public void AddItemDestroyCount(EliminateItemType itemType, int count) => Add(itemDestroyCountMap, itemType, count);

    /// <summary>
    /// The pair is put in order before it is stored, so a bomb with a missile raises the same tally
    /// as a missile with a bomb. The reading side must order its pair in the same way.
    /// </summary>
    public void AddPropGroupTriggerCount(EliminateItemType propType1, EliminateItemType propType2) =>
        Add(propGroupTriggerCountMap, Unordered(propType1, propType2), 1);

    public void AddExchangeChargeCount(int count) => exchangeChargeCount += count;

    /// <summary>
    /// Each number comes from GetCount, so it tells of pieces made only as long as IsSpecial
    /// accepts the kind.
    /// </summary>
    public void GetCounts(
        out int missleCount, out int horizonCount, out int verticalCount, out int bombCount, out int exchangeCount)
    {
        missleCount = GetCount(EliminateItemType.Missle);
        horizonCount = GetCount(EliminateItemType.Horizon);
        verticalCount = GetCount(EliminateItemType.Vertical);
        bombCount = GetCount(EliminateItemType.Bomb);
        exchangeCount = GetCount(EliminateItemType.Exchange);
    }

    /// <summary>How many of a special piece were made, or how many of any other kind were destroyed.</summary>
    public int GetCount(EliminateItemType itemType) =>
        (itemType.IsSpecial() ? syntheticCountMap : itemDestroyCountMap).GetValueOrDefault(itemType);

    /// <summary>How often two special pieces were swapped together, in either order.</summary>
    public int GetCount(EliminateItemType propType1, EliminateItemType propType2) =>
        propGroupTriggerCountMap.GetValueOrDefault(Unordered(propType1, propType2));

    public int GetExchangeChargeCount() => exchangeChargeCount;

    private static (EliminateItemType, EliminateItemType) Unordered(EliminateItemType a, EliminateItemType b) =>
        a < b ? (a, b) : (b, a);

    /// <summary>
    /// A key not met before starts from 0: adding 2 and then 3 leaves 5.
    /// </summary>
    private static void Add<TKey>(Dictionary<TKey, int> counts, TKey key, int count)
        where TKey : notnull => counts[key] = counts.GetValueOrDefault(key) + count;
}
