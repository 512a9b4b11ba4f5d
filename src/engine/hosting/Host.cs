using System.Globalization;

namespace Mellowpop.Engine.Hosting;

/// <summary>One running game: its scene, clock and singletons. A process has one host at a time.</summary>
public sealed class Host : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    private static Host? current;

    private readonly TickerList[] phases;
    private readonly MainThreadContext mainThread = new();
    private readonly Stack<Action> cleanUps = new();
    private readonly long startTimestamp;
    private bool isDisposed;

    public Host(HostOptions? options = null)
    {
        current?.Dispose();
        current = this;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Options = options ?? new HostOptions();
        Clock = Options.Clock ?? new SteppedClock(this);
        startTimestamp = Clock.GetTimestamp();
        RuleChance = new Chance(Options.Seed);
        LookChance = new Chance(~Options.Seed);
        Library = AssetLibrary.For(Options.AssetFolders, Options.ParsedContentFolder);
        phases = [.. Enum.GetValues<StepPhase>().Select(_ => new TickerList(this))];
        Scene = new Scene();
        _ = new Ticker(StepPhase.Posted, () => mainThread.RunPosted(this)) { IsAwake = true };
    }

    /// <summary>Raised once, while the scene is still whole: the last moment to save.</summary>
    public event Action? Closing;

    /// <summary>Raised with an exception that game code did not catch, whether or not the game goes on.</summary>
    public event Action<Exception>? Faulted;

    public event Action? LowMemory;

    /// <summary>Raised with true when the window is minimised, and with false when it is back.</summary>
    public event Action<bool>? PausedChanged;

    /// <summary>Raised after the last phase of each step.</summary>
    public event Action? Stepped;

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    public HostOptions Options { get; }

    public TimeProvider Clock { get; }

    public int Frame { get; private set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>
    /// Set by a loop in real time during a step that catches up with the clock and after which another comes before
    /// anything is drawn, as all do after a step that took long.
    /// </summary>
    public bool IsCatchingUp { get; set; }

    /// <summary>While set, no exception is survived: a game that failed to start could only hang.</summary>
    public bool IsStarting { get; set; }

    /// <summary>The running host, or null between one host's end and the next one's start.</summary>
    public static Host? CurrentOrNone => current;

    internal Scene Scene { get; }

    internal AssetLibrary Library { get; }

    internal Chance RuleChance { get; }

    internal Chance LookChance { get; }

    internal float TimeScale { get; set; } = 1;

    internal double GameSeconds { get; private set; }

    internal double RealSeconds => Clock.GetElapsedTime(startTimestamp).TotalSeconds;

    /// <summary>Runs every <see cref="StepPhase"/> once.</summary>
    public void Step()
    {
        using var scope = mainThread.Enter();
        Frame++;
        mainThread.BeginStep();
        GameSeconds += (double)TimeScale / StepsPerSecond;
        foreach (var phase in phases)
        {
            phase.Run();
        }

        Stepped?.Invoke();
    }

    public void Run(float seconds)
    {
        for (int steps = (int)MathF.Round(seconds * StepsPerSecond); steps > 0; steps--)
        {
            Step();
        }
    }

    /// <summary>Steps until the condition holds; false if it still doesn't after that much game time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30)
    {
        for (int steps = (int)(maxSeconds * StepsPerSecond); !condition(); steps--)
        {
            if (steps <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Calls game code between steps, so that what it awaits resumes in a later step.</summary>
    public void Invoke(Action action)
    {
        using var scope = mainThread.Enter();
        action();
    }

    /// <summary>
    /// Queues work for the posted phase that comes next: in this step when called during its input. Any thread may
    /// call this.
    /// </summary>
    public void Post(Action action) => mainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>
    /// Resumes in the next step to begin, even when awaited during this step's input, so that this step is shown first.
    /// </summary>
    public NextStepAwaiter NextStep() => new(this);

    public void Quit() => IsQuitRequested = true;

    public void ReportLowMemory() => Invoke(() => GuardEach(LowMemory, listener => listener()));

    public void ReportPaused(bool paused) => Invoke(() => GuardEach(PausedChanged, listener => listener(paused)));

    /// <summary>Registers clean-up that runs after the scene is gone, latest first.</summary>
    public void OnDisposed(Action cleanUp) => cleanUps.Push(cleanUp);

    /// <summary>An exception filter: logs, and answers whether the game goes on.</summary>
    public bool Survives(Exception exception)
    {
        if (!IsStarting || !Options.IsRefusal(exception))
        {
            Faulted?.Invoke(exception);
        }

        bool survives = Options.SurvivesExceptions && !IsStarting;
        if (survives)
        {
            Log.Exception(exception);
        }

        return survives;
    }

    /// <summary>Calls a listener whose failure must not take its caller down.</summary>
    public void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception) when (Survives(exception))
        {
        }
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        using var scope = mainThread.Enter();
        try
        {
            GuardEach(Closing, listener => listener());
            Scene.DestroyAll();
        }
        finally
        {
            while (cleanUps.TryPop(out var cleanUp))
            {
                Guard(cleanUp);
            }

            current = null;
        }
    }

    internal TickerList Tickers(StepPhase phase) => phases[(int)phase];

    internal void PostToNextStep(Action action) => mainThread.PostToNextStep(action);

    // One listener's failure must not keep the next from saving.
    private void GuardEach<T>(T? listeners, Action<T> call)
        where T : Delegate
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(() => call(listener));
        }
    }
}
