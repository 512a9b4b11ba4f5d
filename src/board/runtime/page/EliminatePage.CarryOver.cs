/*
 * Carries pieces that can fall from the previous page over to the spawners of this one.
 * AddPrePageItems goes through the new cells, and TryCarry empties the matching old row or column
 * into the first spawner that faces it. The pieces are really removed from the old cells, so a
 * piece caught by a row is no longer there for a column.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminatePage
{
    /// <summary>
    /// Hands the movable pieces of the previous page, line by line, to the first spawner of that line.
    /// </summary>
    public void AddPrePageItems(EliminateGrid?[,] prePageGrids)
    {
        if (!connectToPrePage)
        {
            return;
        }

        var previous = prePageGrids.OfType<EliminateGrid>().ToArray();
        // One mark per line; once it is set, the || below skips TryCarry, so a second spawner on
        // that line gets nothing.
        var (isRowDone, isColumnDone) = (new bool[Rows], new bool[Columns]);
        foreach (var cell in Cells)
        {
            // The old cells come row by row from the bottom left, so a row runs from left to right
            // and a column upwards. Reversing it puts the cell nearest the spawner's side first.
            var row = previous.Where(other => other.hIndex == cell.hIndex);
            isRowDone[cell.hIndex] = isRowDone[cell.hIndex]
                || TryCarry(cell, EliminateDirection.Left, row)
                || TryCarry(cell, EliminateDirection.Right, row.Reverse());

            var column = previous.Where(other => other.wIndex == cell.wIndex);
            isColumnDone[cell.wIndex] = isColumnDone[cell.wIndex]
                || TryCarry(cell, EliminateDirection.Up, column.Reverse())
                || TryCarry(cell, EliminateDirection.Down, column);
        }
    }

    /// <summary>Takes a cell's piece out of it if that can fall, and then its cover if that can fall too.</summary>
    public static EliminateSpawn.OneGridItems GetOneGridItems(EliminateGrid grid)
    {
        var piece = TakeMovable(EliminateLayer.Middle);
        return new() { middleLayerItem = piece, upLayerItem = piece is null ? null : TakeMovable(EliminateLayer.Up1) };

        EliminateItem? TakeMovable(EliminateLayer layer)
        {
            if (grid.GetItemInLayer(layer) is not { enableFall: true, dying: false } item)
            {
                return null;
            }

            grid.RemoveItem(item, shouldFrush: false);
            return item;
        }
    }

    private static bool TryCarry(EliminateGrid cell, EliminateDirection side, IEnumerable<EliminateGrid> line)
    {
        if (!cell.ExistSpawner(side))
        {
            return false;
        }

        // GetOneGridItems removes pieces while it selects, so the query must run just once, which
        // ToList sees to.
        var carried = line.Select(GetOneGridItems).Where(items => items.middleLayerItem is not null).ToList();
        if (carried.Count > 0)
        {
            cell.AddPrePageItems(carried, side);
        }

        // True even when nothing was carried: the spawner has claimed the line.
        return true;
    }
}
