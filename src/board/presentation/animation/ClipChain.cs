namespace Mellowpop.Board.Presentation;

internal static class ClipChain
{
    /// <summary>
    /// Starts a skeleton afresh on several clips, by index. Each gets a track of its own, and begins when those
    /// before it have played through once.
    /// </summary>
    /// <param name="skeleton">The skeleton.</param>
    /// <param name="clips">The clips in order.</param>
    /// <param name="loops">Whether the clip at a position loops; none does without it.</param>
    public static void PlayChain(this Skeleton skeleton, int[] clips, Predicate<int>? loops = null)
    {
        skeleton.Restart();
        skeleton.ClearTracks();
        var delay = 0f;
        for (var track = 0; track < clips.Length; track++)
        {
            var (clip, loop) = (skeleton.Clips[clips[track]], loops?.Invoke(track) ?? false);
            _ = track == 0 ? skeleton.SetClip(0, clip, loop) : skeleton.AddClip(track, clip, loop, delay);
            delay += clip.Length;
        }
    }

    /// <summary>Shows a skeleton and plays a chain on it once. Without either, nothing happens.</summary>
    public static void ShowChain(this Skeleton? skeleton, int[] clips)
    {
        if (skeleton is not null && clips.Length > 0)
        {
            skeleton.Node.Active = true;
            skeleton.PlayChain(clips);
        }
    }
}
