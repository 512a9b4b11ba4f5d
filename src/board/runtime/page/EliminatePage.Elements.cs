/*
 * Runs the special elements of a page: magnets, belts, milk conveyers, charge lightnings, fish,
 * jigsaws and the collectors' pattern. Magnets and milk conveyers are registered with their data
 * while the cells are filled, and get their path listeners afterwards, when each cell of the path
 * can be found. From then on the lists serve the polling methods and Convey.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminatePage
{
    /// <summary>
    /// The data is kept beside the item because it holds the path, which is needed later by
    /// InitializeMagnets.
    /// </summary>
    private readonly List<(EliminateItem Item, EliminateItemData Data)> magnets = [];
    private readonly List<(EliminateItem Item, EliminateItemData Data)> milkConveyerItems = [];
    /// <summary>
    /// Filled by InitializeMilkConveyers from milkConveyerItems, so it is empty until then.
    /// </summary>
    private readonly List<EliminateMilkConveyer> milkConveyers = [];
    private Node fishRoot = null!;
    /// <summary>
    /// Null until the pattern has been rendered, which also makes it the mark that the work is
    /// done.
    /// </summary>
    private PageTexture? collectorDecal;

    public void AddOneWholeMagnet(EliminateItem magnetItem, EliminateItemData magnetItemData) =>
        magnets.Add((magnetItem, magnetItemData));

    public void AddOneWholeMilkConveyer(EliminateItem milkConveyerItem, EliminateItemData milkConveyerItemData) =>
        milkConveyerItems.Add((milkConveyerItem, milkConveyerItemData));

    /// <summary>Asks every magnet and milk conveyer, because asking clears their flags.</summary>
    public bool IsSomeItemMoving()
    {
        bool isMoving = false;
        foreach (var (magnet, _) in magnets)
        {
            // The |= evaluates its right side even when the result is already true; with || the
            // later magnets would not be asked. Those no longer alive are not asked at all.
            isMoving |= magnet.IsAlive() && magnet.IsItemMoving();
        }

        foreach (var conveyer in milkConveyers)
        {
            isMoving |= conveyer.IsAlive() && conveyer.IsMoving();
        }

        return isMoving;
    }

    /// <summary>Moves the belts and milk conveyers one step; true when there is any.</summary>
    public bool Convey()
    {
        foreach (var belt in conveyerBeltList)
        {
            belt.Convey();
        }

        // Any belt counts as movement, and the sound plays once however many belts there are. Milk
        // conveyers alone make no sound here.
        bool isMoving = conveyerBeltList.Count > 0;
        if (isMoving)
        {
            manager.PlaySound(EliminateSoundType.ConveyerBelt);
        }

        foreach (var conveyer in milkConveyers)
        {
            // A conveyer that is gone or switched off neither moves nor counts as movement.
            if (!conveyer.IsAlive() || !conveyer.Node.Active)
            {
                continue;
            }

            conveyer.MoveConveyer();
            isMoving = true;
        }

        return isMoving;
    }

    public void AddOneChargeLightning(EliminateChargeLightning oneChargeLightning) =>
        chargeLightnings.Add(oneChargeLightning);

    /// <summary>Gives a battery to the first lightning that still wants one.</summary>
    public void BatteryChargeLightning(EliminateItem batteryItem) =>
        chargeLightnings.Find(static lightning => lightning.IsAlive() && lightning.collectCount > 0)
            ?.Collect(batteryItem);

    public bool IsChargeLightning() => chargeLightnings.Exists(static lightning => lightning.IsReacting());

    /// <summary>
    /// The fish starts at the position of the bowl's cell but hangs under fishRoot, not under the
    /// bowl. The bowl must already have its parentGrid.
    /// </summary>
    public void AddOneFish(EliminateItem fishBowlItem)
    {
        var fish = manager.Create<EliminateFish>(EliminateConstant.ITEM_FISH, fishRoot);
        fish.Initialize(fishBowlItem.parentGrid.Node.Position, fishRoot, fishBowlItem.parentGrid.wIndex);
        fishBowlItem.SetFish(fish);
    }

    /// <summary>Renders, once, the pattern on the collectors' blankets.</summary>
    public void SetCollectorDecal()
    {
        if (collectorDecal is not null)
        {
            return;
        }

        // The decal object is needed only until its material hook has received the rendered
        // texture, and is then discarded; the texture stays in the field.
        var decal = manager.CreateObject(EliminateConstant.ITEM_COLLECTOR_DECAL, gridsRoot);
        collectorDecal = NewTexture();
        decal.Require<EliminateMaterialHook>().SetCollectBlanketMaterialCover(collectorDecal.Render());
        decal.Discard();
    }

    public void InitilizeOneJigSaw(EliminateItemData itemData, EliminateGrid?[,] grids) =>
        jigsaw.InitializeOneJigsaw(itemData, grids);

    public void CollectOneJigsawPiece(EliminateItem jigsawItem) => jigsaw.CollectOneJigsawPiece(jigsawItem);

    public int GetJigsawLeftCount() => jigsaw.GetJigsawLeftCount();

    // The heaviest first, and of equal ones the higher ID.
    private void SortChargeLightning() => chargeLightnings.Sort((a, b) => (b.weight, b.ID).CompareTo((a.weight, a.ID)));

    private void InitializeMagnets()
    {
        foreach (var (magnet, data) in magnets)
        {
            // The listeners have to be in place before SetMagnet is called on the item.
            CreatePathListeners(magnet, EliminateItemType.MagnetListener, OwnCellThenPathBackwards(magnet, data));
            magnet.SetMagnet();
        }
    }

    private void InitializeMilkConveyers()
    {
        foreach (var (item, data) in milkConveyerItems)
        {
            CreatePathListeners(item, EliminateItemType.MilkConveyerListener, OwnCellThenPathBackwards(item, data));
            // For a milk conveyer, the isFilthy field of the data carries the end-to-end setting.
            milkConveyers.Add(item.SetMilkConveyer(isEndToEnd: data.isFilthy));
        }
    }

    /// <summary>
    /// For a path a, b, c the result is own cell, c, b, a. Reverse has to read the whole path
    /// before it yields anything, so a missing cell throws before CreatePathListeners has destroyed
    /// a piece.
    /// </summary>
    private IEnumerable<EliminateGrid> OwnCellThenPathBackwards(EliminateItem item, EliminateItemData data) =>
        PathCells(data.pathH, data.pathW).Append(item.parentGrid).Reverse();

    /// <summary>
    /// Pairs rows with columns by index; if one array is longer, its surplus is ignored.
    /// </summary>
    private IEnumerable<EliminateGrid> PathCells(int[] pathH, int[] pathW) => pathH.Zip(pathW, RequireCell);

    /// <summary>Replaces the piece of each cell with a listener of the controller.</summary>
    private void CreatePathListeners(EliminateItem controller, EliminateItemType kind, IEnumerable<EliminateGrid> cells)
    {
        List<EliminateItem> listeners = [];
        string assetName = manager.ItemAssetName(kind);
        foreach (var cell in cells)
        {
            // The match piece has to go before the listener takes over the cell; a cell without
            // one is left as it is.
            cell.GetMatchItem()?.ForceDestroy(-1, -1);
            if (manager.GetItemInstance(assetName, kind)?.Require<EliminateItem>() is not { } listener)
            {
                Log.Error($"type=<color=orange>{kind}</color> assetName={assetName}");
                // The path goes on without a listener in this cell, so the controller gets fewer
                // listeners than the path has cells.
                continue;
            }

            cell.ReplaceItem(listener, shouldReset: true, shouldResetTrans: false, shouldFrush: true);
            listener.itemController = controller;
            listeners.Add(listener);
        }

        // Handed over in one go at the end, in the order of the cells given.
        controller.JustSetItemListeners([.. listeners]);
    }
}
