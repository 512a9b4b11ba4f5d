using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Fills outlines of straight edges into premultiplied pixels of 32 bits, each pixel covered by the share of its
/// square that lies inside. The part of an edge in a row adds to the cells that it crosses what it covers of each and
/// of all to its right, and a running sum along the row gives each pixel's cover. A row is worked out from the edges
/// that cross it alone, from the outline's left end in that row, so that its pixels come out the same to the bit
/// however few of the rows or columns are wanted.
/// </summary>
internal sealed unsafe class CoverageFill
{
    private Edge[] edges = new Edge[64];
    private int edgeCount;
    private Shape[] shapes = new Shape[16];
    private int shapeCount;
    private Piece[] pieces = new Piece[64];
    private float[] cells = new float[1024];
    private (int From, int To)[] stretches = new (int, int)[64];

    /// <summary>Lays a colour, as far as the outline covers each pixel, over what the pixels hold.</summary>
    /// <param name="outline">Its edges, two points each, which together close it.</param>
    /// <param name="evenOdd">Whether a pixel is inside where an odd number of edges lies to its left, rather than
    /// where they do not wind to nothing.</param>
    /// <param name="matrix">From the outline's units to the pixels.</param>
    /// <param name="colour">Premultiplied, in the pixels' own order.</param>
    /// <param name="size">Of the pixels that are drawn on, from the first.</param>
    /// <param name="wanted">The pixels to fill; the others are left as they are.</param>
    public void Fill(SKBitmap pixels, SKSizeI size, ReadOnlySpan<Vector2> outline, bool evenOdd, in SKMatrix matrix,
        uint colour, RowSpans wanted)
    {
        Clear();
        var shape = Add(outline, evenOdd, matrix, size.Height);
        if (shape < 0)
        {
            return;
        }

        var start = (uint*)pixels.GetPixels();
        var stride = pixels.RowBytes / sizeof(uint);
        foreach (var band in wanted.Bands)
        {
            var spans = wanted.Of(band);
            var (from, to, top, bottom) = Reached(shape, spans, band.Top, band.Bottom);
            for (var y = top; from < to && y < bottom; y++)
            {
                FillRow(start + (y * stride), y, shape, size.Width, spans[from..to], colour);
            }
        }
    }

    /// <summary>Forgets the outlines added.</summary>
    public void Clear() => (edgeCount, shapeCount) = (0, 0);

    /// <summary>
    /// Adds an outline to be filled a row at a time, among others, so that rows are filled, shaded and laid while
    /// their pixels are at hand.
    /// </summary>
    /// <param name="height">Of the pixels that are drawn on, past which no row is filled.</param>
    /// <returns>Its number, or -1 if it covers nothing.</returns>
    public int Add(ReadOnlySpan<Vector2> outline, bool evenOdd, in SKMatrix matrix, int height)
    {
        if (edges.Length < edgeCount + (outline.Length / 2))
        {
            Array.Resize(ref edges, Math.Max(edges.Length * 2, edgeCount + (outline.Length / 2)));
        }

        var (count, top, bottom) = (0, float.MaxValue, float.MinValue);
        for (var i = 0; i + 1 < outline.Length; i += 2)
        {
            var (a, b) = (matrix.MapPoint(outline[i].X, outline[i].Y),
                matrix.MapPoint(outline[i + 1].X, outline[i + 1].Y));
            if (a.Y == b.Y)
            {
                continue;
            }

            var winding = a.Y < b.Y ? 1f : -1f;
            if (a.Y > b.Y)
            {
                (a, b) = (b, a);
            }

            edges[edgeCount + count++] = new(a.X, a.Y, b.Y, (b.X - a.X) / (b.Y - a.Y), winding);
            (top, bottom) = (Lesser(top, a.Y), Greater(bottom, b.Y));
        }

        if (count == 0)
        {
            return -1;
        }

        if (shapes.Length == shapeCount)
        {
            Array.Resize(ref shapes, shapeCount * 2);
        }

        if (pieces.Length < count)
        {
            (pieces, stretches) = (new Piece[count], new (int, int)[count]);
        }

        shapes[shapeCount] = new(edgeCount, count, Math.Max(0, (int)MathF.Floor(top)),
            Math.Min(height, (int)MathF.Ceiling(bottom)), evenOdd);
        edgeCount += count;
        return shapeCount++;
    }

    /// <summary>
    /// Of a band of rows' spans, those that an outline reaches in the band, or might: a span that it does not reach
    /// there has no pixel of it in any of the band's rows.
    /// </summary>
    public Reach Reached(int shape, ReadOnlySpan<(int Left, int Right)> spans, int top, int bottom)
    {
        ref readonly var outline = ref shapes[shape];
        (top, bottom) = (Math.Max(top, outline.First), Math.Min(bottom, outline.Last));
        if (top >= bottom)
        {
            return default;
        }

        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = outline.FirstEdge; i < outline.FirstEdge + outline.Edges; i++)
        {
            ref readonly var edge = ref edges[i];
            if (edge.Bottom <= top || edge.Top >= bottom)
            {
                continue;
            }

            var (x0, x1) = (edge.X + ((Greater(edge.Top, top) - edge.Top) * edge.Slope),
                edge.X + ((Lesser(edge.Bottom, bottom) - edge.Top) * edge.Slope));
            (low, high) = (Lesser(low, Lesser(x0, x1)), Greater(high, Greater(x0, x1)));
        }

