using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Pixels at half the target's resolution, into which a large soft picture is turned before it is stretched upright
/// into the frame: the processor turns a quarter as many pixels, and a stretch that does not turn is quicker than one
/// that does. Kept from frame to frame, and grown when a larger one is wanted.
/// </summary>
internal sealed class HalfRaster : IDisposable
{
    private readonly KeptPixels kept = new();

    /// <summary>The part of the raster that the last draw used, in its own pixels.</summary>
    public SKSizeI LastUsed { get; private set; }

    /// <summary>The draws made through it.</summary>
    public int Draws { get; private set; }

    private readonly SKRegion within = new();
    private readonly RegionJoin joined = new();

    /// <summary>A canvas of at least the given size, cleared there, with the image that shows what is drawn on it.</summary>
    /// <param name="area">The target's pixels that the raster's stand for, two to each of its own across and down.</param>
    /// <param name="painted">Those of the target's pixels that are painted, if not all: the raster is cleared and
    /// drawn on only there, as rays behind a window's panel are painted only around it.</param>
    public (SKCanvas Canvas, SKImage Image) Begin(int width, int height, SKRectI area, IReadOnlyList<SKRectI>? painted)
    {
        var canvas = kept.AtLeast(width, height);
        canvas.RestoreToCount(1);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        if (painted != null)
        {
            joined.Clear();
            foreach (var rect in painted)
            {
                // A pixel more on each side, that the stretch into the frame smooths the edge's pixels from.
                var part = SKRectI.Intersect(SKRectI.Inflate(rect, 2, 2), area);
                if (part.Width > 0 && part.Height > 0)
                {
                    joined.Add(SKRectI.Create((part.Left - area.Left) / 2, (part.Top - area.Top) / 2,
                        ((part.Width + 1) / 2) + 1, ((part.Height + 1) / 2) + 1));
                }
            }

            joined.Into(within);
            canvas.ClipRegion(within);
        }

        canvas.Clear(SKColors.Transparent);
        (LastUsed, Draws) = (new(width, height), Draws + 1);
        return (canvas, kept.Image);
    }

    public void Dispose()
    {
        kept.Dispose();
        within.Dispose();
        joined.Dispose();
    }
}
