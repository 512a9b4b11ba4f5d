using SkiaSharp;

namespace Mellowpop.Workshop.Pictures;

/// <summary>
/// Draws one template, each picture in a fresh host. A template that brings no camera or canvas is given one.
/// </summary>
internal sealed class TemplateShot(ShotRequest request, string name)
{
    private const float SearchedWidth = 24;
    private const int SearchPixels = 480;
    private const float Margin = 1.1f;
    private const float NarrowestView = 1;

    public static readonly Color Backdrop = Color.Parse("#4a4596");

    /// <summary>The part of the world in which anything shows, at any of the moments asked for.</summary>
    private SKRect? extent;

    public bool ShowsAnything => !Frame().IsEmpty;

    /// <summary>The whole screen.</summary>
    public SKImage Screen(float seconds)
    {
        var frame = Frame();
        using var host = Stage(seconds, out var camera);
        if (camera != null)
        {
            camera.Background = Backdrop;
            if (request.View != null || Scene.Find<Canvas>() == null)
            {
                Aim(camera, frame, camera.Aspect);
            }
        }

        return Graphics.Start().Capture();
    }

    /// <summary>A picture for a contact sheet.</summary>
    public SKImage Cell(float seconds)
    {
        var frame = Frame();
        using var host = Stage(seconds, out var camera);
        if (camera == null || frame.IsEmpty)
        {
            return Graphics.Start().Capture();
        }

        Aim(camera, frame, aspect: 1);
        return Graphics.Start().Capture(camera, new(request.Cell));
    }

    private static SKRect OpaqueBounds(SKImage image)
    {
        const byte Faint = 8;
        using var bitmap = SKBitmap.FromImage(image);
        var bounds = SKRect.Empty;
        foreach (var (index, pixel) in bitmap.Pixels.Index().Where(pixel => pixel.Item.Alpha > Faint))
        {
            bounds = Join(bounds, SKRect.Create(index % image.Width, image.Height - 1 - index / image.Width, 1, 1));
        }

        return bounds;
    }

    private static SKRect Join(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private void Aim(Camera camera, SKRect frame, float aspect)
    {
        var width = request.View ?? MathF.Max(NarrowestView, MathF.Max(frame.Width, frame.Height * aspect) * Margin);
        (camera.Aspect, camera.Size) = (aspect, width / aspect / 2);
        camera.Node.Position = request.View == null ? new(frame.MidX, frame.MidY) : Vector2.Zero;
    }

    private SKRect Frame() => extent ??= request.Seconds.Select(ExtentAt).Aggregate(Join);

    private SKRect ExtentAt(float seconds)
    {
        using var host = Stage(seconds, out var camera);
        if (camera == null)
        {
            return SKRect.Empty;
        }

        (camera.Aspect, camera.Size) = (1, SearchedWidth / 2);
        using var image = Graphics.Start().Capture(camera, new(SearchPixels));
        var (scale, shift) = (SearchedWidth / SearchPixels, -SearchedWidth / 2);
        return OpaqueBounds(image) is { IsEmpty: false } pixels
            ? SKMatrix.CreateScaleTranslation(scale, scale, shift, shift).MapRect(pixels)
            : SKRect.Empty;
    }

    private void Begin(Node root)
    {
        root.Active = true;
        if (request.State is not { } state)
        {
            return;
        }

        foreach (var animator in root.GetAllInChildren<Animator>().Where(animator => animator.HasState(state)))
        {
            animator.Play(state);
        }

        foreach (var skeleton in root.GetAllInChildren<Skeleton>())
        {
            if (skeleton.FindClip(state) is { } clip)
            {
                skeleton.SetClip(0, clip, clip.Loop);
            }
        }
    }

    /// <param name="camera">The camera that was added, if the template has none.</param>
    private Host Stage(float seconds, out Camera? camera)
    {
        var host = request.Bench.Start();
        Graphics.Start();
        var root = Template.Get(name).CreateInactive();
        if (root.Get<UiRect>() != null && root.Get<Canvas>() == null)
        {
            // Inside a canvas with the same centre as the camera, so that it is framed like anything else.
            var canvas = new Node("canvas") { LocalScale = new(1f / Picture.PixelsPerUnit) };
            canvas.Add<Canvas>().InWorld = true;
            root.SetParent(canvas);
        }

        camera = root.GetInChildren<Camera>(includeInactive: true) == null ? new Node("camera").Add<Camera>() : null;
        host.Invoke(() => Begin(root));
        host.Run(MathF.Max(seconds, Host.StepSeconds));
        return host;
    }
}
