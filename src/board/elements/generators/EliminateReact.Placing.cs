using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Rules;

// How a generated item gets onto the board: its flight, and what happens when its cells cannot take it.
partial class EliminateReact
{
    private const float ThrowHeight = 3;
    private const float GeneratedCornerScale = 1.5f;

    /// <summary>Any positive lock replaces an open-ended one; this one is over by the next frame.</summary>
    private const float EndingFallLock = 0.01f;

    private const int MaxHitsOnMisfit = 20;

    /// <summary>
    /// Flies a generated item to its cells, which are kept free of falls and other flights until it lands.
    /// </summary>
    private void GenerateOneItemFly(
        EliminateItemType generatorType, EliminateItemType generateType, EliminateItemType listenerType,
        Vector2 startPosition, EliminateGrid[] generateGrids, Node? flyGO)
    {
        if (generateType == None)
        {
            // Nothing would land to clear the locks.
            manager.ReleaseFlyingObject(flyGO);
            return;
        }

        Array.ForEach(generateGrids, grid => grid.MissleLock(shouldLock: true, record: false));
        if (flyGO is null)
        {
            GenerateOneItem(generateType, listenerType, generateGrids, true);
            return;
        }

        if (generatorType == Generator3)
        {
            manager.PlaySound(EliminateSoundType.GeneratorCreateFly, startPosition, true);
        }

        SetInbound(generateGrids, generateType, true);
        var end = generateGrids.Aggregate(Vector2.Zero, (sum, grid) => sum + grid.Node.Position) / generateGrids.Length;
        Throw(flyGO, startPosition, end, -1, GeneratedCornerScale, WhileFlying(() =>
        {
            manager.ReleaseEffect(flyGO);
            GenerateOneItem(generateType, listenerType, generateGrids, true);
            SetInbound(generateGrids, generateType, false);
        }));
    }

    private void SetInbound(EliminateGrid[] grids, EliminateItemType generateType, bool inbound)
    {
        foreach (var grid in grids)
        {
            grid.FallLockCountDown(inbound ? float.MaxValue : EndingFallLock);
            grid.generateLock = inbound;
        }

        generateItemFlyCount[generateType] = generateItemFlyCount.GetValueOrDefault(generateType) + (inbound ? 1 : -1);
    }

    /// <summary>The high arc in which generators throw things.</summary>
    private void Throw(
        Node? flyGO, Vector2 start, Vector2 end, float delay, float cornerScale, Action<bool, float, float> report)
    {
        var corner = new Vector2((start.X + end.X) / 2, Math.Max(start.Y, end.Y) + ThrowHeight);
        var seconds = EliminateMoveConfig.Instance.generateFlyTimeCost;
        FlyArc(flyGO, (start, corner, end), seconds, delay, cornerScale, report, withSound: false);
    }

    /// <summary>
    /// Places an item, clearing its layer. One that does not fit is counted as if it had been destroyed.
    /// </summary>
    /// <param name="listenerType">The kind that fills the cells of a multi-cell item; none for a single cell.</param>
    /// <returns>The item, whether placed or counted; null for kinds that make no item.</returns>
    private EliminateItem? GenerateOneItem(
        EliminateItemType generateType, EliminateItemType listenerType, EliminateGrid[] generateGrids,
        bool playParticle)
    {
        if (generateType == None)
        {
            return null;
        }

        if (generateType == Grass)
        {
            generateGrids[0].SpreadGrass();
            generateGrids[0].MissleLock(shouldLock: false, record: false);
            return null;
        }

        var item = manager.TakeItem(generateType);
        List<FlyInfo> flights = [];
        if (listenerType == None)
        {
            PlaceSingleItem(item, generateGrids[0], playParticle, flights);
        }
        else
        {
            PlaceController(item, listenerType, generateGrids, playParticle, flights);
        }

        LaunchTargetFlights(flights);
        return item;
    }

