namespace Mellowpop.Board.Runtime;

/// <summary>The kinds that a spawner draws from for one layer, with their weights and limits.</summary>
internal sealed class SpawnTable(SpawnTable.Entry[] entries)
{
    private const int NoLimit = -1;

    private readonly bool[] isExcluded = new bool[entries.Length];

    /// <param name="MustExist">With fewer than this on the board the kind is made at once.</param>
    /// <param name="BoardLimit">No more while this many are on the board; below 1 there is no limit.</param>
    /// <param name="IsLimitedByTarget">No more while the board holds as many as the target still needs.</param>
    public readonly record struct Entry(
        EliminateItemType Type, int Rate, int MustExist = NoLimit, int BoardLimit = NoLimit,
        bool IsLimitedByTarget = false);

    public EliminateItemType[] Types { get; } = Array.ConvertAll(entries, entry => entry.Type);

    public EliminateItemType[] UnlimitedTypes { get; } = entries
        .Where(entry => entry is { BoardLimit: NoLimit, IsLimitedByTarget: false })
        .Select(entry => entry.Type)
        .ToArray();

    /// <summary>Reads a spawner's parallel lists. A list of limits that is too short sets no limits.</summary>
    public static IEnumerable<Entry> EntriesOf(EliminateSpwanData data)
    {
        var types = data.itemTypes ?? [];
        bool hasMinimums = data.mustExistThresholds?.Length >= types.Length;
        bool hasLimits = data.sameTimeThresholds?.Length >= types.Length;
        return types.Select((type, i) => new Entry(
            type,
            data.rates?.ElementAtOrDefault(i) ?? 0,
            hasMinimums ? data.mustExistThresholds![i] : NoLimit,
            hasLimits ? data.sameTimeThresholds![i] : NoLimit,
            hasLimits && (data.lessThanTargetCounts?.ElementAtOrDefault(i) ?? false)));
    }

    /// <summary>
    /// Draws a kind that is neither at its limit nor one of the two barred; <c>None</c> if there is none.
    /// </summary>
    public EliminateItemType Draw(
        Func<EliminateItemType, int> countOnBoard, Func<EliminateItemType, int> countNeeded,
        EliminateItemType barred = EliminateItemType.None, EliminateItemType alsoBarred = EliminateItemType.None)
    {
        int sum = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            bool isUnrestricted = entry is { MustExist: < 1, BoardLimit: < 1, IsLimitedByTarget: false };
            int count = isUnrestricted ? 0 : countOnBoard(entry.Type);
            isExcluded[i] = entry.Type == barred || entry.Type == alsoBarred
                || (entry.BoardLimit > 0 && count >= entry.BoardLimit)
                || (entry.IsLimitedByTarget && count >= countNeeded(entry.Type));
            if (isExcluded[i])
            {
                continue;
            }

            if (count < entry.MustExist)
            {
                return entry.Type;
            }

            sum += entry.Rate;
        }

        // The roll includes both 0 and the sum, which gives the first open kind one chance more than its weight.
        return sum <= 0 ? EliminateItemType.None : KindAt(Chance.Rules.Range(0, sum + 1));
    }

    private EliminateItemType KindAt(int roll)
    {
        for (int i = 0; i < entries.Length; i++)
        {
            if (!isExcluded[i] && (roll -= entries[i].Rate) <= 0)
            {
                return entries[i].Type;
            }
        }

        return entries[0].Type;
    }
}
