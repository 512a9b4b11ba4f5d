using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Pixels at the target's resolution in which a plain drawing that is turned is filled from its shapes, to be laid on
/// the target upright, pixel on pixel, which the processor does quickly. Kept from frame to frame, and grown when a
/// larger one is wanted.
/// </summary>
internal sealed class FillRaster : IDisposable
{
    private readonly KeptPixels kept = new();

    /// <summary>The draws made through it.</summary>
    public int Draws { get; private set; }

    /// <summary>The part of the raster that the last draw used.</summary>
    public SKSizeI LastUsed { get; private set; }

    /// <summary>The target's pixel that the raster's first stood for in the last draw.</summary>
    public SKPointI LastOrigin { get; private set; }

    private static readonly Comparison<SKRectI> ByTop = (a, b) => a.Top.CompareTo(b.Top);

    private readonly List<SKRectI> wanted = [];
    private readonly SKRegion part = new();

    /// <summary>
    /// The rectangles of the raster's pixels that the last draw wants, with a pixel's margin, by their tops, which may
    /// overlap; none when it wants all.
    /// </summary>
    public ReadOnlySpan<SKRectI> Wanted => CollectionsMarshal.AsSpan(wanted);

    /// <summary>The paint that shapes are filled with; set to its colour by each use.</summary>
    public SKPaint Cover { get; } = new() { IsAntialias = true };

    /// <summary>A canvas of at least the given size, cleared there, with its pixels and the image of them.</summary>
    /// <param name="area">The target's pixels that the raster's stand for, one for one.</param>
    /// <param name="painted">Those of the target's pixels that are painted, if not all, which are all that need be
    /// shaded, as rays behind a window's panel are painted only around it.</param>
    /// <param name="laid">Of those, the pixels that the raster is laid on, if not all: what later opaque draws cover
    /// of the painted pixels is left out of it, as the glow at the rays' heart is under the panel where a sparkle
    /// twinkles.</param>
    public (SKCanvas Canvas, SKBitmap Pixels, SKImage Image) Begin(
        SKRectI area, IReadOnlyList<SKRectI>? painted, SKRegion? laid = null)
    {
        var (width, height) = (area.Width, area.Height);
        var canvas = kept.AtLeast(width, height);
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));

        // All of it is cleared and drawn on, clipped to no more: a clip of many rectangles smooths an edge's pixels
        // otherwise than the whole frame does, which would show where the frame is painted in part.
        canvas.Clear(SKColors.Transparent);
        wanted.Clear();
        foreach (var rect in painted ?? Array.Empty<SKRectI>())
        {
            var kept = rect;
            if (laid != null && !laid.Contains(rect))
            {
                // The bounds of what is laid of it; the region's own rectangles would cost an iterator on the heap.
                part.SetRect(rect);
                part.Op(laid, SKRegionOperation.Intersect);
                if (part.IsEmpty)
                {
                    continue;
                }

                kept = part.Bounds;
            }

            var inside = SKRectI.Intersect(SKRectI.Inflate(kept, 1, 1), area);
            if (inside.Width > 0 && inside.Height > 0)
            {
                wanted.Add(SKRectI.Create(inside.Left - area.Left, inside.Top - area.Top, inside.Width, inside.Height));
            }
        }

        // Nothing laid: a raster that wants nothing must not be taken to want all.
        if (painted != null && wanted.Count == 0)
        {
            wanted.Add(SKRectI.Empty);
        }

        wanted.Sort(ByTop);

        (LastUsed, LastOrigin, Draws) = (new(width, height), area.Location, Draws + 1);
        return (canvas, kept.Pixels, kept.Image);
    }

    public void Dispose()
    {
        kept.Dispose();
        part.Dispose();
        Cover.Dispose();
    }
}
