namespace Mellowpop.Engine.Scenes;

/// <summary>The host's tree of nodes.</summary>
public sealed class Scene
{
    private readonly Queue<Action> destructions = new();
    private readonly Ticker destroyer;

    internal Scene() => destroyer = new Ticker(StepPhase.Destruction, RunDestructions);

    public static IReadOnlyList<Node> Roots => Host.Current.Scene.RootNodes;

    internal List<Node> RootNodes { get; } = [];

    /// <summary>
    /// Counts the changes to what the tree could draw and in which order of its nodes: a node made, moved, turned on
    /// or off or destroyed, and a component added, removed, enabled or disabled.
    /// </summary>
    internal int Shape { get; private set; }

    /// <summary>
    /// Counts the changes to anything that the tree draws: its shape, a node's place, and each value of a component
    /// that goes into a picture. While it stands still, a frame would show what the last one did.
    /// </summary>
    internal int Looks { get; private set; }

    internal void Reshape()
    {
        Shape++;
        Looks++;
    }

    internal void Repaint() => Looks++;

    /// <summary>Counts the changes to the order or sorting layer of what the tree draws.</summary>
    internal int Orders { get; private set; }

    internal void Reorder()
    {
        Orders++;
        Looks++;
    }

    /// <summary>Counts the walks of a drawing queue through the tree; see <see cref="Node.ReshapedIn"/>.</summary>
    internal int Walks { get; private set; }

    internal int BeginWalk() => ++Walks;

    /// <summary>Counts the moves of nodes that the last frame drew nothing of, as they lay off the screen.</summary>
    internal int OffScreenMoves { get; private set; }

    internal void MoveOffScreen() => OffScreenMoves++;

    /// <summary>The first active node of that name or path.</summary>
    public static Node? Find(string path)
    {
        int slash = path.IndexOf('/');
        var (name, rest) = slash < 0 ? (path, null) : (path[..slash], path[(slash + 1)..]);
        foreach (var root in Roots)
        {
            if (FindActive(root, name, rest) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => Roots
        .Where(root => includeInactive || root.Active)
        .SelectMany(root => root.GetAllInChildren<T>(includeInactive));

    /// <summary>
    /// Parents before their children, through active nodes: the first active node of that name whose path below it
    /// leads to an active node, which is the answer.
    /// </summary>
    private static Node? FindActive(Node node, string name, string? rest)
    {
        if (node.ActiveInTree && node.Name == name
            && (rest is null ? node : node.Find(rest)) is { ActiveInTree: true } found)
        {
            return found;
        }

        foreach (var child in node.Children)
        {
            if (child.Active && FindActive(child, name, rest) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    internal void DestroyAtEndOfStep(Action destroy)
    {
        destructions.Enqueue(destroy);
        destroyer.IsAwake = true;
    }

    internal void DestroyAll()
    {
        while (RootNodes.Count > 0)
        {
            // Unlisted first: a node whose destruction broke off with an exception would stay for ever.
            var root = RootNodes[^1];
            RootNodes.RemoveAt(RootNodes.Count - 1);
            root.DestroyNow();
        }
    }

    private void RunDestructions()
    {
        while (destructions.TryDequeue(out var destroy))
        {
            destroy();
        }

        destroyer.IsAwake = false;
    }
}
