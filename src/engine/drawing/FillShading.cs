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
    /// <param name="toGradient">From the pixels to the gradient's space, where its last ring is the unit circle.
    /// </param>
    /// <param name="area">The pixels to shade; those that hold nothing are left.</param>
    public static void PutInto(SKBitmap pixels, uint[] table, SKMatrix toGradient, SKRectI area) =>
        Shade(pixels, table, toGradient, area, over: false);

    /// <summary>Lays the gradient over what the pixels hold, in the area given.</summary>
    public static void PutOver(SKBitmap pixels, uint[] table, SKMatrix toGradient, SKRectI area) =>
        Shade(pixels, table, toGradient, area, over: true);

    /// <summary>Each byte of the pixel times the given share of 255, rounded as Skia rounds.</summary>
    private static uint Scale(uint pixel, uint share)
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

    private static void Shade(SKBitmap pixels, uint[] table, SKMatrix m, SKRectI area, bool over)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        area = SKRectI.Intersect(area, SKRectI.Create(width, height));
        if (area.IsEmpty || table.Length != RoundGradient.Steps)
        {
            return;
        }

        var start = (uint*)pixels.GetPixels();
        var stride = pixels.RowBytes / sizeof(uint);
        const float Last = RoundGradient.Steps - 1;
        var wide = Avx2.IsSupported;
        fixed (uint* colours = table)
        {
            for (var y = area.Top; y < area.Bottom; y++)
            {
                var row = start + (y * stride);

                // The gradient's space at the centre of the row's first pixel, and its step to the next pixel.
                var (px, py) = (area.Left + 0.5f, y + 0.5f);
                var qx = (m.ScaleX * px) + (m.SkewX * py) + m.TransX;
                var qy = (m.SkewY * px) + (m.ScaleY * py) + m.TransY;
                var x = area.Left;
                if (wide)
                {
                    var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
                    var (stepX, stepY) = (Vector256.Create(m.ScaleX), Vector256.Create(m.SkewY));
                    var (eightX, eightY) = (m.ScaleX * 8, m.SkewY * 8);
                    var (last, scale) = (Vector256.Create((int)Last), Vector256.Create(Last));
                    var opaque = Vector256.Create(255u);
                    var (vx, vy) = (Vector256.Create(qx) + (lanes * stepX), Vector256.Create(qy) + (lanes * stepY));
                    for (; x + 8 <= area.Right; x += 8)
                    {
                        var held = Vector256.Load(row + x);
                        if (over || held != Vector256<uint>.Zero)
                        {
                            var distance = Vector256.Sqrt((vx * vx) + (vy * vy)) * scale;
                            var index = Vector256.Min(Vector256.ConvertToInt32(distance), last);
                            var colour = Avx2.GatherVector256(colours, index, sizeof(uint)).AsUInt32();
                            var shaded = over ? colour + Scale(held, opaque - (colour >> 24))
                                : Scale(colour, held >> 24);
                            Vector256.Store(shaded, row + x);
                        }

                        (vx, vy) = (vx + Vector256.Create(eightX), vy + Vector256.Create(eightY));
                    }

                    (qx, qy) = (qx + (m.ScaleX * (x - area.Left)), qy + (m.SkewY * (x - area.Left)));
                }

                for (; x < area.Right; x++, qx += m.ScaleX, qy += m.SkewY)
                {
                    var held = row[x];
                    if (!over && held == 0)
                    {
                        continue;
                    }

                    var colour = colours[(int)MathF.Min(MathF.Sqrt((qx * qx) + (qy * qy)) * Last, Last)];
                    row[x] = over ? colour + Scale(held, 255 - (colour >> 24)) : Scale(colour, held >> 24);
                }
            }
        }
    }
}
