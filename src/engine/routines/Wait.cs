namespace Mellowpop.Engine.Routines;

/// <summary>What a routine waits for. A wait that is already over costs no frame.</summary>
public readonly struct Wait
{
    private Wait(float? duration, object? awaited)
    {
        Duration = duration;
        Awaited = awaited;
    }

    public static Wait NextFrame => default;

    internal float? Duration { get; }

    /// <summary>Steps to nest, a running routine or a condition.</summary>
    internal object? Awaited { get; }

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Frames(int count) => For(CountFrames(count));

    public static Wait For(IEnumerator<Wait> steps) => new(null, steps);

    public static Wait For(Routine routine) => new(null, routine);

    public static Wait Until(Func<bool> condition) => new(null, condition);

    /// <summary>
    /// Until a step that is drawn, and at least to the next: a motion that must be seen whole starts there, rather
    /// than in the steps that catch up after a long one, which would run it unseen. A loop catches up at most a
    /// second, so this ends.
    /// </summary>
    public static Wait CaughtUp => For(UntilCaughtUp());

    private static IEnumerator<Wait> UntilCaughtUp()
    {
        do
        {
            yield return NextFrame;
        }
        while (Time.IsCatchingUp);
    }

    private static IEnumerator<Wait> CountFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return NextFrame;
        }
    }
}
