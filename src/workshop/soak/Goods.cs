namespace Mellowpop.Workshop.Soak;

/// <summary>
/// What a player holds of each counted kind, with what the game owes them of it: paid for, or shown as won, and
/// still to come through the reward window.
/// </summary>
internal sealed record Goods(IReadOnlyDictionary<KnapsackItemType, int> Amounts)
{
    private static readonly KnapsackItemType[] Counted =
    [
        KnapsackItemType.Coin, KnapsackItemType.LifeNum,
        .. Enum.GetValues<KnapsackItemType>().Where(kind => kind is >= KnapsackItemType.PreBomb
            and <= KnapsackItemType.InShuffle),
    ];

    public static Goods Of(GameStart game)
    {
        var amounts = Counted.ToDictionary(kind => kind, kind => kind == KnapsackItemType.LifeNum
            ? game.PlayerLifeService.Life
            : game.KnapsackItemMgr.GetPropCountByItemType(kind));
        foreach (var line in game.PlayerManager.GetOwedRewards().SelectMany(OwedRewards.Lines))
        {
            var kind = line.item.KnapsackItemType;
            if (amounts.ContainsKey(kind))
            {
                amounts[kind] += line.num;
            }
        }

        // A life given on a full count changes nothing, and a raised count lasts only for the month of its purchase,
        // which a start may find over.
        var lives = KnapsackItemType.LifeNum;
        amounts[lives] = Math.Min(amounts[lives], ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT);
        return new(amounts);
    }

    /// <summary>There may be more: lives come back with time.</summary>
    public void RequireIn(Goods later)
    {
        string[] missing = [.. Counted.Where(kind => later.Amounts[kind] < Amounts[kind])
            .Select(kind => $"{kind} {Amounts[kind]}, then {later.Amounts[kind]}")];
        Trial.Require(missing.Length == 0, $"The kill took what the player had: {string.Join("; ", missing)}.");
    }
}
