using MatchInfor = Mellowpop.Board.Runtime.DynamicStrategyGeneratePropInfor.MatchInfor;

namespace Mellowpop.Board.Rules;

// Shapes that a layout would offer. Nothing is consumed, so they may overlap; an origin reports its first variant.
// It runs for every planned drop on the game thread, so it keeps to plain loops: Linq over the cells' value tuples
// would have to be compiled there at its first use.
partial class EliminateRule
{
    /// <summary>The shapes of a planned layout, one list for each family.</summary>
    /// <param name="gridStates">Bit i of an entry plans the i-th colour for that cell.</param>
    /// <param name="isInteractionShape">Looks for special pieces that are one swap away rather than complete.</param>
    public List<List<MatchInfor>> RehearsalMatchSynthetic(int[,] gridStates, bool isInteractionShape)
    {
        var families = new List<List<MatchInfor>>(matchShapes.Length);
        for (var k = 0; k < matchShapes.Length; k++)
        {
            families.Add([]);
        }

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

    private static List<MatchInfor> RehearsalOneTypeOneShapeMatchSynthetic(
        EliminateItemType colour, RowMasks states, MatchInfo family)
    {
        List<MatchInfor> shapes = [];
        AddFirstAtEachOrigin(
            CellShape.Placements(family.shapes, states), _ => family.syntheticType, colour, shapes);
        return shapes;
    }

    private static List<MatchInfor> OneTypeOneInterShapeMatchSynthetic(
        EliminateItemType colour, RowMasks states, MatchAfterSwitchInfo[] family, EliminateGrid?[,] grids,
        RowMasks canSwitch)
    {
        List<MatchInfor> shapes = [];
        AddFirstAtEachOrigin(
            PlayableSwaps(family, states, grids, canSwitch), static swap => swap.syntheticType, colour, shapes);
        return shapes;
    }

    /// <summary>Placements come by row and then column, so those at one origin follow each other.</summary>
    private static void AddFirstAtEachOrigin<T>(
        IEnumerable<Placement<T>> placements, Func<T, EliminateItemType> syntheticTypeOf, EliminateItemType colour,
        List<MatchInfor> into)
        where T : CellShape
    {
        var (lastH, lastW) = (-1, -1);
        foreach (var placement in placements)
        {
            if (placement.H != lastH || placement.W != lastW)
            {
                (lastH, lastW) = (placement.H, placement.W);
                into.Add(Describe(placement, syntheticTypeOf(placement.Shape), colour));
            }
        }
    }

    private static MatchInfor Describe<T>(
        Placement<T> placement, EliminateItemType syntheticType, EliminateItemType colour)
        where T : CellShape
    {
        var cells = placement.Shape.Cells;
        var (matchH, matchW) = (new int[cells.Length], new int[cells.Length]);
        for (var i = 0; i < cells.Length; i++)
        {
            (matchH[i], matchW[i]) = (placement.H + cells[i].H, placement.W + cells[i].W);
        }

        return new()
        {
            syntheticType = syntheticType,
            matchType = colour,
            matchH = matchH,
            matchW = matchW,
            syntheticIndexH = placement.H + placement.Shape.Birth.H,
            syntheticIndexW = placement.W + placement.Shape.Birth.W,
        };
    }

    private static (int H, int W)[] CellsOf(MatchInfor shape) => shape.Cells;
}
