/*
 * Gives a flying item a new drawing order: the base picture takes the order itself, and the other
 * sprites keep their distance from it.
 */
namespace Mellowpop.Board.Elements;

/// <summary>Keeps the pictures of a flying item together when its drawing order changes.</summary>
internal sealed class EliminateItemFly : Component
{
    public Sprite? baseShowSprite;
    public Skeleton? baseShowSkeleton;
    public bool baseShowSkeletonPlay = true;
    public Sprite[] otherShowSprites = [];

    private int[]? otherSpriteLayerOffset;

    public void SetSortingOrder(int sortingOrder)
    {
        // Measured once, before the base order is overwritten: a base at 10 and a sprite at 12
        // give 2, so order 100 puts that sprite at 102.
        otherSpriteLayerOffset ??= OffsetsFromBase();
        baseShowSprite?.Order = sortingOrder;
        if (baseShowSkeleton is not null)
        {
            SortSkeleton(baseShowSkeleton, sortingOrder);
        }

        for (var i = 0; i < otherShowSprites.Length; i++)
        {
            otherShowSprites[i].Order = sortingOrder + otherSpriteLayerOffset[i];
        }
    }

    private int[] OffsetsFromBase() =>
        [.. otherShowSprites.Select(sprite => sprite.Order - (baseShowSprite?.Order ?? 0))];

    private void SortSkeleton(Skeleton skeleton, int sortingOrder)
    {
        skeleton.Node.GetOrAdd<SortingGroup>().Order = sortingOrder;
        if (!baseShowSkeletonPlay || skeleton.Current(0) is not { } playing)
        {
            return;
        }

        // The playing clip was read above, before the tracks are cleared, so it can be set again
        // from its name.
        skeleton.Restart();
        skeleton.ClearTracks();
        skeleton.SetClip(0, playing.Clip, skeleton.Loop);
    }
}
