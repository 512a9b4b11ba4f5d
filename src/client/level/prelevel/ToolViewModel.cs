/*
 * Holds one booster slot: whether it is unlocked, how many are in stock, whether an endless supply
 * runs, and whether the booster is chosen. Refresh reads all this from the inventory and
 * subscribes to the endless supply's countdown, whose events then update the slot until
 * RemoveInfiniteBuf. A tap goes through OnUse, which toggles the choice or opens the shop.
 */
namespace Mellowpop.Client.Level;

/// <summary>The slot of one pre-level booster.</summary>
public sealed partial class ToolViewModel : ObservableObject
{
    public ToolViewModel(KnapsackItemType type, int num, bool enable) => (ItemType, Num, Enable) = (type, num, enable);

    [ObservableProperty]
    public partial bool Enable { get; set; }

    /// <summary>The booster is chosen for the coming level.</summary>
    [ObservableProperty]
    public partial bool Use { get; set; }

    [ObservableProperty]
    public partial int Num { get; set; }

    [ObservableProperty]
    public partial bool InfiniteBufEnable { get; set; }

    [ObservableProperty]
    public partial string InfiniteBufCountdown { get; set; } = "";

    [ObservableProperty]
    public partial KnapsackItemType ItemType { get; set; }

    /// <summary>Picks the skin of the dialog that sells the booster.</summary>
    public EliminateLevelType HardLevelType { get; set; }

    public KnapsackCountdown? KnapsackItemBufInfo { get; private set; }

    /// <summary>Runs before every touch of an unlocked slot is handled.</summary>
    public Action? OnClickToolsEvent { get; set; }

    private static KnapsackItemMgr Inventory => GameStart.Instance.KnapsackItemMgr;

    /// <summary>An endless supply is always chosen; a booster in stock if it was chosen last time.</summary>
    public void Refresh(bool enable)
    {
        Enable = enable;
        Num = Inventory.GetPropCountByItemType(ItemType);
        // Enable and Num must be set by now, because SetInfiniteBufStateShow reads both.
        SetInfiniteBuf(Inventory.GetInfiniteBufCountdown(ItemType));
        // With 2 in stock and no endless supply, the remembered choice decides. With 0 in stock
        // the slot is not chosen, yet the remembered choice is left alone for when there is stock
        // again.
        Use = Enable && (InfiniteBufEnable || (Num >= 1 && Inventory.IsDefaultUsePreProp(ItemType)));
    }

    /// <summary>Sets the choice and remembers it for the next level.</summary>
    public void Choose(bool use)
    {
        Use = use;
        Inventory.SetDefaultUsePreProp(ItemType, use);
    }

    public void SetInfiniteBuf(KnapsackCountdown? bufInfo)
    {
        // Unsubscribes from the previous countdown first, or it would go on writing into this slot
        // beside the new one.
        RemoveInfiniteBuf();
        KnapsackItemBufInfo = bufInfo;
        if (bufInfo is not null)
        {
            bufInfo.ActivityCountdownChanged += SetInfiniteBufTextAsCountDown;
            bufInfo.ActivityStateChanged += SetInfiniteBufStateShow;
            SetInfiniteBufStateShow(bufInfo);
        }
    }

    public void RemoveInfiniteBuf()
    {
        KnapsackItemBufInfo?.ActivityCountdownChanged -= SetInfiniteBufTextAsCountDown;
        KnapsackItemBufInfo?.ActivityStateChanged -= SetInfiniteBufStateShow;
        KnapsackItemBufInfo = null;
    }

    [RelayCommand]
    private void OnUse()
    {
        this.PlayButtonClick();
        if (!Enable)
        {
            return;
        }

        OnClickToolsEvent?.Invoke();
        // Use is tested too, so a chosen booster can be put back whatever the stock. The shop
        // opens only for an unchosen one with nothing to draw on.
        if (Use || InfiniteBufEnable || Num >= 1)
        {
            Choose(!Use);
        }
        else
        {
            GameStart.Instance.UIManager.OpenBuyPropWindow(ItemType, HardLevelType, null);
        }
    }

    private void SetInfiniteBufStateShow(KnapsackCountdown bufInfo)
    {
        InfiniteBufEnable = bufInfo.IsHasActivityBUF && Enable;
        if (InfiniteBufEnable)
        {
            SetInfiniteBufTextAsCountDown(bufInfo);
        }
        else
        {
            // When the endless supply ends, a choice survives only with stock behind it: 3 left
            // keeps it, 0 clears it. Setting Use directly, not through Choose, leaves the
            // remembered choice untouched.
            Use &= Num > 0;
        }
    }

    private void SetInfiniteBufTextAsCountDown(KnapsackCountdown bufInfo)
    {
        if (Enable && bufInfo.ActivityCountdown is { } countdown)
        {
            InfiniteBufCountdown = ZoduzOdivUtil.TimeSpanToCountdownStr(countdown.RemainTimeSpan);
        }
    }
}
