namespace Mellowpop.Board.Model;

// Where the cell's items fall to, and when. Gravity asks every frame, so the answers are stored, not scanned for.
internal sealed partial class EliminateGrid
{
    private const int NextGridsPerDirection = 3;

    /// <summary>Per direction, the neighbours that the level lets items fall into.</summary>
    public readonly EliminateGrid?[,] directionGrids =
        new EliminateGrid?[EliminateConstant.SideCount, NextGridsPerDirection];

    /// <summary>The side towards which items fall. Wind changes it during play.</summary>
    public EliminateDirection direction = EliminateDirection.Down;

    /// <summary>Seconds left of the fall lock.</summary>
    public float fallLockCountDown = -1;

    public bool isFallFreezed;
    public bool canFallFrom;

    /// <summary>The speed of the item that last fell out, for the next to follow; 0 after other removals.</summary>
    public float speed;

    private readonly bool[] canFallTo = new bool[EliminateConstant.MAX_LAYER_NUMBER];

    // Per direction: the next cells that no clapboard cuts off, and whether each lies straight ahead.
    private readonly EliminateGrid[][] enabledDirGrids = [[], [], [], []];
    private readonly bool[][] enabledDirGridsIsStraight = [[], [], [], []];

    public float Speed => speed;

    public EliminateDirection GetCurrentDirection() => direction;

    /// <summary>A cell without a direction falls down.</summary>
    public void ChangeDirection(EliminateDirection direction) =>
        this.direction = IsSide(direction) ? direction : EliminateDirection.Down;

    public void InitialNextGrids(EliminateGridData gridData, EliminateGrid?[,] grids)
    {
        for (var side = 0; side < EliminateConstant.SideCount; side++)
        {
            var (rows, columns) = (gridData.nextGridsH[side].nexts, gridData.nextGridsW[side].nexts);
            for (var i = 0; i < NextGridsPerDirection; i++)
            {
                directionGrids[side, i] = grids.At(rows[i], columns[i]);
            }
        }
    }

    public void FrushEnabledNextGrids()
    {
        Span<int> open = stackalloc int[NextGridsPerDirection];
        for (var side = 0; side < EliminateConstant.SideCount; side++)
        {
            var count = 0;
            for (var i = 0; i < NextGridsPerDirection; i++)
            {
                if (directionGrids[side, i] is { } next && !IsCutOff(next))
                {
                    open[count++] = i;
                }
            }

            var (grids, straights) = (new EliminateGrid[count], new bool[count]);
            for (var i = 0; i < count; i++)
            {
                grids[i] = directionGrids[side, open[i]]!;
                straights[i] = grids[i].wIndex == wIndex || grids[i].hIndex == hIndex;
            }

            (enabledDirGrids[side], enabledDirGridsIsStraight[side]) = (grids, straights);
        }
    }

    public void GetNextGrids(out EliminateGrid[] nextGrids, out bool[] nextStraights)
    {
        nextGrids = enableInDisableOut ? [] : enabledDirGrids[(int)direction];
        nextStraights = enableInDisableOut ? [] : enabledDirGridsIsStraight[(int)direction];
    }

    public void OnItemChanged()
    {
        FrushIsFallFreezed();
        FrushCanFallFrom();
        FrushCanFallTo();
    }

    public void FrushIsFallFreezed() => isFallFreezed = AnyItem(static item => item.freezeFall);

    public void FrushCanFallFrom()
    {
        var isFed = ExistSpawner() && !ExistClapBoard(EliminateUtility.OppositeDirection(direction));
        canFallFrom = !isFallFreezed && (GetMatchItem() is { enableFall: true } || isFed);
    }

    public void FrushCanFallTo()
    {
        for (var slot = 0; slot < items.Length; slot++)
        {
            canFallTo[slot] = items[slot] is null && !isFallFreezed;
        }
    }

    public bool IsFallFreezed() => isFallFreezed;

    public bool CanFallFrom() => canFallFrom;

    public bool CanFallTo(EliminateLayer layer) => !IsFallLocked() && CanFallToWithNoFallLock(layer);

    public bool CanFallToWithNoFallLock(EliminateLayer layer) => canFallTo[(int)layer];

    public void GetGridFallItems(out EliminateItem?[] fallItems) => fallItems = items;

    /// <summary>Receives a falling item, which keeps its place on screen.</summary>
    public EliminateItem FallTo(EliminateItem fallItem)
    {
        Hold(fallItem);
        fallItem.SetSortingOrder(hIndex, wIndex);
        fallItem.FallTo(this);
        OnItemChanged();
        GetTopCoverItem()?.SomeItemFallToSameGrid();
        return fallItem;
    }

    public EliminateItem LeaveFrom(EliminateItem fallItem, float speed)
    {
        RemoveItem(fallItem, true);
        if (fallItem.layer == EliminateLayer.Middle && IsDynamicStrategyItemIDMatch(fallItem.dynamicStrategyID))
        {
            RemoveDynamicStrategyItemID(fallItem.dynamicStrategyID);
        }

        this.speed = speed;
        return fallItem;
    }

    /// <summary>
    /// A positive value locks the cell for that many seconds; it never shortens a lock, except an open-ended one.
    /// Any other value counts the lock down by one frame, and answers whether it ran out in this frame.
    /// </summary>
    public bool FallLockCountDown(float newCountDown)
    {
        if (newCountDown > 0)
        {
            if (fallLockCountDown < newCountDown || fallLockCountDown > EliminateConstant.FLOAT_MAXVALUE_HALF)
            {
                fallLockCountDown = newCountDown;
            }

            return false;
        }

        if (!IsFallLocked())
        {
            return false;
        }

        // With a fixed step a lock can land exactly on 0, and that must wake gravity too.
        fallLockCountDown -= Time.Delta;
        return !IsFallLocked();
    }

    public void ForceSetFallLockCountDown(float countDown) => fallLockCountDown = countDown;

    public float GetFallLockCountDown() => fallLockCountDown;

    public bool IsFallLocked() => Time.HasLeft(fallLockCountDown);

    private static bool IsSide(EliminateDirection direction) => (uint)direction < EliminateConstant.SideCount;
}