        if (low > high)
        {
            return default;
        }

        // A pixel more on each side keeps clear of the rounding of the rows' own reach.
        var (left, right) = ((int)MathF.Floor(low) - 1, (int)MathF.Floor(high) + 2);
        var (first, last) = (0, spans.Length);
        while (first < last && spans[first].Right <= left)
        {
            first++;
        }

        while (last > first && spans[last - 1].Left >= right)
        {
            last--;
        }

        return new(first, last, top, bottom);
    }

    /// <summary>Lays a colour on a row's wanted pixels as far as an outline covers each.</summary>
    /// <param name="row">Its first pixel.</param>
    /// <param name="width">Of the pixels that are drawn on, from the first.</param>
    /// <param name="spans">Those of the row's wanted pixels that the outline may reach, as far as
    /// <see cref="Reached"/> gives them.</param>
    /// <param name="colour">Premultiplied, in the pixels' own order.</param>
    public void FillRow(uint* row, int y, int shape, int width, ReadOnlySpan<(int Left, int Right)> spans,
        uint colour)
    {
        ref readonly var outline = ref shapes[shape];
        var (evenOdd, firstEdge, lastEdge) = (outline.EvenOdd, outline.FirstEdge, outline.FirstEdge + outline.Edges);

        // The parts of the edges within the row, and how far across they reach.
        var (found, low, high) = (0, float.MaxValue, float.MinValue);
        var (above, below) = ((float)y, y + 1f);
        for (var i = firstEdge; i < lastEdge; i++)
        {
            ref readonly var edge = ref edges[i];
            if (edge.Bottom <= above || edge.Top >= below)
            {
                continue;
            }

            var (from, to) = (Greater(edge.Top, above), Lesser(edge.Bottom, below));
            var (x0, x1) = (edge.X + ((from - edge.Top) * edge.Slope), edge.X + ((to - edge.Top) * edge.Slope));
            pieces[found++] = new(x0, x1, (to - from) * edge.Winding);
            (low, high) = (Lesser(low, Lesser(x0, x1)), Greater(high, Greater(x0, x1)));
        }

        // Left of the outline and right of it nothing is covered; what lies left of the pixels adds to the first.
        var (left, right) = (Math.Clamp((int)MathF.Floor(low), 0, width),
            Math.Clamp((int)MathF.Floor(high) + 1, 0, width));
        if (found == 0 || left >= right || !Meets(spans, left, right))
        {
            return;
        }

        var length = right - left;
        if (cells.Length < length + 2)
        {
            cells = new float[Math.Max(length + 2, cells.Length * 2)];
        }

        // The cells are all nothing between rows: only those that the row adds to are cleared after it.
        fixed (float* cell = cells)
        {
            for (var i = 0; i < found; i++)
            {
                Add(cell, length, pieces[i].From - left, pieces[i].To - left, pieces[i].Height);
            }

            // Between the cells that edges touch the sum stays as it is, and so does the cover: a stretch inside a
            // shape is laid at once. The sum is taken cell by cell through those that are touched.
            var touched = TouchedCells(found, left, length);
            var (sum, at, span) = (0f, 0, 0);
            for (var i = 0; i < touched; i++)
            {
                var (from, to) = stretches[i];
                span = Lay(row, left + at, left + from, CoverOf(sum, evenOdd), colour, spans, span);
                for (var x = from; x < to; x++)
                {
                    sum += cell[x];
                    cell[x] = 0;
                    while (span < spans.Length && spans[span].Right <= left + x)
                    {
                        span++;
                    }

                    if (span < spans.Length && spans[span].Left <= left + x)
                    {
                        Blend(ref row[left + x], CoverOf(sum, evenOdd), colour);
                    }
                }

                at = to;
            }

            (cell[length], cell[length + 1]) = (0, 0);
            Lay(row, left + at, right, CoverOf(sum, evenOdd), colour, spans, span);
        }
    }

    /// <summary>
    /// The stretches of cells, from the row's left end, that the pieces of edges add to, in order and apart.
    /// </summary>
    /// <returns>How many there are.</returns>
    private int TouchedCells(int found, int left, int length)
    {
        var count = 0;
        for (var i = 0; i < found; i++)
        {
            var (x0, x1) = (pieces[i].From - left, pieces[i].To - left);
            var stretch = (Math.Clamp((int)MathF.Floor(Lesser(x0, x1)), 0, length),
                Math.Clamp((int)MathF.Floor(Greater(x0, x1)) + 2, 1, length));
            var at = count++;
            while (at > 0 && stretches[at - 1].From > stretch.Item1)
            {
                stretches[at] = stretches[at - 1];
                at--;
            }

            stretches[at] = stretch;
        }

        var joined = 0;
        for (var i = 0; i < count; i++)
        {
            if (joined > 0 && stretches[i].From <= stretches[joined - 1].To)
            {
                stretches[joined - 1].To = Math.Max(stretches[joined - 1].To, stretches[i].To);
            }
            else if (stretches[i].From < stretches[i].To)
            {
                stretches[joined++] = stretches[i];
            }
        }

        return joined;
    }

    /// <summary>Lays one cover of the colour on the row's wanted pixels from one column to another.</summary>
    /// <param name="span">The first of the spans that may reach the columns.</param>
    /// <returns>The first of the spans that do not end before them.</returns>
    private static int Lay(uint* row, int from, int to, uint cover, uint colour,
        ReadOnlySpan<(int Left, int Right)> spans, int span)
    {
        for (; span < spans.Length && spans[span].Right <= from; span++)
        {
        }

        if (cover == 0 || from >= to)
        {
            return span;
        }

        var source = cover == 255 ? colour : FillShading.Scale(colour, cover);
        for (var i = span; i < spans.Length; i++)
        {
            var (left, right) = spans[i];
            if (left >= to)
            {
                break;
            }

            var (x, end) = (Math.Max(left, from), Math.Min(right, to));
            if (source >> 24 == 255)
            {
                new Span<uint>(row + x, Math.Max(0, end - x)).Fill(source);
                continue;
            }

            var rest = 255 - (source >> 24);
            for (; x < end; x++)
            {
                row[x] = source + FillShading.Scale(row[x], rest);
            }
        }

        return span;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(ref uint pixel, uint cover, uint colour)
    {
        if (cover == 0)
        {
            return;
        }

        var source = cover == 255 ? colour : FillShading.Scale(colour, cover);
        var alpha = source >> 24;
        pixel = alpha == 255 ? source : source + FillShading.Scale(pixel, 255 - alpha);
    }

    private static bool Meets(ReadOnlySpan<(int Left, int Right)> spans, int left, int right)
    {
        foreach (var (spanLeft, spanRight) in spans)
        {
            if (spanLeft < right && left < spanRight)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Adds the part of an edge within a row, between two places across it, to the cells: to each that it crosses,
    /// the height it spans there times the share of the cell right of it, and the rest of that height to the next.
    /// </summary>
    /// <param name="length">The cells that stand for pixels; what lies left of the first adds to it whole, and what
    /// lies past the last is of no pixel.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Add(float* cell, int length, float x0, float x1, float height)
    {
        if (x0 > x1)
        {
            (x0, x1) = (x1, x0);
        }

        var across = x1 - x0;
        if (across <= 0)
        {
            Put(cell, length, (int)MathF.Floor(x0), height, x0 - MathF.Floor(x0));
            return;
        }

        var perX = height / across;
        if (x0 < 0)
        {
            cell[0] += (Lesser(x1, 0) - x0) * perX;
            x0 = 0;
        }

        x1 = Lesser(x1, length);
        for (var i = (int)MathF.Floor(x0); i < x1; i++)
        {
            var (u, v) = (Greater(x0, i), Lesser(x1, i + 1));
            if (v > u)
            {
                Put(cell, length, i, (v - u) * perX, ((u + v) / 2) - i);
            }
        }
    }

    /// <param name="at">Where across the cell the height stands, from 0 at its left to 1 at its right.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put(float* cell, int length, int i, float height, float at)
    {
        if (i < 0)
        {
            cell[0] += height;
        }
        else if (i < length)
        {
            cell[i] += height * (1 - at);
            cell[i + 1] += height * at;
        }
    }

    /// <summary>
    /// The lesser of two numbers, in a comparison and no more: the edges' places are never NaN, and a zero's sign
    /// changes no cover.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Lesser(float a, float b) => a < b ? a : b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Greater(float a, float b) => a > b ? a : b;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint CoverOf(float sum, bool evenOdd)
    {
        var share = MathF.Abs(sum);
        if (evenOdd)
        {
            share %= 2;
            share = share > 1 ? 2 - share : share;
        }

        return share >= 1 ? 255u : (uint)((share * 255) + 0.5f);
    }

    /// <param name="x">Across where it begins, at its top.</param>
    /// <param name="slope">How far across it goes for each pixel down.</param>
    /// <param name="winding">1 if its outline goes down it, -1 if up.</param>
    private readonly struct Edge(float x, float top, float bottom, float slope, float winding)
    {
        public readonly float X = x, Top = top, Bottom = bottom, Slope = slope, Winding = winding;
    }

    private readonly struct Piece(float from, float to, float height)
    {
        public readonly float From = from, To = to, Height = height;
    }

    /// <summary>Of a band's spans, those that an outline reaches in the band, and the band's rows that it reaches.</summary>
    /// <param name="From">The first of the spans.</param>
    /// <param name="To">The span past the last.</param>
    /// <param name="Top">The first row.</param>
    /// <param name="Bottom">The row past the last.</param>
    internal readonly record struct Reach(int From, int To, int Top, int Bottom);

    /// <param name="First">Its first row.</param>
    /// <param name="Last">The row past its last.</param>
    private readonly record struct Shape(int FirstEdge, int Edges, int First, int Last, bool EvenOdd);
}
