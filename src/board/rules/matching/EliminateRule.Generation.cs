namespace Mellowpop.Board.Rules;

// Where boosters and the special pieces of the bonus time may be put.
partial class EliminateRule
{
    private const float canGenerateGridsNeighborRate = 0.8f;
    private const int ColourBallChancePenalty = 100;
    private const int TieBreakerRange = 1_000_000;

    /// <summary>The cells that may receive a new piece; none without a page.</summary>
    public bool[,]? GetCanGenerateGrids()
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return null;
        }

        bool[,]? tutoralGrids = null;
        manager.TutoralAllShowGrids(ref tutoralGrids);
        var canGenerate = new bool[Rows, Columns];
        foreach (var grid in grids.Present())
        {
            canGenerate.Of(grid) = grid.GetTopCoverItem() is null
                && tutoralGrids?.Of(grid) != true
                && (grid.GetMatchItem() is not { } piece || piece.itemType.IsColour());
        }

        return canGenerate;
    }

    /// <summary>
    /// All cells that a booster may replace, best first: those that would spoil a line of five come last. Mostly they
    /// come in neighbouring pairs, so that two boosters can be combined. Callers take their count from the front.
    /// </summary>
    public EliminateGrid[]? GetCanGenerateGrids(int count)
    {
        if (manager.GetCurrentGrids() is not { } grids || GetCanGenerateGrids() is not { } canGenerate)
        {
            return null;
        }

        var usable = RowMasks.Where(grids, grid => canGenerate.Of(grid) && grid.GetMatchItem() is { switching: false });
        var entries = grids.OfType<EliminateGrid>()
            .Where(grid => usable.Has(grid.hIndex, grid.wIndex))
            .Select(grid => new CanGenerateSortGrid(grid) { ID = Chance.Rules.Range(0, TieBreakerRange) })
            .ToList();
        SpareColourBallChances(entries, grids, usable);
        entries.Sort(SortCanGenerateGridFunction);
        return Chance.Rules.Value < canGenerateGridsNeighborRate
            ? [.. InNeighbouringPairs(entries, grids)]
            : [.. entries.Select(entry => entry.grid)];
    }

    /// <summary>What the special pieces left on the page add to the bonus when the bonus time is skipped.</summary>
    public int CountGridsPropBonus() => manager.GetCurrentGrids()?.OfType<EliminateGrid>()
        .Where(grid => grid.GetMatchItem() is { dying: false })
        .Sum(grid => PropBonus(PieceType(grid))) ?? 0;

    /// <summary>The coins that a special piece is worth in the bonus time.</summary>
    public static int PropBonus(EliminateItemType type) => type switch
    {
        EliminateItemType.Missle or EliminateItemType.Horizon or EliminateItemType.Vertical => 1,
        EliminateItemType.Bomb or EliminateItemType.Exchange => 2,
        _ => 0,
    };

    private static int SortCanGenerateGridFunction(CanGenerateSortGrid a, CanGenerateSortGrid b) =>
        (b.weight, a.ID, a.grid.hIndex, a.grid.wIndex).CompareTo((a.weight, b.ID, b.grid.hIndex, b.grid.wIndex));

    private static void SpareColourBallChances(
        List<CanGenerateSortGrid> entries, EliminateGrid?[,] grids, RowMasks usable)
    {
        var canSwitch = GetCanSwitchArray(grids);
        var entryAt = entries.ToDictionary(entry => (entry.grid.hIndex, entry.grid.wIndex));
        var chances = matchTypes.SelectMany(colour => OneTypeOneInterShapeMatchSynthetic(
            colour, InitialMatchStates(grids, usable, colour), matchAfterSwitchShapes[ExchangeFamily], grids,
            canSwitch));
        foreach (var cell in chances.SelectMany(CellsOf))
        {
            entryAt[cell].weight -= ColourBallChancePenalty;
        }
    }

    private static IEnumerable<EliminateGrid> InNeighbouringPairs(
        List<CanGenerateSortGrid> entries, EliminateGrid?[,] grids)
    {
        while (entries.Count > 0)
        {
            var first = entries.TakeAt(0).grid;
            yield return first;

            var neighbours = grids.NeighborsOf(first)
                .SelectMany(grid => entries.Where(entry => entry.grid == grid))
                .ToList();
            if (neighbours.Count > 0)
            {
                var bestWeight = neighbours.Max(entry => entry.weight);
                var second = Draws.OneOf(neighbours.FindAll(entry => entry.weight == bestWeight));
                entries.Remove(second);
                yield return second.grid;
            }
        }
    }

    private sealed class CanGenerateSortGrid(EliminateGrid grid)
    {
        public readonly EliminateGrid grid = grid;
        public int weight;

        /// <summary>A random tie-breaker.</summary>
        public int ID;
    }
}
