namespace Mellowpop.Board.Elements;

/// <summary>Clips that play one after another, and the pause that follows them.</summary>
internal sealed class RandomSkeletonClipGroup
{
    public string[] clips = [];

    /// <summary>Loops after the clips; may be empty.</summary>
    public string defaultClip = "";

    /// <summary>The shortest and the longest pause, in seconds.</summary>
    public Vector2 timeGap;

    public bool infinite = true;

    /// <summary>How often a group that is not <see cref="infinite"/> plays.</summary>
    public int playTimes = 1;
}
