using System.Runtime.CompilerServices;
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

    /// <summary>The bits of a span's key that hold each of its ends, from the bounds' left.</summary>
    private const int EndBits = 21;

    private const long Ends = (1L << EndBits) - 1;

    /// <summary>
    /// The rows' spans, each as its row of rectangles, its left and its right in one number, which sort by row and
    /// then by left as numbers do, and quicker than records.
    /// </summary>
    private long[] spans = new long[256];
    private int count;

    /// <summary>For each row of rectangles that a hull may reach, how far across it reaches there.</summary>
    private (float Left, float Right)[] reach = new (float, float)[128];

    /// <summary>
    /// Adds the rectangles, within the bounds, that cover every pixel that the edges may have passed between the two
    /// maps from the drawing's units to pixels; false, adding nothing, where they would cover most of the bounds.
    /// </summary>
    public bool Add(ReadOnlySpan<Vector2> edges, in Matrix3x2 then, in Matrix3x2 now, SKRectI bounds, List<SKRectI> into)
    {
        count = 0;
        if (bounds.Width > Ends)
        {
            return false;
        }

        Span<Vector2> hull = stackalloc Vector2[4];
        for (var i = 0; i + 1 < edges.Length; i += 2)
        {
            (hull[0], hull[1]) = (Vector2.Transform(edges[i], then), Vector2.Transform(edges[i + 1], then));
            (hull[2], hull[3]) = (Vector2.Transform(edges[i], now), Vector2.Transform(edges[i + 1], now));
            AddHull(hull, bounds);
        }

        Array.Sort(spans, 0, count);
        var (start, area) = (into.Count, 0L);
        for (var i = 0; i < count;)
        {
            var (row, left, right) = Of(spans[i], bounds);
            for (i++; i < count && Of(spans[i], bounds) is var (next, from, to) && next == row && from <= right; i++)
            {
                right = Math.Max(right, to);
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
        if (first > last)
        {
            return;
        }

        if (reach.Length < last - first + 1)
        {
            reach = new (float, float)[Math.Max(reach.Length * 2, last - first + 1)];
        }

        var rows = reach.AsSpan(0, last - first + 1);
        rows.Fill((float.MaxValue, float.MinValue));

        // The hull's reach across a band lies on its edges, which are among the lines between its points. Each line is
        // asked only in the rows that it may reach, and a row more on each side.
        for (var a = 0; a < hull.Length; a++)
        {
            for (var b = a; b < hull.Length; b++)
            {
                var (high, low) = (MathF.Min(hull[a].Y, hull[b].Y), MathF.Max(hull[a].Y, hull[b].Y));
                var from = Math.Max(first, (int)MathF.Floor((high - Rows - Margin) / Rows) - 1);
                var to = Math.Min(last, (int)MathF.Floor((low + Margin) / Rows) + 1);
                for (var row = from; row <= to; row++)
                {
                    // The pixels of the row, and those within the margin above and below it.
                    ref var at = ref rows[row - first];
                    Across(hull[a], hull[b], (row * Rows) - Margin, ((row + 1) * Rows) + Margin, ref at.Left,
                        ref at.Right);
                }
            }
        }

        for (var row = first; row <= last; row++)
        {
            var (left, right) = rows[row - first];
            var (x0, x1) = (Math.Max((int)MathF.Floor(left - Margin), bounds.Left),
                Math.Min((int)MathF.Ceiling(right + Margin), bounds.Right));
            if (x0 < x1)
            {
                if (count == spans.Length)
                {
                    Array.Resize(ref spans, count * 2);
                }

                spans[count++] = ((long)row << (2 * EndBits)) | ((long)(x0 - bounds.Left) << EndBits)
                    | (uint)(x1 - bounds.Left);
            }
        }
    }

    /// <summary>A span's row of rectangles, from the target's top, and its ends.</summary>
    private static (int Row, int Left, int Right) Of(long span, SKRectI bounds) => ((int)(span >> (2 * EndBits)),
        (int)((span >> EndBits) & Ends) + bounds.Left, (int)(span & Ends) + bounds.Left);

    /// <summary>Widens a reach across to where a line between two points reaches between two heights, if it does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Across(Vector2 a, Vector2 b, float from, float to, ref float left, ref float right)
    {
        if (a.Y > b.Y)
        {
            (a, b) = (b, a);
        }

        if (b.Y < from || a.Y > to)
        {
            return;
        }

        var height = b.Y - a.Y;
        var (start, end) = height > 0
            ? (MathF.Max(0, (from - a.Y) / height), MathF.Min(1, (to - a.Y) / height))
            : (0f, 1f);
        var (x0, x1) = (a.X + ((b.X - a.X) * start), a.X + ((b.X - a.X) * end));
        (left, right) = (MathF.Min(left, MathF.Min(x0, x1)), MathF.Max(right, MathF.Max(x0, x1)));
    }
}
