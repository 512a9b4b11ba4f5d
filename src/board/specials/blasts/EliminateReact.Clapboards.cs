namespace Mellowpop.Board.Rules;

// Blasts break the walls between their cells.
partial class EliminateReact
{
    /// <summary>A clapboard breaks when the places on both of its sides are in the area.</summary>
    public void DestroyCoveredClapBoards(IReadOnlyList<BlastPlace> coverMap, int centerH, int centerW)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return;
        }

        // The map has a border of one place, for the clapboards on the edge of the board.
        var covered = new bool[Rows + 2, Columns + 2];
        var delays = new float[Rows + 2, Columns + 2];
        foreach (var place in coverMap)
        {
            var (h, w) = (centerH + place.H + 1, centerW + place.W + 1);
            if (h is >= 0 and < Rows + 2 && w is >= 0 and < Columns + 2)
            {
                (covered[h, w], delays[h, w]) = (true, place.Delay);
            }
        }

        foreach (var cell in grids.Present())
        {
            if (covered[cell.hIndex + 1, cell.wIndex + 1] && cell.CoveredClapBoard(covered) is { Count: > 0 } sides)
            {
                StartRoutine(DelayDestroyClapboard(cell, sides, delays[cell.hIndex + 1, cell.wIndex + 1]));
            }
        }
    }

    public void OnOneClapboardDestroyed(Node clapboardTransform) =>
        ShowBaseParticle(EliminateConstant.PARTICLE_OBSTACLE_PILLAR, clapboardTransform.Position);

    private IEnumerator<Wait> DelayDestroyClapboard(EliminateGrid cell, List<int> sides, float delay)
    {
        yield return Wait.Seconds(delay);
        cell.RemoveClapBoard(sides, OnOneClapboardDestroyed);
    }
}
