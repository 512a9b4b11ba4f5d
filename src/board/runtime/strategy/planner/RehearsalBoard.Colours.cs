using static Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor;

namespace Mellowpop.Board.Runtime;

// Choosing the colours of spawned pieces so that they form no match that was not planned.
partial class RehearsalBoard
{
    /// <summary>Per cell, a bit for each colour that its piece has or may still take.</summary>
    public int[,] ColourStates()
    {
        int[,] states = NewMap<int>();
        foreach (var cell in Cells.Where(cell => !cell.freezeMatch))
        {
            if (cell.rItem is { enableMatch: true, syntheticType: EliminateItemType.None } piece
                && piece.interSyntheticType == EliminateItemType.None)
            {
                states[cell.h, cell.w] = piece.IsUndecided
                    ? ItemTypesToState(piece.spawnItemTypes!)
                    : ItemTypeToState(piece.itemType);
            }
        }

        return states;
    }

    /// <summary>Gives every piece whose colour is still open one that fits in where it lies.</summary>
    public void MutualSetGrids()
    {
        foreach (var cell in Cells)
        {
            if (cell.rItem is { IsUndecided: true } piece)
            {
                Decide(piece, cell);
            }
        }
    }

    /// <summary>Pieces that fall ahead of one whose colour is fixed must have theirs fixed too.</summary>
    public void DecidePiecesAhead()
    {
        foreach (var cell in Cells)
        {
            foreach (var piece in Enumerable.Reverse(cell.passItems).SkipWhile(piece => !piece.HasType))
            {
                if (piece is { IsUndecided: true, finalFallToGrid: { } restingCell })
                {
                    Decide(piece, restingCell);
                }
            }
        }
    }

    /// <summary>Keeps a planned shape from growing: the open pieces beside this cell may not take its colour.</summary>
    public void DeleteNeighbor(int centerH, int centerW, EliminateItemType itemType)
    {
        foreach (var (h, w) in BoardCells.NeighborOffset)
        {
            if (this[centerH + h, centerW + w]?.rItem is { IsUndecided: true } piece)
            {
                piece.spawnItemTypes!.Remove(itemType);
            }
        }
    }

    private static int ItemTypeToState(EliminateItemType type) =>
        type.IsColour() ? 1 << (type - EliminateItemType.Match1) : 0;

    private static int ItemTypesToState(List<EliminateItemType> types)
    {
        int state = 0;
        foreach (var type in types)
        {
            state |= ItemTypeToState(type);
        }

        return state;
    }

    private void Decide(RItem piece, RGrid cell)
    {
        piece.itemType = MutualExclusionRandomType(piece.spawnItemTypes!, cell.h, cell.w);
        piece.finalFallToGrid = null;
    }

    private EliminateItemType MutualExclusionRandomType(List<EliminateItemType> allowed, int h, int w)
    {
        if (allowed.Count == 0)
        {
            Log.Info(StrategyLog.NoColourLeft(h, w));
            return EliminateItemType.None;
        }

        List<EliminateItemType> calm = [];
        foreach (var type in allowed)
        {
            if (!WouldMatch(type, h, w))
            {
                calm.Add(type);
            }
        }

        var choices = calm.Count > 0 ? calm : allowed;
        return Draws.OneOf(choices);
    }

    private bool WouldMatch(EliminateItemType type, int h, int w)
    {
        foreach (var partners in BoardCells.MatchCompanions)
        {
            var all = true;
            foreach (var (dh, dw) in partners)
            {
                all &= this[h + dh, w + dw]?.rItem?.itemType == type;
            }

            if (all)
            {
                return true;
            }
        }

        return false;
    }
}
