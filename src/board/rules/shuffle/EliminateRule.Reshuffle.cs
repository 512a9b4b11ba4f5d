namespace Mellowpop.Board.Rules;

// Shuffles only plan: they answer a list of moves for the reactions to play. A move without a start brings in a new
// piece; one without an end takes a piece off the board.
partial class EliminateRule
{
    /// <summary>Deals the colour pieces again around one sure move. False when there is no room for one.</summary>
    public bool RefreshGrids(out List<EliminateRefreshInfo> refreshInfos)
    {
        refreshInfos = [];
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return false;
        }

        var fillTypes = FillTypes(grids);
        var shufflable = InitialRefreshGridsStates(grids, fillTypes, out var piles);
        if (FindRefreshGridSlots(grids, shufflable) is not { } matchSlots)
        {
            Log.Info("<color=red>需要刷新，但是居然找不到刷新的三个槽</color>");
            return false;
        }

        var cells = piles.SelectMany(pile => pile).Select(piece => piece.parentGrid).Except(matchSlots).ToList();
        AddOverThreeToMatchSlots(piles, refreshInfos, matchSlots, fillTypes);
        FillGrids(cells, [.. piles.SelectMany(pile => pile)], refreshInfos, fillTypes);
        return true;
    }

    /// <summary>The own kind of a piece that a shuffle may move; none for a covered or held one.</summary>
    private static EliminateItemType LoosePieceKind(EliminateGrid grid) =>
        grid.GetTopCoverItem() is null && !grid.enableInDisableOut && grid.GetMatchItem() is { } piece
            ? piece.itemType
            : EliminateItemType.None;

    private static IEnumerable<EliminateGrid> RightToLeft(EliminateGrid?[,] grids) =>
        grids.OfType<EliminateGrid>().OrderBy(grid => grid.hIndex).ThenByDescending(grid => grid.wIndex);

    private static EliminateRefreshInfo MoveOf(EliminateItem piece, EliminateGrid? toG) =>
        new() { item = piece, fromG = piece.IsShown() ? piece.parentGrid : null, toG = toG };

    // The colours of the pieces and of the spawners above them, as first met.
    private static List<EliminateItemType> FillTypes(EliminateGrid?[,] grids) =>
    [
        .. grids.OfType<EliminateGrid>()
            .Where(grid => grid.GetMatchItem() is not null)
            .SelectMany(grid => (grid.GetSpawner()?.SpawnMatchTypes() ?? []).Prepend(PieceType(grid)))
            .Where(ItemKinds.IsColour)
            .Distinct(),
    ];

    /// <summary>The cells that take part, and their pieces in one pile for each fill colour.</summary>
    private static RowMasks InitialRefreshGridsStates(
        EliminateGrid?[,] grids, List<EliminateItemType> fillTypes, out List<List<EliminateItem>> piles)
    {
        piles = fillTypes.ConvertAll(colour => RightToLeft(grids)
            .Where(grid => LoosePieceKind(grid) == colour)
            .Select(grid => grid.GetMatchItem()!)
            .ToList());
        return RowMasks.Where(grids, static grid => LoosePieceKind(grid).IsColour());
    }

    // Three cells that are one swap from a match or, failing that, a match already.
    private static EliminateGrid[]? FindRefreshGridSlots(EliminateGrid?[,] grids, RowMasks shufflable) =>
        CellShape.Placements(matchAfterSwitchShapes[NormalFamily], shufflable)
            .Where(swap => shufflable.Has(swap.H + swap.Shape.switchToIndex.H, swap.W + swap.Shape.switchToIndex.W))
            .Select(swap => swap.Grids(grids))
            .Concat(CellShape.Placements(matchShapes[NormalFamily].shapes, shufflable)
                .Select(line => line.Grids(grids)))
            .FirstOrDefault();

    private void AddOverThreeToMatchSlots(
        List<List<EliminateItem>> piles, List<EliminateRefreshInfo> refreshInfos, EliminateGrid[] matchSlots,
        List<EliminateItemType> fillTypes)
    {
        var index = piles.FindIndex(pile => pile.Count >= matchSlots.Length);
        if (index < 0)
        {
            index = Draws.FoldedIndex(piles.Count);
        }

        var pile = piles[index];
        while (pile.Count < matchSlots.Length)
        {
            pile.Add(NewHiddenPiece(fillTypes[index]));
        }

        for (var k = matchSlots.Length - 1; k >= 0; k--)
        {
            refreshInfos.Add(MoveOf(pile.TakeAt(k), matchSlots[k]));
        }
    }

    private void FillGrids(
        List<EliminateGrid> gridList, List<EliminateItem> itemList, List<EliminateRefreshInfo> refreshInfos,
        List<EliminateItemType> fillTypes)
    {
        while (gridList.Count > 0)
        {
            var cell = gridList.TakeAt(Draws.FoldedIndex(gridList.Count));
            var piece = itemList.Count > 0
                ? itemList.TakeAt(Draws.FoldedIndex(itemList.Count))
                : NewHiddenPiece(fillTypes[Draws.FoldedIndex(fillTypes.Count)]);
            refreshInfos.Add(MoveOf(piece, cell));
        }

        refreshInfos.AddRange(itemList.Select(piece => MoveOf(piece, null)));
    }

    private EliminateItem NewHiddenPiece(EliminateItemType colour)
    {
        var piece = manager.TakeItem(colour);
        piece.Node.Active = false;
        return piece;
    }
}
