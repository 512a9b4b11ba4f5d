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

    private static IEnumerator<Wait> CountFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return NextFrame;
        }
    }
}
