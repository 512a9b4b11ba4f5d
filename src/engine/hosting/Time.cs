namespace Mellowpop.Engine.Hosting;

public static class Time
{
    /// <summary>Rounding in sums of steps stays below this, so half a second is 30 steps and not 31.</summary>
    internal const float Tolerance = 1e-4f;

    /// <summary>
    /// Whether a countdown by steps has time left in it. Each step takes away a rounded sixtieth, so a hold of whole
    /// steps ends a hair above nought, and a countdown that asked for more than nought would run a step over.
    /// </summary>
    public static bool HasLeft(double seconds) => seconds > Tolerance;

    /// <summary>
    /// The shortest countdown that has time left: it holds until the next step that takes game time counts it down,
    /// and that step ends it.
    /// </summary>
    public const float UntilNextStep = 2 * Tolerance;

    /// <summary>
    /// Whether a countdown by steps has gone below nought, for one that fires only once its time is past. The hair
    /// that rounding leaves either side of nought at the end of whole steps is not past yet.
    /// </summary>
    public static bool IsPast(double seconds) => seconds < -Tolerance;

    /// <summary>Game seconds in this step.</summary>
    public static float Delta => Host.StepSeconds * Scale;

    public static float UnscaledDelta => Host.StepSeconds;

    public static float Scale
    {
        get => Host.Current.TimeScale;
        set => Host.Current.TimeScale = Math.Max(0, value);
    }

    /// <summary>Game seconds since the host started.</summary>
    public static float Now => (float)Host.Current.GameSeconds;

    /// <summary>Seconds on the clock since the host started.</summary>
    public static float RealSeconds => (float)Host.Current.RealSeconds;

    public static int Frame => Host.Current.Frame;

    /// <summary>This step is one that nobody sees: the next comes before the screen is drawn.</summary>
    public static bool IsCatchingUp => Host.Current.IsCatchingUp;

    /// <summary>
    /// The game seconds of this step that are seen: none in a step that catches up unseen. A motion that is only a look
    /// and must be seen whole, such as a cover lifting, goes by these.
    /// </summary>
    public static float SeenDelta => IsCatchingUp ? 0 : Delta;

    public static TimeProvider Provider => Host.Current.Clock;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);
}
