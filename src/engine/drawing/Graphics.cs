using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>Draws a host's scene. A host without one runs the same game and makes no pixels.</summary>
public sealed class Graphics : IDisposable
{
    private readonly Painter painter;
    private readonly Painter texturePainter;
    private readonly DrawQueue queue = new();
    private readonly OffScreen offScreen = new();
    private readonly Backdrop backdrop = new();
    private readonly Foreground front = new();

    /// <summary>What the parts kept in front of the backdrop paint opaque, for the frame being painted.</summary>
    private readonly SKRegion opaque = new();

    /// <summary>Paints nothing, so that a frame's fingerprint can be taken without its cost.</summary>
    private SKNoDrawCanvas? blank;

    /// <summary>Given out by <see cref="Changes"/>.</summary>
    private readonly SKRegion changes = new();
    private readonly List<SKRectI> changedRects = [];

    /// <summary>The region that <see cref="Changes"/> gave, as it gave it, and what differs from it.</summary>
    private readonly SKRegion found = new();
    private readonly SKRegion unlike = new();

    /// <summary>The bounds of a region to be painted that is not the one found.</summary>
    private readonly SKRectI[] bounds = new SKRectI[1];

    private ulong lastDrawn;

    /// <summary>What render textures have drawn since the frame began.</summary>
    private DrawCounts textureCounts;

    /// <summary>Whether the last drawn frame looked like the one before it.</summary>
    private bool resting;

    /// <summary>
    /// The scene's looks and the pixels when a frame was last found like the last drawn, unless what it showed changes
    /// by itself. While they stay, the frame is known to be the same without painting it on nothing. The frame just
    /// drawn is not enough: drawing puts pictures and texts on the atlas, which the next fingerprint sees.
    /// </summary>
    private (int Looks, SKRect Pixels)? settled;

    private Graphics(GRContext? context, float scale)
    {
        (Context, Scale) = (context, scale);
        (painter, texturePainter) = (new(this), new(this));
        Rasters = new(context, Paints);

        // A page of the atlas is about to change under what still waits to be drawn from it.
        Rasters.Atlas.Changing = () =>
        {
            painter.DrawWaiting();
            texturePainter.DrawWaiting();
        };
    }

    public static Graphics? Current => PerHost<Graphics>.Value;

    /// <summary>Where large soft pictures are turned at half the resolution.</summary>
    internal HalfRaster Halves { get; } = new();

    /// <summary>Where large plain pictures that are turned are filled from their shapes.</summary>
    internal FillRaster Fills { get; } = new();

    /// <summary>
    /// Whether a frame known to be like the last drawn, since nothing drawn has changed, is painted on nothing all the
    /// same, to fail loudly if it differs: a drawn value that changed without telling <see cref="Looks"/>.
    /// </summary>
    internal bool ChecksLooks { get; set; }

    /// <summary>Pixels per screen unit.</summary>
    public float Scale { get; private set; }

    /// <summary>What the last frame drawn onto a target asked of the canvas, its render textures included.</summary>
    public DrawCounts LastCounts { get; private set; }

    /// <summary>The rectangles, which may overlap, that the last <see cref="Changes"/> made its region of.</summary>
    public IReadOnlyList<SKRectI> ChangedRects => changedRects;

    internal GRContext? Context { get; }

    internal Paints Paints { get; } = new();

    internal RasterCache Rasters { get; }

    /// <summary>What the atlas's pages, the pictures' own rasters and the GL context's cache hold, in bytes.</summary>
    public (long AtlasPages, long Rasters, long Context) HeldBytes
    {
        get
        {
            var context = 0L;
            Context?.GetResourceCacheUsage(out _, out context);
            return (Rasters.Atlas.Bytes, Rasters.Bytes, context);
        }
    }

    /// <summary>Turns drawing on for the current host, on the processor unless a GL context is given.</summary>
    public static Graphics Start(GRContext? context = null, float scale = 1) =>
        PerHost.Get(() => new Graphics(context, scale));

