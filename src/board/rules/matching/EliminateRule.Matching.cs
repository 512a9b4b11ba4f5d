namespace Mellowpop.Board.Rules;

// Detection may run in every frame, so it allocates only for the matches that it finds.
partial class EliminateRule
{
    private const int ShapeKept = 0;
    private const int ShapeKeptAgainstPlan = 2;
    private const float UnseenTime = 0.01f;
    private const float GateOpenSeconds = 1;

    // When the gate first saw a match over each cell; 0 when it has not.
    private readonly float[,] matchSyntheticTimeRecord = new float[Rows, Columns];
    private readonly List<EliminateItemType> presentTypes = [];
    private readonly List<EliminateReactInfo> foundMatches = [];

    /// <summary>Every match on the page: by colour as first met, then by family, then by position.</summary>
    /// <param name="forbidEmptyAndFalling">
    /// Asks while pieces may still move: a match must then suit the planner and have lasted a moment, so that a piece
    /// still on its way can make it larger.
    /// </param>
    public IReadOnlyList<EliminateReactInfo> MatchSynthetic(bool forbidEmptyAndFalling)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return [];
        }

        GetAllMatchItemTypes(presentTypes, grids, includeWaterBalloon: true);
        var canMatch = InitialCanMatchStates(grids);
        foundMatches.Clear();
        foreach (var type in presentTypes)
        {
            if (forbidEmptyAndFalling)
            {
                OneTypeMatchSyntheticWithForbid(type, grids, foundMatches, canMatch);
            }
            else
            {
                OneTypeMatchSynthetic(type, grids, foundMatches, canMatch, null, shouldJudge: false);
            }
        }

        foreach (var match in foundMatches)
        {
            Stamp(match, 0);
        }

        return foundMatches.Count > 0 ? foundMatches.ToArray() : [];
    }

    /// <summary>The matches of a swapped piece's kind. One that holds the cell has its special born there.</summary>
    public List<EliminateReactInfo> MatchSynthetic(EliminateGrid matchGrid)
    {
        List<EliminateReactInfo> matches = [];
        if (matchGrid.GetMatchItem() is not { } piece || !matchGrid.CanMatch())
        {
            return matches;
        }

        var type = piece.GetItemType();
        var matchesItsKind = type.IsColour() || type.IsMiniGamePiece()
            || piece.itemType == EliminateItemType.WaterBalloon;
        if (matchesItsKind && manager.GetCurrentGrids() is { } grids)
        {
            OneTypeMatchSynthetic(type, grids, matches, InitialCanMatchStates(grids), matchGrid, shouldJudge: false);
        }

        return matches;
    }

    private static void GetAllMatchItemTypes(
        List<EliminateItemType> types, EliminateGrid?[,] grids, bool includeWaterBalloon)
    {
        types.Clear();
        var listed = 0;
        foreach (var grid in grids.Present())
        {
            var type = PieceType(grid);
            if (type.IsColour() && (listed >> (int)type & 1) == 0)
            {
                listed |= 1 << (int)type;
                types.Add(type);
            }
        }

        if (includeWaterBalloon)
        {
            types.Add(EliminateItemType.WaterBalloon);
        }
    }

    private static RowMasks InitialCanMatchStates(EliminateGrid?[,] grids) =>
        RowMasks.Where(grids, static grid => grid.CanMatch());

    /// <summary>Those of the given cells whose piece is of one kind.</summary>
    private static RowMasks InitialMatchStates(EliminateGrid?[,] grids, in RowMasks cells, EliminateItemType type)
    {
        var states = new RowMasks();
        for (var h = 0; h < Rows; h++)
        {
            for (var rest = cells[h]; rest != 0; rest &= rest - 1)
            {
                var w = BitOperations.TrailingZeroCount(rest);
                if (PieceType(grids[h, w]!) == type)
                {
                    states.Add(h, w);
                }
            }
        }

        return states;
    }

    private static CellShape? FirstFit(CellShape[] variants, in RowMasks states, int h, int w)
    {
        foreach (var variant in variants)
        {
            if ((variant.Origins(states, h) >> w & 1) != 0)
            {
                return variant;
            }
        }

        return null;
    }

    private static bool FitsInRow(CellShape[] variants, in RowMasks states, int h)
    {
        foreach (var variant in variants)
        {
            if (variant.Origins(states, h) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static EliminateReactInfo NewMatch(
        MatchInfo family, Placement<CellShape> placement, EliminateGrid?[,] grids, EliminateGrid? birthPoint)
    {
        var cells = placement.Grids(grids);
        var shapeBirth = placement.GridAt(grids, placement.Shape.Birth);
        var isWishGranted = birthPoint is null ? shapeBirth.CanBorn() : Array.IndexOf(cells, birthPoint) >= 0;
        return new EliminateReactInfo
        {
            reactType = EliminateReactType.synthetic,
            syntheticType = family.syntheticType,
            matchItems = Array.ConvertAll(cells, static cell => cell.GetMatchItem()!),
            syntheticGrid = isWishGranted
                ? birthPoint ?? shapeBirth
                : Array.Find(cells, static cell => cell.CanBorn()) ?? (birthPoint is null ? shapeBirth : cells[0]),
        };
    }

    private void OneTypeMatchSynthetic(
        EliminateItemType type, EliminateGrid?[,] grids, List<EliminateReactInfo> matches, in RowMasks canMatch,
        EliminateGrid? birthPoint, bool shouldJudge)
    {
        var states = InitialMatchStates(grids, canMatch, type);
        for (var k = 0; k < matchShapes.Length && states.HasLineOrSquare(); k++)
        {
            OneShapeMatchSynthetic(ref states, grids, matchShapes[k], matches, birthPoint, shouldJudge);
        }
    }

    // A match consumes its cells, also one that the planner turns down: no piece is in two matches.
    private void OneShapeMatchSynthetic(
        ref RowMasks states, EliminateGrid?[,] grids, MatchInfo family, List<EliminateReactInfo> matches,
        EliminateGrid? birthPoint, bool shouldJudge)
    {
        for (var h = 0; h < Rows; h++)
        {
            for (var w = 0; w < Columns && FitsInRow(family.shapes, states, h); w++)
            {
                if (FirstFit(family.shapes, states, h, w) is not { } shape)
                {
                    continue;
                }

                foreach (var cell in shape.Cells)
                {
                    states.Remove(h + cell.H, w + cell.W);
                }

                var match = NewMatch(family, new Placement<CellShape>(shape, h, w), grids, birthPoint);
                if (!shouldJudge || PlannerKeeps(match, grids))
                {
                    matches.Add(match);
                }
            }
        }
    }

    private bool PlannerKeeps(EliminateReactInfo match, EliminateGrid?[,] grids)
    {
        var verdict = manager.JudgeDynamicStrategyShape(match, grids);
        if (verdict == ShapeKeptAgainstPlan)
        {
            manager.OnDynamicStrategyGoWrong();
        }

        return verdict is ShapeKept or ShapeKeptAgainstPlan;
    }

    /// <summary>Appends only the matches that suit the planner and pass the gate.</summary>
    private void OneTypeMatchSyntheticWithForbid(
        EliminateItemType type, EliminateGrid?[,] grids, List<EliminateReactInfo> matches, in RowMasks canMatch)
    {
        var first = matches.Count;
        OneTypeMatchSynthetic(type, grids, matches, canMatch, null, shouldJudge: true);
        for (var i = matches.Count - 1; i >= first; i--)
        {
            if (!PassesGate(matches[i]))
            {
                matches.RemoveAt(i);
            }
        }
    }

    // A match that is seen again too late is left to the ungated pass.
    private bool PassesGate(EliminateReactInfo match)
    {
        // Nothing is larger than a colour ball's shape, so there is nothing to wait for.
        if (match.syntheticType == EliminateItemType.Exchange)
        {
            return true;
        }

        var firstSeen = float.MaxValue;
        foreach (var item in match.matchItems)
        {
            firstSeen = Math.Min(firstSeen, matchSyntheticTimeRecord.Of(item.parentGrid));
        }

        if (firstSeen < UnseenTime)
        {
            Stamp(match, Time.RealSeconds);
            return false;
        }

        var config = EliminateMoveConfig.Instance;
        var delay = match.syntheticType == EliminateItemType.None ? config.matchDelayTime : config.propDelayTime;
        return Time.RealSeconds - firstSeen - delay is > 0 and < GateOpenSeconds;
    }

    private void Stamp(EliminateReactInfo match, float time)
    {
        foreach (var item in match.matchItems)
        {
            matchSyntheticTimeRecord.Of(item.parentGrid) = time;
        }
    }
}
