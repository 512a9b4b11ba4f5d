namespace Mellowpop.Engine.Tweening;

public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It plays from the next tween phase on, and takes its starting value only then. A tween of a
/// node or component dies with it.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly Ticker ticker;
    private Curve? curve;
    private Ease ease;
    private LoopMode loopMode;
    private Action? started;
    private Action? updated;
    private Action? completed;
    private float delay;
    private int loops = 1;
    private double elapsed;
    private bool hasStarted;

    private protected Tween(object? target, Ease ease)
    {
        Target = target;
        this.ease = ease;
        ticker = new Ticker(StepPhase.Tweens, Tick) { IsAwake = true };
        PerHost.Get<LiveTweens>().Add(this);
    }

    /// <summary>False once it is complete or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => ticker.IsAwake;

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    internal object? Target { get; private set; }

    internal float TotalSeconds => loops == Forever ? float.PositiveInfinity : delay + (Duration * loops);

    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        Value(() => from, to, seconds, set);

    public static Tween Value(Func<float> get, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(null, seconds, get, (from, t) => set(float.Lerp(from, to, t)));

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        Value(0, 1, seconds, t => set(Vector2.Lerp(from, to, t)));

    public static Sequence Sequence() => new();

    public Tween SetEase(Ease value) => Configure(() => (ease, curve) = (value, null));

    public Tween SetEase(Curve value) => Configure(() => curve = value);

    public Tween SetDelay(float seconds) => Configure(() => delay = seconds);

    public Tween SetLoops(int count, LoopMode mode = LoopMode.Restart) =>
        Configure(() => (loops, loopMode) = (count < 0 ? Forever : Math.Max(count, 1), mode));

    /// <summary>Ties the tween to a node or component: it dies with it, and <c>KillTweens</c> finds it.</summary>
    public Tween SetTarget(object target) => Configure(() => Target = target);

    public Tween OnStart(Action action) => Configure(() => started = action);

    public Tween OnUpdate(Action action) => Configure(() => updated = action);

    public Tween OnComplete(Action action) => Configure(() => completed = action);

    public void Pause() => ticker.IsAwake = false;

    public void Play() => ticker.IsAwake = IsActive;

    /// <summary>Ends the tween where it is, or, if asked, jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && loops != Forever)
        {
            Seek(TotalSeconds);
        }

        IsActive = ticker.IsAwake = false;
    }

    /// <summary>Shows the state at that many seconds after the tween was made, its delay included.</summary>
    internal void Seek(double seconds)
    {
        if (Target is Node { IsDestroyed: true } or Component { IsDestroyed: true })
        {
            Kill();
        }

        if (!IsActive || seconds < delay)
        {
            return;
        }

        if (!hasStarted)
        {
            hasStarted = true;
            Begin();
            started?.Invoke();
        }

        bool isOver = seconds >= TotalSeconds - Time.Tolerance;
        ShowLoop(isOver || Duration <= 0 ? Math.Max(loops, 1) : (seconds - delay) / Duration, isOver);
        updated?.Invoke();
        if (isOver && IsActive)
        {
            Kill();
            completed?.Invoke();
        }
    }

    /// <summary>Lets a looping sequence play this tween again from the values it first started with.</summary>
    internal virtual void Rewind() => IsActive = true;

    private protected virtual void Begin()
    {
    }

    private protected abstract void Show(float progress, int pass);

    private Tween Configure(Action change)
    {
        change();
        return this;
    }

    private void ShowLoop(double loopsDone, bool isOver)
    {
        int loop = (int)loopsDone - (isOver ? 1 : 0);
        float t = (float)(loopsDone - loop);
        t = loopMode == LoopMode.Yoyo && loop % 2 == 1 ? 1 - t : t;
        Show(curve?.Evaluate(t * curve.Length) ?? ease.Apply(t), loopMode == LoopMode.Restart ? loop : 0);
    }

    private void Tick()
    {
        try
        {
            Seek(elapsed += Time.Delta);
        }
        catch (Exception exception) when (Host.Current.Survives(exception))
        {
            Kill();
        }
    }
}
