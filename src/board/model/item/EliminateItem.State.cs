using System.Runtime.CompilerServices;

namespace Mellowpop.Board.Model;

// What the item is doing, and what may be done to it meanwhile.
internal sealed partial class EliminateItem
{
    public EliminateManager manager = null!;
    public EliminateGrid parentGrid = null!;

    public bool falling;
    public bool switching;
    public bool dying;

    /// <summary>An animation must end before the item takes hits again.</summary>
    public bool animating;

    public bool bornFallLock;

    /// <summary>A pending reaction holds the item.</summary>
    public bool itemLock;

    public bool conveying;

    /// <summary>A colour ball has reserved the item.</summary>
    public bool exchangeShine;

    /// <summary>The pop effect has played, or must not play, when the item is released.</summary>
    public bool isPoped = true;

    /// <summary>The planner's mark on an item that it planned, or -1.</summary>
    public int dynamicStrategyID = -1;

    public int DynamicStrategyID
    {
        get => dynamicStrategyID;
        set => dynamicStrategyID = value;
    }

    /// <summary>False once the item is back in its pool.</summary>
    public bool IsActive
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => this.IsAlive() && Node.Active;
    }

    /// <summary>The item is on the board and not on its way out.</summary>
    public bool IsStanding => !dying && IsActive;

    public EliminateGrid GetContainGrid() => parentGrid;

    public bool CanInterrupt() => IsStanding && !switching && !animating && !itemLock;

    /// <summary>Asked of every item in every busy step: the item's own flags come before its node's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsItemBusy() =>
        switching || animating || itemLock || exchangeShine || falling || conveying || dying || !IsActive;

    public bool CanDestroy(EliminateItemType destroyItemType) => !itemLock && CanPropDestroyWithNoLock(destroyItemType);

    /// <summary>Like <see cref="CanDestroy"/>, but a blast also reaches a locked item.</summary>
    public bool CanPropDestroyWithNoLock(EliminateItemType destroyItemType) =>
        IsStanding && !switching && !animating && !exchangeShine && EnableDestroy(destroyItemType);

    /// <summary>Whether a magnet or milk conveyer has moved since the last call, which clears the mark.</summary>
    public bool IsItemMoving() => itemType switch
    {
        EliminateItemType.MilkConveyer => milkConveyer?.IsMoving() ?? false,
        EliminateItemType.Magnet => magnet?.IsMoving() ?? false,
        _ => false,
    };

    public bool IsDying() => dying;

    public void Dying() => dying = true;

    public void SetAnimating(bool animating) => this.animating = animating;

    public bool IsSwitching() => switching;

    public void SetSwitching(bool isSwitch) => switching = isSwitch;

    public bool IsConveying() => conveying;

    public void StartConvey() => conveying = true;

    public void FinishConvey() => conveying = false;

    public bool IsPoped() => isPoped;

    public void SetPop(bool isPoped) => this.isPoped = isPoped;

    public bool IsItemLocked() => itemLock;

    public void LockItem() => itemLock = true;

    public void UnLockItem()
    {
        itemLock = false;
        manager.CheckFall(false);
    }

    /// <summary>Reserves the item for a colour ball; false when it is busy or already reserved.</summary>
    public bool ExchangeShine()
    {
        if (exchangeShine || !CanInterrupt())
        {
            return false;
        }

        exchangeShine = true;
        return true;
    }

    public void PlayExchangeShineHitAnimation() => animator?.ShineShake();

    public void ExchangeShineOver() => exchangeShine = false;

    private void ClearState()
    {
        falling = switching = dying = animating = bornFallLock = itemLock = conveying = exchangeShine = false;
        isPoped = isWaterBalloonSyntheticDestroy = itemDestroyedOneRound = isRemoved = false;
        bubbleItem = null;
        dyeType = EliminateItemType.None;
    }
}
