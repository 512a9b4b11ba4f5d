using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mellowpop.Desktop.Windowing;

/// <summary>
/// Draws into memory that SDL shows. Where the window's own pixels have the layout that Skia draws in, it draws into
/// them, which spares a copy of the whole window in memory and in each frame; elsewhere into a surface of its own,
/// which SDL converts to whatever format the window has.
/// </summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    /// <summary>What Skia's <see cref="SKColorType.Bgra8888"/> is in SDL's words, the alpha left unread.</summary>
    private const SDL_PixelFormat Layout = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>The surface drawn into: the window's own, or <see cref="owned"/>.</summary>
    private SDL_Surface* pixels;

    /// <summary>A surface of its own, where the window's pixels are laid out otherwise; else null.</summary>
    private SDL_Surface* owned;
    private readonly List<SDL_Rect> rects = [];
    private SKSurface? surface;
    private SKCanvas? canvas;

    public GRContext? Context => null;

    /// <summary>
    /// The window's own pixels are made anew when its size changes, and may be at other times, when the last frame
    /// is not on them.
    /// </summary>
    public bool KeepsPixels => owned != null || (pixels != null && WindowPixels() == pixels);

    public SKCanvas Begin(SKSizeI size)
    {
        var shown = WindowPixels();
        var target = shown != null && shown->format == Layout && (shown->w, shown->h) == (size.Width, size.Height)
            ? shown
            : null;
        if (canvas != null && (target != null ? pixels == target && owned == null
                : owned != null && (owned->w, owned->h) == (size.Width, size.Height)))
        {
            return canvas;
        }

        Dispose();
        pixels = target != null ? target : owned = SDL_CreateSurface(size.Width, size.Height, Layout);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        return canvas = surface.Canvas;
    }

    /// <summary>
    /// Copies the changed pixels to the screen, or all of them without a list: copying a whole window in each frame
    /// costs the display more than painting the little that moves.
    /// </summary>
    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        if (changed == null)
        {
            if (owned != null)
            {
                SDL_BlitSurface(owned, null, WindowPixels(), null);
            }

            SDL_UpdateWindowSurface(window);
            return;
        }

        rects.Clear();
        for (var i = 0; i < changed.Count; i++)
        {
            var rect = changed[i];
            rects.Add(new() { x = rect.Left, y = rect.Top, w = rect.Width, h = rect.Height });
        }

        var span = CollectionsMarshal.AsSpan(rects);
        fixed (SDL_Rect* all = span)
        {
            for (var i = 0; owned != null && i < span.Length; i++)
            {
                SDL_BlitSurface(owned, all + i, WindowPixels(), all + i);
            }

            SDL_UpdateWindowSurfaceRects(window, all, span.Length);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(owned);
        (surface, canvas) = (null, null);
        pixels = owned = null;
    }

    private SDL_Surface* WindowPixels() => SDL_GetWindowSurface(window);
}
