using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.UI;

namespace Mellowpop.Engine.Animation;

/// <summary>
/// A move of an interface node relative to its pose, by an offset, a turn or a zoom, that is shown only on the steps
/// where it takes some point of the node's rectangle a whole pixel from where it was last shown, or where it has
/// passed a key. A button that pulses or an icon that floats moves a third of a pixel a step or less, which the eye
/// does not see, and each step of it would paint the node and all that lies under it again. The steps that are shown
/// show the clip's value at their own time, and each key is shown on the step that reaches it, so the clip keeps its
/// timing and its turning points. A node that something else has moved since, or one that is not on the screen's
/// own canvas, where a unit is not a known share of a pixel, follows every step.
/// </summary>
/// <param name="reach">
/// How far, in the node's parent's units, going from one value to another moves the farthest point of a rectangle
/// whose corners lie at most this far from the node's pivot on either axis.
/// </param>
internal sealed class SteadyChannel<T>(
    Node node, T rest, Action<T> set, Func<T, T, float, T> blend, Func<T, T, Vector2, float> reach) : Channel
    where T : struct
{
    /// <summary>The least move, in pixels, that is shown between keys.</summary>
    internal const float SeenMove = 1;

    private ClipTrack? shownTrack;
    private int shownKey = -1;
    private T shown;
    private (Vector2 Position, float Rotation, Vector2 Scale) posed;

    public override void Show(ClipTrack track, float time)
    {
        var values = track.Values<T>();
        var (from, to, share) = track.Locate(time);
        var value = from == to ? values[from] : blend(values[from], values[to], share);
        if (track == shownTrack && from == shownKey && IsAsLeft() && !IsSeen(shown, value))
        {
            return;
        }

        set(value);
        (shownTrack, shownKey, shown) = (track, from, value);
        posed = (node.LocalPosition, node.LocalRotation, node.LocalScale);
    }

    public override void Rest()
    {
        set(rest);
        (shownTrack, shownKey) = (null, -1);
    }

    public override void Verify(ClipTrack track) => track.Values<T>();

    private bool IsAsLeft() => posed == (node.LocalPosition, node.LocalRotation, node.LocalScale);

    private bool IsSeen(T from, T to)
    {
        if (node.Get<UiRect>() is not { } rect || Canvas.Of(node) is not { IsOverlay: true })
        {
            return true;
        }

        var bounds = rect.Rect;
        var corner = Vector2.Max(Vector2.Abs(bounds.Min), Vector2.Abs(bounds.Max));
        var outer = node.Parent?.WorldScale ?? Vector2.One;
        var pixels = Graphics.Current is { Scale: > 0 } graphics ? graphics.Scale : 1;
        return reach(from, to, corner) * MathF.Max(MathF.Abs(outer.X), MathF.Abs(outer.Y)) * pixels >= SeenMove;
    }
}
