using SkiaSharp;

namespace Mellowpop.Desktop.Windowing;

/// <summary>A way of getting Skia's drawing into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>The GL context; none when drawing on the processor.</summary>
    GRContext? Context { get; }

    /// <summary>Whether the canvas still holds the last frame when the next begins, as long as the size stays.</summary>
    bool KeepsPixels { get; }

    /// <summary>The canvas for the next frame, of the window's size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    /// <summary>Shows the frame: only the given pixels of it where the window may, or all of it without them.</summary>
    void Present(IReadOnlyList<SKRectI>? changed);
}
