using System.Diagnostics;
using SkiaSharp;

namespace Mellowpop.Desktop.Windowing;

/// <summary>
/// Runs a host in a window in real time. A slow machine draws fewer frames but takes every step, and a screen on which
/// nothing has changed is not drawn again.
/// </summary>
public sealed class FrameLoop(Host host, GameWindow window)
{
    private static readonly TimeSpan UnseenNap = TimeSpan.FromSeconds(0.25);

    private readonly Graphics graphics = Graphics.Start(window.Context, window.Viewport.Height / Screen.Height);
    private readonly WindowInput input = new(window);
    private bool paused;

    /// <summary>What the window showed after the loop's last frame.</summary>
    private int framesDrawn = -1;
    private SKRect drawnViewport;

    /// <summary>The pixels that the last frame painted; good until the next.</summary>
    public SKRegion? Painted { get; private set; }

    /// <summary>Raised when a frame has been handed to the window.</summary>
    public event Action? Drawn;

    /// <summary>Returns when the window is closed or the game asks to quit.</summary>
    public void Run()
    {
        var clock = new StepClock(TimeSpan.FromSeconds(1.0 / Host.StepsPerSecond));
        var watch = Stopwatch.StartNew();
        while (!input.CloseRequested && !host.IsQuitRequested)
        {
            input.Pump();
            ReportPause();
            var steps = clock.TakeDue(watch.Elapsed);
            for (var step = 0; step < steps; step++)
            {
                host.IsCatchingUp = step < steps - 1;
                host.Step();
            }

            if (!window.IsSeen)
            {
                Sleep(paused ? UnseenNap : clock.UntilNext(watch.Elapsed));
            }
            else if (steps > 0)
            {
                DrawFrame();
            }
            else
            {
                Sleep(clock.UntilNext(watch.Elapsed));
            }
        }
    }

    /// <summary>Draws a frame unless it would show what the window already does; says whether it drew.</summary>
    public bool DrawFrame()
    {
        var viewport = window.Viewport;
        var isKept = !input.IsSpoilt && window.FramesBegun == framesDrawn && viewport == drawnViewport;
        var changed = graphics.Changes(viewport, isKept && window.KeepsPixels);
        if (isKept && changed.IsEmpty)
        {
            return false;
        }

        if (!isKept)
        {
            changed.SetRect(SKRectI.Ceiling(viewport, outwards: true));
        }

        input.IsSpoilt = false;
        graphics.Draw(window.BeginFrame(), viewport, changed);
        window.Present(isKept ? graphics.ChangedRects : null);
        (framesDrawn, drawnViewport, Painted) = (window.FramesBegun, viewport, changed);
        Drawn?.Invoke();
        return true;
    }

    // SDL's sleep is finer than the framework's on Windows.
    private static void Sleep(TimeSpan time) => SDL.SDL3.SDL_DelayNS((ulong)Math.Max(0, time.TotalNanoseconds));

    private void ReportPause()
    {
        if (paused == window.IsMinimised)
        {
            return;
        }

        paused = !paused;
        host.ReportPaused(paused);
    }
}
