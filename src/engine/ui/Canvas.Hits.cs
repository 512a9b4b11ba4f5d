/*
 * Finds what lies under the pointer by searching in the reverse of drawing order. HitTest walks
 * the tree of each running canvas that sorts itself or is a root, and keeps the hit from the
 * frontmost one. HitTree leaves nested canvases of that kind out through IsPart, since they get a
 * walk of their own.
 */
namespace Mellowpop.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>
    /// Compared from left to right: an overlay beats any camera canvas, and Order only decides when
    /// the rest is equal.
    /// </summary>
    private (bool, float, int, int) Rank => (IsOverlay, Viewer?.Depth ?? 0, SortingRank, Order);

    /// <summary>The topmost element that stops the pointer at a point of the screen.</summary>
    public static UiElement? HitTest(Vector2 screenPoint)
    {
        (Canvas Canvas, UiElement Element)? top = null;
        foreach (var canvas in Running)
        {
            // The cheap tests come first, so a tree is walked only if its canvas could beat the
            // present hit.
            if ((canvas.OverrideSorting || canvas.IsRoot)
                && (canvas.IsOverlay || canvas.Viewer is { IsRunning: true })
                && (top is null || canvas.IsInFrontOf(top.Value.Canvas))
                && CanvasGroup.Combined(canvas.Node).BlocksPointer
                && HitTree(canvas.Node, canvas.ScreenToWorld(screenPoint)) is { } element)
            {
                top = (canvas, element);
            }
        }

        return top?.Element;
    }

    private static UiElement? HitTree(Node node, Vector2 world)
    {
        // A node scaled to zero has no inverse matrix to bring the point into its space.
        if (node.WorldMatrix.GetDeterminant() == 0)
        {
            return null;
        }

        var local = node.ToLocal(world);
        UiElement? own = null;
        var (reachesChildren, isExcluded) = (true, false);
        foreach (var component in node.Components)
        {
            switch (component)
            {
                // Returning here drops the whole subtree, even an element of this node that was
                // already hit.
                case CanvasGroup { Enabled: true, BlocksPointer: false }:
                    return null;
                case UiElement { Enabled: true } element:
                    own = element.Hits(local) ? element : own;
                    isExcluded |= element.Excludes(local);
                    reachesChildren &= !element.ClipsChildren || element.UiRect.Contains(local);
                    break;
            }
        }

        // Later siblings are drawn over earlier ones, so they are asked first, and children before
        // their parent's own element.
        for (var i = node.Children.Count - 1; reachesChildren && i >= 0; i--)
        {
            if (IsPart(node.Children[i]) && HitTree(node.Children[i], world) is { } hit)
            {
                return hit;
            }
        }

        return isExcluded ? null : own;
    }

    private static bool IsLaterInTree(Node first, Node second)
    {
        // Lifts the deeper node to the other's depth, then both together until they are siblings.
        // If they meet in one node, one was the other's ancestor, and the deeper is later.
        var deeperBy = Depth(first) - Depth(second);
        for (var i = 0; i < Math.Abs(deeperBy); i++)
        {
            (first, second) = deeperBy > 0 ? (first.Parent!, second) : (first, second.Parent!);
        }

        while (first.Parent != second.Parent)
        {
            (first, second) = (first.Parent!, second.Parent!);
        }

        return first == second ? deeperBy > 0 : first.SiblingIndex > second.SiblingIndex;
    }

    private static int Depth(Node node) => node.Parent is null ? 0 : Depth(node.Parent) + 1;

    private bool IsInFrontOf(Canvas other) =>
        Rank == other.Rank ? IsLaterInTree(Node, other.Node) : Rank.CompareTo(other.Rank) > 0;
}
