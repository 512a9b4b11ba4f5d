namespace Mellowpop.Client.Level;

/// <summary>An in-level booster that a window introduces.</summary>
internal sealed record BoosterUnlock(
    KnapsackItemType Kind, int NameText, int TipText, int SpriteId,
    Func<PlayerManager, bool> IsOn, Action<PlayerManager> SwitchOn)
{
    /// <summary>In the order in which the player meets them.</summary>
    public static IReadOnlyList<BoosterUnlock> All { get; } =
    [
        new(KnapsackItemType.InHammer, Texts.UnlockHammer, Texts.UnlockHammerTip, SpriteId: 601,
            player => player.GetEnableHammer(), player => player.SetEnableHammer(true)),
        new(KnapsackItemType.InHorizon, Texts.UnlockCross, Texts.UnlockCrossTip, SpriteId: 602,
            player => player.GetEnableHorizon(), player => player.SetEnableHorizon(true)),
        new(KnapsackItemType.InShuffle, Texts.UnlockShuffle, Texts.UnlockShuffleTip, SpriteId: 603,
            player => player.GetEnableFilter(), player => player.SetEnableFilter(true)),
    ];
}
