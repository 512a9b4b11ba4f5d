/*
 * Compares what forms on the board with the plan, at two moments. JudgeShape rates a single match
 * against the shape that the rehearsal wrote into its cells, while GetRoundExecuteState sums up
 * the move from originCounts, the plan as it stood at the reset, and generateCounts, which
 * CountFormed raises. The report must be taken before the next ResetInfor, which overwrites both
 * arrays.
 */
namespace Mellowpop.Board.Runtime;

// Holding what really forms against the plan.
partial class DynamicStrategyGeneratePropInfor
{
    /// <summary>The match is the planned shape.</summary>
    internal const int SHAPE_STATE_OK = 0;

    /// <summary>The match is not exactly a planned shape, and must wait.</summary>
    internal const int SHAPE_STATE_DISCARD = 1;

    /// <summary>The match shows that a planned shape can no longer form.</summary>
    internal const int SHAPE_STATE_WRONG = 2;

    /// <summary>
    /// Serves as an index into the counts and as the exclusive end of the kinds ahead of it, so it
    /// must match the place of Missle in IndexToPropType, which is 4.
    /// </summary>
    private const int Missile = (int)EliminateDynamicStrategy.PropSegment.PropType.Missile;

    internal int JudgeShape(EliminateReactInfo shapeResult, EliminateGrid?[,] grids)
    {
        // Without a plan there is nothing to hold a match against, so it passes.
        if (!enable)
        {
            return SHAPE_STATE_OK;
        }

        var cells = shapeResult.matchItems.Select(item => item.parentGrid).ToList();
        var shapes = cells.Select(cell => cell.GetDynamicStrategySyntheticPropMatchInfor()).OfType<MatchInfor>();
        // Cells without a plan drop out in OfType, and Distinct compares by reference. A match
        // that touches no planned shape, or two different ones, ends here; one with some unplanned
        // cells goes on and is caught by AllPlanned.
        if (shapes.Distinct().ToList() is not [var planned])
        {
            return SHAPE_STATE_DISCARD;
        }

        // Tested before exactness, so that a blocked shape is reported as wrong and not merely as
        // one to wait for. The first item exists, since at least one cell yielded a shape.
        if (shapeResult.matchItems[0].GetItemType() != planned.matchType
            || HasPlannedCellInOtherColour(planned, cells, grids))
        {
            return SHAPE_STATE_WRONG;
        }

        // The matched cells must lie within the shape but need not fill it; the equal
        // syntheticType is what turns away a smaller match that makes something else.
        bool isPlanned = AllPlanned(cells, planned) && shapeResult.syntheticType == planned.syntheticType;
        return isPlanned ? SHAPE_STATE_OK : SHAPE_STATE_DISCARD;
    }

    /// <summary>The report on this move, or null when no segment was planned for.</summary>
    internal void GetRoundExecuteState(out EliminateStrategyGeneratePropInforItem? item)
    {
        var madeKinds = Enumerable.Range(0, Plain).Where(kind => generateCounts[kind] > 0).ToList();
        // A lower index is a higher kind. With one Bomb planned, a Horizon made sets
        // generateLower, as nothing is planned from index 2 to 4, and an Exchange made sets
        // generateAdvanced. Either also sets generateExceed, being 1 against 0. Plain matches
        // touch none of these flags, and step is not filled in here.
        item = !enable || segment is null ? null : new EliminateStrategyGeneratePropInforItem
        {
            strategyName = segment.name,
            rehearsalState = rehearsalState,
            generateState = originCounts[..Missile].Any(count => count > 0) ? SpecialsState() : PlainMatchesState(),
            generateAdvanced = madeKinds.Any(kind => NonePlanned(..(kind + 1))),
            generateExceed = madeKinds.Any(kind => generateCounts[kind] > originCounts[kind]),
            generateLower = madeKinds.Any(kind => kind > 0 && NonePlanned(kind..Plain)),
            generateExchangeNumber = generateCounts[0],
            generateBombNumber = generateCounts[1],
            generateHorizonNumber = generateCounts[2],
            generateVerticalNumber = generateCounts[3],
            generateMissileNumber = generateCounts[Missile],
            matchNumber = generateCounts[Plain],
        };
    }

    // The cells are value tuples, which are walked in plain loops so that nothing is compiled on the game thread.
    private static bool HasPlannedCellInOtherColour(
        MatchInfor planned, List<EliminateGrid> matched, EliminateGrid?[,] grids)
    {
        foreach (var (h, w) in planned.Cells)
        {
            if (!matched.Exists(cell => cell.hIndex == h && cell.wIndex == w)
                && RestsInOtherColour(grids[h, w], planned))
            {
                return true;
            }
        }

        return false;
    }

    private static bool AllPlanned(List<EliminateGrid> matched, MatchInfor planned)
    {
        foreach (var cell in matched)
        {
            if (!IsPlannedCell(planned, cell))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsPlannedCell(MatchInfor planned, EliminateGrid cell)
    {
        foreach (var (h, w) in planned.Cells)
        {
            if (cell.hIndex == h && cell.wIndex == w)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Only a settled piece blocks the shape. An empty cell, or a piece that is dying or busy,
    /// yields false because the cell's content may still change.
    /// </summary>
    private static bool RestsInOtherColour(EliminateGrid? grid, MatchInfor planned) =>
        grid?.GetMatchItem() is { dying: false } piece && !piece.IsItemBusy()
        && piece.GetItemType() != planned.matchType;

    private bool NonePlanned(Range kinds) => originCounts[kinds].All(count => count <= 0);

    // Missiles are weighed against the plain matches planned here, not against the missiles planned.
    private GenerateState SpecialsState()
    {
        // Runs only when one of the first four kinds was planned, so Whole takes at least one made
        // piece. A surplus among those four does not spoil it.
        if (Enumerable.Range(0, Missile).All(kind => generateCounts[kind] >= originCounts[kind])
            && originCounts[Plain] >= generateCounts[Missile])
        {
            return GenerateState.Whole;
        }

        bool isBegun = generateCounts[..Missile].Any(count => count != 0) || originCounts[Plain] != 0;
        return isBegun ? GenerateState.Part : GenerateState.None;
    }

    private GenerateState PlainMatchesState()
    {
        // Guards the comparison below, where 0 made against 0 planned would read as Whole. With 3
        // planned, 1 made gives Part and 3 or more give Whole.
        if (originCounts[Plain] < 1 || generateCounts[Plain] == 0)
        {
            return GenerateState.None;
        }

        return generateCounts[Plain] >= originCounts[Plain] ? GenerateState.Whole : GenerateState.Part;
    }
}
