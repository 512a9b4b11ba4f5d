using System.Runtime.InteropServices;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The scene's cameras and renderers in drawing order, gathered for each picture: from the tree when it has changed
/// since the last, otherwise from the last, sorted again by the orders and depths as they are now. Of a changed tree
/// only the nodes at and above a change are walked again; what lies below the others is copied from the last walk.
/// The sorted groups are laid out flat, and who sees each renderer is read once a picture, for all of its passes.
/// </summary>
internal sealed class DrawQueue
{
    private readonly Group root = new();
    private readonly MaskStack masks = new();

    /// <summary>The enabled cameras in the order of the tree, at this walk and at the one before.</summary>
    private List<Camera> found = [], foundBefore = [];

    /// <summary>The scene and its <see cref="Scene.Shape"/> at the last walk.</summary>
    private (Scene? Scene, int Shape) walked;

    /// <summary>The <see cref="Scene.Walks"/> of the last walk; none is 0.</summary>
    private int walk;

    /// <summary>The scene, its <see cref="Scene.Orders"/> and the walk at the last sort.</summary>
    private (Scene? Scene, int Orders, int Walk) sorted;

    /// <summary>The groups and renderers in drawing order, as the last sort left them.</summary>
    private readonly List<Step> steps = [];

    /// <summary>For each group that a pass has open, whether it is cut and, if so, what the cut gave.</summary>
    private readonly Stack<(bool Cut, bool Trims)> open = new();

    /// <summary>The <see cref="sorted"/> that <see cref="steps"/> were laid out from.</summary>
    private (Scene? Scene, int Orders, int Walk) laidFlat;

    /// <summary>
    /// The scene and its <see cref="Scene.Looks"/> when who sees each step was last read, which only a change that
    /// counts there alters: a frame's drawing after its fingerprint reads the same.
    /// </summary>
    private (Scene? Scene, int Looks) seen;

    /// <summary>The enabled cameras by depth.</summary>
    public List<Camera> Cameras { get; } = [];

    public void Gather()
    {
        var scene = Host.Current.Scene;
        if (walked != (scene, scene.Shape))
        {
            var before = walked.Scene == scene ? walk : 0;
            walked = (scene, scene.Shape);
            Walk(scene, before);
        }

        Cameras.Clear();
        foreach (var camera in found)
        {
            Cameras.Insert(CountUpToDepth(camera.Depth), camera);
        }

        if (sorted != (scene, scene.Orders, walk))
        {
            var reordered = sorted.Scene != scene || sorted.Orders != scene.Orders;
            sorted = (scene, scene.Orders, walk);
            root.Sort(reordered);
        }

        if (laidFlat != sorted)
        {
            laidFlat = sorted;
            steps.Clear();
            LayFlat(root);
            seen = default;
        }

        if (seen != (scene, scene.Looks))
        {
            seen = (scene, scene.Looks);
            See();
        }
    }

    /// <summary>Adds the steps of a group and those within it, in drawing order.</summary>
    private void LayFlat(Group group)
    {
        foreach (var entry in group.Entries)
        {
            if (entry.Group is { } inner)
            {
                steps.Add(new(null, inner, (SortingGroup)entry.Item, StepKind.Open));
                LayFlat(inner);
                steps.Add(new(null, inner, (SortingGroup)entry.Item, StepKind.Close));
            }
            else if (entry.Item is Renderer renderer)
            {
                steps.Add(new(renderer, null, null, StepKind.Draw));
            }
        }
    }

    /// <summary>Reads who sees each renderer now: nothing that a picture's passes do changes it.</summary>
    private void See()
    {
        foreach (ref var step in CollectionsMarshal.AsSpan(steps))
        {
            if (step.Renderer is { } renderer)
            {
                step.IsOverlay = renderer.IsOverlay;
                step.Layer = renderer.IsSeenByLayer ? renderer.Node.Layer : AsksItself;
            }
        }
    }

    /// <summary>Gathers the tree again, from the walk numbered <paramref name="before"/> where it is unchanged.</summary>
    private void Walk(Scene scene, int before)
    {
        walk = scene.BeginWalk();
        (found, foundBefore) = (foundBefore, found);
        found.Clear();
        root.Begin();
        var nodes = scene.RootNodes;
        Mark? start = before == 0 ? null : default(Mark);
        for (var i = 0; i < nodes.Count; i++)
        {
            Place(nodes[i], root, embedded: false, default, start, before);
        }

        root.End();
    }

