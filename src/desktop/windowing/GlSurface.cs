using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mellowpop.Desktop.Windowing;

internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    /// <summary>GL drivers that fill on the processor, more slowly than Skia does there.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer"];

    /// <summary>For texts, layers and vertices; the pictures have a budget of their own.</summary>
    private const long CacheBytes = 8 << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private SKSizeI size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext context)
    {
        this.window = window;
        this.gl = gl;
        Context = context;
        context.SetResourceCacheLimit(CacheBytes);
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        Renderer = getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }

    public GRContext Context { get; }

    /// <summary>What a back buffer holds after a swap is not known.</summary>
    public bool KeepsPixels => false;

    /// <summary>The driver's name for what draws.</summary>
    public string Renderer { get; }

    public bool IsSoftware =>
        SoftwareRenderers.Any(name => Renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlSurface? TryCreate(SDL_Window* window, bool vsync)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
        {
            return null;
        }

        // GLX answers for any name at all, which would have Skia call EGL functions that are not there.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } context)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        return new(window, gl, context);
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (canvas != null && size == this.size)
        {
            return canvas;
        }

        surface?.Dispose();
        this.size = size;
        using var target =
            new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(Context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return canvas = surface.Canvas;
    }

    /// <summary>A swap shows the whole back buffer, whatever has changed.</summary>
    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        Context.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();

        // Images that are finalised later, on another thread, must not call into GL.
        Context.AbandonContext(releaseResources: true);
        Context.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
