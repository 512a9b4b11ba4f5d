namespace Mellowpop.Engine.Scenes;

public sealed partial class Node
{
    // Replaced and never changed in place, so hooks can add and remove components during a walk.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a new component; on an active node its created and enabled hooks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components = [.. components, component];
        MarkReshaped();
        component.AttachTo(this);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first one on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].active ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>All on this node and below it, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest one on this node or above it.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    internal void Detach(Component component)
    {
        var kept = new Component[components.Length - components.AsSpan().Count(component)];
        int next = 0;
        foreach (var other in components)
        {
            if (other != component)
            {
                kept[next++] = other;
            }
        }

        components = kept;
        MarkReshaped();
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.active)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    private void NotifyChildrenChanged()
    {
        foreach (var component in components)
        {
            component.OnChildrenChanged();
        }
    }

    private void NotifyParentChanged(bool keptWorld)
    {
        foreach (var component in components)
        {
            component.OnParentChanged(keptWorld);
        }
    }
}
