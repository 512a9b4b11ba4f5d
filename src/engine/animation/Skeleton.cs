namespace Mellowpop.Engine.Animation;

/// <summary>
/// A cut-out figure: its bones and slots are child nodes, moved by clips on numbered tracks, the higher over the
/// lower. A skin is a clip of constant values. While switched off, only <see cref="Advance"/> moves it.
/// </summary>
public sealed class Skeleton : Component, IVerifiable
{
    private readonly List<TrackEntry?> tracks = [];
    private readonly List<Clip> posed = [];
    private Vector2 flip = Vector2.One;
    private bool hasBegun;

    /// <summary>Any entry's completion. Listeners stay through <see cref="Restart"/>.</summary>
    public event Action<TrackEntry>? Completed;

    public event Action<ClipEvent>? EventRaised;

    public IReadOnlyList<Clip> Clips { get; set; } = [];

    public IReadOnlyList<Clip> Skins { get; set; } = [];

    /// <summary>The clip that <see cref="Restart"/> plays on track 0, if any.</summary>
    public string? StartClip { get; set; }

    /// <summary>Whether <see cref="StartClip"/> loops.</summary>
    public bool Loop { get; set; }

    public string? StartSkin { get; set; }

    /// <summary>Mirrors the node from the next <see cref="Restart"/> on.</summary>
    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public float Speed { get; set; } = 1;

    public Clip? CurrentSkin { get; private set; }

    private Rig Rig => field ??= new Rig(Node);

    private Ticker Ticker => field ??= new Ticker(StepPhase.Animation, () => Advance(Time.Delta));

    public Clip? FindClip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);

    public TrackEntry? Current(int track) => track < tracks.Count ? tracks[track] : null;

    /// <summary>Back to the template's pose with the start skin, flips and clip.</summary>
    public void Restart()
    {
        hasBegun = true;
        ClearTracks();
        RestUnusedClips();
        var wanted = new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
        Node.LocalScale *= flip * wanted;
        flip = wanted;
        SetSkin(StartSkin);
        if (!string.IsNullOrEmpty(StartClip))
        {
            SetClip(0, StartClip, Loop);
        }
    }

    public void SetSkin(int index) => Dress(Skins[index]);

    /// <summary>Null or empty for the template's own look.</summary>
    public void SetSkin(string? name) => Dress(string.IsNullOrEmpty(name) ? null : Require(Skins, name));

    public TrackEntry SetClip(int track, string name, bool loop) => SetClip(track, Require(Clips, name), loop);

    /// <summary>Replaces what plays and waits on the track, and shows the first pose at once.</summary>
    public TrackEntry SetClip(int track, Clip clip, bool loop)
    {
        var entry = Put(new TrackEntry(track, clip, loop, delay: 0));
        Pose();
        return entry;
    }

    public TrackEntry AddClip(int track, string name, bool loop, float delay = 0) =>
        AddClip(track, Require(Clips, name), loop, delay);

    /// <summary>
    /// Queues a clip. The delay counts from the start of the entry before it, or from now on an empty track; without
    /// one, the clip follows when that entry completes.
    /// </summary>
    public TrackEntry AddClip(int track, Clip clip, bool loop, float delay = 0)
    {
        Begin();
        if (Current(track) is not { } last)
        {
            return Put(new TrackEntry(track, clip, loop, delay));
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        float completion = last.Clip.Length * (last.Loop ? last.Playhead.LoopsDone + 1 : 1);
        Ticker.IsAwake = IsRunning;
        return last.Next = new TrackEntry(track, clip, loop, delay > 0 ? delay : completion + delay);
    }

    /// <summary>Stops every track; the pose stays until something else plays.</summary>
    public void ClearTracks()
    {
        Begin();
        tracks.Clear();
    }

    public void Advance(float seconds)
    {
        Begin();
        bool isMoving = false;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { IsMoving: true } entry)
            {
                isMoving = true;
                tracks[i] = Move(entry, seconds * Speed);
            }
        }

        Ticker.IsAwake = isMoving && IsRunning;
        if (isMoving)
        {
            Pose();
            for (int i = 0; i < tracks.Count; i++)
            {
                Report(tracks[i]);
            }
        }
    }

    public void Verify()
    {
        foreach (var clip in Clips.Concat(Skins))
        {
            Rig.Verify(clip);
        }

        Restart();
    }

    protected override void OnCreated() => Begin();

    protected override void OnEnabled() => Ticker.IsAwake = true;

    protected override void OnDisabled() => Ticker.IsAwake = false;

    // An entry hands over a step after its time is up, so that it has reported its completion.
    private static TrackEntry Move(TrackEntry entry, float seconds)
    {
        if (entry.Next is { } next && entry.Time + Time.Tolerance >= next.Delay)
        {
            next.Time = Math.Max(0, entry.Time - next.Delay);
            next.Delay = 0;
            entry = next;
        }

        float waited = Math.Clamp(entry.Delay, 0, Math.Max(0, seconds));
        entry.Delay -= waited;
        entry.Playhead.Seconds += (seconds - waited) * entry.Speed;
        return entry;
    }

    private void Begin()
    {
        if (!hasBegun)
        {
            Restart();
        }
    }

    private Clip Require(IReadOnlyList<Clip> clips, string name) =>
        clips.FirstOrDefault(clip => clip.Name == name)
        ?? throw new ContentException($"the skeleton '{Node.Path}' has no clip or skin '{name}'");

    private TrackEntry Put(TrackEntry entry)
    {
        Begin();
        while (tracks.Count <= entry.TrackIndex)
        {
            tracks.Add(null);
        }

        Ticker.IsAwake = IsRunning;
        return tracks[entry.TrackIndex] = entry;
    }

    private void Dress(Clip? skin)
    {
        Begin();
        if (CurrentSkin is not null)
        {
            Rig.Rest(CurrentSkin);
        }

        CurrentSkin = skin;
        if (skin is not null)
        {
            Rig.Show(skin, 0);
        }
    }

    private void Pose()
    {
        RestUnusedClips();
        for (int i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { Delay: <= 0 } entry)
            {
                Rig.Show(entry.Clip, entry.Playhead.Position);
                if (!posed.Contains(entry.Clip))
                {
                    posed.Add(entry.Clip);
                }
            }
        }
    }

    private void RestUnusedClips()
    {
        for (int i = posed.Count - 1; i >= 0; i--)
        {
            if (!IsOnATrack(posed[i]))
            {
                Rig.Rest(posed[i]);
                posed.RemoveAt(i);
                Dress(CurrentSkin);
            }
        }
    }

    private bool IsOnATrack(Clip clip)
    {
        foreach (var entry in tracks)
        {
            if (entry?.Clip == clip)
            {
                return true;
            }
        }

        return false;
    }

    private void Report(TrackEntry? entry)
    {
        if (entry is not { Delay: <= 0 })
        {
            return;
        }

        while (Current(entry.TrackIndex) == entry && entry.Playhead.TakeDueEvent() is { } clipEvent)
        {
            clipEvent.SendTo(Node);
            EventRaised?.Invoke(clipEvent);
        }

        if (entry.Completions < entry.Playhead.LoopsDone)
        {
            entry.Completions = entry.Playhead.LoopsDone;
            entry.RaiseCompleted();
            Completed?.Invoke(entry);
        }
    }
}
