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

    /// <summary>How far past an asked moment, in seconds, to look for one at which a late effect shows.</summary>
    public const float LongestDelay = 3;

    /// <summary>The step in seconds of that search.</summary>
    private const float ProbeSeconds = 0.05f;

    public static readonly Color Backdrop = Color.Parse("#4a4596");

    /// <summary>The part of the world in which anything shows, at any of the moments shown.</summary>
    private SKRect? extent;

    private float[]? moments;

    /// <summary>The hidden child that is shown, for an effect whose parts all wait for the game to pick one.</summary>
    public string? Variant { get; private set; }

    public bool ShowsAnything => !Frame().IsEmpty;

    /// <summary>
    /// The moments asked for, each put off to the first at which something shows, so that an effect that starts late
    /// is drawn as it is rather than as an empty cell. A template that shows nothing by itself, because the game
    /// picks one of its hidden children to show (a count for a kind, a rocket for a colour), shows its first.
    /// </summary>
    public float[] Moments => moments ??= FindMoments();

    private float[] FindMoments()
    {
        var found = request.Seconds.Select(FirstShowing).ToArray();
        if (found.Any(moment => moment != null) || FirstHidden() is not { } hidden)
        {
            return [.. found.Zip(request.Seconds, (moment, asked) => moment ?? asked)];
        }

        Variant = hidden;
        return [.. request.Seconds.Select(asked => FirstShowing(asked) ?? asked)];
    }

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

    /// <summary>A picture for a contact sheet, or a panel that says why there is none.</summary>
    public SKImage Cell(float seconds)
    {
        var frame = Frame();
        using var host = Stage(seconds, out var camera);
        if (camera == null || frame.IsEmpty)
        {
            // What draws on the screen rather than in the world, such as a canvas, shows only in the whole screen.
            var screen = Graphics.Start().Capture();
            if (OnlyColour(screen) is not { } colour || colour != EmptyScreenColour())
            {
                return screen;
            }

            screen.Dispose();
            return ContactSheet.NoPicture(request.Cell, HasDrawingParts() ? "drawn in play" : "logic only");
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

    /// <summary>The colour of every pixel, if they all have the same.</summary>
    private static uint? OnlyColour(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var span = pixels.GetPixelSpan<uint>();
        return span.ContainsAnyExcept(span[0]) ? null : span[0];
    }

    /// <summary>
    /// The screen's colour with nothing on it, to tell a layer over all of it from no picture. It turns every renderer
    /// off, so it is the last thing done with a staged template.
    /// </summary>
    private static uint? EmptyScreenColour()
    {
        foreach (var part in Scene.FindAll<Renderer>().ToList())
        {
            part.Enabled = false;
        }

        using var empty = Graphics.Start().Capture();
        return OnlyColour(empty);
    }

    private static SKRect Join(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    private void Aim(Camera camera, SKRect frame, float aspect)
    {
        var width = request.View ?? MathF.Max(NarrowestView, MathF.Max(frame.Width, frame.Height * aspect) * Margin);
        (camera.Aspect, camera.Size) = (aspect, width / aspect / 2);
        camera.Node.Position = request.View == null ? new(frame.MidX, frame.MidY) : Vector2.Zero;
    }

    private SKRect Frame() => extent ??= Moments.Select(ExtentAt).Aggregate(Join);

    private SKRect ExtentAt(float seconds)
    {
        using var host = Stage(seconds, out var camera);
        return camera == null ? SKRect.Empty : Search(camera);
    }

    /// <summary>The first moment from this one on at which anything shows, if one comes soon.</summary>
    private float? FirstShowing(float seconds)
    {
        using var host = Stage(seconds, out var camera);
        if (camera == null)
        {
            return seconds;
        }

        // The steps that have run, counted as Stage counts them, so that the moment found draws the same.
        var start = MathF.Max(seconds, Host.StepSeconds);
        for (var waited = 0f; waited <= LongestDelay; waited += ProbeSeconds)
        {
            if (!Search(camera).IsEmpty)
            {
                return waited == 0 ? seconds : start + waited;
            }

            host.Run(ProbeSeconds);
        }

        return null;
    }

    /// <summary>Whether anything in it could draw, shown or hidden, once the game sets it up.</summary>
    private bool HasDrawingParts()
    {
        using var host = request.Bench.Start();
        var root = Template.Get(name).CreateInactive();
        return root.GetInChildren<Renderer>(includeInactive: true) != null
            || root.GetInChildren<Graphic>(includeInactive: true) != null;
    }

    private string? FirstHidden()
    {
        using var host = request.Bench.Start();
        return Template.Get(name).CreateInactive().Children.FirstOrDefault(child => !child.Active)?.Name;
    }

    /// <summary>Where anything shows now, in a wide square around the origin.</summary>
    private static SKRect Search(Camera camera)
    {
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
        if (Variant != null && root.Find(Variant) is { } variant)
        {
            variant.Active = true;
            if (variant.Get<Animator>() is { States.Count: > 0 } animator)
            {
                animator.Play(animator.States.Keys.First());
            }
        }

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
