using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Pixels kept from frame to frame for drawing off the target, with a canvas that draws on them and an image that
/// reads the same memory, so that what is drawn shows in it without a copy each frame. Grown when a larger size is
/// wanted, never shrunk.
/// </summary>
internal sealed class KeptPixels : IDisposable
{
    private SKBitmap? pixels;
    private SKSurface? surface;
    private SKImage? image;

    public SKBitmap Pixels => pixels!;

    public SKImage Image => image!;

    /// <summary>The canvas of pixels of at least the given size, with its saves and matrix as they were left.</summary>
    public SKCanvas AtLeast(int width, int height)
    {
        if (pixels == null || pixels.Width < width || pixels.Height < height)
        {
            var info = new SKImageInfo(
                Math.Max(width, pixels?.Width ?? 0), Math.Max(height, pixels?.Height ?? 0),
                SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            Dispose();
            pixels = new SKBitmap(info);
            surface = SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes);
            image = SKImage.FromPixels(info, pixels.GetPixels(), pixels.RowBytes);
        }

        return surface!.Canvas;
    }

    public void Dispose()
    {
        image?.Dispose();
        surface?.Dispose();
        pixels?.Dispose();
        (image, surface, pixels) = (null, null, null);
    }
}
