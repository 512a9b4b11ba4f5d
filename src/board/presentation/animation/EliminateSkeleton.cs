namespace Mellowpop.Board.Presentation;

/// <summary>
/// Maps an item's lives, colours and falls to the clips and skins of its node's skeleton. The manager advances the
/// skeleton, and only while it has something to play; one that has a resting loop for falls advances itself.
/// </summary>
internal sealed class EliminateSkeleton : Component
{
    /// <summary>A clip index for each position: 0 while dying, and life + 1 while the item has that life.</summary>
    public int[] indexMap = [];

    /// <summary>Whether the clip at each position loops.</summary>
    public bool[] loopMap = [];

    /// <summary>A skin index for each dye colour's number.</summary>
    public int[] skinMap = [];

    /// <summary>The clip indexes of the fall, the landing and the resting loop; -1 for none.</summary>
    public int falling = -1;
    public int fallFinish = -1;
    public int fallIdle = -1;

    private EliminateManager? manager;
    private bool shouldPlaySkeleton;
    private bool enableLoop;
    private float originTimeScale = 1;
    private Action<int>? onAnimationComplete;

    // The track whose completion ends the playing. Null while completions are not listened to.
    private int? lastClipIndex;

    /// <summary>Null before set-up, and on a node without a skeleton.</summary>
    public Skeleton? animator { get; private set; }

    public void InitialSkeleton(EliminateManager manager)
    {
        animator = Node.Get<Skeleton>();
        if (animator is null)
        {
            return;
        }

        // A pooled item comes here once in each of its lives.
        OnRelease();
        animator.Completed -= OnSkeletonComplete;
        animator.Completed += OnSkeletonComplete;
        animator.Enabled = false;
        this.manager = manager;
        shouldPlaySkeleton = enableLoop = false;
        originTimeScale = animator.Speed;
        manager.AddSkeletonUpdate(SkeletonUpdate);
    }

    public void InitializeFall()
    {
        if (animator is null || fallIdle < 0)
        {
            return;
        }

        animator.Enabled = true;
        shouldPlaySkeleton = false;
        OnRelease();
        PlayAlone(animator, fallIdle, loop: true);
    }

    /// <summary>Shows the clip of a life, or of the death in it. False when there is none.</summary>
    public bool LifeChanged(int lifeIndex, bool isDying)
    {
        var position = isDying ? lifeIndex : lifeIndex + 1;
        if (animator is null || lifeIndex < 0 || position >= indexMap.Length)
        {
            return false;
        }

        enableLoop = loopMap.ElementAtOrDefault(position);
        if (animator.Clips.ElementAtOrDefault(indexMap[position]) is not { } clip)
        {
            return false;
        }

        (animator.StartClip, animator.Loop) = (clip.Name, enableLoop);
        ForceReload(animator, endingTrack: 0);
        return true;
    }

    /// <summary>When switched off, a looping clip still runs.</summary>
    public void ActiveAnimator(bool shouldActive) => shouldPlaySkeleton = shouldActive || enableLoop;

    public bool IsSkeletonPlaying() => shouldPlaySkeleton;

    public void ChangeSkin(int index)
    {
        if (animator is not null && index < skinMap.Length)
        {
            animator.StartSkin = animator.Skins[skinMap[index]].Name;
            ForceReload(animator, endingTrack: 0);
        }
    }

    /// <summary>Makes a clip the skeleton's starting clip, looping as the last one did.</summary>
    public void Play(int index)
    {
        if (animator?.Clips.ElementAtOrDefault(index) is { } clip)
        {
            (animator.StartClip, animator.Speed) = (clip.Name, originTimeScale);
            ForceReload(animator, endingTrack: 0);
        }
    }

    /// <summary>Plays a clip whose end is neither reported nor ends the playing.</summary>
    public void Play(int index, bool loop)
    {
        if (animator is not null)
        {
            ForceReload(animator, endingTrack: null);
            PlayAlone(animator, index, loop);
            (animator.Speed, enableLoop) = (originTimeScale, loop);
        }
    }

    public void Play(int[] indexes, bool[] loops)
    {
        if (animator is not null)
        {
            animator.PlayChain(indexes, position => loops[position]);
            (animator.Speed, enableLoop, lastClipIndex) = (originTimeScale, loops[^1], indexes.Length - 1);
        }
    }

    public void Fall()
    {
        if (animator is not null && falling >= 0)
        {
            PlayAlone(animator, falling, loop: false);
        }
    }

    public void FallFinish()
    {
        if (animator is not null && fallFinish >= 0 && fallIdle >= 0)
        {
            PlayAlone(animator, fallFinish, loop: false);
            animator.AddClip(1, animator.Clips[fallIdle], true, animator.Clips[fallFinish].Length);
        }
    }

    /// <summary>Replaces the listener that is told the track of each completed clip.</summary>
    public void AddOnCompleteEvent(Action<int>? onAnimationComplete) => this.onAnimationComplete = onAnimationComplete;

    /// <summary>Takes effect when the skeleton next starts afresh.</summary>
    public void FlipX(bool shouldFlip) => animator?.FlipX = shouldFlip;

    /// <inheritdoc cref="FlipX"/>
    public void FlipY(bool shouldFlip) => animator?.FlipY = shouldFlip;

    public void OnRelease() => manager?.RemoveSkeletonUpdate(SkeletonUpdate);

    private static void PlayAlone(Skeleton skeleton, int index, bool loop)
    {
        skeleton.ClearTracks();
        skeleton.SetClip(0, skeleton.Clips[index], loop);
    }

    private void ForceReload(Skeleton skeleton, int? endingTrack)
    {
        skeleton.Restart();
        lastClipIndex = endingTrack;
    }

    private void SkeletonUpdate(float deltaTime)
    {
        if (shouldPlaySkeleton && Node.Active)
        {
            animator?.Advance(deltaTime);
        }
    }

    private void OnSkeletonComplete(TrackEntry trackEntry)
    {
        if (lastClipIndex is null)
        {
            return;
        }

        if (animator is { Loop: false } && trackEntry.TrackIndex == lastClipIndex)
        {
            shouldPlaySkeleton = false;
        }

        onAnimationComplete?.Invoke(trackEntry.TrackIndex);
    }
}
