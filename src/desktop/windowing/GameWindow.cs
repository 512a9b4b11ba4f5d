using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mellowpop.Desktop.Windowing;

/// <summary>The system's window. It shows the screen as large as fits, with bars where the shapes differ.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Mellowpop";

    private const float ShareOfDisplay = 0.9f;
    private const int LeastHeight = 320;
    private const int IconSide = 128;

    private const SDL_WindowFlags CommonFlags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    internal static readonly SKColor Bars = new(0x1d, 0x1a, 0x44);

    private readonly IWindowSurface surface;

    /// <exception cref="StartupException">There is no display, or GL was asked for and fails.</exception>
    public GameWindow(WindowSettings settings)
    {
        StartVideo();
        var height = settings.Height ?? HeightForDisplay();
        IsWithoutGraphicsDevice = settings.Drawing == DrawingDevice.Auto && !GraphicsDevices.MayBePresent;
        var gl = settings.Drawing == DrawingDevice.Cpu || IsWithoutGraphicsDevice
            ? null
            : OpenWithGl(height, settings.VSync);
        Renderer = gl?.Renderer;
        if (gl is { IsSoftware: true } && settings.Drawing == DrawingDevice.Auto)
        {
            // Skia fills on the processor in a fraction of the time that such a GL takes.
            gl.Dispose();
            SDL_DestroyWindow(Handle);
            gl = null;
        }

        surface = (IWindowSurface?)gl
            ?? (settings.Drawing == DrawingDevice.Gl
                ? throw new StartupException($"GL is not available: {SDL_GetError()}")
                : OpenWithoutGl(height));
        SDL_SetWindowAspectRatio(Handle, Aspect, Aspect);
        SDL_SetWindowMinimumSize(Handle, WidthFor(LeastHeight), LeastHeight);
    }

    /// <summary>The GL context; none when drawing on the processor.</summary>
    public GRContext? Context => surface.Context;

    /// <summary>What GL named as its renderer, when it could be had, be it used or not.</summary>
    public string? Renderer { get; }

    /// <summary>Whether GL was left alone, as it could only have drawn on the processor.</summary>
    public bool IsWithoutGraphicsDevice { get; }

    /// <summary>Whether a frame begins on the pixels of the last one, when the window's size has stayed.</summary>
    public bool KeepsPixels => surface.KeepsPixels;

    /// <summary>How many frames have begun, by anyone.</summary>
    public int FramesBegun { get; private set; }

    /// <summary>Where the screen lies, in the window's pixels.</summary>
    public SKRect Viewport => Fit(PixelSize);

    /// <summary>Whether a frame would be seen; also before the first, which shows the window.</summary>
    public bool IsSeen => !IsShown || (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    /// <summary>
    /// Whether the window has been shown. It is made hidden and shown with its first frame, so that it never stands
    /// empty while the game puts together what that frame shows.
    /// </summary>
    public bool IsShown { get; private set; }

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal SDL_Window* Handle { get; private set; }

    private static float Aspect => (float)Screen.Width / Screen.Height;

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The canvas for the next frame, with the bars already on it.</summary>
    public SKCanvas BeginFrame()
    {
        var size = PixelSize;
        var canvas = surface.Begin(size);
        FramesBegun++;
        if (Fit(size) is var screen && screen.Size != size)
        {
            // The screen's pixels may be kept from the last frame.
            canvas.Save();
            canvas.ClipRect(screen, SKClipOperation.Difference);
            canvas.Clear(Bars);
            canvas.Restore();
        }

        return canvas;
    }

    /// <summary>Raised when a drawn frame is about to be handed over to be shown.</summary>
    public event Action? Presenting;

    /// <summary>Shows the frame; where only the given pixels have changed, perhaps only those.</summary>
    public void Present(IReadOnlyList<SKRectI>? changed = null)
    {
        Presenting?.Invoke();
        if (!IsShown)
        {
            // A hidden window keeps none of what it is given, so the frame goes to it once it is on the screen.
            SDL_ShowWindow(Handle);
            (IsShown, changed) = (true, null);
        }

        surface.Present(changed);
    }

    public void SetIcon(Picture picture)
    {
        using var image = picture.Rasterise(IconSide, IconSide);
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (!image.ReadPixels(bitmap.Info, bitmap.GetPixels()))
        {
            return;
        }

        var icon = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>From the window's points, y down, to screen units, y up.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        return new Vector2(x * density - view.Left, view.Bottom - y * density) * (Screen.Height / view.Height);
    }

    internal SDL_Rect ToWindow(Rect area)
    {
        var (view, density) = (Viewport, SDL_GetWindowPixelDensity(Handle));
        var scale = view.Height / Screen.Height;
        return new()
        {
            x = (int)((view.Left + area.X * scale) / density),
            y = (int)((view.Bottom - (area.Y + area.Height) * scale) / density),
            w = (int)(area.Width * scale / density),
            h = (int)(area.Height * scale / density),
        };
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, null, "mellowpop");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        var compiled = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).OfType<string>();
        if (VideoDrivers.Choice(SDL_GetHint(SDL_HINT_VIDEO_DRIVER), compiled, Environment.GetEnvironmentVariable)
            is { } drivers)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        }

        // Where there is no display, SDL falls back on drivers that show nothing. They serve only if asked for.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"
                && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) != SDL_GetCurrentVideoDriver()))
        {
            throw new StartupException("Mellowpop needs a display to open its window on, and found none.");
        }
    }

    private static int HeightForDisplay()
    {
        const int Step = 16;
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
        {
            return Screen.Height / 2;
        }

        var height = (int)(MathF.Min(usable.h, usable.w / Aspect) * ShareOfDisplay);
        return Math.Max(LeastHeight, height / Step * Step);
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Aspect);

    private static SKRect Fit(SKSizeI size)
    {
        var height = Math.Clamp((int)MathF.Round(size.Width / Aspect), 1, size.Height);
        var width = Math.Min(size.Width, WidthFor(height));
        return SKRect.Create((size.Width - width) / 2, (size.Height - height) / 2, width, height);
    }

    private GlSurface? OpenWithGl(int height, bool vsync)
    {
        GlSurface.RequestFormat();
        Handle = SDL_CreateWindow(Title, WidthFor(height), height, CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle == null)
        {
            return null;
        }

        var gl = GlSurface.TryCreate(Handle, vsync);
        if (gl == null)
        {
            SDL_DestroyWindow(Handle);
        }

        return gl;
    }

    private CpuSurface OpenWithoutGl(int height)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() is "x11" or "windows" ? "0" : "1");
        Handle = SDL_CreateWindow(Title, WidthFor(height), height, CommonFlags);
        return Handle != null ? new(Handle) : throw new StartupException($"The window did not open: {SDL_GetError()}");
    }
}