    /// <summary>Draws the screen into the given pixels: the cameras by depth, then the overlays.</summary>
    public void Draw(SKCanvas canvas, SKRect pixels)
    {
        var scale = pixels.Height / Screen.Height;
        if (scale != Scale)
        {
            Rasters.Clear();
        }

        Scale = scale;
        Rasters.NextFrame();
        textureCounts = default;
        Paint(canvas, pixels);
        LastCounts = painter.Counts + textureCounts;
    }

    /// <summary>
    /// Draws the screen onto a target that shows the frame drawn by the last such call, painting again only the
    /// pixels that <see cref="Changes"/> gave, and remembers it for the next.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect pixels, SKRegion changed)
    {
        var saves = canvas.Save();
        canvas.ClipRegion(changed);
        var split = backdrop.Begin(changed, pixels);
        var inFront = painter.OpaqueBetween(split, front.Planned, opaque) ? split : -1;
        var frontEnd = front.Begin(inFront, changed, opaque, pixels);
        painter.HideCovered(changed, RectsOf(changed), split, backdrop.Painted, frontEnd >= 0 ? front : null);
        (painter.Under, painter.Over) = (split >= 0 ? backdrop : null, frontEnd >= 0 ? front : null);
        try
        {
            Draw(canvas, pixels);
        }
        finally
        {
            (painter.Under, painter.Over) = (null, null);
        }

        canvas.RestoreToCount(saves);
        var digest = painter.Digest;
        resting = !digest.IsBlind && digest.Value == lastDrawn;
        lastDrawn = digest.IsBlind ? 0 : digest.Value;
        digest.Keep();
    }

    /// <summary>
    /// The pixels in which drawing now would differ from the last <see cref="Draw(SKCanvas, SKRect, SKRegion)"/>:
    /// none when the screen has not changed, and all while it keeps moving, unless the target keeps its pixels from
    /// one frame to the next, where only those that change need painting. Finding out paints the frame on nothing.
    /// </summary>
    /// <returns>A region that is good until the next call.</returns>
    public SKRegion Changes(SKRect pixels, bool keepsPixels)
    {
        FindChanges(pixels, keepsPixels);
        found.SetRegion(changes);
        return changes;
    }

    /// <summary>
    /// The rectangles that a region is made of: those of <see cref="ChangedRects"/> if it is still the region found
    /// with them, which the caller may have changed, otherwise its bounds.
    /// </summary>
    private IReadOnlyList<SKRectI> RectsOf(SKRegion changed)
    {
        unlike.SetRegion(changed);
        unlike.Op(found, SKRegionOperation.XOR);
        if (unlike.IsEmpty)
        {
            return changedRects;
        }

        bounds[0] = changed.Bounds;
        return bounds;
    }

    private void FindChanges(SKRect pixels, bool keepsPixels)
    {
        var whole = SKRectI.Ceiling(pixels, outwards: true);
        var scene = Host.Current.Scene;
        painter.ForgetCovers();
        backdrop.Unplan();
        front.Unplan();
        if (settled == (scene.Looks, pixels)
            && (offScreen.Checked == scene.OffScreenMoves || offScreen.AreStillOff(pixels, scene.OffScreenMoves)))
        {
            if (ChecksLooks)
            {
                Check(pixels);
            }

            changes.SetEmpty();
            changedRects.Clear();
            return;
        }

        changes.SetRect(whole);
        changedRects.Clear();
        changedRects.Add(whole);
        if ((!resting && !keepsPixels) || pixels.Height / Screen.Height != Scale)
        {
            return;
        }

        var digest = Fingerprint(pixels);
        if (digest.IsBlind)
        {
            return;
        }

        if (digest.Value == lastDrawn)
        {
            Settle(digest, pixels);
            changes.SetEmpty();
            changedRects.Clear();
        }
        else if (keepsPixels)
        {
            digest.FindChanges(whole, changes, changedRects, painter.CoversFromLast());
            if (Context == null)
            {
                front.Plan(digest, backdrop.Plan(digest, whole));
            }
        }
    }