    /// <summary>Draws what a camera sees or, without one, the overlays.</summary>
    public void Draw(Painter painter, Camera? camera)
    {
        masks.Reset();
        masks.Push(root.Masks);
        open.Clear();
        foreach (ref readonly var step in CollectionsMarshal.AsSpan(steps))
        {
            switch (step.Kind)
            {
                case StepKind.Draw when Shows(step, camera):
                    Draw(step.Renderer!, painter);
                    break;
                case StepKind.Open:
                    Open(step.Group!, step.Sorting!.CutTo, painter);
                    break;
                case StepKind.Close:
                    Close(step.Group!, painter);
                    break;
            }
        }
    }

    /// <summary>
    /// Adds what the node and those below it draw, after what the nodes before it in the tree added.
    /// <paramref name="parent"/> is where the part of the node's parent begins now, <paramref name="before"/> where it
    /// began in the lists of the last walk, if known, and <paramref name="parentWalk"/> the walk that last went through
    /// the parent itself.
    /// </summary>
    private void Place(Node node, Group group, bool embedded, Mark parent, Mark? before, int parentWalk)
    {
        if (!node.Active)
        {
            return;
        }

        ref var part = ref node.Gathered;
        var start = MarkIn(group);
        var old = part.PlacedIn == parentWalk && part.Parent == node.Parent && part.Group == group
            && part.Embedded == embedded
            ? before + part.Offset
            : null;
        if (old is { } from && node.ReshapedIn < part.LaidOut)
        {
            group.Copy(from, part.Count);
            found.AddRange(CollectionsMarshal.AsSpan(foundBefore).Slice(from.Cameras, part.Count.Cameras));
        }
        else
        {
            var laidOut = part.LaidOut;
            part.LaidOut = walk;
            LayOut(node, group, embedded, start, old, laidOut);
        }

        part.PlacedIn = walk;
        part.Parent = node.Parent;
        part.Group = group;
        part.Embedded = embedded;
        part.Offset = start - parent;
        part.Count = MarkIn(group) - start;
    }

