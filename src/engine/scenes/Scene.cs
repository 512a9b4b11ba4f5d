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

    /// <summary>Counts the moves of nodes that the last frame drew nothing of, as they lay off the screen.</summary>
    internal int OffScreenMoves { get; private set; }

    internal void MoveOffScreen() => OffScreenMoves++;

    /// <summary>The first active node of that name or path.</summary>
    public static Node? Find(string path)
    {
        string[] parts = path.Split('/', 2);
        return Roots.SelectMany(root => root.SelfAndDescendants(includeInactive: false))
            .Where(node => node.ActiveInTree && node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .FirstOrDefault(node => node is { ActiveInTree: true });
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => Roots
        .Where(root => includeInactive || root.Active)
        .SelectMany(root => root.GetAllInChildren<T>(includeInactive));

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
