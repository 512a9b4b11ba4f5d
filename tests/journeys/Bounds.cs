using Mellowpop.Engine.Maths;

namespace Mellowpop.Journeys.Tests;

/// <summary>Where a UI node lies in its canvas's world, to see what stands clear of what.</summary>
internal static class Bounds
{
    public static Rect InWorld(Node node) => InWorld(node, UiRect.Of(node).Rect);

    /// <summary>A rectangle in the node's own space, such as a part of its room.</summary>
    public static Rect InWorld(Node node, Rect rect)
    {
        var (a, b) = (node.ToWorld(rect.Min), node.ToWorld(rect.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    public static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    public static bool Within(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Right <= outer.Right && inner.Y >= outer.Y && inner.Top <= outer.Top;
}
