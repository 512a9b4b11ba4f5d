using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>A texture that is drawn at run time. It starts transparent, and stays so while drawing is off.</summary>
public sealed class RenderTexture : Texture
{
    private SKImage? image;
    private SKRect? usedPart;

    public RenderTexture(float width, float height) => Size = new(width, height);

    internal override SKRect? UsedPart => usedPart;

    /// <summary>Replaces the content by another texture, stretched and drawn through a material.</summary>
    public void CopyFrom(Texture source, Material? material = null) =>
        Compose(null, source, new(0, 0, Size.X, Size.Y), material);

    /// <summary>Draws another texture over the content, in a rectangle measured from the lower left corner.</summary>
    public void Paste(Texture source, Rect rect) => Compose(image, source, rect, null);

    /// <summary>Makes a rectangle transparent, measured from the lower left corner.</summary>
    public void Erase(Rect rect)
    {
        if (image == null || Graphics.Current is not { } graphics)
        {
            return;
        }

        using var surface = CreateSurface(graphics);
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Scale(canvas.DeviceClipBounds.Width / Size.X, canvas.DeviceClipBounds.Height / Size.Y);
        var gap = SKRect.Create(rect.X, Size.Y - rect.Y - rect.Height, rect.Width, rect.Height);
        canvas.ClipRect(gap, SKClipOperation.Difference);
        canvas.DrawImage(image, SKRect.Create(Size.X, Size.Y), Painter.Smooth);
        Keep(surface.Snapshot(), null);
    }

    /// <summary>Null while it has no pixels.</summary>
    public byte[]? EncodePng() => image?.ToRasterImage().Encode().ToArray();

    /// <summary>Frees the pixels; it may be drawn into again.</summary>
    public void Release() => Keep(null, null);

    internal void Render(Camera camera)
    {
        if (Graphics.Current is not { } graphics)
        {
            return;
        }

        using var surface = CreateSurface(graphics);
        var touched = SKRectI.Ceiling(graphics.DrawInto(surface, camera), outwards: true);
        Keep(surface.Snapshot(), SKRectI.Intersect(touched, surface.Canvas.DeviceClipBounds));
    }

    internal override SKImage? ImageAt(Graphics graphics, float scale) => image;

    // Never coarser than the screen's units, since the window may grow while the content stays.
    private SKSurface CreateSurface(Graphics graphics) => graphics.CreateSurface(Size * MathF.Max(1, graphics.Scale));

    private void Compose(SKImage? below, Texture source, Rect rect, Material? material)
    {
        if (Graphics.Current is not { } graphics)
        {
            return;
        }

        using var surface = CreateSurface(graphics);
        var painter = graphics.BeginOn(surface);
        painter.Clear(default);
        painter.Concat(Matrix3x2.CreateScale(Screen.Size / Size));
        if (below != null)
        {
            painter.DrawImage(below, new(0, 0, Size.X, Size.Y), Color.White);
        }

        painter.DrawPicture(source, rect, Color.White, material);
        painter.End();
        Keep(surface.Snapshot(), null);
    }

    private void Keep(SKImage? pixels, SKRect? used)
    {
        if (image != null)
        {
            Graphics.Current?.Paints.Forget(image);
        }

        image?.Dispose();
        (image, usedPart) = (pixels, used);
        Looks.Changed();
    }
}
