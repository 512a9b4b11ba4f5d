/*
 * Lays out a fragstone by putting a leaf listener in each existing cell of its rectangle,
 * registering the leaves with the slab and handing the slab's looks to FragstoneDecor.
 */
namespace Mellowpop.Board.Model;

// A fragstone is a slab of any size under a leaf in each of its cells.
internal sealed partial class EliminateItem
{
    public void SetFragstone(
        int heightStart, int heightLength, int widthStart, int widthLength, EliminateGrid?[,] grids)
    {
        List<EliminateItem?> leaves = [];
        for (var row = 0; row < heightLength; row++)
        {
            for (var column = 0; column < widthLength; column++)
            {
                // Rows count down from the top: a start of 5 and a length of 2 cover rows 5 and 4.
                // Missing cells get no leaf.
                if (grids.At(heightStart - row, widthStart + column) is { } cell)
                {
                    leaves.Add(PlaceLeaf(cell));
                }
            }
        }

        SetItemListeners(leaves, EliminateItemType.Fragstone);
        var topLeft = (grids.At(heightStart, widthStart) ?? parentGrid).Node.Position;
        ShowPart("fragstone").Active = true;
        new FragstoneDecor(ShowPart("fragstone/anima"), topLeft, widthLength, heightLength).Apply();
    }

    private EliminateItem? PlaceLeaf(EliminateGrid cell)
    {
        var leaf = NewListener(EliminateItemType.FragstoneLeaf);
        // The occupant of the leaf's layer is released first, while the cell still gives access to
        // it.
        if (leaf is not null && cell.GetItemInLayer(leaf.layer) is { } occupant)
        {
            manager.ReleaseItemInstance(occupant.Node, occupant, occupant.itemType);
        }

        cell.ReplaceItem(leaf, shouldReset: true, shouldResetTrans: true, shouldFrush: true);
        return leaf;
    }
}
