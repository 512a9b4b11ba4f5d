using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Small rasters packed onto a few shared pages, in rows, so that drawing one after another samples one texture.
/// Rasters of a group, such as the art of one folder, share pages of their own, since they tend to be drawn together.
/// A page starts small and doubles its sides when it is full. Each raster's edge pixels are repeated once around it,
/// so that smoothing at its border reads its own pixels.
/// </summary>
internal sealed class Atlas(GRContext? context, Paints paints) : IDisposable
{
    /// <summary>Room for the pieces at the usual scale; larger rasters would fill pages with few pictures.</summary>
    public const int LongestSide = 128;

    private const int FirstSide = 256;
    private const int LargestSide = 2048;
    private const int MostPages = 16;
    private const int Border = 1;

    private readonly List<Page> pages = [];

    /// <summary>Called before a page's image is replaced, so that what still draws from it is drawn first.</summary>
    public Action? Changing { get; set; }

    /// <summary>Where a raster now lies; null when it is too large or the pages are full.</summary>
    public Place? Add(SKImage raster, string group)
    {
        if (raster.Width > LongestSide || raster.Height > LongestSide)
        {
            return null;
        }

        var (width, height) = (raster.Width + 2 * Border, raster.Height + 2 * Border);
        var page = pages.Find(page => page.Group == group && page.Reaches(width, height, LargestSide));
        if (page == null)
        {
            if (pages.Count == MostPages)
            {
                return null;
            }

            pages.Add(page = new(group));
        }

        Changing?.Invoke();
        Retire(page);
        while (!page.Fits(width, height))
        {
            if (CreateSurface(Math.Max(FirstSide, 2 * page.Side)) is not { } surface)
            {
                return null;
            }

            page.Grow(surface);
        }

        var at = page.Reserve(width, height);
        page.Paint(raster, new(at.X + Border, at.Y + Border));
        return new(page, SKRect.Create(at.X + Border, at.Y + Border, raster.Width, raster.Height));
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            Retire(page);
            page.Dispose();
        }

        pages.Clear();
    }

    private void Retire(Page page)
    {
        if (page.Retire() is { } image)
        {
            paints.Forget(image);
            image.Dispose();
        }
    }

    private SKSurface? CreateSurface(int side)
    {
        var info = new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var surface = (context == null ? null : SKSurface.Create(context, false, info)) ?? SKSurface.Create(info);
        surface?.Canvas.Clear();
        return surface;
    }

    /// <summary>A raster's rectangle on a page, in the page's pixels.</summary>
    public readonly record struct Place(Page Page, SKRect Rect);

    public sealed class Page(string group) : IDisposable
    {
        private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

        private SKSurface? surface;
        private SKImage? image;
        private int rowTop;
        private int rowHeight;
        private int rowRight;

        public string Group { get; } = group;

        /// <summary>Its width and height in pixels; 0 before it has any.</summary>
        public int Side { get; private set; }

        /// <summary>Its pixels as they are now; good until something is added to it.</summary>
        public SKImage Image => image ??= surface!.Snapshot();

        /// <summary>Whether a rectangle fits in a page of the given side, in the current row or a new one.</summary>
        public bool Reaches(int width, int height, int side) =>
            (rowRight + width <= side && rowTop + Math.Max(rowHeight, height) <= side)
            || (width <= side && rowTop + rowHeight + height <= side);

        public bool Fits(int width, int height) => Reaches(width, height, Side);

        /// <summary>Hands over the image of its pixels before a change, which would otherwise copy them.</summary>
        public SKImage? Retire()
        {
            var old = image;
            image = null;
            return old;
        }

        /// <summary>Moves onto a larger surface, keeping what lies where it lies.</summary>
        public void Grow(SKSurface larger)
        {
            if (surface != null)
            {
                using var old = surface.Snapshot();
                larger.Canvas.DrawImage(old, 0, 0, default, Copy);
                surface.Dispose();
            }

            (surface, Side) = (larger, larger.Canvas.DeviceClipBounds.Width);
        }

        public SKPointI Reserve(int width, int height)
        {
            if (rowRight + width > Side || rowTop + Math.Max(rowHeight, height) > Side)
            {
                (rowTop, rowRight, rowHeight) = (rowTop + rowHeight, 0, 0);
            }

            var at = new SKPointI(rowRight, rowTop);
            (rowRight, rowHeight) = (rowRight + width, Math.Max(rowHeight, height));
            return at;
        }

        /// <summary>Draws the raster with its top left corner at a point, its edges repeated a pixel outwards.</summary>
        public void Paint(SKImage raster, SKPointI at)
        {
            var canvas = surface!.Canvas;
            var (w, h) = (raster.Width, raster.Height);
            ReadOnlySpan<(SKRect From, SKRect To)> strips =
            [
                (SKRect.Create(0, 0, w, 1), SKRect.Create(0, -Border, w, Border)),
                (SKRect.Create(0, h - 1, w, 1), SKRect.Create(0, h, w, Border)),
                (SKRect.Create(0, 0, 1, h), SKRect.Create(-Border, 0, Border, h)),
                (SKRect.Create(w - 1, 0, 1, h), SKRect.Create(w, 0, Border, h)),
                (SKRect.Create(0, 0, 1, 1), SKRect.Create(-Border, -Border, Border, Border)),
                (SKRect.Create(w - 1, 0, 1, 1), SKRect.Create(w, -Border, Border, Border)),
                (SKRect.Create(0, h - 1, 1, 1), SKRect.Create(-Border, h, Border, Border)),
                (SKRect.Create(w - 1, h - 1, 1, 1), SKRect.Create(w, h, Border, Border)),
            ];
            foreach (var (from, to) in strips)
            {
                var placed = SKRect.Create(to.Left + at.X, to.Top + at.Y, to.Width, to.Height);
                canvas.DrawImage(raster, from, placed, default, Copy);
            }

            canvas.DrawImage(raster, at.X, at.Y, default, Copy);
        }

        public void Dispose() => surface?.Dispose();
    }
}
