using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Puts a round gradient on premultiplied pixels of 32 bits, by a table of its colours by distance from its centre:
/// eight pixels at a time where the processor allows, as Skia's own gradients cost the processor many times more.
/// </summary>
internal static unsafe class FillShading
{
    private const uint Halves = 0x00800080;
    private const uint Pairs = 0x00ff00ff;
    private const float Last = RoundGradient.Steps - 1;

    /// <summary>Makes each pixel, white as far as a shape covers it, the gradient as far as it is covered.</summary>
    /// <param name="toGradient">From the target's pixels to the gradient's space, where its last ring is the unit
    /// circle.</param>
    /// <param name="origin">The target's pixel that the first of the pixels stands for.</param>
    /// <param name="area">The pixels to shade; those that hold nothing are left.</param>
    /// <param name="within">The pixels that are wanted, outside which they are left.</param>
    public static void PutInto(SKBitmap pixels, uint[] table, SKMatrix toGradient, SKPointI origin, SKRectI area,
        RowSpans within) => Shade(pixels, table, toGradient, origin, area, within, over: false);

    /// <summary>Lays the gradient over what the pixels hold, in the area given.</summary>
    public static void PutOver(SKBitmap pixels, uint[] table, SKMatrix toGradient, SKPointI origin, SKRectI area,
        RowSpans within) => Shade(pixels, table, toGradient, origin, area, within, over: true);

    /// <summary>Each byte of the pixel times the given share of 255, rounded as Skia rounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint Scale(uint pixel, uint share)
    {
        var rb = ((pixel & Pairs) * share) + Halves;
        rb = ((rb + ((rb >> 8) & Pairs)) >> 8) & Pairs;
        var ag = (((pixel >> 8) & Pairs) * share) + Halves;
        ag = (ag + ((ag >> 8) & Pairs)) & ~Pairs;
        return rb | ag;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Scale(Vector256<uint> pixels, Vector256<uint> shares)
    {
        var (pairs, halves) = (Vector256.Create(Pairs), Vector256.Create(Halves));
        var rb = ((pixels & pairs) * shares) + halves;
        rb = ((rb + ((rb >> 8) & pairs)) >> 8) & pairs;
        var ag = (((pixels >> 8) & pairs) * shares) + halves;
        ag = (ag + ((ag >> 8) & pairs)) & ~pairs;
        return rb | ag;
    }

    private static void Shade(SKBitmap pixels, uint[] table, SKMatrix m, SKPointI origin, SKRectI area,
        RowSpans within, bool over)
    {
        area = SKRectI.Intersect(area, SKRectI.Create(pixels.Width, pixels.Height));
        if (area.IsEmpty || table.Length != RoundGradient.Steps)
        {
            return;
        }

        var start = (uint*)pixels.GetPixels();
        var stride = pixels.RowBytes / sizeof(uint);
        foreach (var band in within.Bands)
        {
            var spans = within.Of(band);
            for (var y = Math.Max(band.Top, area.Top); y < Math.Min(band.Bottom, area.Bottom); y++)
            {
                ShadeRow(start + (y * stride), y, spans, table, m, origin, area, pixels.Width, over);
            }
        }
    }

    /// <summary>
    /// Shades the pixels of a row within the spans and the area, the gradient put into them or over them. Each pixel's
    /// place in the gradient is found from its own column, not stepped to from the span's start, so that it comes out
    /// the same however the row is split.
    /// </summary>
    /// <param name="row">Its first pixel.</param>
    /// <param name="y">Its row in the raster, which lies within the area.</param>
    /// <param name="table">A round gradient's, of <see cref="RoundGradient.Steps"/> colours.</param>
    /// <param name="area">Within the raster.</param>
    /// <param name="width">The raster's pixels in a row, past which none is read or written.</param>
    /// <param name="over">Whether the gradient is laid over what the pixels hold, rather than put into them as far
    /// as they are covered.</param>
    internal static void ShadeRow(uint* row, int y, ReadOnlySpan<(int Left, int Right)> spans, uint[] table,
        in SKMatrix m, SKPointI origin, SKRectI area, int width, bool over)
    {
        // Each pixel is placed by the target's own pixel that it stands for, which is the same wherever the pixels
        // begin on the target.
        var (down, across) = (y + origin.Y + 0.5f, origin.X + 0.5f);
        var (rowX, rowY) = ((m.SkewX * down) + m.TransX, (m.ScaleY * down) + m.TransY);
        fixed (uint* colours = table)
        {
            if (Avx2.IsSupported)
            {
                ShadeWide(row, spans, colours, m, rowX, rowY, across, area, width, over);
                return;
            }

            foreach (var (left, right) in spans)
            {
                for (int x = Math.Max(left, area.Left), end = Math.Min(right, area.Right); x < end; x++)
                {
                    var held = row[x];
                    if (!over && held == 0)
                    {
                        continue;
                    }

                    var (qx, qy) = ((m.ScaleX * (x + across)) + rowX, (m.SkewY * (x + across)) + rowY);
                    var colour = colours[(int)MathF.Min(MathF.Sqrt((qx * qx) + (qy * qy)) * Last, Last)];
                    row[x] = over ? colour + Scale(held, 255 - (colour >> 24)) : Scale(colour, held >> 24);
                }
            }
        }
    }

    /// <summary>Shades a row's pixels eight at a time, each as the pixels one at a time are.</summary>
    private static void ShadeWide(uint* row, ReadOnlySpan<(int Left, int Right)> spans, uint* colours,
        in SKMatrix m, float rowX, float rowY, float across, SKRectI area, int width, bool over)
    {
        var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        var (scaleX, skewY) = (Vector256.Create(m.ScaleX), Vector256.Create(m.SkewY));
        var (startX, startY) = (Vector256.Create(rowX), Vector256.Create(rowY));
        var (last, scale, opaque) = (Vector256.Create((int)Last), Vector256.Create(Last), Vector256.Create(255u));
        var order = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        foreach (var (left, right) in spans)
        {
            var end = Math.Min(right, area.Right);
            for (var x = Math.Max(left, area.Left); x < end; x += 8)
            {
                // Past the span's end the row's pixels are written back as they were, and past the row's end they are
                // neither read nor written: the spans of rays' edges are a few pixels across, and most end within a
                // vector's reach of the next.
                var fits = x + 8 <= width;
                var mask = x + 8 <= end ? Vector256<uint>.AllBitsSet
                    : Vector256.LessThan(order, Vector256.Create(end - x)).AsUInt32();
                var held = fits ? Vector256.Load(row + x) : Avx2.MaskLoad(row + x, mask);
                if (!over && (held & mask) == Vector256<uint>.Zero)
                {
                    continue;
                }

                var column = Vector256.Create(x + across) + lanes;
                var (qx, qy) = ((scaleX * column) + startX, (skewY * column) + startY);
                var distance = Vector256.Sqrt((qx * qx) + (qy * qy)) * scale;

                // A distance past what an int holds turns to the least int, which is kept to the table too.
                var index = Vector256.Max(Vector256.Min(Vector256.ConvertToInt32(distance), last), Vector256<int>.Zero);
                var colour = Avx2.GatherVector256(colours, index, sizeof(uint)).AsUInt32();
                var shaded = over ? colour + Scale(held, opaque - (colour >> 24)) : Scale(colour, held >> 24);
                if (fits)
                {
                    Vector256.Store(Vector256.ConditionalSelect(mask, shaded, held), row + x);
                }
                else
                {
                    Avx2.MaskStore(row + x, mask, shaded);
                }
            }
        }
    }
}
