using MatchInfor = Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor.MatchInfor;

namespace Mellowpop.Board.Rules;

// Shapes that a layout would offer. Nothing is consumed, so they may overlap; an origin reports its first variant.
partial class EliminateRule
{
    /// <summary>The shapes of a planned layout, one list for each family.</summary>
    /// <param name="gridStates">Bit i of an entry plans the i-th colour for that cell.</param>
    /// <param name="isInteractionShape">Looks for special pieces that are one swap away rather than complete.</param>
    public List<List<MatchInfor>> RehearsalMatchSynthetic(int[,] gridStates, bool isInteractionShape)
    {
        List<List<MatchInfor>> families = [.. matchShapes.Select(_ => new List<MatchInfor>())];
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return families;
        }

        var canSwitch = GetCanSwitchArray(grids);
        for (var i = 0; i < matchTypes.Length; i++)
        {
            var states = PlannedStates(gridStates, i);
            for (var k = 0; k < families.Count; k++)
            {
                families[k].AddRange(isInteractionShape && k != NormalFamily
                    ? OneTypeOneInterShapeMatchSynthetic(
                        matchTypes[i], states, matchAfterSwitchShapes[k], grids, canSwitch)
                    : RehearsalOneTypeOneShapeMatchSynthetic(matchTypes[i], states, matchShapes[k]));
            }
        }

        return families;
    }

    private static RowMasks PlannedStates(int[,] gridStates, int colourIndex)
    {
        var states = new RowMasks();
        for (var h = 0; h < Rows; h++)
        {
            for (var w = 0; w < Columns; w++)
            {
                states[h] |= (gridStates[h, w] >> colourIndex & 1) << w;
            }
        }

        return states;
    }

    private static IEnumerable<MatchInfor> RehearsalOneTypeOneShapeMatchSynthetic(
        EliminateItemType colour, RowMasks states, MatchInfo family) =>
        CellShape.Placements(family.shapes, states)
            .DistinctBy(placement => placement.Origin)
            .Select(placement => Describe(placement, family.syntheticType, colour));

    private static IEnumerable<MatchInfor> OneTypeOneInterShapeMatchSynthetic(
        EliminateItemType colour, RowMasks states, MatchAfterSwitchInfo[] family, EliminateGrid?[,] grids,
        RowMasks canSwitch) =>
        PlayableSwaps(family, states, grids, canSwitch)
            .DistinctBy(swap => swap.Origin)
            .Select(swap => Describe(swap, swap.Shape.syntheticType, colour));

    private static MatchInfor Describe<T>(
        Placement<T> placement, EliminateItemType syntheticType, EliminateItemType colour)
        where T : CellShape => new()
        {
            syntheticType = syntheticType,
            matchType = colour,
            matchH = [.. placement.Shape.Cells.Select(cell => placement.H + cell.H)],
            matchW = [.. placement.Shape.Cells.Select(cell => placement.W + cell.W)],
            syntheticIndexH = placement.H + placement.Shape.Birth.H,
            syntheticIndexW = placement.W + placement.Shape.Birth.W,
        };

    private static IEnumerable<(int H, int W)> CellsOf(MatchInfor shape) => shape.matchH.Zip(shape.matchW);
}
