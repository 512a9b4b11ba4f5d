/*
 * OnStart copies the groups into a working list and plays the first one. OnUpdate then counts down
 * the time that PlayGroup set, picks the next index and calls PlayGroup again. Groups that have
 * used up their plays leave the list, and an empty list stops the component.
 */
namespace Mellowpop.Board.Elements;

/// <summary>Plays groups of skeleton clips, in order or at random, with a pause of random length after each.</summary>
internal sealed class EliminateRandomSkeleton : Component
{
    public bool random;
    public bool loop;
    public RandomSkeletonClipGroup[] groups = [];

    private List<(RandomSkeletonClipGroup Group, int PlaysLeft)> groupList = [];
    private Skeleton skeleton = null!;
    private float time;
    private int groupIndex;
    private bool stopPlay = true;

    public void PlayGroup()
    {
        if (groupIndex < 0 || groupIndex >= groupList.Count)
        {
            return;
        }

        var (group, playsLeft) = groupList[groupIndex];
        // The pause starts when the clips end: clips of 1 and 2 seconds with a gap of 3 to 5 bring
        // the next group after 6 to 8 seconds.
        time = QueueClips(group) + Chance.Looks.Range(group.timeGap.X, group.timeGap.Y);
        if (group.infinite)
        {
            return;
        }

        if (playsLeft > 1)
        {
            groupList[groupIndex] = (group, playsLeft - 1);
        }
        else
        {
            // Stepping back makes the next + 1 land on the group that slid into this place.
            // Removing index 0 leaves -1, and the next group is 0 again.
            groupList.RemoveAt(groupIndex--);
        }
    }

    protected override void OnStart()
    {
        stopPlay = false;
        skeleton = Node.Require<Skeleton>();
        // The plays left are counted in this list, so the configured groups stay unchanged.
        groupList = [.. groups.Select(group => (group, group.playTimes))];
        PlayGroup();
    }

    protected override void OnUpdate()
    {
        stopPlay |= groupList.Count == 0;
        if (stopPlay)
        {
            return;
        }

        time -= Time.Delta;
        if (!Time.IsPast(time))
        {
            return;
        }

        groupIndex = random ? Chance.Looks.Range(0, groupList.Count) : groupIndex + 1;
        if (groupIndex >= groupList.Count)
        {
            groupIndex = 0;
            // Running past the last group ends play for good unless loop is set.
            stopPlay = !loop;
        }

        if (!stopPlay)
        {
            PlayGroup();
        }
    }

    /// <summary>Puts each clip on a track of its own and answers their summed length.</summary>
    private float QueueClips(RandomSkeletonClipGroup group)
    {
        skeleton.Restart();
        // A group needs at least one clip, as the first and last are read without a check.
        skeleton.SetClip(0, group.clips[0], false);
        for (var track = 1; track < group.clips.Length; track++)
        {
            skeleton.AddClip(track, group.clips[track], false, LengthOf(group.clips[track - 1]));
        }

        if (group.defaultClip.Length > 0)
        {
            skeleton.AddClip(group.clips.Length, group.defaultClip, true, LengthOf(group.clips[^1]));
        }

        return group.clips.Sum(LengthOf);
    }

    private float LengthOf(string clip) => skeleton.FindClip(clip)?.Length ?? 0;
}
