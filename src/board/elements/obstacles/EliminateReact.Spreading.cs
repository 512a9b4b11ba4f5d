using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// What grows by itself: virus, plasticine and grass.
partial class EliminateReact
{
    private const float GrassUnrollGap = 0.05f;

    /// <summary>Grows the virus by one cell, which is the answer; null when it cannot grow.</summary>
    public EliminateGrid? VirusSpread() => SpreadByOneCell(
        Virus,
        EliminateSoundType.VirusSpread,
        grid => grid.ExistVirus(),
        (from, to) => to.CanVirusSpread() && !from.ExistClapBoard(from.DirectionTo(to)));

    /// <summary>Like <see cref="VirusSpread"/>, but plasticine crosses clapboards and takes empty cells.</summary>
    public EliminateGrid? PlasticineSpread() => SpreadByOneCell(
        Plasticine,
        EliminateSoundType.PlasticineSpread,
        grid => grid.ExistPlasticine(),
        (_, to) => to.CanPlasticineSpread());

    /// <summary>Carpets the uncovered cells when any of the cells has grass.</summary>
    public void GrassSpread(IReadOnlyList<EliminateGrid> spreadGrids)
    {
        if (!spreadGrids.Any(grid => grid.ExistGrass()))
        {
            return;
        }

        foreach (var grid in spreadGrids.Where(grid => grid.GetTopCoverItem() is null))
        {
            grid.SpreadGrass();
        }
    }

    /// <summary>A horizontal pack unrolls up and down from its cells, a vertical one left and right.</summary>
    public IEnumerator<Wait> UnpackGrass(EliminateGrid[] grassGrids, bool isHorizon)
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            yield break;
        }

        manager.PlaySound(GrassPack, Node.Position, true, -1);
        for (var distance = 0; ; distance++)
        {
            var (dh, dw) = isHorizon ? (distance, 0) : (0, distance);
            var places = grassGrids
                .SelectMany(_ => (int[])[1, -1],
                    (grid, way) => (H: grid.hIndex + (way * dh), W: grid.wIndex + (way * dw)))
                .Where(place => BoardCells.Contains(place.H, place.W))
                .ToList();
            if (places.Count == 0)
            {
                yield break;
            }

            places.ForEach(place => grids[place.H, place.W]?.SpreadGrass());
            yield return Wait.Seconds(GrassUnrollGap);
        }
    }

    private EliminateGrid? SpreadByOneCell(
        EliminateItemType kind, EliminateSoundType sound, Func<EliminateGrid, bool> holdsIt,
        Func<EliminateGrid, EliminateGrid, bool> canCross)
    {
        if (manager.GetCurrentGrids() is not { } grids || !AnyHolds(grids, holdsIt))
        {
            return null;
        }

        var candidates = grids.CellsWhere(to =>
            !holdsIt(to) && grids.NeighborsOf(to).Any(from => holdsIt(from) && canCross(from, to)));
        if (candidates.Count == 0)
        {
            return null;
        }

        var grid = candidates[Draws.FoldedIndex(candidates.Count)];
        var item = manager.TakeItem(kind);
        ForceDestroyOneItem(grid.GetItemInLayer(item.layer));
        grid.Born(item, item.layer, isPropBorn: false, shouldLock: false);
        manager.PlaySound(sound, grid.Node.Position, true);
        manager.FreshTarget(kind, 1, false);
        return grid;
    }

    // Asked after every move, on boards that mostly hold none.
    private static bool AnyHolds(EliminateGrid?[,] grids, Func<EliminateGrid, bool> holdsIt)
    {
        foreach (var grid in grids.Present())
        {
            if (holdsIt(grid))
            {
                return true;
            }
        }

        return false;
    }
}
