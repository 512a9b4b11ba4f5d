namespace Mellowpop.Engine.Animation;

/// <summary>A place in a clip that hands out each event once for every time it is passed.</summary>
internal struct Playhead
{
    private int nextEvent;
    private int eventLoop;

    public Playhead(Clip clip, bool loop, double seconds = 0)
    {
        (Clip, Loop, Seconds) = (clip, loop && clip.Length > 0, seconds);
        eventLoop = Loop ? (int)(seconds / clip.Length) : 0;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time < Position)
        {
            nextEvent++;
        }
    }

    public Clip Clip { get; }

    public bool Loop { get; }

    /// <summary>Since the clip began; it runs on over loops and past the end.</summary>
    public double Seconds { get; set; }

    public readonly float Position => Clip.Wrap(Seconds, Loop);

    public readonly int LoopsDone => Loop
        ? (int)((Seconds + Time.Tolerance) / Clip.Length)
        : Seconds + Time.Tolerance >= Clip.Length ? 1 : 0;

    public ClipEvent? TakeDueEvent()
    {
        var events = Clip.Events;
        if (Loop && nextEvent == events.Count)
        {
            nextEvent = 0;
            eventLoop++;
        }

        double loopStart = (double)eventLoop * Clip.Length;
        return nextEvent < events.Count && loopStart + events[nextEvent].Time <= Seconds + Time.Tolerance
            ? events[nextEvent++]
            : null;
    }
}
