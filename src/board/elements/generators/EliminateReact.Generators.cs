/*
 * Throws new items onto the board when a generator is destroyed or the slot machine pays out.
 * GenerateItemsOnDestroy picks the way by kind: Generator3 and the popsicle bucket run delayed
 * volleys, the bubble machine throws bubbles, and other kinds follow the level's data. Each volley
 * routine works down a left count shared by the generators of its kind, and once nothing is left
 * it tells the pieces on the board through CloseGenerators. InitializeGenerateMatch6Count sets the
 * sixth colour's count, while the popsicle count is taken at the first volley.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// Generators that fire when an item is destroyed, and the slot machine's payout.
partial class EliminateReact
{
    private const float Generator3Delay = 0.32f;
    private const float PopsicleBucketDelay = 0.2f;
    private const float GeneratedStartScale = 0.5f;

    private static readonly Vector2[] Generator3Starts = [new(0, 0.71f), new(0.13f, 0.64f), new(-0.13f, 0.64f)];
    private static readonly Vector2[] PopsicleStarts = [new(0, 0.11f), new(0.13f, 0.12f), new(-0.13f, 0.11f)];

    /// <summary>
    /// Items in the air by kind; the sixth-colour recount takes them off what is wanted, so that
    /// they are not asked for twice.
    /// </summary>
    private readonly Dictionary<EliminateItemType, int> generateItemFlyCount = [];

    // Still to be thrown; -1 until counted.
    private int generatorGenerateMatch6LeftCount = -1;
    private int popsicleGenerateLeftCount = -1;

    public void InitializeGenerateMatch6Count()
    {
        if (generatorGenerateMatch6LeftCount < 0)
        {
            generatorGenerateMatch6LeftCount = CountMatch6Wanted();
        }
    }

    public void GenerateItemsOnDestroy(EliminateItem destroyedItem, EliminateGenerateData[]? generateDatas)
    {
        if (manager.GetCurrentGrids() is not { } grids || destroyedItem.parentGrid is not { } grid)
        {
            return;
        }

        switch (destroyedItem.GetItemType())
        {
            case Generator3:
                // The cell is handed over instead of the item, because the routine goes on after a
                // wait, when the item may have left its cell.
                manager.StartRoutine(GeneratorGenerateThreeMatch6(grid, grids));
                break;
            case PopsicleBucket:
                manager.StartRoutine(PopsicleGenerate(grid, grids));
                break;
            case BubbleMachine:
                GenerateBubbles(destroyedItem, grids);
                break;
            // Reached only by kinds not named above; the first entry for the kind wins.
            case var kind when generateDatas?.FirstOrDefault(data => data.destroyType == kind) is { } data:
                GenerateFromLevelData(data, destroyedItem.Node.Position, grid, grids);
                break;
        }
    }

    /// <summary>
    /// Unlike other generators, a slot machine may throw at a cell that another flight is heading for.
    /// </summary>
    public void SlotsGenerateItems(EliminateItemType[] itemType, IReadOnlyList<Vector2> propPositions)
    {
        var candidates = manager.GetCurrentGrids()?.CellsWhere(grid => grid.EnableGenerateItem()) ?? [];
        // propPositions is read by the same index, so it has to be at least as long as itemType.
        // Prizes beyond the free cells are not thrown.
        for (var i = 0; i < itemType.Length && candidates.Count > 0; i++)
        {
            var grid = candidates.TakeAtRandom();
            GenerateOneItemFly(Slots, itemType[i], None, propPositions[i], [grid], TakeSlotsPrize(itemType[i]));
        }
    }

    private Node? TakeSlotsPrize(EliminateItemType kind)
    {
        if (kind == Missle)
        {
            return manager.GetEffect(EliminateConstant.GENERATE_FLY_MISSLE, false);
        }

        var flyGO = manager.TakeFlyingObject(kind, FlyType.Generate, active: kind == Exchange);
        if (kind == Exchange && flyGO?.Find("show/exchange_super") is { } superLook)
        {
            // Both looks are set, since a pooled object may still show the one from its last use.
            superLook.Active = manager.isSuperExchangeMode;
            flyGO.Find("show/exchange")?.Active = !manager.isSuperExchangeMode;
        }

        return flyGO;
    }

    private void GenerateFromLevelData(
        EliminateGenerateData data, Vector2 start, EliminateGrid ownGrid, EliminateGrid?[,] grids)
    {
        var candidates = GeneratedCells.SortGenerateGrids(
            grids.CellsWhere(grid => grid != ownGrid && grid.TakesGeneratedItem()), grids);
        // A draw of None puts nothing in place. The own cell is left out of the candidates above,
        // so no thrown item heads for it.
        if (data.samePlaceTypes.Length > 0
            && GeneratedCells.RandomGetItemType(data.samePlaceTypes, data.samePlaceRates) is var inPlace and not None)
        {
            GenerateOneItem(inPlace, None, [ownGrid], true);
            manager.PlaySound(EliminateSoundType.MysteryBagCreateProp, ownGrid.Node.Position, true);
        }

        foreach (var kind in data.mustTypes)
        {
            ThrowKind(kind, FlyType.Target);
        }

        // The must items come first and so get first pick of the cells. A draw of None uses up a
        // turn but no cell: with mayCount 3 and draws of one kind, None and another kind, at most
        // two items fly.
        for (var i = 0; i < data.mayCount && data.mayTypes.Length > 0 && candidates.Count > 0; i++)
        {
            ThrowKind(GeneratedCells.RandomGetItemType(data.mayTypes, data.mayRates), FlyType.Generate);
        }

        void ThrowKind(EliminateItemType kind, FlyType look)
        {
            if (kind != None && candidates.TakeCellFor(kind) is { } grid)
            {
                var flyGO = manager.TakeFlyingObject(kind, look, active: look == FlyType.Generate);
                GenerateOneItemFly(data.destroyType, kind, None, start, [grid], flyGO);
            }
        }
    }

    private IEnumerator<Wait> GeneratorGenerateThreeMatch6(EliminateGrid generateGrid, EliminateGrid?[,] grids)
    {
        yield return Wait.Seconds(Generator3Delay);
        // Looked at after the wait, as another generator may have thrown the last items needed
        // meanwhile.
        if (generatorGenerateMatch6LeftCount == 0)
        {
            yield break;
        }

        var thrown = ThrowVolley(Generator3, Match6, Generator3Starts, generateGrid, grids);
        // A volley may overshoot: with 2 left and 3 thrown, the count stops at 0 rather than
        // turning into the -1 that means uncounted.
        generatorGenerateMatch6LeftCount = Math.Max(generatorGenerateMatch6LeftCount - thrown, 0);
        // The recount runs only when the running count is spent, and it also replaces that count.
        // If 6 are wanted, 1 lies on the board and 3 are in the air, 2 are left and the generators
        // stay open.
        if (generatorGenerateMatch6LeftCount == 0 && RecountGenerateMatch6Complete())
        {
            CloseGenerators(Generator3, grids);
        }
    }

    private IEnumerator<Wait> PopsicleGenerate(EliminateGrid generateGrid, EliminateGrid?[,] grids)
    {
        yield return Wait.Seconds(PopsicleBucketDelay);
        if (popsicleGenerateLeftCount < 0)
        {
            popsicleGenerateLeftCount = manager.TargetCount(Popsicle, true);
        }

        if (popsicleGenerateLeftCount == 0)
        {
            yield break;
        }

        var thrown = ThrowVolley(PopsicleBucket, Popsicle, PopsicleStarts, generateGrid, grids);
        popsicleGenerateLeftCount = Math.Max(popsicleGenerateLeftCount - thrown, 0);
        if (popsicleGenerateLeftCount == 0)
        {
            CloseGenerators(PopsicleBucket, grids);
        }
    }

    /// <summary>
    /// Throws one item from each start, however few are still needed, and answers how many found a cell.
    /// </summary>
    private int ThrowVolley(
        EliminateItemType generatorType, EliminateItemType kind, Vector2[] starts, EliminateGrid generateGrid,
        EliminateGrid?[,] grids)
    {
        var candidates = GeneratedCells.SortGenerateGrids(
            grids.CellsWhere(grid => grid != generateGrid && grid.TakesGeneratedItem() && !grid.generateLock), grids);
        var thrown = 0;
        // The number of starts is checked first, so that no cell is taken for a throw that will
        // not happen.
        while (thrown < starts.Length && candidates.TakeCellFor(kind) is { } grid)
        {
            var flyGO = manager.TakeFlyingObject(kind, FlyType.Target);
            flyGO?.LocalScale = new Vector2(GeneratedStartScale);
            GenerateOneItemFly(generatorType, kind, None, generateGrid.Node.Position + starts[thrown++], [grid], flyGO);
        }

        return thrown;
    }

    private static void CloseGenerators(EliminateItemType generatorType, EliminateGrid?[,] grids)
    {
        foreach (var grid in grids.Present())
        {
            // Goes to match items of any kind; the argument tells each which generator has
            // finished.
            grid.GetMatchItem()?.OnItemGenerateEnough(generatorType);
        }
    }

    /// <summary>A collector's count is one less than the items it still wants.</summary>
    private int CountMatch6Wanted()
    {
        var collectors = manager.GetCollectors()?.OfType<EliminateItem>() ?? [];
        // A goal of 5 and one collector whose count is 2 make 5 + 3 = 8.
        return manager.TargetCount(Match6, false)
            + collectors.Where(each => each.CollectType == Match6).Sum(each => each.collectCount + 1);
    }

    /// <summary>Whether the sixth colour on the board and in the air covers everything that wants it.</summary>
    private bool RecountGenerateMatch6Complete()
    {
        if (manager.GetCurrentGrids() is not { } grids)
        {
            return true;
        }

        var onBoard = grids.CellsWhere(grid =>
            grid.GetMatchItem() is { } piece && piece.IsInPlay() && piece.GetItemType() == Match6);
        var missing = CountMatch6Wanted() - onBoard.Count - generateItemFlyCount.GetValueOrDefault(Match6);
        generatorGenerateMatch6LeftCount = missing;
        return missing < 1;
    }
}
