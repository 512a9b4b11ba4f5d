namespace Mellowpop.Engine.Drawing;

/// <summary>The scene's cameras and renderers in drawing order, gathered anew for each picture.</summary>
internal sealed class DrawQueue
{
    private readonly List<Group> groups = [];
    private readonly MaskStack masks = new();
    private int usedGroups;

    /// <summary>The enabled cameras by depth.</summary>
    public List<Camera> Cameras { get; } = [];

    public void Gather()
    {
        usedGroups = 0;
        Cameras.Clear();
        var root = NewGroup();
        var nodes = Scene.Roots;
        for (var i = 0; i < nodes.Count; i++)
        {
            Gather(nodes[i], root, embedded: false);
        }

        for (var i = 0; i < usedGroups; i++)
        {
            groups[i].Entries.Sort();
        }
    }

    /// <summary>Draws what a camera sees or, without one, the overlays.</summary>
    public void Draw(Painter painter, Camera? camera)
    {
        masks.Reset();
        Draw(groups[0], painter, camera);
    }

    private void Gather(Node node, Group group, bool embedded)
    {
        if (!node.Active)
        {
            return;
        }

        embedded = embedded && node.Get<OutsideCanvas>() is null;
        var components = node.Components;
        for (var i = 0; i < components.Length && !embedded; i++)
        {
            if (components[i] is SortingGroup { Enabled: true } sorting)
            {
                var inner = NewGroup();
                group.Add(sorting, inner);
                group = inner;
            }
        }

        for (var i = 0; i < components.Length; i++)
        {
            switch (components[i])
            {
                case Renderer renderer:
                    if (renderer.Enabled && (!embedded || renderer.SortsItself))
                    {
                        group.Add(renderer, null);
                    }

                    embedded |= renderer.DrawsSubtree;
                    break;
                case SpriteMask { Enabled: true } mask:
                    group.Masks.Add(mask);
                    break;
                case Camera { Enabled: true } camera:
                    Cameras.Insert(CountUpToDepth(camera.Depth), camera);
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Gather(children[i], group, embedded);
        }
    }

    private int CountUpToDepth(float depth)
    {
        var count = 0;
        while (count < Cameras.Count && Cameras[count].Depth <= depth)
        {
            count++;
        }

        return count;
    }

    private Group NewGroup()
    {
        if (usedGroups == groups.Count)
        {
            groups.Add(new());
        }

        var group = groups[usedGroups++];
        group.Entries.Clear();
        group.Masks.Clear();
        return group;
    }

    private void Draw(Group group, Painter painter, Camera? camera)
    {
        masks.Push(group.Masks);
        foreach (var entry in group.Entries)
        {
            if (entry.Group != null)
            {
                Draw(entry.Group, ((SortingGroup)entry.Item).CutTo, painter, camera);
            }
            else if (entry.Item is Renderer renderer && Shows(renderer, camera))
            {
                Draw(renderer, painter);
            }
        }

        masks.Pop(group.Masks.Count);
    }

    private void Draw(Group group, Rect? cut, Painter painter, Camera? camera)
    {
        if (cut is not { } rect)
        {
            Draw(group, painter, camera);
            return;
        }

        painter.BeginPart();
        var trims = painter.BeginCut(rect);
        Draw(group, painter, camera);
        painter.BeginPart();
        painter.EndCut(trims);
    }

    private static bool Shows(Renderer renderer, Camera? camera) =>
        camera == null ? renderer.IsOverlay : !renderer.IsOverlay && renderer.IsSeenBy(camera);

    private void Draw(Renderer renderer, Painter painter)
    {
        painter.BeginPart();
        var depth = painter.Depth;
        try
        {
            if (renderer.Masked == MaskMode.None)
            {
                painter.DrawEmbedded(renderer);
            }
            else
            {
                masks.Draw(renderer, painter);
            }
        }
        catch (Exception exception) when (Host.Current.Survives(exception))
        {
            painter.Unwind(depth);
            painter.Alpha = 1;

            // Left on, it would fill the log sixty times a second.
            renderer.Enabled = false;
        }
    }

    private sealed class Group
    {
        public List<Entry> Entries { get; } = [];

        public List<SpriteMask> Masks { get; } = [];

        public void Add(Sorted item, Group? inner) =>
            Entries.Add(new(((long)item.SortingRank << 32) + item.Order, Entries.Count, item, inner));
    }

    private readonly record struct Entry(long Key, int Index, Sorted Item, Group? Group) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key != other.Key ? Key.CompareTo(other.Key) : Index - other.Index;
    }
}
