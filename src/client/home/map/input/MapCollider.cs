namespace Mellowpop.Client.Home;

/// <summary>A circle around its node in which the map's pointer finds it.</summary>
public sealed class MapCollider : Component
{
    public float radius;

    private static List<MapCollider> Running => PerHost.Get<List<MapCollider>>();

    /// <summary>Of the circles over a point of the world, the one whose centre is nearest.</summary>
    public static Node? At(Vector2 point) => Running
        .Where(circle => circle.DistanceTo(point) <= circle.radius)
        .MinBy(circle => circle.DistanceTo(point))?.Node;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);

    private float DistanceTo(Vector2 point) => Vector2.Distance(Node.Position, point);
}
