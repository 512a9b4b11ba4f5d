namespace Mellowpop.Engine.Windows;

/// <summary>
/// Holds windows and runs their transitions one after another, the first of them a frame after it was asked for.
/// A window stays a member when its node is moved elsewhere.
/// </summary>
public sealed class WindowContainer : UiElement
{
    private readonly List<Window> windows = [];
    private readonly List<Window> visible = [];
    private readonly Queue<(Transition Transition, int Frame)> queue = new();
    private (Transition Transition, Routine Routine)? running;
    private Dimmer? dimmer;

    // The window that is on its way out, whose dim may be held for the next one.
    private Window? leaving;

    public IReadOnlyList<Window> Windows => windows;

    /// <summary>The visible window that was shown last.</summary>
    public Window? Current => visible.Count > 0 ? visible[^1] : null;

    /// <summary>Windows that are being loaded into the container, which will most likely be shown.</summary>
    internal int Arriving { get; set; }

    /// <summary>Whether no transition waits or runs.</summary>
    public bool IsIdle => running is null && queue.Count == 0;

    /// <summary>A container that fills a canvas; without one it gets an overlay canvas of its own.</summary>
    public static WindowContainer Create(string name, Canvas? canvas = null)
    {
        canvas ??= new Node("Canvas").Add<Canvas>();
        var container = new Node(name, canvas.Node) { Layer = canvas.Node.Layer }.Add<WindowContainer>();
        container.UiRect.FillParent();
        return container;
    }

    public void Add(Window window)
    {
        if (window.WindowManager == this)
        {
            return;
        }

        window.WindowManager?.Remove(window);
        window.WindowManager = this;
        window.Node.SetParent(Node);
        windows.Add(window);
    }

    public void Remove(Window window)
    {
        windows.Remove(window);
        visible.Remove(window);
    }

    public T? Find<T>(string? name = null)
        where T : Window =>
        windows.OfType<T>().FirstOrDefault(window => window.IsAlive() && (name is null || window.Name == name));

    internal Transition Enqueue(IEnumerator<Wait> steps, Window? shows = null)
    {
        var transition = new Transition(steps, shows);
        queue.Enqueue((transition, Time.Frame));
        return transition;
    }

    internal void NoteVisibility(Window window)
    {
        var before = Current;
        visible.Remove(window);
        if (window.Visibility)
        {
            visible.Add(window);
        }

        if (before != Current)
        {
            (before is { Visibility: true } ? before.PassivationAnimation : null)?.Play();
            Current?.ActivationAnimation?.Play();
        }
    }

    /// <summary>
    /// A window begins its exit. Its dim is held at rest while it goes, since the next window is often only asked for
    /// once it has gone.
    /// </summary>
    internal void Leaves(Window window)
    {
        leaving = window;
        if (Dimmer.DimOf(window) is not null)
        {
            (dimmer ??= new Dimmer(Node)).Hold(window);
        }
    }

    /// <summary>A window has gone; the held dim waits for a window on its way, or lifts as the window's own would.</summary>
    internal void Left()
    {
        leaving = null;
        if (dimmer is { IsHeld: true } && !IsNextOnItsWay())
        {
            dimmer.Lift();
        }
    }

    internal void Enters(Window window) => dimmer?.Hand(window);

    internal void Entered()
    {
        if (dimmer is { IsHeld: true } && leaving is null)
        {
            dimmer.Settle();
        }
    }

    // A window that is still loading may come with a dim too; if it comes without one, its show ends the hold.
    private bool IsNextOnItsWay()
    {
        if (Arriving > 0)
        {
            return true;
        }

        foreach (var (transition, _) in queue)
        {
            if (transition.Shows is { Visibility: false })
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnUpdate()
    {
        // A show that was waiting may have found its window shown already, and had nothing to take over.
        if (dimmer is { IsHeld: true } && leaving is null && IsIdle && Arriving == 0)
        {
            dimmer.Lift();
        }

        dimmer?.Step();

        while (running is not { Routine.IsRunning: true })
        {
            (var done, running) = (running, null);
            done?.Transition.Finish();
            if (!queue.TryPeek(out var next) || next.Frame == Time.Frame)
            {
                return;
            }

            queue.Dequeue();
            running = (next.Transition, Routine.Start(next.Transition.Steps));
        }
    }
}
