namespace Mellowpop.Board.Rules;

partial class EliminateRule
{
    /// <summary>
    /// The best move: that of the best family, and within it the first by colour, row and column. Failing that, a
    /// special piece to use. None when the board has no move.
    /// </summary>
    public EliminateHintInfo? FindMostHint()
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return null;
        }

        var canSwitch = GetCanSwitchArray(grids);
        var canMatch = InitialCanMatchStates(grids);
        EliminateHintInfo? hint = null;
        var shapePriority = matchAfterSwitchShapes.Length;
        foreach (var type in matchTypes.Append(EliminateItemType.WaterBalloon))
        {
            var states = InitialMatchStates(grids, canMatch, type);
            FindOneTypeMatchHint(states, ref hint, ref shapePriority, grids, canSwitch);
        }

        return hint ?? FindPropHint(grids);
    }

    /// <summary>Only the boards of the cell that is left count.</summary>
    public static bool IsStoppedByClapboard(EliminateGrid fromG, EliminateGrid toG) =>
        fromG.StepsTo(toG) == 1 && fromG.ExistClapBoard(fromG.DirectionTo(toG));

    private static RowMasks GetCanSwitchArray(EliminateGrid?[,] grids) =>
        RowMasks.Where(grids, static grid => grid.CanSwitch());

    /// <summary>The placements of a family whose swap can be played.</summary>
    private static IEnumerable<Placement<MatchAfterSwitchInfo>> PlayableSwaps(
        MatchAfterSwitchInfo[] family, RowMasks states, EliminateGrid?[,] grids, RowMasks canSwitch)
    {
        foreach (var swap in CellShape.Placements(family, states))
        {
            var (from, to) = (swap.Shape.switchFromIndex, swap.Shape.switchToIndex);
            if (canSwitch.Has(swap.H + from.H, swap.W + from.W)
                && canSwitch.Has(swap.H + to.H, swap.W + to.W)
                && !IsStoppedByClapboard(swap.GridAt(grids, from), swap.GridAt(grids, to)))
            {
                yield return swap;
            }
        }
    }

    /// <summary>Replaces the hint if one colour offers a move of a family before the hint's.</summary>
    private static void FindOneTypeMatchHint(
        RowMasks states, ref EliminateHintInfo? hint, ref int shapePriority, EliminateGrid?[,] grids,
        RowMasks canSwitch)
    {
        for (var family = 0; family < shapePriority; family++)
        {
            if (FindMatchHint(matchAfterSwitchShapes[family], states, grids, canSwitch) is { } better)
            {
                (hint, shapePriority) = (better, family);
            }
        }
    }

    // The first origin wins, and there the last variant.
    private static EliminateHintInfo? FindMatchHint(
        MatchAfterSwitchInfo[] family, RowMasks states, EliminateGrid?[,] grids, RowMasks canSwitch)
    {
        var atFirstOrigin = PlayableSwaps(family, states, grids, canSwitch)
            .GroupBy(swap => swap.Origin)
            .FirstOrDefault();
        if (atFirstOrigin?.Last() is not { } best)
        {
            return null;
        }

        var from = best.GridAt(grids, best.Shape.switchFromIndex);
        return new EliminateHintInfo
        {
            isMatch = best.Shape.syntheticType == EliminateItemType.None,
            switchFromGrid = from,
            switchToGrid = best.GridAt(grids, best.Shape.switchToIndex),
            otherGrids = [.. best.Grids(grids).Where(grid => grid != from)],
        };
    }

    private static EliminateHintInfo? FindPropHint(EliminateGrid?[,] grids)
    {
        var hasColour = grids.OfType<EliminateGrid>().Any(grid => PieceType(grid).IsColour());
        foreach (var grid in grids.Present())
        {
            var hint = (grid.GetTopCoverItem() is null ? PieceType(grid) : EliminateItemType.None) switch
            {
                // The empty hint shows nothing, but it says that there is a move.
                EliminateItemType.Exchange when hasColour => new EliminateHintInfo(),
                EliminateItemType.Exchange => FindBallPartnerHint(grid, grids),
                var type when type.IsSpecial() && grid.CanDoubleTap() => new EliminateHintInfo { otherGrids = [grid] },
                _ => null,
            };
            if (hint is not null)
            {
                return hint;
            }
        }

        return null;
    }

    private static EliminateHintInfo? FindBallPartnerHint(EliminateGrid ball, EliminateGrid?[,] grids) =>
        grids.NeighborsOf(ball)
            .Where(other => other.CanSwitch() && !IsStoppedByClapboard(ball, other) && PieceType(other).IsSpecial())
            .Select(other =>
                new EliminateHintInfo { switchFromGrid = ball, switchToGrid = other, otherGrids = [other] })
            .FirstOrDefault();
}
