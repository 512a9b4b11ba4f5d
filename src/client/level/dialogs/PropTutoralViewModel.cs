/*
 * Fills the window that presents a new booster, unlocks the booster and adds the free ones to the
 * knapsack. PropType must be set before Show, since everything else is looked up from it.
 */
namespace Mellowpop.Client.Level;

/// <summary>Presents a new in-level booster. It is unlocked and given at the show; the button only closes.</summary>
public sealed partial class PropTutoralViewModel : WindowViewModel<PropTutoralViewModel>
{
    private const string GiftReason = "解锁道具时赠送";

    [ObservableProperty]
    public partial KnapsackItemType PropType { get; set; }

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string ClaimStr { get; set; } = "";

    [ObservableProperty]
    public partial string PropName { get; set; } = "";

    [ObservableProperty]
    public partial string PropTips { get; set; } = "";

    [ObservableProperty]
    public partial Picture? PropIcon { get; set; }

    [ObservableProperty]
    public partial int PropNum { get; set; }

    public IRelayCommand ClaimCommand => CloseCommand;

    public override void Show()
    {
        base.Show();
        (Title, ClaimStr) = (Text(Texts.UnlockTitle), Text(Texts.UnlockClaim));
        // Unlocking and giving happen here, ahead of any tap, so they don't depend on how the
        // window is left. Each call gives again.
        SetPropShow();
    }

    private void SetPropShow()
    {
        // A kind without an unlock entry keeps its earlier name, tip and icon, and nothing is
        // switched on.
        if (BoosterUnlock.Of(PropType) is { } booster)
        {
            (PropName, PropTips) = (Text(booster.NameText), Text(booster.TipText));
            PropIcon = booster.Icon;
            booster.SwitchOn(Game.PlayerManager);
        }

        // The first number in the row is the gift: 3, 1 gives 3. A missing row or an empty list
        // gives 0, and then nothing is added.
        PropNum = Game.PrePropConfigData.GetInPropItem(PropType)?.GetRewardPropNums().FirstOrDefault() ?? 0;
        if (PropNum > 0)
        {
            int level = Game.PlayerManager.GetPlayerLevel();
            Game.KnapsackItemMgr.ComputePlayerPropNum(PropType, PropNum, level, GiftReason);
        }
    }
}
