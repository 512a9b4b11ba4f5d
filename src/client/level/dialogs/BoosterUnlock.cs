namespace Mellowpop.Client.Level;

/// <summary>An in-level booster that a window introduces.</summary>
internal sealed record BoosterUnlock(
    KnapsackItemType Kind, int NameText, int TipText, int SpriteId,
    Func<PlayerManager, bool> IsOn, Action<PlayerManager> SwitchOn)
{
    /// <summary>In the order in which the player meets them.</summary>
    private static IReadOnlyList<BoosterUnlock> All { get; } =
    [
        new(KnapsackItemType.InHammer, Texts.UnlockHammer, Texts.UnlockHammerTip, SpriteId: 601,
            player => player.GetEnableHammer(), player => player.SetEnableHammer(true)),
        new(KnapsackItemType.InHorizon, Texts.UnlockCross, Texts.UnlockCrossTip, SpriteId: 602,
            player => player.GetEnableHorizon(), player => player.SetEnableHorizon(true)),
        new(KnapsackItemType.InShuffle, Texts.UnlockShuffle, Texts.UnlockShuffleTip, SpriteId: 603,
            player => player.GetEnableFilter(), player => player.SetEnableFilter(true)),
    ];

    /// <summary>The first booster that is still locked, if the player has reached its level.</summary>
    public static BoosterUnlock? Due =>
        All.FirstOrDefault(booster => !booster.IsOn(Game.PlayerManager)) is { IsReached: true } next ? next : null;

    public Picture? Icon => Game.SpriteData.GetSprite(SpriteId);

    private static GameStart Game => GameStart.Instance;

    private bool IsReached =>
        Game.PlayerManager.GetPlayerLevel() >= Game.PrePropConfigData.GetInPropItem(Kind)?.UnlockLevel;

    public static BoosterUnlock? Of(KnapsackItemType kind) => All.FirstOrDefault(booster => booster.Kind == kind);
}
