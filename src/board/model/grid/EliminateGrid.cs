namespace Mellowpop.Board.Model;

/// <summary>One cell of a page, with a slot for an item in each layer. Row 0 is the bottom row.</summary>
internal sealed partial class EliminateGrid : Component
{
    private const int Middle = (int)EliminateLayer.Middle;
    private const int Top = (int)EliminateLayer.Top;

    /// <summary>
    /// The slots, indexed by <see cref="EliminateLayer"/>. An item stands in its own layer. Written only through
    /// <see cref="SetSlot"/>, which keeps the mask of the filled slots.
    /// </summary>
    public readonly EliminateItem?[] items = new EliminateItem?[EliminateConstant.MAX_LAYER_NUMBER];

    public int wIndex;
    public int hIndex;

    /// <summary>Missiles and generated items prefer cells of higher weight.</summary>
    public int weight;

    public EliminateManager manager = null!;
    public EliminatePage parentPage = null!;
    public EliminateGridBackground? background;

    /// <summary>The kind of piece that the cell dyes, if any.</summary>
    public EliminateItemType varyType;

    public bool enableDoubleTap = true;
    public bool enableSwitch = true;

    /// <summary>Items may fall in but not out, and are hit only if they ignore covers.</summary>
    public bool enableInDisableOut;

    public bool existConveyBelt;

    /// <summary>A missile is on its way. One unlock clears it, however many are counted.</summary>
    public bool missleLock;

    public int missleLockCount;

    /// <summary>A generated item is on its way, so the cell's piece may not match.</summary>
    public bool generateLock;

    /// <summary>The result of the last scan for busy items.</summary>
    public bool isGridBusyWithNoMissleInfo;

    private readonly Node?[] gridRoots = new Node?[EliminateConstant.MAX_LAYER_NUMBER];

    // Bit n is set while slot n holds an item: most cells hold one or two, and every step scans them all.
    private int filledSlots;

    public EliminatePage GetParentPage() => parentPage;

    public EliminateItem?[] GetAllItems() => items;

    public EliminateItem? GetItemInLayer(EliminateLayer layer) => items[(int)layer];

    public EliminateItem? GetMatchItem() => items[Middle];

    public EliminateItem? GetTopCoverItem() => TopItem(Middle + 1);

    /// <summary>Puts an item into a slot, or empties it, and nothing more.</summary>
    public void SetSlot(int slot, EliminateItem? item)
    {
        items[slot] = item;
        filledSlots = item is null ? filledSlots & ~(1 << slot) : filledSlots | 1 << slot;
    }

    /// <summary>The parent of the cell's item in that layer, made at first use.</summary>
    public Node GetLayerRoot(EliminateLayer layer) => layer == EliminateLayer.Middle
        ? Node
        : gridRoots[(int)layer] ??= parentPage.GetGridRootInLayer(layer, hIndex, wIndex);

    /// <summary>Puts the item into the slot of its layer. What stood there is dropped, not released.</summary>
    public void ReplaceItem(EliminateItem? item, bool shouldReset, bool shouldResetTrans, bool shouldFrush)
    {
        if (item is null)
        {
            return;
        }

        Hold(item);
        if (shouldReset)
        {
            item.InitialItem(this);
        }

        item.JustSetParentGrid(this);
        if (shouldResetTrans)
        {
            item.Node.ResetLocal();
        }

        if (shouldFrush)
        {
            OnItemChanged();
        }

        item.SetSortingOrder(hIndex, wIndex);
    }

    /// <summary>Answers whether the item stood in the cell. A piece that this uncovers is dyed.</summary>
    public bool RemoveItem(EliminateItem? item, bool shouldFrush)
    {
        var removed = false;
        while (item is not null && Array.IndexOf(items, item) is >= 0 and var slot)
        {
            SetSlot(slot, null);
            removed = true;
        }

        if (shouldFrush)
        {
            OnItemChanged();
        }

        if (DyeItem() is { } piece)
        {
            manager.GridDye(piece);
        }

        if (removed)
        {
            GetMatchItem()?.OnBelongedGridRemoveItem();
            speed = 0;
        }

        return removed;
    }

    /// <summary>Places a new item and plays its birth. The item's own layer decides the slot.</summary>
    public void Born(EliminateItem bornItem, EliminateLayer layer, bool isPropBorn, bool shouldLock)
    {
        ReplaceItem(bornItem, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
        bornItem.Born(isPropBorn, shouldLock, false);
    }

    public void MissleLock(bool shouldLock, bool record)
    {
        missleLock = shouldLock;
        manager.MissleLockChanged();
        if (record)
        {
            missleLockCount += shouldLock ? 1 : -1;
        }
    }

    public bool IsMissleLock() => missleLock;

    public int MissleLockCount() => missleLockCount;

    public void GenerateLock(bool shouldLock) => generateLock = shouldLock;

    public bool IsGenerateLock() => generateLock;

    public void SetEnableSwitch(bool enable) => enableSwitch = enable;

    public void SetEnableDoubleTap(bool enable) => enableDoubleTap = enable;

    public void SetConveryBelt(bool existConveyBelt) => this.existConveyBelt = existConveyBelt;

    public bool ExistConveyBelt() => existConveyBelt;

    public void SetEnableInDisableOut(bool enable) => enableInDisableOut = enable;

    public bool EnableInDisableOut() => enableInDisableOut;

    public void SetGridBackground(EliminateGridBackground background) => this.background = background;

    public void ShowGridEffect() => background?.ShowGridEffect();

    public void StopCoroutines()
    {
        StopAllRoutines();
        ForEachItem(static item => item.StopAllRoutines());
    }

    /// <summary>Takes the item into its slot and under its layer's root, without moving it on screen.</summary>
    private void Hold(EliminateItem item)
    {
        SetSlot((int)item.layer, item);
        item.Node.SetParent(GetLayerRoot(item.layer), keepWorld: true);
    }

    private EliminateItem? TopItem(int lowestSlot)
    {
        for (var slot = Top; slot >= lowestSlot; slot--)
        {
            if (items[slot] is { } item)
            {
                return item;
            }
        }

        return null;
    }

    private bool AnyItem(Predicate<EliminateItem> test, int lowestSlot = 0)
    {
        for (var slot = lowestSlot; slot <= Top; slot++)
        {
            if (items[slot] is { } item && test(item))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyCover(Predicate<EliminateItem> test) => AnyItem(test, Middle + 1);

    /// <summary>Goes from the bottom up, and so also reaches an item that an earlier call placed higher.</summary>
    private void ForEachItem(Action<EliminateItem> action)
    {
        foreach (var item in items)
        {
            if (item is not null)
            {
                action(item);
            }
        }
    }
}
