using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mellowpop.Desktop.Windowing;

/// <summary>Draws into memory and lets SDL convert that to whatever format the window has.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* pixels;
    private SKSurface? surface;
    private SKCanvas? canvas;

    public GRContext? Context => null;

    public bool KeepsPixels => true;

    public SKCanvas Begin(SKSizeI size)
    {
        if (canvas != null && size == new SKSizeI(pixels->w, pixels->h))
        {
            return canvas;
        }

        Dispose();
        pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        return canvas = surface.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
