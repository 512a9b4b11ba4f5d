namespace Mellowpop.Engine.Animation;

/// <summary>One clip playing, or waiting to play, on a track of a skeleton.</summary>
public sealed class TrackEntry
{
    internal Playhead Playhead;

    internal TrackEntry(int trackIndex, Clip clip, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Playhead = new Playhead(clip, loop);
        Delay = delay;
    }

    /// <summary>At the end of the clip, and of every loop.</summary>
    public event Action<TrackEntry>? Completed;

    public int TrackIndex { get; }

    public Clip Clip => Playhead.Clip;

    public bool Loop => Playhead.Loop;

    public float Speed { get; set; } = 1;

    /// <summary>Seconds since the entry began.</summary>
    public float Time
    {
        get => (float)Playhead.Seconds;
        set => Playhead.Seconds = value;
    }

    public bool IsComplete => Completions > 0;

    /// <summary>Seconds after the entry before it began; on an empty track, seconds still to wait.</summary>
    internal float Delay { get; set; }

    internal int Completions { get; set; }

    internal TrackEntry? Next { get; set; }

    internal bool IsMoving => Loop || !IsComplete || Next is not null;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
