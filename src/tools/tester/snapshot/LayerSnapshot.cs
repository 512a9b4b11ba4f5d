namespace Mellowpop.Tools.Tester;

/// <summary>The records of one layer of the board, read from that layer's scene object.</summary>
internal sealed class LayerSnapshot<T>(EliminateLayer layer, Func<EliminateItem, T> describe, bool keepsLast = false)
    where T : LayerRecord
{
    private readonly T?[,] grid = new T?[AIMatching.gridHeight, AIMatching.gridWidth];
    private Node? pageObject;

    /// <summary>Row by row from the bottom.</summary>
    public List<T> Records { get; } = [];

    /// <summary>Null outside the grid.</summary>
    public T? this[Cell cell] => cell.IsInside ? grid[cell.Y, cell.X] : null;

    public void FindPageObject() => pageObject = Scene.Find($"layer_{(int)layer}");

    public void Take()
    {
        // A page that has slid away is inactive; the next one has objects of the same names.
        if (pageObject is not { ActiveInTree: true })
        {
            FindPageObject();
        }

        Array.Clear(grid);
        for (int i = 0; i < pageObject?.Children.Count; i++)
        {
            if (ItemOf(pageObject.Children[i]) is { } item && describe(item) is { Cell.IsInside: true } record)
            {
                grid[record.Y, record.X] = record;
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

    private EliminateItem? ItemOf(Node holder)
    {
        EliminateItem? found = null;
        for (int i = 0; i < holder.Children.Count && (found is null || keepsLast); i++)
        {
            found = (holder.Children[i].Active ? holder.Children[i].Get<EliminateItem>() : null) ?? found;
        }

        return found;
    }
}
