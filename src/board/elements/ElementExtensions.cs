namespace Mellowpop.Board.Elements;

/// <summary>Small steps that many elements take alike.</summary>
internal static class ElementExtensions
{
    /// <summary>A child that the element's template has to provide.</summary>
    public static Node Child(this Node node, string path) =>
        node.Find(path) ?? throw new InvalidOperationException($"'{node.Name}' has no child '{path}'.");

    /// <summary>A shown copy of a hidden model, upright and unscaled at a world position.</summary>
    public static Node ShowCopy(this Node model, Node? parent, Vector2 position)
    {
        var copy = model.PlaceCopy(parent, position);
        copy.Active = true;
        return copy;
    }

    /// <summary>Like <see cref="ShowCopy"/>, but the copy stays as hidden or shown as its model.</summary>
    public static Node PlaceCopy(this Node model, Node? parent, Vector2 position)
    {
        var copy = model.Clone(parent);
        copy.LocalRotation = 0;
        copy.LocalScale = Vector2.One;
        copy.Position = position;
        return copy;
    }

    /// <summary>Hides the node at once; it is gone at the end of the frame.</summary>
    public static void Discard(this Node node)
    {
        node.Active = false;
        node.Destroy();
    }

    /// <summary>The direction as templates and clips spell it.</summary>
    public static string LowerName(this EliminateDirection direction) => direction.ToString().ToLowerInvariant();

    public static EliminateDirection DirectionTo(this EliminateGrid from, EliminateGrid to) =>
        EliminateUtility.GridToGridDirection(from.hIndex, from.wIndex, to.hIndex, to.wIndex);

    public static EliminateGrid? Beside(this EliminateGrid?[,] grids, EliminateGrid grid, EliminateDirection side)
    {
        var (h, w) = side.Step();
        return grids.At(grid.hIndex + h, grid.wIndex + w);
    }

    /// <summary>The page's cells that meet a condition, bottom row first and left to right.</summary>
    public static List<EliminateGrid> CellsWhere(this EliminateGrid?[,] grids, Func<EliminateGrid, bool> condition) =>
        [.. grids.OfType<EliminateGrid>().Where(condition)];

    /// <summary>The cells at the listed rows and columns, in list order.</summary>
    public static List<EliminateGrid> CellsOnPath(this EliminateGrid?[,] grids, int[] pathH, int[] pathW) =>
        [.. pathH.Zip(pathW, grids.At).OfType<EliminateGrid>()];

    /// <summary>Takes an entry out of a list that is not empty, each as likely as the others.</summary>
    public static T TakeAtRandom<T>(this List<T> list)
    {
        var index = Chance.Rules.Range(0, list.Count);
        var entry = list[index];
        list.RemoveAt(index);
        return entry;
    }

    /// <summary>Gives back an item that never got onto the board, and so does not count as destroyed.</summary>
    public static void ReturnItem(this EliminateManager manager, EliminateItem item) =>
        manager.ReleaseItemInstance(item.Node, null, item.itemType);

    /// <summary>Reads a kind's template values from an item borrowed from the pool.</summary>
    public static T ReadTemplate<T>(this EliminateManager manager, EliminateItemType kind, Func<EliminateItem, T> read)
    {
        var sample = manager.TakeItem(kind);
        var values = read(sample);
        manager.ReturnItem(sample);
        return values;
    }
}
