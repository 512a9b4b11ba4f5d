using System.Reflection;

namespace Mellowpop.Engine.Scenes;

/// <summary>Behaviour or looks attached to a node. Content sets its public fields and settable properties.</summary>
public abstract class Component
{
    private Ticker? start;
    private Ticker? update;
    private Ticker? lateUpdate;
    private List<Routine>? routines;
    private bool isCreated;
    private bool isBeingDestroyed;
    private bool wasNodeActive;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                Node?.Reshape();
            }

            field = value;
            if (Node is not null)
            {
                Refresh();
            }
        }
    } = true;

    /// <summary>Whether it is enabled on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The routine ends when the node is deactivated; on an inactive node it never starts.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (Node.ActiveInTree && !isBeingDestroyed)
        {
            routines ??= [];
            routines.RemoveAll(static other => !other.IsRunning);
            routines.Add(routine);
            routine.Begin();
        }

        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Removes the component, not its node, at the end of the step.</summary>
    public void Destroy() => Host.Current.Scene.DestroyAtEndOfStep(DestroyNow);

    public void DestroyNow()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        Refresh();
        if (isCreated)
        {
            Call(static component => component.OnDestroyed());
        }

        IsDestroyed = true;
        Node.Detach(this);
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        Refresh();
    }

    /// <summary>Runs the hooks between the last state and the present one. A hook may change it again.</summary>
    internal void Refresh()
    {
        if (!isCreated && IsNodeActive())
        {
            isCreated = true;
            CreateTickers();
            Call(static component => component.OnCreated());
        }

        if (wasNodeActive != IsNodeActive())
        {
            wasNodeActive = !wasNodeActive;
            if (!wasNodeActive)
            {
                StopAllRoutines();
                OnNodeDeactivated();
            }
        }

        if (IsRunning != (Enabled && IsNodeActive()))
        {
            SetRunning(!IsRunning);
        }
    }

    /// <summary>A child was added, removed, reordered or switched on or off. Also called while not running.</summary>
    protected internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>The node itself got another parent. Also called while not running.</summary>
    protected internal virtual void OnParentChanged(bool keptWorld)
    {
    }

    /// <summary>Once, when the node is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, in the first step in which the component runs, before its first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Unlike <see cref="OnDisabled"/>, also called on a component that is switched off.</summary>
    private protected virtual void OnNodeDeactivated()
    {
    }

    private bool IsNodeActive() => Node.ActiveInTree && !isBeingDestroyed;

    private void CreateTickers()
    {
        var hooks = ComponentHooks.Of(GetType());
        start = hooks.Start ? new Ticker(StepPhase.Start, RunStart) : null;
        update = hooks.Update ? new Ticker(StepPhase.Update, OnUpdate) : null;
        lateUpdate = hooks.LateUpdate ? new Ticker(StepPhase.LateUpdate, OnLateUpdate) : null;
    }

    private void SetRunning(bool running)
    {
        IsRunning = running;
        RefreshTickers();
        Call(running ? static component => component.OnEnabled() : static component => component.OnDisabled());
    }

    private void RefreshTickers()
    {
        start?.IsAwake = IsRunning;
        update?.IsAwake = IsRunning && start is null;
        lateUpdate?.IsAwake = IsRunning && start is null;
    }

    private void RunStart()
    {
        start!.IsAwake = false;
        start = null;
        RefreshTickers();
        OnStart();
    }

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception exception) when (Host.Current.Survives(exception))
        {
        }
    }

    /// <summary>Which per-step hooks a class overrides; the others are never scheduled.</summary>
    private readonly record struct ComponentHooks(bool Start, bool Update, bool LateUpdate)
    {
        private static readonly Dictionary<Type, ComponentHooks> Known = [];

        public static ComponentHooks Of(Type type)
        {
            if (!Known.TryGetValue(type, out var hooks))
            {
                Known[type] = hooks = new(
                    Overrides(type, nameof(OnStart)),
                    Overrides(type, nameof(OnUpdate)),
                    Overrides(type, nameof(OnLateUpdate)));
            }

            return hooks;
        }

        private static bool Overrides(Type type, string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, [])!
                .DeclaringType != typeof(Component);
    }
}
