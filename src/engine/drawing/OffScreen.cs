using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The nodes that the last frame drew nothing of, since all that they draw lay off the target, and where they would
/// have drawn. Such a node's moves do not count as changes to the picture (<see cref="Node.IsOffScreen"/>), so a
/// windmill that turns beyond the edge lets the screen rest; instead they make these places be looked at again, which
/// costs a few products of matrices where painting the frame on nothing would cost all of its renderers.
/// </summary>
internal sealed class OffScreen
{
    /// <summary>What antialiasing may spill past a thing's bounds, in pixels.</summary>
    private const float Spill = 2;

    private readonly List<Place> places = [];
    private readonly List<Place> found = [];
    private int frame;

    /// <summary>The scene's count of such moves when the places were last found to be off the target.</summary>
    public int Checked { get; private set; }

    public void Begin()
    {
        found.Clear();
        frame++;
    }

    /// <summary>Notes what a renderer or UI element painted on a node.</summary>
    /// <param name="within">The local rectangle outside which it paints nothing, if it has one.</param>
    /// <param name="view">From the world to the target's pixels, as it was painted.</param>
    public void Painted(Node node, Rect? within, bool touched, in Matrix3x2 view)
    {
        if (touched || within is null || !CanBeLeftOut(node))
        {
            node.ShownInFrame = frame;
        }
        else
        {
            found.Add(new(node, within.Value, view, node.WorldMatrix));
        }
    }

    /// <summary>Notes that something was painted of a node if it touched any pixels.</summary>
    public void Painted(Node node, bool touched)
    {
        if (touched)
        {
            node.ShownInFrame = frame;
        }
    }

    /// <summary>Marks the nodes that nothing was painted of, and only those.</summary>
    public void End(int moves)
    {
        foreach (var place in places)
        {
            place.Node.IsOffScreen = false;
        }

        places.Clear();
        foreach (var place in found)
        {
            if (place.Node.ShownInFrame != frame)
            {
                place.Node.IsOffScreen = true;
                places.Add(place);
            }
        }

        Checked = moves;
    }

    /// <summary>
    /// Whether every place still lies off the given pixels where its node now is. One that has not moved is as it
    /// was, even on the very edge; one that has must keep clear of the pixels by more than antialiasing spills.
    /// </summary>
    public bool AreStillOff(SKRect pixels, int moves)
    {
        pixels.Inflate(Spill, Spill);
        foreach (var (node, within, view, world) in places)
        {
            var now = node.WorldMatrix;
            if (now != world && Painter.ToPixels(within, now * view).IntersectsWith(pixels))
            {
                return false;
            }
        }

        Checked = moves;
        return true;
    }

    /// <summary>A camera or a mask on the node shapes what others draw, wherever the node itself is.</summary>
    private static bool CanBeLeftOut(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Camera or SpriteMask or SortingGroup or UiMask or Canvas)
            {
                return false;
            }
        }

        return true;
    }

    /// <param name="World">The node's world matrix when nothing of it showed.</param>
    private readonly record struct Place(Node Node, Rect Within, Matrix3x2 View, Matrix3x2 World);
}
