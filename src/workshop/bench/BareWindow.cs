using Mellowpop.Desktop.Windowing;
using SkiaSharp;

namespace Mellowpop.Workshop.Bench;

/// <summary>
/// A window over the game's libraries that draws a plain picture, in a process of its own: what the start and the
/// memory of the game are set against. It says when its first frame is shown, then how much memory it holds.
/// </summary>
internal static class BareWindow
{
    /// <summary>The workshop's only argument, that makes it this window.</summary>
    public const string Argument = "bare-window";

    public const string DrawnLine = "drawn";

    private const int Dots = 400;
    private const float Radius = 30;
    private const float Seconds = 3;

    public static void Run()
    {
        using var window = new GameWindow(new() { Height = Screen.Height, VSync = false });
        using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; clock.Elapsed.TotalSeconds < Seconds; frame++)
        {
            var canvas = window.BeginFrame();
            canvas.Clear(SKColors.SteelBlue);
            for (var dot = 0; dot < Dots; dot++)
            {
                canvas.DrawCircle(dot % 20 * 2 * Radius, dot / 20 * 2 * Radius, Radius, paint);
            }

            window.Present();
            if (frame == 0)
            {
                Console.WriteLine(DrawnLine);
            }

            Thread.Sleep(TimeSpan.FromSeconds(1.0 / Host.StepsPerSecond));
        }

        Console.WriteLine(FormattableString.Invariant($"{Environment.WorkingSet / (double)(1 << 20):F1}"));
    }
}
