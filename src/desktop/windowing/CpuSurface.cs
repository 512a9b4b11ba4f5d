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
/// <param name="windowPixels">Gives the window's surface as <c>SDL_GetWindowSurface</c> does.</param>
internal sealed unsafe class CpuSurface(SDL_Window* window, CpuSurface.PixelsOf windowPixels) : IWindowSurface
{
    /// <summary>What Skia's <see cref="SKColorType.Bgra8888"/> is in SDL's words, the alpha left unread.</summary>
    private const SDL_PixelFormat Layout = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    /// <summary>The surface drawn into: the window's own, or <see cref="owned"/>.</summary>
    private SDL_Surface* pixels;

    /// <summary>
    /// The memory that the canvas draws on. When the window's size changes, SDL frees its surface and may make the next
    /// at the same address, on other memory and of another size; only where all of this matches too is it the same.
    /// </summary>
    private (nint Start, int Width, int Height, int Pitch) drawnOn;

    /// <summary>A surface of its own, where the window's pixels are laid out otherwise; else null.</summary>
    private SDL_Surface* owned;
    private readonly List<SDL_Rect> rects = [];
    private readonly ShownRects shown = new();
    private SKSurface? surface;
    private SKCanvas? canvas;

    public CpuSurface(SDL_Window* window)
        : this(window, SDL_GetWindowSurface)
    {
    }

    internal delegate SDL_Surface* PixelsOf(SDL_Window* window);

    public GRContext? Context => null;

    /// <summary>
    /// The window's own pixels are made anew when its size changes, and may be at other times, when the last frame
    /// is not on them.
    /// </summary>
    public bool KeepsPixels => owned != null || (WindowPixels() is var shown && IsDrawnOn(shown));

    public SKCanvas Begin(SKSizeI size)
    {
        var shown = WindowPixels();
        var target = shown != null && shown->format == Layout && (shown->w, shown->h) == (size.Width, size.Height)
            ? shown
            : null;
        if (canvas != null && (target != null ? owned == null && IsDrawnOn(target)
                : owned != null && (owned->w, owned->h) == (size.Width, size.Height)))
        {
            return canvas;
        }

        Dispose();
        pixels = target != null ? target : owned = SDL_CreateSurface(size.Width, size.Height, Layout);
        drawnOn = MemoryOf(pixels);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        return canvas = surface.Canvas;
    }

    /// <summary>
    /// Copies the changed pixels to the screen, or all of them without a list: copying a whole window in each frame
    /// costs the display more than painting the little that moves. The changed pieces go in fewer rectangles, as the
    /// display takes each as a request (<see cref="ShownRects"/>).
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
        var joined = shown.Join(changed);
        for (var i = 0; i < joined.Count; i++)
        {
            var rect = joined[i];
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
        drawnOn = default;
    }

    private static (nint, int, int, int) MemoryOf(SDL_Surface* surface) =>
        ((nint)surface->pixels, surface->w, surface->h, surface->pitch);

    /// <summary>Whether the canvas draws on this window surface, which the last one may have been freed for.</summary>
    private bool IsDrawnOn(SDL_Surface* shown) => shown != null && shown == pixels && MemoryOf(shown) == drawnOn;

    private SDL_Surface* WindowPixels() => windowPixels(window);
}
