/*
 * Turns one cell record into a working cell in two passes. PreInitialize copies the page, manager,
 * indexes and direction; InitialGrid, which relies on those fields, then links neighbours and
 * creates the items, spawners and exits. Each ordinary item record passes through CreateItem,
 * which takes an object from the pool, gives it a slot and a parent, and registers it with the
 * page. SetUpItem then initialises the item and applies the settings of its kind through Wire.
 */
using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// Building the cell from its record. Elements reach into other cells, so all are prepared before any is filled.
internal sealed partial class EliminateGrid
{
    /// <summary>An item of that kind from the pool; null when its template is missing.</summary>
    public static EliminateItem? TakeItem(
        EliminateManager manager, EliminateItemType kind, EliminateItemType countAs) =>
        manager.GetItemInstance(manager.ItemAssetName(kind), countAs)?.Get<EliminateItem>();

    public void PreInitialize(EliminatePage page, EliminateGridData gridData)
    {
        parentPage = page;
        manager = page.manager;
        wIndex = gridData.wIndex;
        hIndex = gridData.hIndex;
        weight = gridData.weight;
        varyType = gridData.varyType;
        ChangeDirection(gridData.direction);
    }

    public void InitialGrid(EliminateGridData gridData, EliminateGrid?[,] grids)
    {
        InitialNextGrids(gridData, grids);
        InitialItems(gridData, grids);
        InitialSpawners(gridData.spawners);
        InitialExits(gridData.exits);
        // One refresh covers the whole cell, because CreateItem writes the slots without calling
        // OnItemChanged itself.
        OnItemChanged();
    }

    public void InitialItems(EliminateGridData gridData, EliminateGrid?[,] grids)
    {
        foreach (var record in gridData.items)
        {
            if (record.itemType == Jigsaw)
            {
                parentPage.InitilizeOneJigSaw(record, grids);
            }
            else if (record.itemType is not (None or EliminateItemType.Random or TrainPathListener))
            {
                // The page fills random cells and lays train paths itself.
                CreateItem(record, grids);
            }
        }
    }

    public void InitialItem(EliminateItem item) => item.InitialItem(this);

    /// <summary>These controllers stand on the cell without a slot, and are reached through their listeners.</summary>
    private static bool TakesNoSlot(EliminateItemType kind) =>
        kind.IsSizedLetter() || kind.IsStripeHead() || kind is Collector or Magnet or MilkConveyer or GrassGenerator
            or ChargeLightning or Fragstone or ConveyerBelt;

    private void CreateItem(EliminateItemData record, EliminateGrid?[,] grids)
    {
        var kind = record.itemType;
        // A sized letter takes the template of its own kind but is passed to the pool as plain
        // Letter; for other kinds both arguments come from the same kind.
        if (TakeItem(manager, kind, kind.IsSizedLetter() ? Letter : kind) is not { } item)
        {
            // A missing template costs the cell this one item: the warning names the cell and the
            // kind, and the remaining records are still processed.
            Log.Warning(
                $"grid[{hIndex},{wIndex}] type=<color=orange>{kind}</color> assetName={manager.ItemAssetName(kind)}");
            return;
        }

        if (!TakesNoSlot(kind))
        {
            SetSlot((int)item.layer, item);
        }

        // Controllers without a slot are parented too, so they also hang under the root of their
        // layer.
        item.Node.SetParent(GetLayerRoot(item.layer), keepWorld: true);
        // Registration comes before SetUpItem, so a train with a path already has its pathGrids
        // when InitialItem runs.
        RegisterWithPage(item, record, grids);

        // A belt's object only carries the belt's component; it never becomes an item.
        if (kind != ConveyerBelt)
        {
            SetUpItem(item, record, grids);
        }
    }

    private void RegisterWithPage(EliminateItem item, EliminateItemData record, EliminateGrid?[,] grids)
    {
        // Path kinds with an empty path are left unregistered; sized letters are registered either
        // way.
        var hasPath = record.pathH.Length > 0;
        switch (record.itemType)
        {
            case var kind when kind.IsSizedLetter():
                parentPage.AddOneLetter(item, kind);
                break;
            case Train when hasPath:
                item.pathGrids = [.. grids.CellsOnPath(record.pathH, record.pathW)];
                parentPage.AddOneWholeTrainPath(item, record.pathH, record.pathW, this);
                break;
            case ConveyerBelt when hasPath:
                var belt = item.Node.Require<EliminateConveyerBelt>();
                parentPage.AddOneWholeConveyerBeltPath(record.pathH, record.pathW, this, belt, record);
                break;
            case Magnet when hasPath:
                parentPage.AddOneWholeMagnet(item, record);
                break;
            case MilkConveyer when hasPath:
                parentPage.AddOneWholeMilkConveyer(item, record);
                break;
        }
    }

    private void SetUpItem(EliminateItem item, EliminateItemData record, EliminateGrid?[,] grids)
    {
        // InitialItem goes first, so that what Wire sets, such as a life count from the record, is
        // applied on top of it.
        item.InitialItem(this);
        item.SetSortingOrder(hIndex, wIndex);
        Wire(item, record, grids);
        if (record.collectData.collectType is not (None or Jigsaw or Fragstone))
        {
            item.SetCollector(record, grids, manager);
            // The collector is filed under the record's own coordinates, not under hIndex and
            // wIndex.
            parentPage.collectors[record.gridH, record.gridW] = item;
        }

        if (item.enableGrassSpread)
        {
            manager.OnGrassChanged();
        }
    }

    /// <summary>Only kinds without wiring of their own take their life count from the record.</summary>
    private void Wire(EliminateItem item, EliminateItemData record, EliminateGrid?[,] grids)
    {
        var kind = record.itemType;
        // Is -1 for an empty path, so last >= 0 means that there is a path to read.
        var last = record.pathH.Length - 1;
        switch (kind)
        {
            case Train when last >= 0:
                // The step runs from the path's last cell to this one: a train at row 3, column 2
                // whose path ends at row 3, column 1 gets (0, 1).
                item.ChangeTrainDirection(hIndex - record.pathH[last], wIndex - record.pathW[last]);
                break;
            case var _ when kind.IsPhonograph() && last >= 0:
                item.SetPhonographGrids(record, grids);
                break;
            case >= FishBowlWithFish1 and <= FishBowlWithFish5:
                parentPage.AddOneFish(item);
                break;
            case var _ when kind.IsStripeHead():
                var listenerKind = kind.IsHardStripeHead() ? PraloStripeHardListener : PraloStripeSoftListener;
                item.SetPraloStripe(record, grids, manager, listenerKind);
                break;
            case GrassGenerator:
                item.SetGrassGenerator(record, grids, manager);
                break;
            case Fragstone:
                item.SetFragstone(hIndex, record.collectData.height, wIndex, record.collectData.width, grids);
                break;
            // A train or phonograph without a path fails its own case above and is kept out here
            // too, so its record's life count is not applied. A count of 0 leaves the item's life
            // as InitialItem left it.
            case not Train when !kind.IsPhonograph() && record.lifeCount > 0:
                item.ResetTotalLifeCount(record.lifeCount);
                break;
        }
    }
}
