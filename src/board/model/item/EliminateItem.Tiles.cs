namespace Mellowpop.Board.Model;

// Tiles hang in columns; the highest of a column shows the hook.
internal sealed partial class EliminateItem
{
    private Animator? tileAnimator;

    public void InitialTileShow(bool isTop)
    {
        tileAnimator = showGO.Find("tiles")?.Get<Animator>();
        SetTileShow(isTop);
    }

    public void SetTileShow(bool isTop)
    {
        ShowPart("tiles/hook_top/top").Active = isTop;
        ShowPart("tiles/hook_top/middle").Active = !isTop;
    }

    public void OnTileDestroy()
    {
        var below = manager.GetCurrentGrids()?.At(parentGrid.hIndex - 1, parentGrid.wIndex)?.GetItemInLayer(layer);
        if (below is { IsStanding: true } && below.GetItemType() == EliminateItemType.Tile)
        {
            below.SetTileShow(true);
        }
    }

    /// <summary>A piece has fallen into the cell under this cover.</summary>
    public void SomeItemFallToSameGrid() => PlayState(tileAnimator, "wave");
}
