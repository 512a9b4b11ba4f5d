namespace Mellowpop.Board.Elements;

/// <summary>Something that a chain lightning strikes.</summary>
internal sealed class LightningItem(EliminateItem item, EliminateGrid grid)
{
    /// <summary>Shakes while it is struck.</summary>
    public EliminateItem item { get; } = item;

    /// <summary>The cells that decide what it neighbours.</summary>
    public IReadOnlyList<EliminateGrid> belongGrids { get; init; } = [grid];

    /// <summary>Takes the hit at the end.</summary>
    public EliminateGrid destroyGrid { get; init; } = grid;

    public Vector2 lightningEndPosition { get; init; } = item.Node.Position;

    /// <summary>The lightning spreads along these links, which form a tree in each group.</summary>
    public List<LightningItem> neighborSet { get; } = [];
}
