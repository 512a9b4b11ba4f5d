using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Model;

// An element that covers several cells is one controller item, and a listener item in each of its cells.
internal sealed partial class EliminateItem
{
    private const float LyingLetterAngle = 90;

    public EliminateItem? itemController;

    /// <summary>The listeners of a controller. Those that are gone leave an empty entry.</summary>
    public EliminateItem?[] itemListeners = [];

    public EliminateGrid?[] listenerGrids = [];

    public EliminateItem? GetItemController() => itemController;

    public void SetItemController(EliminateItem? itemController) => this.itemController = itemController;

    public EliminateItem?[] GetListeners() => grassGenerator?.GetListeners() ?? itemListeners;

    public EliminateGrid?[] GetListenerGrids()
    {
        if (enableFall && itemListeners.Length > 0)
        {
            RefreshListenerGrids();
        }

        return listenerGrids;
    }

    /// <summary>Links the listeners, moves the controller over their cells and counts its lives if it is to.</summary>
    public void SetItemListeners(IReadOnlyList<EliminateItem?> itemListeners, EliminateItemType controlType)
    {
        JustSetItemListeners(itemListeners);
        if (controlType.IsSizedLetter())
        {
            StretchLetter(controlType);
        }
        else
        {
            CentreOnListeners();
        }

        if (countLifeFromListeners)
        {
            CountLivesOfListeners();
        }
    }

    public void JustSetItemListeners(IReadOnlyList<EliminateItem?> itemListeners)
    {
        this.itemListeners = [.. itemListeners];
        listenerGrids = [];
        RefreshListenerGrids();
    }

    public void DestroyListeners()
    {
        var listeners = itemListeners;
        foreach (var listener in listeners)
        {
            listener?.itemController = null;
            listener?.FromControllerDestroy();
        }

        Array.Clear(listeners);
    }

    public void RemoveFromController()
    {
        var siblings = itemController?.itemListeners ?? [];
        if (Array.IndexOf(siblings, this) is >= 0 and var slot)
        {
            siblings[slot] = null;
        }

        itemController = null;
    }

    private IEnumerable<EliminateItem> PresentListeners() => itemListeners.OfType<EliminateItem>();

    private void RefreshListenerGrids()
    {
        if (listenerGrids.Length != itemListeners.Length)
        {
            listenerGrids = new EliminateGrid?[itemListeners.Length];
        }

        for (var i = 0; i < itemListeners.Length; i++)
        {
            listenerGrids[i] = itemListeners[i]?.parentGrid;
        }
    }

    /// <summary>A letter is drawn upright, half a cell wide and one high, and stands in its top-left cell.</summary>
    private void StretchLetter(EliminateItemType letterType)
    {
        var (columns, rows) = letterType switch
        {
            Letter1x2 => (1, 2),
            Letter2x4 => (2, 4),
            Letter3x6 => (3, 6),
            Letter2x1 => (2, 1),
            Letter4x2 => (4, 2),
            _ => (6, 3),
        };
        Node.LocalRotation = columns > rows ? LyingLetterAngle : 0;
        Node.LocalScale = new Vector2(Math.Max(columns, rows));
        Node.Position += AreaCentreOffset(columns, rows);
    }

    /// <summary>The way from the middle of an area's top-left cell to the middle of the area.</summary>
    private static Vector2 AreaCentreOffset(int columns, int rows) =>
        new Vector2(columns - 1, 1 - rows) * EliminateConstant.HalfGridSize;

    private void CentreOnListeners()
    {
        var places = listenerGrids.OfType<EliminateGrid>().Select(cell => cell.Node.Position).ToList();
        if (places.Count > 0)
        {
            Node.Position = places.Aggregate(Vector2.Add) / places.Count;
        }
    }

    private void CountLivesOfListeners()
    {
        totalLifeCount = PresentListeners().Sum(listener => listener.GetListenerLifeCount());
        if (!oneType)
        {
            ResetTotalLifeCount(totalLifeCount);
        }

        LifeIndex = totalLifeCount - 1;
    }

    /// <summary>A listener of this element from the pool; null when its template is missing.</summary>
    private EliminateItem? NewListener(EliminateItemType kind)
    {
        var listener = EliminateGrid.TakeItem(manager, kind, kind);
        listener?.itemController = this;
        return listener;
    }

    private EliminateItem? PlaceListener(EliminateItemType kind, EliminateGrid cell)
    {
        var listener = NewListener(kind);
        cell.ReplaceItem(listener, shouldReset: true, shouldResetTrans: true, shouldFrush: true);
        return listener;
    }
}
