using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The pixels of a layer that a frame painted in part keeps between frames, the size of the screen, with a canvas that
/// paints on them and an image that reads the same memory.
/// </summary>
internal sealed class LayerPixels : IDisposable
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private SKBitmap? bitmap;
    private SKCanvas? canvas;
    private SKImage? image;

    /// <summary>Whether pixels of the given size are held.</summary>
    public bool Fits(SKSizeI size) => bitmap?.Width == size.Width && bitmap.Height == size.Height;

    /// <summary>Holds pixels of the given size, made anew unless those held have it.</summary>
    public void Fit(SKSizeI size)
    {
        if (Fits(size))
        {
            return;
        }

        Dispose();
        bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType,
            SKAlphaType.Premul));
        canvas = new SKCanvas(bitmap);
        image = SKImage.FromPixels(bitmap.PeekPixels());
    }

    /// <summary>The canvas to paint on, clipped to the given region and pixels, with as many saves as the frame's own.</summary>
    public SKCanvas BeginPainting(SKRegion clip, SKRect pixels, int saves)
    {
        canvas!.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRegion(clip);
        canvas.ClipRect(pixels);
        while (canvas.SaveCount < saves)
        {
            canvas.Save();
        }

        return canvas;
    }

    /// <summary>Ends what the canvas paints, leaving its saves and clips.</summary>
    public void EndPainting() => canvas!.RestoreToCount(1);

    /// <summary>Copies the pixels onto the given canvas, within its clip, as they stand.</summary>
    public void CopyOnto(SKCanvas onto, SKPaint copy) => onto.DrawImage(image, 0, 0, Exact, copy);

    public void Dispose()
    {
        image?.Dispose();
        canvas?.Dispose();
        bitmap?.Dispose();
        (image, canvas, bitmap) = (null, null, null);
    }
}
