/*
 * Sets up the elements that cover several cells. For each data entry a controller is taken from
 * the manager, a listener is put into each listed cell, and both sides are linked before the
 * extras of the kind are applied. Letters and tiles are linked separately, by searching the cells
 * for the items they belong with. Letters are registered through AddOneLetter first and linked
 * only after the cells are filled.
 */
namespace Mellowpop.Board.Runtime;

// A multi-cell element is a controller item with a listener item in each of its cells.
partial class EliminatePage
{
    /// <summary>
    /// Sizes are in cells, width first: Letter2x4 is 2 columns wide and 4 rows high.
    /// </summary>
    private static readonly Dictionary<EliminateItemType, (int Columns, int Rows)> LetterSizes = new()
    {
        [EliminateItemType.Letter1x2] = (1, 2),
        [EliminateItemType.Letter2x4] = (2, 4),
        [EliminateItemType.Letter3x6] = (3, 6),
        [EliminateItemType.Letter2x1] = (2, 1),
        [EliminateItemType.Letter4x2] = (4, 2),
        [EliminateItemType.Letter6x3] = (6, 3),
    };

    /// <summary>
    /// Each letter is kept with its type, because the type gives the size of the area to search for
    /// ice.
    /// </summary>
    private readonly List<(EliminateItem Item, EliminateItemType Type)> letters = [];

    public void AddOneLetter(EliminateItem letter, EliminateItemType letterType) => letters.Add((letter, letterType));

    /// <summary>
    /// Null data means no controllers. Jigsaws go to their own object and need no listeners here;
    /// other entries without listeners are skipped with a warning, so CreateController can count on
    /// at least one.
    /// </summary>
    private void InitialItemControllers(EliminateItemData[]? itemControllers)
    {
        foreach (var data in itemControllers ?? [])
        {
            if (data.itemType == EliminateItemType.Jigsaw)
            {
                InitilizeOneJigSaw(data, grids);
            }
            else if (data.itemListeners is { Length: > 0 })
            {
                CreateController(data);
            }
            else
            {
                Log.Warning($"The {data.itemType} at [{data.gridH},{data.gridW}] has no cells and is left out.");
            }
        }

        // Must follow the loop that adds the lightnings, because BatteryChargeLightning serves the
        // first match in the list.
        SortChargeLightning();
    }

    private void CreateController(EliminateItemData data)
    {
        var controller = manager.TakeItem(data.itemType);
        // Listeners are made before the controller is placed, and each one already points to it;
        // the controller learns of them in SetItemListeners below.
        var listeners = Array.ConvertAll(data.itemListeners, listener => CreateListener(listener, controller));
        controller.InitialItem(RequireCell(data.gridH, data.gridW));
        controller.SetSortingOrder(data.gridH, data.gridW);
        controller.SetItemListeners(listeners, data.controllerType);
        SetUpElement(controller, listeners, data);

        // The first listener speaks for the whole element: if it cannot fall, the controller gets
        // no move data.
        if (!listeners[0].enableFall)
        {
            return;
        }

        controller.controllerMoveInfor = new EliminateMove.ControllerMove();
        controller.controllerMoveInfor.Initialize(listeners[0]);
    }

    private EliminateItem CreateListener(EliminateItemData data, EliminateItem controller)
    {
        var listener = manager.TakeItem(data.itemType);
        var cell = RequireCell(data.gridH, data.gridW);
        // Whatever holds the listener's layer in this cell is given back to the manager first;
        // items in other layers stay.
        if (cell.GetItemInLayer(listener.layer) is { } displaced)
        {
            manager.ReleaseItemInstance(displaced.Node, displaced, displaced.itemType);
        }

        cell.ReplaceItem(listener, shouldReset: true, shouldResetTrans: true, shouldFrush: true);
        listener.itemController = controller;
        return listener;
    }

