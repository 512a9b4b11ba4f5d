using System.Buffers;
using System.Runtime.InteropServices;

namespace Mellowpop.Engine.Scenes;

/// <summary>An object of the scene: a place in the tree, a transform and components.</summary>
public sealed partial class Node
{
    private readonly Scene scene = Host.Current.Scene;
    private readonly List<Node> children = [];
    private bool active = true;
    private bool isBeingDestroyed;

    public Node(string name = "node", Node? parent = null)
    {
        Name = name;
        Parent = parent;
        ActiveInTree = parent?.ActiveInTree ?? true;
        Siblings.Add(this);
        MarkReshaped();
        parent?.NotifyChildrenChanged();
    }

    public string Name { get; set; }

    /// <summary>See <see cref="ObjectLayers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            scene.Repaint();
        }
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The children without an interface between, for the walks of drawing, which change no tree.</summary>
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool IsDestroyed { get; private set; }

    public bool Active
    {
        get => active;
        set
        {
            if (active != value && !IsDestroyed)
            {
                active = value;
                MarkReshaped();
                RefreshActivity();
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    /// <summary>Whether this node and all above it are active.</summary>
    public bool ActiveInTree { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                MarkReshaped();
                Parent?.NotifyChildrenChanged();
            }
        }
    }

    private List<Node> Siblings => Parent?.children ?? scene.RootNodes;

    /// <summary>
    /// The <see cref="Scene.Walks"/> at the last change to what this node or one below it draws, or in which order.
    /// A drawing queue walks again only through the nodes changed since it last did.
    /// </summary>
    internal int ReshapedIn { get; private set; }

    /// <summary>What the drawing queue gathered of this node and those below it.</summary>
    internal DrawQueue.Part Gathered;

    /// <summary>Notes a change to what the tree draws, or in which order, that is not one of its own.</summary>
    internal void Reshape() => MarkReshaped();

    /// <summary>Makes the node the last child of <paramref name="parent"/>, unless it is a child already.</summary>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || isBeingDestroyed)
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} can't become a child of its own descendant.");
        }

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        var oldParent = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        oldParent?.MarkReshaped();
        MarkReshaped();
        InvalidateWorld();
        if (keepWorld)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
        NotifyParentChanged(keepWorld);
        RefreshActivity();
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a path of child names, active or not. "" and "." are this node, ".." its parent.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            node = name switch
            {
                "" or "." => node,
                ".." => node?.Parent,
                _ => node?.Child(name),
            };
        }

        return node;
    }

    /// <summary>The first descendant of that name, active or not, parents before their children.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Parents before their children.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        // Each entry is a node and the index of its next child to visit.
        Stack<(Node Node, int Next)> path = [];
        yield return this;
        path.Push((this, 0));
        while (path.TryPop(out var entry))
        {
            var (node, next) = entry;
            while (next < node.children.Count && !(includeInactive || node.children[next].active))
            {
                next++;
            }

            if (next < node.children.Count)
            {
                path.Push((node, next + 1));
                var child = node.children[next];
                yield return child;
                path.Push((child, 0));
            }
        }
    }

    /// <summary>A copy of this subtree with every member that content can set; inner references follow.</summary>
    public Node Clone(Node? parent = null) => new NodeCopier().Copy(this, parent);

    /// <summary>Destroys the subtree at the end of the step.</summary>
    public void Destroy() => scene.DestroyAtEndOfStep(DestroyNow);

    public void Destroy(float delay) => Timers.After(delay, Destroy);

    public void DestroyNow()
    {
        if (isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        Active = false;
        foreach (var component in components)
        {
            component.DestroyNow();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        Siblings.Remove(this);
        (Parent ?? this).MarkReshaped();
        IsDestroyed = true;
        Parent?.NotifyChildrenChanged();
    }

    public override string ToString() => Path;

    // Marks the node and those above it up to one marked already since the last walk, all above which are marked too.
    // The node itself is marked in any case, as it may have just come below others.
    private void MarkReshaped()
    {
        scene.Reshape();
        var walk = scene.Walks;
        ReshapedIn = walk;
        for (var node = Parent; node is not null && node.ReshapedIn != walk; node = node.Parent)
        {
            node.ReshapedIn = walk;
        }
    }

    private Node? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    // The whole subtree changes its flags before any hook runs, so that a hook sees the final state.
    private void RefreshActivity()
    {
        if (RefreshActiveFlags())
        {
            RefreshComponents();
        }
    }

    private bool RefreshActiveFlags()
    {
        bool activeInTree = active && (Parent?.ActiveInTree ?? true);
        if (activeInTree == ActiveInTree)
        {
            return false;
        }

        ActiveInTree = activeInTree;
        foreach (var child in children)
        {
            child.RefreshActiveFlags();
        }

        return true;
    }

    private void RefreshComponents()
    {
        foreach (var component in components)
        {
            component.Refresh();
        }

        if (children.Count == 0)
        {
            return;
        }

        // Hooks may add, move or destroy children, so they are walked from a copy, which is lent and given back.
        var count = children.Count;
        var copy = ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (copy[i].active)
                {
                    copy[i].RefreshComponents();
                }
            }
        }
        finally
        {
            ArrayPool<Node>.Shared.Return(copy, clearArray: true);
        }
    }
}