    /// <summary>
    /// Adds what the node itself draws and places its children, at <paramref name="start"/>; <paramref name="old"/>
    /// is where its part began at the walk numbered <paramref name="laidOut"/>, which last went through it.
    /// </summary>
    private void LayOut(Node node, Group group, bool embedded, Mark start, Mark? old, int laidOut)
    {
        embedded = embedded && node.Get<OutsideCanvas>() is null;
        var components = node.Components;
        var groups = 0;
        for (var i = 0; i < components.Length && !embedded; i++)
        {
            if (components[i] is SortingGroup { Enabled: true } sorting)
            {
                var inner = node.Gathered.Inner(groups++);
                group.Add(sorting, inner);
                inner.Begin();
                group = inner;

                // What a group holds begins its own lists; the cameras of the walk are one list.
                start = new(0, 0, found.Count);
                old = old is { } was ? new(0, 0, was.Cameras) : null;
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

        foreach (var child in node.ChildSpan)
        {
            Place(child, group, embedded, start, old, laidOut);
        }

        for (var i = 0; i < groups; i++)
        {
            node.Gathered.Inner(i).End();
        }
    }

    private Mark MarkIn(Group group) => new(group.Count, group.Masks.Count, found.Count);

    private int CountUpToDepth(float depth)
    {
        var count = 0;
        while (count < Cameras.Count && Cameras[count].Depth <= depth)
        {
            count++;
        }

        return count;
    }

    private void Open(Group group, Rect? cut, Painter painter)
    {
        if (cut is { } rect)
        {
            painter.BeginPart();
            open.Push((true, painter.BeginCut(rect)));
        }
        else
        {
            open.Push((false, false));
        }

        if (group.Masks.Count > 0)
        {
            masks.Push(group.Masks);
        }
    }

    private void Close(Group group, Painter painter)
    {
        if (group.Masks.Count > 0)
        {
            masks.Pop(group.Masks.Count);
        }

        var (cut, trims) = open.Pop();
        if (cut)
        {
            painter.BeginPart();
            painter.EndCut(trims);
        }
    }

    private static bool Shows(in Step step, Camera? camera) =>
        camera == null
            ? step.IsOverlay
            : !step.IsOverlay && (step.Layer == AsksItself ? step.Renderer!.IsSeenBy(camera) : camera.Sees(step.Layer));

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

    /// <summary>A <see cref="Step.Layer"/> for a renderer that answers for itself which cameras see it.</summary>
    private const int AsksItself = -1;

    private enum StepKind : byte
    {
        Draw,
        Open,
        Close,
    }

    /// <summary>A renderer to draw, or the start or end of a sorting group, and for a renderer who sees it.</summary>
    private struct Step(Renderer? renderer, Group? group, SortingGroup? sorting, StepKind kind)
    {
        public readonly Renderer? Renderer = renderer;
        public readonly Group? Group = group;
        public readonly SortingGroup? Sorting = sorting;
        public readonly StepKind Kind = kind;
        public bool IsOverlay;

        /// <summary>The node's layer, or <see cref="AsksItself"/>.</summary>
        public int Layer;
    }

    /// <summary>What a node added to the queue at the last walk that placed it, for the next to copy.</summary>
    internal struct Part
    {
        private List<Group>? inners;

        /// <summary>The walk that last went through the node itself, rather than copying its part.</summary>
        public int LaidOut;

        /// <summary>The walk that last placed its part, among those of the other children of that parent.</summary>
        public int PlacedIn;

        public Node? Parent;

        public Group? Group;
        public bool Embedded;

        /// <summary>From the beginning of the parent's part, or of the group that the parent begins.</summary>
        public Mark Offset;

        public Mark Count;

        /// <summary>The group that the node's sorting group of that index among its enabled ones begins.</summary>
        public Group Inner(int index)
        {
            inners ??= [];
            if (index == inners.Count)
            {
                inners.Add(new());
            }

            return inners[index];
        }
    }

    /// <summary>Places in a group's lists of entries and masks and in the walk's list of cameras.</summary>
    internal readonly record struct Mark(int Entries, int Masks, int Cameras)
    {
        public static Mark operator +(Mark a, Mark b) => new(a.Entries + b.Entries, a.Masks + b.Masks, a.Cameras + b.Cameras);

        public static Mark operator -(Mark a, Mark b) => new(a.Entries - b.Entries, a.Masks - b.Masks, a.Cameras - b.Cameras);
    }

    internal sealed class Group
    {
        /// <summary>In the order of the tree, as this walk and the last that went through the group gathered them.</summary>
        private List<(Sorted Item, Group? Inner)> built = [], before = [];
        private List<SpriteMask> masksBefore = [];

        /// <summary>Whether the entries were gathered again since the last sort.</summary>
        private bool isFresh;

        /// <summary>In drawing order.</summary>
        public List<Entry> Entries { get; } = [];

        /// <summary>In the order of the tree.</summary>
        public List<SpriteMask> Masks { get; private set; } = [];

        public int Count => built.Count;

        public void Begin()
        {
            (built, before) = (before, built);
            (Masks, masksBefore) = (masksBefore, Masks);
            built.Clear();
            Masks.Clear();
        }

        public void Add(Sorted item, Group? inner) => built.Add((item, inner));

        /// <summary>Adds what the last walk gathered there.</summary>
        public void Copy(Mark from, Mark count)
        {
            built.AddRange(CollectionsMarshal.AsSpan(before).Slice(from.Entries, count.Entries));
            Masks.AddRange(CollectionsMarshal.AsSpan(masksBefore).Slice(from.Masks, count.Masks));
        }

        public void End()
        {
            isFresh = true;
            Entries.Clear();
            for (var i = 0; i < built.Count; i++)
            {
                Entries.Add(new(KeyOf(built[i].Item), i, built[i].Item, built[i].Inner));
            }
        }

        /// <summary>
        /// By the layers and orders as they are now, and otherwise in the order in which they were added; and so the
        /// groups within. Unless <paramref name="reordered"/>, no layer or order has changed since the last sort, and a
        /// group that was not gathered again since, nor any group within it, as the walk went through none of their
        /// nodes, is still in order.
        /// </summary>
        public void Sort(bool reordered)
        {
            if (!reordered && !isFresh)
            {
                return;
            }

            isFresh = false;
            var entries = CollectionsMarshal.AsSpan(Entries);
            for (var i = 0; i < entries.Length; i++)
            {
                entries[i] = entries[i] with { Key = KeyOf(entries[i].Item) };
            }

            entries.Sort();
            foreach (var entry in entries)
            {
                entry.Group?.Sort(reordered);
            }
        }

        private static long KeyOf(Sorted item) => ((long)item.SortingRank << 32) + item.Order;
    }

    internal readonly record struct Entry(long Key, int Index, Sorted Item, Group? Group) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key != other.Key ? Key.CompareTo(other.Key) : Index - other.Index;
    }
}
