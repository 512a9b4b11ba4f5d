namespace Mellowpop.Board.Presentation;

/// <summary>Plays named clips one after another on its node's skeleton, each from a fresh pose.</summary>
internal sealed class EliminateSkeletonClips : Component
{
    public string[] clip = [];

    /// <summary>Whether the last clip loops.</summary>
    public bool endLoop;

    private int currentIndex = int.MaxValue;
    private float timeLeft;

    public void StartPlay() => (currentIndex, timeLeft) = (0, -1);

    protected override void OnEnabled() => StartPlay();

    protected override void OnUpdate()
    {
        if (currentIndex >= clip.Length)
        {
            return;
        }

        if (Time.IsPast(timeLeft))
        {
            var skeleton = Node.Require<Skeleton>();
            var name = clip[currentIndex++];
            skeleton.Restart();
            timeLeft = skeleton.SetClip(0, name, endLoop && currentIndex == clip.Length).Clip.Length;
        }

        timeLeft -= Time.Delta;
    }
}
