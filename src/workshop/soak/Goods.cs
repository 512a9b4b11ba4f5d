namespace Mellowpop.Workshop.Soak;

/// <summary>
/// What a player holds of each counted kind, with what the game owes them of it: paid for, or shown as won, and
/// still to come through the reward window or to fly into the home screen's top bar.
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
        var waiting = game.PlayerManager.GetOwedPreKnapsackData().KnapsackMap.Values;
        return waiting.Aggregate(new Goods(amounts).Add(KnapsackItemType.LifeNum, 0), (goods, item) =>
            goods.Add(item.itemType, item.num)).With(game.PlayerManager.GetOwedRewards().SelectMany(OwedRewards.Lines));
    }

    /// <summary>There may be more: lives come back with time.</summary>
    public void RequireIn(Goods later)
    {
        string[] missing = [.. Counted.Where(kind => later.Amounts[kind] < Amounts[kind])
            .Select(kind => $"{kind} {Amounts[kind]}, then {later.Amounts[kind]}")];
        Trial.Require(missing.Length == 0, $"The kill took what the player had: {string.Join("; ", missing)}.");
    }

    /// <summary>All of it, and no more but lives, which come back with time.</summary>
    public void RequireOnce(Goods later)
    {
        RequireIn(later);
        RequireNoMoreIn(later);
    }

    /// <summary>Lives aside, which come back with time.</summary>
    public void RequireNoMoreIn(Goods later)
    {
        string[] more = [.. Counted.Where(kind => kind != KnapsackItemType.LifeNum && later.Amounts[kind] > Amounts[kind])
            .Select(kind => $"{kind} {Amounts[kind]}, then {later.Amounts[kind]}")];
        Trial.Require(more.Length == 0, $"The player was paid twice: {string.Join("; ", more)}.");
    }

    /// <summary>Whether there is as much or more of each kind later.</summary>
    public bool IsWithin(Goods later) => Counted.All(kind => later.Amounts[kind] >= Amounts[kind]);

    /// <summary>With these lines added, of the counted kinds.</summary>
    public Goods With(IEnumerable<RewardInfo> lines) => lines.Aggregate(this, (goods, line) =>
        goods.Add(line.item.KnapsackItemType, line.num));

    public Goods Add(KnapsackItemType kind, int amount) =>
        Amounts.ContainsKey(kind) ? With(kind, Amounts[kind] + amount) : this;

    public Goods AtLeast(KnapsackItemType kind, int amount) => With(kind, Math.Max(Amounts[kind], amount));

    /// <summary>The more of each kind.</summary>
    public Goods AtLeast(Goods other) =>
        Counted.Aggregate(this, (goods, kind) => goods.AtLeast(kind, other.Amounts[kind]));

    public override string ToString() =>
        string.Join(", ", Counted.Where(kind => Amounts[kind] != 0).Select(kind => $"{kind} {Amounts[kind]}"));

    // A life given on a full count changes nothing, and a raised count lasts only for the month of its purchase,
    // which a start may find over.
    private Goods With(KnapsackItemType kind, int amount) => new(new Dictionary<KnapsackItemType, int>(Amounts)
    {
        [kind] = kind == KnapsackItemType.LifeNum ? Math.Min(amount, ZoduzOdivConst.MAX_DEFAULT_LIFE_COUNT) : amount,
    });
}