    /// <summary>
    /// Adds what is special to a kind; kinds not listed need nothing beyond the common steps.
    /// </summary>
    private void SetUpElement(EliminateItem controller, EliminateItem[] listeners, EliminateItemData data)
    {
        switch (data.itemType)
        {
            case EliminateItemType.Linker:
                AddOneWholeLinkerPath(controller, listeners);
                break;
            case EliminateItemType.Collector:
            // The range follows the numeric order of the enum, so a value inserted between the two
            // ends would also be set up as a collector.
            case >= EliminateItemType.CollectRocketRedUp and <= EliminateItemType.CollectRocketPuppleRight:
                controller.SetCollector(data, grids, manager);
                collectors[data.gridH, data.gridW] = controller;
                break;
            case EliminateItemType.Icecream:
                controller.SetIcereamTypes(data.typeState);
                break;
            case EliminateItemType.Slots:
                controller.SetSlots(data.slotsTypes);
                break;
            case EliminateItemType.BearGenerator:
                controller.SetBearGenerator(data);
                break;
            case EliminateItemType.WaferBiscuits:
                AddOneWholeWaferBiscuitsPath(controller, listeners);
                break;
            case EliminateItemType.Bulb:
                controller.SetBulbTypes(data.typeState, grids);
                break;
            case EliminateItemType.ChargeLightning:
                // One row below the controller's cell and half a column to the right of it.
                controller.Node.Position = GetGridPosition(data.gridH, data.gridW) + Offset(-1, 0.5f);
                // A lightning keeps its weight where a collector keeps its width.
                AddOneChargeLightning(controller.SetChargeLightning(data.collectData.count, data.collectData.width));
                break;
        }
    }

    /// <summary>
    /// A letter lies under ice and listens to the ice of its area, which reaches down and right from it.
    /// </summary>
    private void IntializeLetterListeners()
    {
        // Letter2x4 at row 5, column 3 covers 8 cells: i = 0 gives (5, 3), i = 1 gives (5, 4), i =
        // 2 gives (4, 3) and i = 7 gives (2, 4). Missing cells and cells without ice drop out, so
        // the listener array may be shorter than the area.
        foreach (var (letter, type) in letters)
        {
            var (h, w, size) = (letter.parentGrid.hIndex, letter.parentGrid.wIndex, LetterSizes[type]);
            var ice = Enumerable.Range(0, size.Rows * size.Columns)
                .Select(i => CellAt(h - i / size.Columns, w + i % size.Columns))
                .Select(cell => FindItem(cell, EliminateItemType.UnderGrass1, EliminateItemType.UnderGrass2))
                .OfType<EliminateItem>()
                .ToArray();
            foreach (var item in ice)
            {
                item.itemController = letter;
            }

            if (ice.Length > 0)
            {
                letter.SetItemListeners(ice, type);
            }
            else
            {
                Log.Warning($"<color=red>冰下果冻小熊[{h},{w}]没有覆盖的冰块！</color>");
            }
        }
    }

    private void InitializeTile()
    {
        foreach (var cell in Cells)
        {
            // Only the tile with no tile directly above it is a top. A missing cell above counts
            // as having none, because FindItem returns null for it.
            bool isTop = FindItem(CellAt(cell.hIndex + 1, cell.wIndex), EliminateItemType.Tile) is null;
            FindItem(cell, EliminateItemType.Tile)?.InitialTileShow(isTop);
        }
    }

    /// <summary>
    /// Returns the first match in the order of the cell's items, whichever of the kinds it is, and
    /// passes over empty slots.
    /// </summary>
    private static EliminateItem? FindItem(EliminateGrid? cell, params ReadOnlySpan<EliminateItemType> kinds)
    {
        if (cell is null)
        {
            return null;
        }

        foreach (var item in cell.items)
        {
            if (item is not null && kinds.Contains(item.GetItemType()))
            {
                return item;
            }
        }

        return null;
    }
}
