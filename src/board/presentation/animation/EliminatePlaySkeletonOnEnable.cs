namespace Mellowpop.Board.Presentation;

/// <summary>Plays a chain of clips on a skeleton in the world, one in the UI or both, each time it is shown.</summary>
internal sealed class EliminatePlaySkeletonOnEnable : Component
{
    public Skeleton? skeletonAnimator;
    public Skeleton? skeletonUI;
    public int[] skeletonPlayClips = [];

    protected override void OnEnabled()
    {
        skeletonAnimator.ShowChain(skeletonPlayClips);
        skeletonUI.ShowChain(skeletonPlayClips);
    }
}
