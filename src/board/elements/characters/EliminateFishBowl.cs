namespace Mellowpop.Board.Elements;

/// <summary>
/// Puts a pooled bowl's animated parts back at rest and keeps neighbouring bowls on different orders.
/// </summary>
internal sealed class EliminateFishBowl : Component
{
    public Node[] animateFollowers = [];
    public Renderer[] renderers = [];

    private (Vector2 Position, Vector2 Scale, float Angle)[]? followerOrigins;
    private int[]? rendererOriginSortingOrders;

    /// <summary>The object that drives the bowl's picture.</summary>
    public Node? leadTransform { get; private set; }

    public void Initialize(int h, int w, Node? leadTransform)
    {
        this.leadTransform = leadTransform;
        followerOrigins ??=
            [.. animateFollowers.Select(part => (part.LocalPosition, part.LocalScale, part.LocalRotation))];
        rendererOriginSortingOrders ??= [.. renderers.Select(renderer => renderer.Order)];
        foreach (var (part, origin) in animateFollowers.Zip(followerOrigins))
        {
            (part.LocalPosition, part.LocalScale, part.LocalRotation) = origin;
        }

        foreach (var (renderer, order) in renderers.Zip(rendererOriginSortingOrders))
        {
            renderer.Order = order + ((h + w) % 2);
        }
    }
}
