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

    private readonly List<SKRectI> rects = [];
    private readonly SKRegion part = new();

    /// <summary>The raster's pixels that the last draw wants: those of it that are laid on the target.</summary>
    public RowSpans Wanted { get; } = new();

    /// <summary>Fills the shapes of straight edges.</summary>
    public CoverageFill Coverage { get; } = new();

    /// <summary>The paint that shapes with curves are filled with; set to its colour by each use.</summary>
    public SKPaint Cover { get; } = new() { IsAntialias = true };

    /// <summary>A canvas of at least the given size, cleared where wanted, with its pixels and their image.</summary>
    /// <param name="area">The target's pixels that the raster's stand for, one for one.</param>
    /// <param name="painted">Those of the target's pixels that are painted, if not all, which are all that need be
    /// cleared, filled and shaded, as rays behind a window's panel are painted only around it.</param>
    /// <param name="laid">Of those, the pixels that the raster is laid on, if not all: what later opaque draws cover
    /// of the painted pixels is left out of it, as the glow at the rays' heart is under the panel where a sparkle
    /// twinkles.</param>
    /// <param name="clearing">What of it is cleared: all of it for shapes that Skia fills, as a clip of many
    /// rectangles smooths an edge's pixels otherwise than the whole frame does, which would show where the frame is
    /// painted in part, so those are filled over all of it; none where the draw clears the wanted pixels itself.</param>
    public (SKCanvas Canvas, SKBitmap Pixels, SKImage Image) Begin(
        SKRectI area, IReadOnlyList<SKRectI>? painted, SKRegion? laid = null, Clearing clearing = Clearing.Wanted)
    {
        var (width, height) = (area.Width, area.Height);
        var canvas = kept.AtLeast(width, height);
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        if (painted == null)
        {
            Wanted.SetAll(width, height);
        }
        else
        {
            rects.Clear();
            foreach (var rect in painted)
            {
                var shown = rect;
                if (laid != null && !laid.Contains(rect))
                {
                    // The bounds of what is laid of it; the region's own rectangles would cost an iterator on the
                    // heap.
                    part.SetRect(rect);
                    part.Op(laid, SKRegionOperation.Intersect);
                    if (part.IsEmpty)
                    {
                        continue;
                    }

                    shown = part.Bounds;
                }

                var inside = SKRectI.Intersect(shown, area);
                if (inside.Width > 0 && inside.Height > 0)
                {
                    rects.Add(SKRectI.Create(
                        inside.Left - area.Left, inside.Top - area.Top, inside.Width, inside.Height));
                }
            }

            Wanted.Set(CollectionsMarshal.AsSpan(rects));
        }

        if (clearing == Clearing.All || (clearing == Clearing.Wanted && painted == null))
        {
            canvas.Clear(SKColors.Transparent);
        }
        else if (clearing == Clearing.Wanted)
        {
            Clear(kept.Pixels, Wanted);
        }

        (LastUsed, LastOrigin, Draws) = (new(width, height), area.Location, Draws + 1);
        return (canvas, kept.Pixels, kept.Image);
    }

    private static unsafe void Clear(SKBitmap pixels, RowSpans wanted)
    {
        var start = (uint*)pixels.GetPixels();
        var stride = pixels.RowBytes / sizeof(uint);
        foreach (var band in wanted.Bands)
        {
            var spans = wanted.Of(band);
            for (var y = band.Top; y < band.Bottom; y++)
            {
                foreach (var (left, right) in spans)
                {
                    new Span<uint>(start + (y * stride) + left, right - left).Clear();
                }
            }
        }
    }

    /// <summary>What of the raster <see cref="Begin"/> clears.</summary>
    public enum Clearing
    {
        Wanted,
        All,
        None,
    }

    public void Dispose()
    {
        kept.Dispose();
        part.Dispose();
        Cover.Dispose();
    }
}
