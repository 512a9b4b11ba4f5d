using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>Finds a rectangle of an image whose pixels are all opaque, for what it hides when drawn.</summary>
internal static class OpaqueRect
{
    /// <summary>
    /// A rectangle grown from the image's centre while a whole row or column beside it is opaque: not the largest
    /// there may be, but all a panel or a background needs. Empty when the centre is not opaque.
    /// </summary>
    public static SKRectI Within(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is not { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 } || image.Width == 0
            || image.Height == 0)
        {
            return SKRectI.Empty;
        }

        ReadOnlySpan<uint> pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        var (x, y) = (image.Width / 2, image.Height / 2);
        if (!IsOpaque(pixels, stride, new(x, y, x + 1, y + 1)))
        {
            return SKRectI.Empty;
        }

        var rect = new SKRectI(x, y, x + 1, y + 1);
        for (var grew = true; grew;)
        {
            grew = false;
            grew |= Grow(pixels, stride, ref rect, new(rect.Left - 1, rect.Top, rect.Left, rect.Bottom), rect.Left > 0);
            grew |= Grow(pixels, stride, ref rect, new(rect.Right, rect.Top, rect.Right + 1, rect.Bottom),
                rect.Right < image.Width);
            grew |= Grow(pixels, stride, ref rect, new(rect.Left, rect.Top - 1, rect.Right, rect.Top), rect.Top > 0);
            grew |= Grow(pixels, stride, ref rect, new(rect.Left, rect.Bottom, rect.Right, rect.Bottom + 1),
                rect.Bottom < image.Height);
        }

        return rect;
    }

    private static bool Grow(ReadOnlySpan<uint> pixels, int stride, ref SKRectI rect, SKRectI side, bool fits)
    {
        if (!fits || !IsOpaque(pixels, stride, side))
        {
            return false;
        }

        rect = SKRectI.Union(rect, side);
        return true;
    }

    /// <summary>Whether every pixel of a rectangle has full alpha, the top byte in either order of channels.</summary>
    private static bool IsOpaque(ReadOnlySpan<uint> pixels, int stride, SKRectI rect)
    {
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            foreach (var pixel in pixels.Slice(y * stride + rect.Left, rect.Width))
            {
                if (pixel >> 24 != byte.MaxValue)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
