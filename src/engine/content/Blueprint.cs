/*
 * Turns a template's content into a tree of plans from which nodes are made repeatedly. The
 * constructor reads a node and its subtree into one shared list; once that is complete,
 * PlanMembers prepares the assignments of each blueprint. To make a copy, CreateNodes on the root
 * fills an array as long as that list, and SetMembers on each blueprint then sets its component
 * members, which may refer to any node in the array.
 */
namespace Mellowpop.Engine.Content;

/// <summary>One node of a template, checked and ready to be made many times.</summary>
internal sealed class Blueprint
{
    private const int DeepestNesting = 64;

    private readonly string name;
    private readonly Blueprint? parent;
    private readonly List<Blueprint> children = [];
    /// <summary>
    /// Runs parallel to componentContents and later to assignments: entry i of each is about the
    /// same component.
    /// </summary>
    private readonly List<Type> components = [];

    /// <summary>What each component's content says, until its members are planned, when only the plan stays.</summary>
    private List<ContentMap>? componentContents = [];
    private readonly Vector2 position;
    private readonly Vector2 scale;
    private readonly float rotation;
    private readonly int? siblingIndex;
    private readonly int layer;
    private Assignment[][] assignments = [];

    /// <summary>Reads a node and its subtree, which it adds to <paramref name="all"/>, parents first.</summary>
    public Blueprint(string name, ContentMap content, Blueprint? parent, List<Blueprint> all)
    {
        this.name = name;
        this.parent = parent;
        // The place in the shared list is also the node's slot in the array given to CreateNodes
        // and SetMembers, whatever its place among its siblings.
        Index = all.Count;
        all.Add(this);

        position = content.Get("position", Vector2.Zero);
        rotation = content.Get("rotation", 0f);
        scale = content.Get("scale", Vector2.One);
        Active = content.Get("active", true);
        siblingIndex = content.Get<int?>("index", null);
        // Without a layer of its own a node takes its parent's, already set because parents are
        // read first; a root falls back to 0.
        layer = content["layer"] is { } layerName ? ObjectLayers.Index(layerName.AsText()) : parent?.layer ?? 0;
        ReadComponents(content);
        if (content["children"] is { } written and not ContentNothing)
        {
            ReadChildren(written.AsMap(), all);
        }
    }

    public int Index { get; }

    public bool Active { get; }

    private int Depth => parent is null ? 0 : parent.Depth + 1;

    /// <summary>Needs the whole tree, since members refer to other nodes.</summary>
    public void PlanMembers()
    {
        var contents = componentContents ?? throw new InvalidOperationException($"'{name}' is planned already.");
        assignments = [.. components.Select((type, i) => new ValueReader(this).ReadMembers(contents[i], type))];
        componentContents = null;
    }

    /// <summary>
    /// Matches derived classes too and gives the first in written order, or -1 if there is none.
    /// </summary>
    public int IndexOfComponent(Type type) => components.FindIndex(component => component.IsAssignableTo(type));

    /// <summary>The node at a path from here, else from the nearest descendant, else likewise from above.</summary>
    public Blueprint? Resolve(string path)
    {
        string[] names = path.Split('/');
        Queue<Blueprint> starts = new([this]);
        while (starts.TryDequeue(out var start))
        {
            // A step that finds nothing gives null, which the remaining steps pass on. For "a/b",
            // this node's child a and its child b are tried first, then the same from each child,
            // level by level.
            if (names.Aggregate((Blueprint?)start, (node, next) => node?.Step(next)) is { } found)
            {
                return found;
            }

            start.children.ForEach(starts.Enqueue);
        }

        return parent?.Resolve(path);
    }

    /// <summary>Makes the subtree below an inactive root, so that no hook runs before every member is set.</summary>
    public Node CreateNodes(Node? under, Node[] nodes)
    {
        var node = nodes[Index] = new Node(name, under)
        {
            Active = Active && parent is not null,
            Layer = layer,
            LocalPosition = position,
            LocalRotation = rotation,
            LocalScale = scale,
        };
        foreach (var component in components)
        {
            node.Add((Component)Activator.CreateInstance(component, nonPublic: true)!);
        }

        foreach (var child in children)
        {
            child.CreateNodes(node, nodes);
        }

        return node;
    }

    public void SetMembers(Node[] nodes)
    {
        for (int i = 0; i < assignments.Length; i++)
        {
            // Relies on CreateNodes having added the components in the order of the list.
            var component = nodes[Index].Components[i];
            foreach (var (member, value) in assignments[i])
            {
                member.Set(component, value.Make(nodes));
            }
        }
    }

    private Blueprint? Step(string next) => next switch
    {
        "." => this,
        ".." => parent,
        _ => children.Find(child => child.name == next),
    };

    private void ReadComponents(ContentMap content)
    {
        foreach (var (key, value) in content.Entries)
        {
            // A key set to nothing is skipped before its name is checked, so even an unknown one
            // raises no error.
            if (key is "position" or "rotation" or "scale" or "active" or "layer" or "index" or "children"
                || value is ContentNothing)
            {
                continue;
            }

            var type = key is [>= 'A' and <= 'Z', ..]
                ? ComponentTypes.Require(key, value)
                : throw value.Error($"unknown key '{key}'");
            components.Add(type.IsAbstract ? throw value.Error($"{key} is abstract") : type);
            componentContents!.Add(value.AsMap());
        }
    }

    private void ReadChildren(ContentMap written, List<Blueprint> all)
    {
        // Expanding a child can bring in the template it belongs to, without end; this stops it at
        // depth 65, the root being 0.
        if (Depth > DeepestNesting)
        {
            throw written.Error("the template includes itself");
        }

        foreach (var (childName, content) in written.Entries)
        {
            if (content is not ContentNothing)
            {
                var child = new Blueprint(childName, Template.Catalog.Expand(content.AsMap()), this, all);
                // The index counts among the siblings read so far: a, b with index 0, then c gives
                // b, a, c. One out of range is clamped, so 9 after two siblings becomes 2.
                children.Insert(Math.Clamp(child.siblingIndex ?? children.Count, 0, children.Count), child);
            }
        }
    }
}