    /// <summary>Paints the frame on nothing, for its fingerprint.</summary>
    private FrameDigest Fingerprint(SKRect pixels)
    {
        var size = new SKSizeI((int)MathF.Ceiling(pixels.Right), (int)MathF.Ceiling(pixels.Bottom));
        if (blank == null || blank.DeviceClipBounds.Size != size)
        {
            blank?.Dispose();
            blank = new SKNoDrawCanvas(size.Width, size.Height);
        }

        // Only a frame found like the last drawn lets the screen rest, so only here are the nodes off it noted.
        try
        {
            (painter.MakesPixels, painter.OffScreen) = (false, offScreen);
            offScreen.Begin();
            Paint(blank, pixels);
            offScreen.End(Host.Current.Scene.OffScreenMoves);
        }
        finally
        {
            (painter.MakesPixels, painter.OffScreen) = (true, null);
        }

        return painter.Digest;
    }

    private void Check(SKRect pixels)
    {
        if (Fingerprint(pixels).Value != lastDrawn)
        {
            throw new InvalidOperationException("The picture changed, but nothing that it is drawn from told Looks.");
        }
    }

    private void Settle(FrameDigest digest, SKRect pixels) =>
        settled = digest.IsBlind || digest.ChangesByItself ? null : (Host.Current.Scene.Looks, pixels);

    /// <summary>The cameras by depth, then the overlays.</summary>
    private void Paint(SKCanvas canvas, SKRect pixels)
    {
        queue.Gather();
        painter.Begin(canvas, pixels);
        var cameras = queue.Cameras;
        if (cameras.Count == 0 || cameras[0].Background is not { A: >= 1 })
        {
            painter.Clear(Color.Black);
        }

        foreach (var camera in cameras)
        {
            DrawCamera(painter, camera);
        }

        painter.View = painter.ScreenView;
        queue.Draw(painter, null);
        painter.End();
    }

    /// <summary>The screen as an image in memory, at the current scale.</summary>
    public SKImage Capture()
    {
        using var surface = CreateSurface(Screen.Size * Scale);
        Draw(surface.Canvas, surface.Canvas.DeviceClipBounds);
        return surface.Snapshot().ToRasterImage();
    }

    /// <summary>What one camera sees, on nothing, as an image in memory of the given size.</summary>
    public SKImage Capture(Camera camera, Vector2 size)
    {
        using var surface = CreateSurface(size);
        DrawInto(surface, camera);
        return surface.Snapshot().ToRasterImage();
    }

    public void Dispose()
    {
        blank?.Dispose();
        backdrop.Dispose();
        front.Dispose();
        opaque.Dispose();
        Halves.Dispose();
        Fills.Dispose();
        changes.Dispose();
        found.Dispose();
        unlike.Dispose();
        Rasters.Clear();
        Paints.Dispose();
    }

    internal SKSurface CreateSurface(Vector2 size)
    {
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        return (Context == null ? null : SKSurface.Create(Context, false, info)) ?? SKSurface.Create(info);
    }

    /// <summary>Replaces a surface's content by what a camera sees, and gives the pixels that were drawn on.</summary>
    internal SKRect DrawInto(SKSurface surface, Camera camera)
    {
        queue.Gather();
        BeginOn(surface).Clear(default);
        DrawCamera(texturePainter, camera);
        texturePainter.End();
        textureCounts += texturePainter.Counts;
        return texturePainter.Touched;
    }

    /// <summary>A painter on a surface, to be ended by the caller.</summary>
    internal Painter BeginOn(SKSurface surface)
    {
        texturePainter.Begin(surface.Canvas, surface.Canvas.DeviceClipBounds);
        return texturePainter;
    }

    private void DrawCamera(Painter target, Camera camera)
    {
        if (camera.Background is { } background)
        {
            target.Clear(background);
        }

        target.View = camera.WorldToScreenMatrix * target.ScreenView;
        queue.Draw(target, camera);
    }
}
