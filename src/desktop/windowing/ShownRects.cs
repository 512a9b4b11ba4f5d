using SkiaSharp;

namespace Mellowpop.Desktop.Windowing;

/// <summary>
/// Joins the rectangles of a frame that changed into fewer to be shown. The edges of rays that turn change in hundreds
/// of small pieces, and a window system takes each piece as a request of its own, which costs it more than copying
/// the pixels between them would: two pieces are shown as one where that copies few more pixels. Showing pixels that
/// did not change shows them as they already are, since the whole frame lies where the pieces are copied from.
/// </summary>
internal sealed class ShownRects
{
    /// <summary>
    /// The pixels that may be shown again for each request saved: a request costs the window system about as much as
    /// copying a block of this many.
    /// </summary>
    internal const long Slack = 64 * 64;

    /// <summary>How many of the last joined rectangles each one is tried against.</summary>
    private const int LookBack = 8;

    private readonly List<SKRectI> sorted = [];
    private readonly List<SKRectI> joined = [];

    /// <summary>
    /// Rectangles that hold every pixel of the given ones, joined where that costs little; good until the next call.
    /// </summary>
    public IReadOnlyList<SKRectI> Join(IReadOnlyList<SKRectI> changed)
    {
        sorted.Clear();
        joined.Clear();
        for (var i = 0; i < changed.Count; i++)
        {
            if (changed[i] is { Width: > 0, Height: > 0 } rect)
            {
                sorted.Add(rect);
            }
        }

        // From the top down, so that the pieces met last are the neighbours of the next.
        sorted.Sort(static (a, b) => a.Top != b.Top ? a.Top.CompareTo(b.Top) : a.Left.CompareTo(b.Left));
        foreach (var next in sorted)
        {
            var rect = next;
            for (var i = joined.Count - 1; i >= Math.Max(0, joined.Count - LookBack); i--)
            {
                var union = SKRectI.Union(joined[i], rect);
                if (Area(union) <= Area(joined[i]) + Area(rect) + Slack)
                {
                    // The joined rectangle may now reach others among the last ones: it is tried against them again.
                    rect = union;
                    joined.RemoveAt(i);
                    i = joined.Count;
                }
            }

            joined.Add(rect);
        }

        return joined;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
