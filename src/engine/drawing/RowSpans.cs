using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The pixels of a raster that a draw wants, as bands of rows that want the same spans of columns: rectangles that
/// overlap are joined once, for all that is cleared, filled and shaded in them.
/// </summary>
internal sealed class RowSpans
{
    private static readonly Comparison<(int Left, int Right)> ByLeft = (a, b) => a.Left.CompareTo(b.Left);

    private readonly List<Band> bands = [];
    private readonly List<(int Left, int Right)> spans = [];
    private readonly List<int> edges = [];
    private readonly List<(int Left, int Right)> row = [];
    private readonly List<SKRectI> byTop = [];
    private readonly List<SKRectI> active = [];
    private static readonly Comparison<SKRectI> ByTop = (a, b) => a.Top.CompareTo(b.Top);

    public ReadOnlySpan<Band> Bands => CollectionsMarshal.AsSpan(bands);

    /// <summary>The spans of a band, in order from the left and apart.</summary>
    public ReadOnlySpan<(int Left, int Right)> Of(in Band band) =>
        CollectionsMarshal.AsSpan(spans).Slice(band.First, band.Count);

    public bool Contains(int x, int y)
    {
        foreach (var band in Bands)
        {
            if (band.Top <= y && y < band.Bottom)
            {
                foreach (var (left, right) in Of(band))
                {
                    if (left <= x && x < right)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>All of a raster's pixels of the given size.</summary>
    public void SetAll(int width, int height)
    {
        bands.Clear();
        spans.Clear();
        if (width > 0 && height > 0)
        {
            spans.Add((0, width));
            bands.Add(new(0, height, 0, 1));
        }
    }

    /// <summary>The pixels of the rectangles, which may overlap, in any order.</summary>
    public void Set(ReadOnlySpan<SKRectI> rects)
    {
        bands.Clear();
        spans.Clear();
        edges.Clear();
        byTop.Clear();
        active.Clear();
        foreach (var rect in rects)
        {
            if (rect.Width > 0 && rect.Height > 0)
            {
                edges.Add(rect.Top);
                edges.Add(rect.Bottom);
                byTop.Add(rect);
            }
        }

        edges.Sort();
        byTop.Sort(ByTop);

        // Going down, the rectangles that have begun by a band's top and not ended are those that hold all of it:
        // each ends at an edge, which is past the top and so at the band's bottom or below it.
        var next = 0;
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var (top, bottom) = (edges[i], edges[i + 1]);
            if (top == bottom)
            {
                continue;
            }

            for (; next < byTop.Count && byTop[next].Top <= top; next++)
            {
                active.Add(byTop[next]);
            }

            row.Clear();
            var kept = 0;
            for (var j = 0; j < active.Count; j++)
            {
                var rect = active[j];
                if (rect.Bottom > top)
                {
                    active[kept++] = rect;
                    row.Add((rect.Left, rect.Right));
                }
            }

            active.RemoveRange(kept, active.Count - kept);

            row.Sort(ByLeft);
            var first = spans.Count;
            foreach (var span in row)
            {
                if (spans.Count > first && span.Left <= spans[^1].Right)
                {
                    spans[^1] = (spans[^1].Left, Math.Max(spans[^1].Right, span.Right));
                }
                else
                {
                    spans.Add(span);
                }
            }

            if (spans.Count > first)
            {
                bands.Add(new(top, bottom, first, spans.Count - first));
            }
        }
    }

    /// <param name="First">Where its spans begin among all.</param>
    internal readonly record struct Band(int Top, int Bottom, int First, int Count);
}
