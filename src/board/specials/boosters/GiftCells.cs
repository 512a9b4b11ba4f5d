namespace Mellowpop.Board.Specials;

/// <summary>Hands out the cells for given special pieces, keeping colour balls away from each other.</summary>
internal sealed class GiftCells(IEnumerable<EliminateGrid> bestFirst, EliminateGrid?[,] grids)
{
    private readonly List<EliminateGrid> candidates = [.. bestFirst];

    private readonly List<EliminateGrid> ballCells =
        grids.CellsWhere(cell => cell.GetMatchItem()?.itemType == EliminateItemType.Exchange);

    /// <summary>The best cell left for a piece of that kind.</summary>
    public EliminateGrid Take(EliminateItemType kind)
    {
        var cell = candidates[0];
        if (kind == EliminateItemType.Exchange)
        {
            cell = candidates.Find(IsClearOfBalls) ?? cell;
            ballCells.Add(cell);
        }

        candidates.Remove(cell);
        return cell;
    }

    /// <summary>A cell for each piece. The colour balls keep theirs; the other pieces draw lots for the rest.</summary>
    public EliminateGrid[] TakeMixed(List<EliminateItemType> kinds)
    {
        var cells = kinds.Select(Take).ToArray();
        var others = Enumerable.Range(0, cells.Length).Where(i => kinds[i] != EliminateItemType.Exchange).ToList();
        var pool = others.ConvertAll(i => cells[i]);
        foreach (var i in others)
        {
            cells[i] = Draws.OneOf(pool);
            pool.Remove(cells[i]);
        }

        return cells;
    }

    private bool IsClearOfBalls(EliminateGrid cell) =>
        ballCells.TrueForAll(ball => ball.StepsTo(cell) > 1);
}
