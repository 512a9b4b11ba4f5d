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
        var wide = Avx2.IsSupported;
        fixed (uint* colours = table)
        {
            foreach (var band in within.Bands)
            {
                var spans = within.Of(band);
                for (var y = Math.Max(band.Top, area.Top); y < Math.Min(band.Bottom, area.Bottom); y++)
                {
                    var row = start + (y * stride);
                    foreach (var (left, right) in spans)
                    {
                        var (from, to) = (Math.Max(left, area.Left), Math.Min(right, area.Right));
                        if (from < to)
                        {
                            ShadeSpan(row, y, from, to, colours, m, origin, wide, over);
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Shades the pixels of a row from one column to another. Each pixel's place in the gradient is found from its own
    /// column, not stepped to from the span's start, so that it comes out the same however the row is split.
    /// </summary>
    private static void ShadeSpan(uint* row, int y, int left, int right, uint* colours, in SKMatrix m,
        SKPointI origin, bool wide, bool over)
    {
        const float Last = RoundGradient.Steps - 1;

        // Each pixel is placed by the target's own pixel that it stands for, which is the same wherever the pixels
        // begin on the target.
        var (down, across) = (y + origin.Y + 0.5f, origin.X + 0.5f);
        var (rowX, rowY) = ((m.SkewX * down) + m.TransX, (m.ScaleY * down) + m.TransY);
        var x = left;
        if (wide)
        {
            var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
            var (scaleX, skewY) = (Vector256.Create(m.ScaleX), Vector256.Create(m.SkewY));
            var (startX, startY) = (Vector256.Create(rowX), Vector256.Create(rowY));
            var (last, scale, opaque) = (Vector256.Create((int)Last), Vector256.Create(Last), Vector256.Create(255u));
            var order = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

            // The last pixels of a span, fewer than eight, are read and written through a mask: the spans of rays'
            // edges are a few pixels across.
            for (; x < right; x += 8)
            {
                var isWhole = x + 8 <= right;
                var mask = isWhole ? Vector256<uint>.AllBitsSet
                    : Vector256.LessThan(order, Vector256.Create(right - x)).AsUInt32();
                var held = isWhole ? Vector256.Load(row + x) : Avx2.MaskLoad(row + x, mask);
                if (!over && held == Vector256<uint>.Zero)
                {
                    continue;
                }

                var column = Vector256.Create(x + across) + lanes;
                var (qx, qy) = ((scaleX * column) + startX, (skewY * column) + startY);
                var distance = Vector256.Sqrt((qx * qx) + (qy * qy)) * scale;
                var index = Vector256.Min(Vector256.ConvertToInt32(distance), last);
                var colour = Avx2.GatherVector256(colours, index, sizeof(uint)).AsUInt32();
                var shaded = over ? colour + Scale(held, opaque - (colour >> 24)) : Scale(colour, held >> 24);
                if (isWhole)
                {
                    Vector256.Store(shaded, row + x);
                }
                else
                {
                    Avx2.MaskStore(row + x, mask, shaded);
                }
            }

            return;
        }

        for (; x < right; x++)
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
