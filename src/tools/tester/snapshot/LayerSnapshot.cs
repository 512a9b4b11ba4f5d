namespace Mellowpop.Tools.Tester;

/// <summary>
/// The records of one layer of the board: the items that the cells of the page hold in that layer, found through the
/// layer's scene object. The order of the objects under a cell says nothing, as it follows the pools' history.
/// </summary>
internal sealed class LayerSnapshot<T>(EliminateLayer layer, Func<EliminateItem, EliminateGrid, T> describe)
    where T : LayerRecord
{
    // Row by row from the bottom. A flat array, since writing to a generic array of two dimensions takes a call.
    private readonly T?[] grid = new T?[AIMatching.gridHeight * AIMatching.gridWidth];
    private Node? pageObject;
    private EliminatePage? page;

    /// <summary>Row by row from the bottom.</summary>
    public List<T> Records { get; } = [];

    /// <summary>Null outside the grid.</summary>
    public T? this[Cell cell] => cell.IsInside ? grid[At(cell.Y, cell.X)] : null;

    public void FindPageObject()
    {
        pageObject = Scene.Find($"layer_{(int)layer}");
        page = pageObject?.Parent?.Parent?.Get<EliminatePage>();
    }

    public void Take()
    {
        // A page that has slid away is inactive; the next one has objects of the same names.
        if (pageObject is not { ActiveInTree: true })
        {
            FindPageObject();
        }

        Array.Clear(grid);
        foreach (var cell in page?.Cells ?? [])
        {
            if (ItemOf(cell) is { } item && describe(item, cell) is { Cell.IsInside: true } record)
            {
                grid[At(record.Y, record.X)] = record;
            }
        }

        Records.Clear();
        foreach (var record in grid)
        {
            if (record is not null)
            {
                Records.Add(record);
            }
        }
    }

    public int Count(EliminateItemType type) => Records.Count(record => record.itemType == type && record.IsPresent());

    private static int At(int y, int x) => (y * AIMatching.gridWidth) + x;

    private EliminateItem? ItemOf(EliminateGrid cell) =>
        cell.GetItemInLayer(layer) is { } item && item.IsAlive() && item.Node.Active ? item : null;
}
