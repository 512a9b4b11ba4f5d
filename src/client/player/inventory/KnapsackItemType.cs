namespace Mellowpop.Client.Player;

/// <summary>The inventory kinds. Both names and numbers are stored.</summary>
public enum KnapsackItemType
{
    None,
    Coin,
    LifeNum,
    InfiniteLife,
    UnlimitedInfiniteLife,
    EightLifeUpperLimit,
    PreBomb,
    PreHor,
    PreMissle,
    PreSame,
    InHammer,
    InHorizon,
    InVertical,
    InShuffle,
    InfinitePreBomb,
    InfinitePreHor,
    InfinitePreMissle,
    InfinitePreSame,
    DoubleCollection,
    MaxCount,
}

public static class KnapsackItemTypeExtension
{
    /// <summary>The free use of a pre-level booster until a time.</summary>
    public static bool IsBoosterBuff(this KnapsackItemType type) =>
        type is >= KnapsackItemType.InfinitePreBomb and <= KnapsackItemType.InfinitePreSame;

    /// <summary>Whether a reward's amount of this kind is in minutes.</summary>
    public static bool IsTimed(this KnapsackItemType type) =>
        type.IsBoosterBuff() || type is KnapsackItemType.InfiniteLife or KnapsackItemType.DoubleCollection;

    /// <summary>The buff of a pre-level booster; any other kind stays as it is.</summary>
    public static KnapsackItemType ToBuff(this KnapsackItemType type) =>
        type is >= KnapsackItemType.PreBomb and <= KnapsackItemType.PreSame
            ? KnapsackItemType.InfinitePreBomb + (type - KnapsackItemType.PreBomb)
            : type;
}