    private void PlaceSingleItem(EliminateItem item, EliminateGrid grid, bool playParticle, List<FlyInfo> flights)
    {
        grid.MissleLock(shouldLock: false, record: false);
        if (!TryClearLayer(grid, item.layer, flights))
        {
            CountUnplaced(item, item.TargetTypeOnDestroy(), grid.Node.Position, flights);
            manager.ReturnItem(item);
            return;
        }

        grid.ReplaceItem(item, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
        item.SetSortingOrder(grid.hIndex, grid.wIndex);
        manager.OnOneItemGenerateDone();
        if (playParticle)
        {
            ShowBaseParticle(EliminateConstant.PARTICLE_GENERATE, grid.Node.Position);
        }

        if (grid.DyeItem() is { } dyed)
        {
            GridDye(dyed);
        }

        manager.TryExitMove(grid);
    }

    private void PlaceController(
        EliminateItem item, EliminateItemType listenerType, EliminateGrid[] grids, bool playParticle,
        List<FlyInfo> flights)
    {
        var (layer, listenerTarget) =
            manager.ReadTemplate(listenerType, sample => (sample.layer, sample.TargetTypeOnDestroy()));
        var fits = true;
        foreach (var grid in grids)
        {
            grid.MissleLock(shouldLock: false, record: false);
            fits &= CanClearLayer(grid, layer, flights);
        }

        var listeners = fits ? PlaceListeners(item, listenerType, layer, grids, flights) : [];
        if (fits && listeners.Count < grids.Length && manager.IsTarget(listenerTarget))
        {
            // Clearing one cell set something off that blocked a later one.
            listeners.ForEach(listener => listener.itemController = null);
            flights.AddRange(
                grids.Select(grid => FlyInfo.From(grid.Node.Position, listenerTarget, EliminateFlyType.TargetNormal)));
        }

        item.InitialItem(grids[0]);
        item.SetSortingOrder(grids[0].hIndex, grids[0].wIndex);
        if (listeners.Count == grids.Length)
        {
            AttachListeners(item, listeners, playParticle);
            return;
        }

        for (var hits = 0; hits < MaxHitsOnMisfit && !item.dying; hits++)
        {
            item.FromListenerDestroy(listenerType, null, ReactionCount());
        }
    }

    /// <summary>Stops at the first cell that cannot be cleared.</summary>
    private List<EliminateItem> PlaceListeners(
        EliminateItem controller, EliminateItemType listenerType, EliminateLayer layer, EliminateGrid[] grids,
        List<FlyInfo> flights)
    {
        List<EliminateItem> listeners = [];
        foreach (var grid in grids.TakeWhile(grid => TryClearLayer(grid, layer, flights)))
        {
            var listener = manager.TakeItem(listenerType);
            grid.ReplaceItem(listener, shouldReset: true, shouldResetTrans: true, shouldFrush: true);
            listener.itemController = controller;
            listener.SetSortingOrder(grids[0].hIndex, grids[0].wIndex);
            listeners.Add(listener);
        }

        return listeners;
    }

    private void AttachListeners(EliminateItem item, List<EliminateItem> listeners, bool playParticle)
    {
        item.SetItemListeners([.. listeners], item.itemType);
        if (playParticle)
        {
            ShowBaseParticle(EliminateConstant.PARTICLE_GENERATE, item.Node.Position);
        }

        if (listeners[0].enableFall)
        {
            item.controllerMoveInfor = new EliminateMove.ControllerMove();
            item.controllerMoveInfor.Initialize(listeners[0]);
        }
    }

    private bool CanClearLayer(EliminateGrid grid, EliminateLayer layer, List<FlyInfo> flights) =>
        grid.GetItemInLayer(layer) is not { } occupant
        || DestroyOneItemDefinitely(occupant, flights, false, ReactionCount());

    /// <summary>A special piece that is cleared away goes off.</summary>
    private bool TryClearLayer(EliminateGrid grid, EliminateLayer layer, List<FlyInfo> flights)
    {
        if (!CanClearLayer(grid, layer, flights))
        {
            return false;
        }

        var occupant = grid.GetItemInLayer(layer);
        if (!DestroyOneItemDefinitely(occupant, flights, true, ReactionCount()))
        {
            ForceDestroyOneItem(occupant);
        }

        // A bag that was cleared away may have left its content in the cell.
        return !grid.GetItemInLayer(layer).IsInPlay();
    }

    /// <summary>Counts an item that found no room, for its collector or its goal.</summary>
    private void CountUnplaced(
        EliminateItem item, EliminateItemType targetType, Vector2 position, List<FlyInfo> flights)
    {
        if (GetTypeCollector(targetType) is { } collector)
        {
            CollectFlyReaction(FlyInfo.From(position, targetType, item.FlyType()), collector);
        }
        else if (!manager.IsTarget(targetType))
        {
            return;
        }
        else if (item.FlyTypeOnDestroy() != EliminateFlyType.None)
        {
            flights.Add(FlyInfo.From(position, targetType, EliminateFlyType.TargetNormal));
        }
        else
        {
            manager.FreshTarget(targetType, -1, false);
        }
    }
}
