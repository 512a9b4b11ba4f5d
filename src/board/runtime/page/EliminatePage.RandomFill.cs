/*
 * Puts a concrete item on the board for each Random entry in the page data. Each choice is placed
 * before the next is made, so KindsThatWouldMatch also sees the cells filled earlier in the same
 * pass.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminatePage
{
    /// <summary>Fills the cells left to chance, in data order, avoiding colours that would match at once.</summary>
    private void FillRandomItems(EliminateGridData[] gridsData, EliminateRandomItemData? randomItem)
    {
        if (randomItem is null)
        {
            return;
        }

        foreach (var data in gridsData)
        {
            foreach (var item in data.items)
            {
                if (item.itemType != EliminateItemType.Random)
                {
                    continue;
                }

                var kind = randomItem.GetRandomType(KindsThatWouldMatch(data.hIndex, data.wIndex));
                // None means that no kind was chosen, and the cell is left as it is.
                if (kind == EliminateItemType.None)
                {
                    continue;
                }

                CellOf(data).ReplaceItem(
                    manager.TakeItem(kind), shouldReset: true, shouldResetTrans: true, shouldFrush: true);
            }
        }
    }

    private Dictionary<EliminateItemType, bool> KindsThatWouldMatch(int h, int w)
    {
        var kinds = new Dictionary<EliminateItemType, bool>();
        foreach (var group in BoardCells.MatchCompanions)
        {
            // A kind counts only if every companion cell of the group holds it. A hole, a position
            // off the page or a cell without a match item gives null and rules the group out.
            if (KindAt(group[0]) is { } kind && group.All(offset => KindAt(offset) == kind))
            {
                kinds[kind] = true;
            }
        }

        return kinds;

        EliminateItemType? KindAt((int H, int W) offset) =>
            CellAt(h + offset.H, w + offset.W)?.GetMatchItem()?.GetItemType();
    }
}
