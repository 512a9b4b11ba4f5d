using System.Runtime.InteropServices;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The scene's cameras and renderers in drawing order, gathered for each picture: from the whole tree when it has
/// changed since the last, otherwise from the last, sorted again by the orders and depths as they are now.
/// </summary>
internal sealed class DrawQueue
{
    private readonly List<Group> groups = [];
    private readonly MaskStack masks = new();
    private int usedGroups;

    /// <summary>The enabled cameras in the order of the tree.</summary>
    private readonly List<Camera> found = [];

    /// <summary>The scene and its <see cref="Scene.Shape"/> at the last walk.</summary>
    private (Scene? Scene, int Shape) walked;

    /// <summary>The enabled cameras by depth.</summary>
    public List<Camera> Cameras { get; } = [];

    public void Gather()
    {
        var scene = Host.Current.Scene;
        if (walked != (scene, scene.Shape))
        {
            walked = (scene, scene.Shape);
            Walk(scene);
        }

        Cameras.Clear();
        foreach (var camera in found)
        {
            Cameras.Insert(CountUpToDepth(camera.Depth), camera);
        }

        for (var i = 0; i < usedGroups; i++)
        {
            groups[i].Sort();
        }
    }

    private void Walk(Scene scene)
    {
        usedGroups = 0;
        found.Clear();
        var root = NewGroup();
        var nodes = scene.RootNodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            Gather(nodes[i], root, embedded: false);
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
                    found.Add(camera);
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

            painter.Painted(renderer);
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

        public void Add(Sorted item, Group? inner) => Entries.Add(new(KeyOf(item), Entries.Count, item, inner));

        /// <summary>By the layers and orders as they are now, and otherwise in the order in which they were added.</summary>
        public void Sort()
        {
            var entries = CollectionsMarshal.AsSpan(Entries);
            for (var i = 0; i < entries.Length; i++)
            {
                entries[i] = entries[i] with { Key = KeyOf(entries[i].Item) };
            }

            entries.Sort();
        }

        private static long KeyOf(Sorted item) => ((long)item.SortingRank << 32) + item.Order;
    }

    private readonly record struct Entry(long Key, int Index, Sorted Item, Group? Group) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key != other.Key ? Key.CompareTo(other.Key) : Index - other.Index;
    }
}
