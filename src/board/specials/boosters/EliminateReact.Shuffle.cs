namespace Mellowpop.Board.Rules;

// The animation of a shuffle, by booster or for want of a move.
partial class EliminateReact
{
    private const float ShufflePause = 0.3f;
    private const float ShuffleSwing = 0.3f * EliminateConstant.GRID_SIDE_SIZE;

    /// <summary>Pulling back, flying past the target and settling, in phases a second.</summary>
    private static readonly float[] ShufflePhaseSpeeds = [5, 2, 7];

    public bool IsRefreshing(bool shouldReset) => shouldReset ? Flag.Take(ref isRefreshing) : isRefreshing;

    public void RefreshGrids(List<EliminateRefreshInfo> refreshList)
    {
        isRefreshing = true;
        StartRoutine(Refreshing(refreshList));
    }

    private static Vector2[] ShufflePath(EliminateRefreshInfo move)
    {
        var (start, target) = (move.fromG!.Node.Position, move.toG!.Node.Position);
        var swing = Calc.Normalized(target - start) * ShuffleSwing;
        return [start, start - swing, target + swing, target];
    }

    private IEnumerator<Wait> Refreshing(List<EliminateRefreshInfo> shuffleList)
    {
        for (var left = ShufflePause; Time.HasLeft(left); left -= Time.Delta)
        {
            isRefreshing = true;
            yield return Wait.NextFrame;
        }

        // A cell that opened during the pause lets pieces fall on; dealt by the old plan, they would stay behind in
        // their new cells as pieces that belong to no cell, and the board would never come to rest. The board is
        // checked again instead, and reshuffled anew once it is still.
        if (!IsAsPlanned(shuffleList))
        {
            manager.OnRefreshComplete();
            yield break;
        }

        DealShuffle(shuffleList);
        var moves = shuffleList.FindAll(move => move is { fromG: not null, toG: not null });
        var paths = moves.ConvertAll(ShufflePath);
        for (var phase = 0; phase < ShufflePhaseSpeeds.Length; phase++)
        {
            for (var rate = 0f; rate < 1; rate += ShufflePhaseSpeeds[phase] * Time.Delta)
            {
                Place(phase, rate);
                yield return Wait.NextFrame;
            }

            Place(phase, 1);
            yield return Wait.NextFrame;
        }

        isRefreshing = true;
        moves.ForEach(move => DyeShuffledPiece(move.toG!));
        manager.OnRefreshComplete();

        void Place(int phase, float rate)
        {
            isRefreshing = true;
            for (var i = 0; i < moves.Count; i++)
            {
                moves[i].item.Node.Position = Vector2.Lerp(paths[i][phase], paths[i][phase + 1], rate);
            }
        }
    }

    private static bool IsAsPlanned(List<EliminateRefreshInfo> shuffleList) => shuffleList.TrueForAll(move =>
        move.fromG is not { } cell
        || (!move.item.falling && move.item.parentGrid == cell && cell.GetItemInLayer(move.item.layer) == move.item));

    /// <summary>Makes the new arrangement final in the cells; only the pictures move afterwards.</summary>
    private void DealShuffle(List<EliminateRefreshInfo> shuffleList)
    {
        var reactionIndex = ReactionCount();
        List<FlyInfo> flights = [];
        foreach (var move in Enumerable.Reverse(shuffleList))
        {
            if (move.toG is null)
            {
                DestroyOneItemDefinitely(move.item, flights, true, reactionIndex);
                ForceDestroyOneItem(move.item);
            }
            else if (move.fromG is not null)
            {
                move.fromG.RemoveItem(move.item, true);
                move.toG.ReplaceItem(move.item, shouldReset: false, shouldResetTrans: true, shouldFrush: true);
            }
            else
            {
                move.toG.ReplaceItem(move.item, shouldReset: true, shouldResetTrans: true, shouldFrush: true);
                move.item.Node.Active = true;
                DyeShuffledPiece(move.toG);
            }
        }

        LaunchTargetFlights(flights);
    }

    private void DyeShuffledPiece(EliminateGrid cell)
    {
        if (cell.DyeItem() is { } piece)
        {
            manager.GridDye(piece);
        }
    }
}
