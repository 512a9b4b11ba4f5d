using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>Reuses paints, tint filters, image shaders and paths, so that a resting frame allocates nothing.</summary>
internal sealed class Paints : IDisposable
{
    private const int CacheLimit = 256;

    private readonly SKPaint paint = new();
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint keepOutside = new() { BlendMode = SKBlendMode.DstOut };
    private readonly Dictionary<(uint Tint, SKColorFilter? Then), SKColorFilter> tints = [];
    private readonly Dictionary<(uint Image, bool Repeat), SKShader> samplers = [];
    private readonly Dictionary<(SKRect Rect, float Sweep), SKPath> sectors = [];
    private readonly Dictionary<uint, SKShader> pixelSamplers = [];

    public SKShader White { get; } = SKShader.CreateColor(SKColors.White);

    public SKPaint Stencil(bool inside) => inside ? keepInside : keepOutside;

    /// <summary>The one shared paint, good until the next call.</summary>
    public SKPaint For(SKColor tint, Material? material, SKShader? shader)
    {
        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        paint.ColorFilter = Filter(tint.WithAlpha(byte.MaxValue), material?.Filter);
        paint.Shader = shader;
        paint.BlendMode = material?.Blend switch
        {
            Blend.Add => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            Blend.Screen => SKBlendMode.Screen,
            Blend.Replace => SKBlendMode.Src,
            Blend.Erase => SKBlendMode.DstOut,
            Blend.Atop => SKBlendMode.SrcATop,
            _ => SKBlendMode.SrcOver,
        };
        return paint;
    }

    /// <summary>Samples an image by coordinates that run from 0 to 1, right and up.</summary>
    public SKShader Sampler(SKImage? image, bool repeat)
    {
        if (image == null)
        {
            return White;
        }

        if (samplers.TryGetValue((image.UniqueId, repeat), out var sampler))
        {
            return sampler;
        }

        if (samplers.Count >= CacheLimit)
        {
            Empty(samplers);
        }

        return samplers[(image.UniqueId, repeat)] = CreateSampler(image, Matrix3x2.Identity, repeat);
    }

    /// <summary>Samples an image by its own pixels, from its top left corner.</summary>
    public SKShader PixelSampler(SKImage image)
    {
        if (pixelSamplers.TryGetValue(image.UniqueId, out var sampler))
        {
            return sampler;
        }

        if (pixelSamplers.Count >= CacheLimit)
        {
            Empty(pixelSamplers);
        }

        const SKShaderTileMode Clamp = SKShaderTileMode.Clamp;
        return pixelSamplers[image.UniqueId] = image.ToShader(Clamp, Clamp, Painter.Smooth);
    }

    /// <summary>A wedge that covers a rectangle for so many degrees from twelve o'clock, y up.</summary>
    public SKPath Sector(SKRect rect, float sweep)
    {
        const float TwelveOClock = 90;
        if (sectors.TryGetValue((rect, sweep), out var sector))
        {
            return sector;
        }

        if (sectors.Count >= CacheLimit)
        {
            Empty(sectors);
        }

        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), TwelveOClock, sweep, forceMoveTo: false);
        return sectors[(rect, sweep)] = builder.Detach();
    }

    /// <summary>
    /// Drops the shaders that would keep a discarded image in memory. The shared paint lets go of its shader too: an
    /// atlas page's old image that something still holds makes the page copy all its pixels before it is painted.
    /// </summary>
    public void Forget(SKImage image)
    {
        paint.Shader = null;
        foreach (var repeat in (ReadOnlySpan<bool>)[false, true])
        {
            if (samplers.Remove((image.UniqueId, repeat), out var sampler))
            {
                sampler.Dispose();
            }
        }

        if (pixelSamplers.Remove(image.UniqueId, out var pixels))
        {
            pixels.Dispose();
        }
    }

    /// <param name="placement">From the image's unit square to the coordinates that it is sampled by.</param>
    public static SKShader CreateSampler(SKImage image, in Matrix3x2 placement, bool repeat)
    {
        var mode = repeat ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        var toUnitSquare = new Matrix3x2(1f / image.Width, 0, 0, -1f / image.Height, 0, 1);
        return image.ToShader(mode, mode, Painter.Smooth, Painter.ToSkia(toUnitSquare * placement));
    }

    public void Dispose()
    {
        Empty(tints);
        Empty(samplers);
        Empty(sectors);
        Empty(pixelSamplers);
        paint.Dispose();
        keepInside.Dispose();
        keepOutside.Dispose();
    }

    private static void Empty<TKey, TValue>(Dictionary<TKey, TValue> cache)
        where TKey : notnull
        where TValue : IDisposable
    {
        foreach (var value in cache.Values)
        {
            value.Dispose();
        }

        cache.Clear();
    }

    private SKColorFilter? Filter(SKColor tint, SKColorFilter? then)
    {
        if (tint == SKColors.White)
        {
            return then;
        }

        if (tints.TryGetValue(((uint)tint, then), out var filter))
        {
            return filter;
        }

        if (tints.Count >= CacheLimit)
        {
            Empty(tints);
        }

        filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        return tints[((uint)tint, then)] = then == null ? filter : SKColorFilter.CreateCompose(then, filter);
    }
}
