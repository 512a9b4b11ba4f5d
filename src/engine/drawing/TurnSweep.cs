using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The pixels whose cover can change when a drawing of plain fills is drawn under another map, as rays that turn: a
/// pixel is covered otherwise only if some edge of a shape passed over it, and an edge whose ends move straight from
/// where they were to where they are passes only within the four points' hull. The hulls, with a pixel's margin, are
/// given as rectangles in rows of a few pixels, joined where they meet.
/// </summary>
internal sealed class TurnSweep
{
    /// <summary>The rows that a rectangle covers: the fewer, the closer to a slanting edge.</summary>
    private const int Rows = 12;

    /// <summary>
    /// How far from an edge a pixel's cover may change: only a pixel whose square an edge crosses is covered
    /// otherwise, and the pixel more keeps clear of the rounding of the maps that the edges are placed by.
    /// </summary>
    private const float Margin = 1;

    /// <summary>The share of the bounds past which the hulls are not worth listing, and the bounds are painted.</summary>
    private const float MostShare = 0.6f;

    private static readonly Comparison<Span> InOrder =
        (a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.Left.CompareTo(b.Left);

    private readonly List<Span> spans = [];

    /// <summary>
    /// Adds the rectangles, within the bounds, that cover every pixel that the edges may have passed between the two
    /// maps from the drawing's units to pixels; false, adding nothing, where they would cover most of the bounds.
    /// </summary>
    public bool Add(ReadOnlySpan<Vector2> edges, in Matrix3x2 then, in Matrix3x2 now, SKRectI bounds, List<SKRectI> into)
    {
        spans.Clear();
        Span<Vector2> hull = stackalloc Vector2[4];
        for (var i = 0; i + 1 < edges.Length; i += 2)
        {
            (hull[0], hull[1]) = (Vector2.Transform(edges[i], then), Vector2.Transform(edges[i + 1], then));
            (hull[2], hull[3]) = (Vector2.Transform(edges[i], now), Vector2.Transform(edges[i + 1], now));
            AddHull(hull, bounds);
        }

        spans.Sort(InOrder);
        var (start, area) = (into.Count, 0L);
        for (var i = 0; i < spans.Count;)
        {
            var (row, left, right) = (spans[i].Row, spans[i].Left, spans[i].Right);
            for (i++; i < spans.Count && spans[i].Row == row && spans[i].Left <= right; i++)
            {
                right = Math.Max(right, spans[i].Right);
            }

            var rect = new SKRectI(left, Math.Max(row * Rows, bounds.Top), right,
                Math.Min((row + 1) * Rows, bounds.Bottom));
            into.Add(rect);
            area += (long)rect.Width * rect.Height;
        }

        if (area > MostShare * bounds.Width * bounds.Height)
        {
            into.RemoveRange(start, into.Count - start);
            return false;
        }

        return true;
    }

    /// <summary>Notes, for each row of rectangles, how far across the hull of four points reaches in it.</summary>
    private void AddHull(ReadOnlySpan<Vector2> hull, SKRectI bounds)
    {
        var (top, bottom) = (hull[0].Y, hull[0].Y);
        foreach (var point in hull[1..])
        {
            (top, bottom) = (MathF.Min(top, point.Y), MathF.Max(bottom, point.Y));
        }

        var first = Math.Max((int)MathF.Floor((top - Margin) / Rows), (int)Math.Floor(bounds.Top / (float)Rows));
        var last = Math.Min((int)MathF.Floor((bottom + Margin) / Rows), (bounds.Bottom - 1) / Rows);
        for (var row = first; row <= last; row++)
        {
            // The pixels of the row, and those within the margin above and below it.
            var (from, to) = ((row * Rows) - Margin, ((row + 1) * Rows) + Margin);
            var (left, right) = (float.MaxValue, float.MinValue);

            // The hull's reach across a band lies on its edges, which are among the lines between its points.
            for (var a = 0; a < hull.Length; a++)
            {
                for (var b = a; b < hull.Length; b++)
                {
                    if (Across(hull[a], hull[b], from, to) is var (l, r))
                    {
                        (left, right) = (MathF.Min(left, l), MathF.Max(right, r));
                    }
                }
            }

            var (x0, x1) = (Math.Max((int)MathF.Floor(left - Margin), bounds.Left),
                Math.Min((int)MathF.Ceiling(right + Margin), bounds.Right));
            if (x0 < x1)
            {
                spans.Add(new(row, x0, x1));
            }
        }
    }

    /// <summary>How far across a line between two points reaches between two heights, if it reaches them.</summary>
    private static (float Left, float Right)? Across(Vector2 a, Vector2 b, float from, float to)
    {
        if (a.Y > b.Y)
        {
            (a, b) = (b, a);
        }

        if (b.Y < from || a.Y > to)
        {
            return null;
        }

        var height = b.Y - a.Y;
        var (start, end) = height > 0
            ? (MathF.Max(0, (from - a.Y) / height), MathF.Min(1, (to - a.Y) / height))
            : (0f, 1f);
        var (x0, x1) = (a.X + ((b.X - a.X) * start), a.X + ((b.X - a.X) * end));
        return (MathF.Min(x0, x1), MathF.Max(x0, x1));
    }

    /// <param name="Row">The row of rectangles, from the target's top.</param>
    private readonly record struct Span(int Row, int Left, int Right);
}
