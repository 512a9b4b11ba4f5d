namespace Mellowpop.Board.Runtime;

/// <summary>One match, or one reaction of a special piece or a pair of them.</summary>
internal sealed class EliminateReactInfo
{
    public EliminateReactType reactType = EliminateReactType.none;

    /// <summary>The special piece that a match creates; <c>None</c> for a plain match.</summary>
    public EliminateItemType syntheticType = EliminateItemType.None;

    /// <summary>Where that special piece is born.</summary>
    public EliminateGrid? syntheticGrid;

    /// <summary>The pieces of a match; empty for a reaction.</summary>
    public EliminateItem[] matchItems = [];

    /// <summary>The special piece that acts: of a pair the colour ball, else the lower kind.</summary>
    public EliminateItem? propItem;

    /// <summary>The other piece of a pair; null for a special set off alone.</summary>
    public EliminateItem? mixItem;

    /// <summary>The colours that a colour ball takes, the main one first. Always two entries.</summary>
    public EliminateItemType[] exchangeTypes = [EliminateItemType.None, EliminateItemType.None];
}
