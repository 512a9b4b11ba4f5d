namespace Mellowpop.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the next tween phase on, and takes its starting value only then. A tween of a
/// node or component dies with it.
/// </summary>
public abstract class Tween
{
    private readonly Ticker ticker;
    private Ease ease;
    private Action? completed;
    private double elapsed;

    private protected Tween(object? target, Ease ease)
    {
        Target = target;
        this.ease = ease;
        ticker = new Ticker(StepPhase.Tweens, Tick) { IsAwake = true };
        PerHost.Get<LiveTweens>().Add(this);
    }

    /// <summary>False once it is complete or killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In seconds.</summary>
    public abstract float Duration { get; }

    internal object? Target { get; private set; }

    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        Value(() => from, to, seconds, set);

    public static Tween Value(Func<float> get, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(null, seconds, get, (from, t) => set(float.Lerp(from, to, t)));

    public static Sequence Sequence() => new();

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Ties the tween to a node or component: it dies with it, and <c>KillTweens</c> finds it.</summary>
    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed = action;
        return this;
    }

    /// <summary>Ends the tween where it is, without completing it.</summary>
    public void Kill() => IsActive = ticker.IsAwake = false;

    /// <summary>From now on only <see cref="Seek"/> moves it.</summary>
    internal void HandOver()
    {
        ticker.IsAwake = false;
        PerHost.Get<LiveTweens>().Remove(this);
    }

    /// <summary>Shows the state at that many seconds after its start.</summary>
    internal void Seek(double seconds)
    {
        if (Target is Node { IsDestroyed: true } or Component { IsDestroyed: true })
        {
            Kill();
        }

        if (!IsActive)
        {
            return;
        }

        bool isOver = seconds >= Duration - Time.Tolerance;
        Show(ease.Apply(isOver ? 1 : (float)(seconds / Duration)));
        if (isOver && IsActive)
        {
            Kill();
            completed?.Invoke();
        }
    }

    private protected abstract void Show(float progress);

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
