using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Elements;

/// <summary>Where generated items may land, and in which order those cells are chosen.</summary>
internal static class GeneratedCells
{
    private const int EmptyCellPenalty = 12;

    public static bool TakesGeneratedItem(this EliminateGrid grid) => grid.EnableGenerateItem() && !grid.missleLock;

    /// <summary>Cells in the way of a falling doughnut or penguin come last; equals come in random order.</summary>
    public static List<EliminateGrid> SortGenerateGrids(List<EliminateGrid> canGenerateGrids, EliminateGrid?[,] grids)
    {
        var weights = new int[BoardCells.Rows, BoardCells.Columns];
        foreach (var faller in grids.CellsWhere(HoldsFaller))
        {
            WeighCellsBelow(faller, grids, weights);
        }

        List<int> tieNumbers = [.. Enumerable.Range(0, canGenerateGrids.Count)];
        var ranked = canGenerateGrids.ConvertAll(grid => (Grid: grid, ID: tieNumbers.TakeAtRandom()));
        return [.. from each in ranked orderby weights.Of(each.Grid) descending, each.ID select each.Grid];
    }

    /// <summary>
    /// Takes the first cell out of the list that does not hold the kind already; null when there is none.
    /// </summary>
    public static EliminateGrid? TakeCellFor(this List<EliminateGrid> canGenerateGrids, EliminateItemType generateType)
    {
        var index = GetGenerateGridIndex(canGenerateGrids, generateType);
        if (index < 0)
        {
            return null;
        }

        var grid = canGenerateGrids[index];
        canGenerateGrids.RemoveAt(index);
        return grid;
    }

    /// <summary>A weighted draw over 0 to the sum inclusive, which favours the first weighted kind by one.</summary>
    public static EliminateItemType RandomGetItemType(EliminateItemType[] randomTypes, int[] randomRates)
    {
        var sum = randomRates.Sum();
        if (sum < 1)
        {
            return None;
        }

        var left = Chance.Rules.Range(0, sum + 1);
        foreach (var (type, rate) in randomTypes.Zip(randomRates))
        {
            if (rate > 0 && (left -= rate) < 1)
            {
                return type;
            }
        }

        return randomTypes.LastOrDefault();
    }

    private static int GetGenerateGridIndex(List<EliminateGrid> canGenerateGrids, EliminateItemType generateType) =>
        canGenerateGrids.FindIndex(grid => grid.GetMatchItem()?.itemType != generateType);

    private static bool HoldsFaller(EliminateGrid grid) =>
        grid.GetMatchItem()?.GetItemType() is DoughNut or DoughNut1 or Penguin or PenguinListener;

    private static void WeighCellsBelow(EliminateGrid faller, EliminateGrid?[,] grids, int[,] weights)
    {
        for (var depth = 1; grids.At(faller.hIndex - depth, faller.wIndex) is { isFallFreezed: false } grid; depth++)
        {
            weights.Of(grid) -= grid.GetMatchItem() is null ? EmptyCellPenalty : EmptyCellPenalty - depth;
        }
    }
}
