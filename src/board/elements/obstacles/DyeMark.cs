namespace Mellowpop.Board.Elements;

/// <summary>The mark on a dye cell, which shows the colour that the cell takes away.</summary>
internal sealed class DyeMark : Component
{
    /// <summary>From <c>Match1</c> to <c>Match6</c>.</summary>
    public List<Picture?> pictures = [];

    /// <summary>A kind that is no colour keeps the plain mark.</summary>
    public void Show(EliminateItemType dye, int sortingOrder)
    {
        var show = Node.Child("show").Require<Sprite>();
        show.Order = sortingOrder;
        show.Picture = pictures.OrNone(dye - EliminateItemType.Match1) ?? show.Picture;
    }
}
