using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// What the cell's items allow, taken together.
internal sealed partial class EliminateGrid
{
    public bool CanSwitch() =>
        enableSwitch && FreePiece() is { enableSwitch: true } && !AnyCover(static cover => cover.freezeSwitch);

    public bool CanDoubleTap() =>
        enableDoubleTap && FreePiece() is { enableDoubleTap: true } && !AnyCover(static cover => cover.freezeDoubleTap);

    public bool CanMatch() => !generateLock && FreePiece() is not null && CanMatchWithNoBusyInfor();

    public bool CanMatchWithNoBusyInfor() =>
        GetMatchItem() is { enableMatch: true } && !AnyCover(static cover => cover.freezeMatch);

    /// <summary>A special piece is born only in an uncovered cell.</summary>
    public bool CanBorn() => GetTopCoverItem() is null;

    public bool EnableGenerateItem() =>
        GetTopCoverItem() is null && GetMatchItem() is null or { enableGenerateItem: true };

    public bool EnableDye() => varyType != None;

    /// <summary>The piece that the cell would dye now, if any.</summary>
    public EliminateItem? DyeItem()
    {
        if (!EnableDye() || GetMatchItem() is not { dying: false } piece || piece.itemType != varyType)
        {
            return null;
        }

        return GetTopCoverItem()?.itemType is Locker or Locker1 or Locker2 or CoverIce1 or CoverIce2 ? null : piece;
    }

    public bool IsGridEmpty() => TopItem(0) is null;

    /// <summary>Scans the items, and keeps the answer for <see cref="IsGridBusy"/>.</summary>
    public bool IsGridBusyWithNoMissleInfo()
    {
        // Asked of every cell in every step, so without a delegate, and of the filled slots alone, lowest first.
        var isBusy = false;
        for (var filled = filledSlots; filled != 0 && !isBusy; filled &= filled - 1)
        {
            isBusy = items[BitOperations.TrailingZeroCount(filled)]!.IsItemBusy();
        }

        return isGridBusyWithNoMissleInfo = isBusy;
    }

    /// <summary>Goes by the last scan of the items; it does not scan again.</summary>
    public bool IsGridBusy() => isGridBusyWithNoMissleInfo || missleLock || IsFallLocked();

    private EliminateItem? FreePiece() => GetMatchItem() is { } piece && !piece.IsItemBusy() ? piece : null;
}
