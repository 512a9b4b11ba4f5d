using SkiaSharp;

namespace Mellowpop.Workshop.Windows;

/// <summary>Draws the windows' samples.</summary>
internal static class WindowShot
{
    private const int NarrowestCell = 300;

    public static SKImage Draw(ShotRequest request, string name, string language, float seconds) =>
        WindowSample.Named(name).Show(request.Bench.Options, language, true, seconds > 0 ? seconds : null, _ =>
        {
            if (Scene.Find<Camera>() is null)
            {
                new Node("camera").Add<Camera>().Background = TemplateShot.Backdrop;
            }

            return Graphics.Start().Capture();
        });

    /// <summary>
    /// The screen at each of so many steps from the moment that the sample has done its part, as a window that keeps
    /// its pixels shows it: each frame after the first is painted over the last, only where it changed.
    /// </summary>
    public static void Frames(ShotRequest request, string name, string language, int count, Action<SKImage> take)
    {
        SKSurface? shown = null;
        try
        {
            WindowSample.Named(name).Film(request.Bench.Options, language, count, _ =>
            {
                // Only for a screen that has no camera of its own yet: one that stayed would paint over later ones.
                var backdrop = Scene.Find<Camera>() is null ? new Node("camera") : null;
                backdrop?.Add<Camera>().Background = TemplateShot.Backdrop;
                var graphics = Graphics.Start();
                var size = Screen.Size * graphics.Scale;
                var pixels = SKRect.Create(MathF.Round(size.X), MathF.Round(size.Y));
                var isKept = shown != null;
                shown ??= SKSurface.Create(new SKImageInfo((int)pixels.Width, (int)pixels.Height,
                    SKImageInfo.PlatformColorType, SKAlphaType.Premul));
                var changed = graphics.Changes(pixels, isKept);
                if (!isKept)
                {
                    changed.SetRect(SKRectI.Ceiling(pixels));
                }

                if (!changed.IsEmpty)
                {
                    graphics.Draw(shown.Canvas, pixels, changed);
                }

                take(shown.Snapshot());
                backdrop?.DestroyNow();
            });
        }
        finally
        {
            shown?.Dispose();
        }
    }

    public static ContactSheet Sheet(ShotRequest request) =>
        Sheet(request, request.Choose(WindowSample.All.Select(sample => sample.Name)));

    /// <summary>A cell for each window, language and moment.</summary>
    public static ContactSheet Sheet(ShotRequest request, IEnumerable<string> names)
    {
        var views = request.Languages.SelectMany(_ => request.Seconds, ValueTuple.Create).ToList();
        var sheet = ContactSheet.OfScreens(Math.Max(NarrowestCell, request.Cell), views.Count);
        foreach (string name in names)
        {
            foreach (var (language, moment) in views)
            {
                sheet.Add($"{name} {language}", () => Draw(request, name, language, moment));
            }
        }

        return sheet;
    }
}
