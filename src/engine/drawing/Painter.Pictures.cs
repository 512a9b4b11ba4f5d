using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Fills rectangles with their colour alone, where that gives what a tinted white fill gives.</summary>
    private readonly SKPaint solid = new();

    /// <summary>Fills a rectangle with a colour.</summary>
    public void DrawRect(Rect rect, Color color, Material? material = null)
    {
        if (!Claim(rect, color))
        {
            return;
        }

        if (material is { NeedsShader: true })
        {
            DrawShaded(null, rect, color, material, Vector2.One);
        }
        else
        {
            AddStep(PaintStep.Rect, ToSkia(rect), 0);
            Count(0);
            var target = CanvasAt(Transform);
            var paint = PaintFor(color, material, Graphics.Paints.White);
            var drawn = ToSkia(color.WithAlpha(color.A * Alpha));
            if (FillsPlainly(drawn, material))
            {
                (solid.Color, paint) = (drawn, solid);
            }

            if (!IsHidden(ToSkia(rect), ToSkia(rect), Transform, paint.Color, material, out var trim))
            {
                var saves = TrimTo(trim);
                target.DrawRect(ToSkia(rect), paint);
                Untrim(saves);
            }
        }
    }

    /// <summary>
    /// Whether a rectangle drawn with this paint, a white fill tinted, may be filled with its colour alone, which
    /// Skia does in a fraction of the time: where it is opaque and blended normally, the pixels are the same to the
    /// bit. A translucent colour is blended by a plain fill with another rounding, a step in 255 apart.
    /// </summary>
    internal static bool FillsPlainly(SKColor color, Material? material) =>
        color.Alpha == byte.MaxValue && material is null or { Blend: Blend.Normal, Filter: null };

    /// <summary>Stretches a picture or a render texture over a rectangle.</summary>
    public void DrawPicture(Texture texture, Rect rect, Color tint, Material? material = null)
    {
        if (material is not { NeedsShader: true } && texture.UsedPart is { } part)
        {
            DrawPart(texture, part, rect, tint, material);
        }
        else if (!Claim(rect, tint, texture))
        {
            return;
        }
        else if (material is { NeedsShader: true })
        {
            if (ImageOf(texture, rect.Size / texture.Size) is { } image)
            {
                DrawShaded(image, rect, tint, material, Vector2.One);
            }
        }
        else if (FillsToTurn(texture, rect, material) is { } fills)
        {
            DrawTurnedFills(fills, Upright(rect), ReachOf(rect, texture), tint, material);
        }
        else if (TurnsAtHalf(texture, rect, material) && PlaceOf(texture, rect.Size / texture.Size / 2) is { } half)
        {
            AddSource(PaintStep.Image, Upright(rect), half);
            DrawTurnedAtHalf(half.Image, half.Part, Upright(rect), ReachOf(rect, texture), tint, material);
        }
        else if (PlaceOf(texture, rect.Size / texture.Size) is { } source)
        {
            AddSource(PaintStep.Image, Upright(rect), source);
            DrawQuad(source.Image, source.Part, Upright(rect), tint, material);
        }
    }

    /// <summary>Stretches an image over a rectangle, upright.</summary>
    public void DrawImage(SKImage image, Rect rect, Color tint, Material? material = null)
    {
        if (Claim(rect, tint))
        {
            Stretch(image, rect, tint, material);
        }
    }

    /// <summary>Stretches a part of an image, such as a raster's place on the atlas, over a rectangle, upright.</summary>
    internal void DrawImage(in ImagePart source, Rect rect, Color tint, Material? material)
    {
        if (!Claim(rect, tint))
        {
            return;
        }

        AddSource(PaintStep.Image, Upright(rect), source);
        DrawQuad(source.Image, source.Part, Upright(rect), tint, material);
    }

    /// <summary>Stretches the middle of a picture and keeps its borders, which shrink if they do not fit.</summary>
    /// <param name="scale">Local units per pixel of the borders.</param>
    public void DrawSliced(Picture picture, Rect rect, Color tint, Material? material = null, float scale = 1)
    {
        if (scale <= 0 || picture.Slice == default || material is { NeedsShader: true })
        {
            DrawPicture(picture, rect, tint, material);
            return;
        }

        var (left, top, right, bottom) = picture.Slice;
        var fit = new Vector2(rect.Width / (left + right), rect.Height / (top + bottom));
        var border = Vector2.Min(new(scale), fit);
        if (rect.Width <= 0 || rect.Height <= 0 || !Claim(rect, tint)
            || PlaceOf(picture, border) is not ({ } image, var part, _) source)
        {
            return;
        }

        var (u, v) = (part.Width / picture.Size.X, part.Height / picture.Size.Y);
        var to = Upright(rect);
        ReadOnlySpan<float> fromX = [part.Left, part.Left + left * u, part.Right - right * u, part.Right];
        ReadOnlySpan<float> fromY = [part.Top, part.Top + top * v, part.Bottom - bottom * v, part.Bottom];
        ReadOnlySpan<float> toX = [to.Left, to.Left + left * border.X, to.Right - right * border.X, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + top * border.Y, to.Bottom - bottom * border.Y, to.Bottom];
        AddSource(PaintStep.Sliced, to, source);
        Digest.Add(border.X);
        Digest.Add(border.Y);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                DrawQuad(image, Cell(fromX, fromY, x, y), Cell(toX, toY, x, y), tint, material);
            }
        }
    }

    /// <summary>Repeats a picture from the rectangle's lower left corner.</summary>
    /// <param name="scale">Local units per pixel of the picture.</param>
    public void DrawTiled(Picture picture, Rect rect, Color tint, Material? material = null, float scale = 1)
    {
        if (Claim(rect, tint) && ImageOf(picture, new(scale)) is { } image)
        {
            DrawShaded(image, rect, tint, material, rect.Size / (picture.Size * scale));
        }
    }

    /// <summary>Draws a share, from 0 to 1, of a picture.</summary>
    /// <param name="sliceScale">Local units per pixel of the picture's borders; 0 stretches it whole.</param>
    public void DrawFilled(
        Picture picture, Rect rect, Fill fill, float amount, Color tint, Material? material = null,
        float sliceScale = 0)
    {
        if (amount <= 0)
        {
            return;
        }

        if (amount >= 1)
        {
            // Whole, it needs no clip, and may be drawn at once with what comes before and after it.
            DrawSliced(picture, rect, tint, material, sliceScale);
            return;
        }

        Push();
        ClipToFill(rect, fill, amount);
        DrawSliced(picture, rect, tint, material, sliceScale);
        Pop();
    }

    /// <summary>The texture's pixels at a sharpness that suits the given local units per pixel.</summary>
    internal SKImage? ImageOf(Texture texture, Vector2 unitsPerPixel) =>
        texture.ImageAt(Graphics, ScaleFor(unitsPerPixel));

    /// <summary>Like <see cref="ImageOf"/>, but perhaps a part of an image that other textures share.</summary>
    private ImagePart? PlaceOf(Texture texture, Vector2 unitsPerPixel) =>
        texture.PlaceAt(Graphics, ScaleFor(unitsPerPixel));

    /// <summary>A step that draws from a part of an image, by what the part shows rather than the image it is on.</summary>
    private void AddSource(PaintStep step, SKRect to, in ImagePart source)
    {
        AddStep(step, to, 0);
        Digest.Add(source.Shows);
        Digest.Add(source.Part);
        // Only a frame painted on nothing for its covers asks which of the pixels are opaque.
        opaqueSource = notes ? Graphics.Rasters.OpaqueOf(source) : SKRect.Empty;
    }

    private float ScaleFor(Vector2 unitsPerPixel)
    {
        var scales = AxisScales * Vector2.Abs(unitsPerPixel);
        var (least, most) = (MathF.Min(scales.X, scales.Y), MathF.Max(scales.X, scales.Y));

        // A stretched beam needs no more pixels than its width has, and a coin seen edge on keeps its own.
        return MathF.Max(least, MathF.Min(most, Graphics.Scale));
    }

    private static SKRect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int x, int y) =>
        new(xs[x], ys[y], xs[x + 1], ys[y + 1]);

    private static SKRect Upright(Rect rect) =>
        ToSkia(new Rect(rect.X, -rect.Y - rect.Height, rect.Width, rect.Height));

    /// <summary>The canvas with y down, as images have it.</summary>
    private SKCanvas UprightCanvas() => CanvasAt(Matrix3x2.CreateScale(1, -1) * Transform);

    private void Stretch(SKImage image, Rect rect, Color tint, Material? material)
    {
        if (material is { NeedsShader: true })
        {
            DrawShaded(image, rect, tint, material, Vector2.One);
        }
        else
        {
            AddStep(PaintStep.Image, Upright(rect), image.UniqueId);
            DrawQuad(image, SKRect.Create(image.Width, image.Height), Upright(rect), tint, material);
        }
    }

    /// <summary>Leaves out a texture's empty margins, since blending a whole screen of nothing is slow.</summary>
    private void DrawPart(Texture texture, SKRect part, Rect rect, Color tint, Material? material)
    {
        if (part.IsEmpty || !Claim(rect, tint) || ImageOf(texture, Vector2.One) is not { } image)
        {
            return;
        }

        var whole = Upright(rect);
        var (x, y) = (whole.Width / image.Width, whole.Height / image.Height);
        var to = SKRect.Create(whole.Left + part.Left * x, whole.Top + part.Top * y, part.Width * x, part.Height * y);
        AddStep(PaintStep.ImagePart, to, image.UniqueId);
        Digest.Add(part);
        Count(image.UniqueId);
        UprightCanvas().DrawImage(image, part, to, Smooth, PaintFor(tint, material));
    }

    private void DrawShaded(SKImage? image, Rect rect, Color tint, Material? material, Vector2 repeats)
    {
        var tile = rect.Size / repeats;
        var uvToPixels = new Matrix3x2(tile.X, 0, 0, tile.Y, rect.X, rect.Y) * Transform;
        var shader = ShaderFor(image, material, uvToPixels, repeat: repeats != Vector2.One);
        AddStep(PaintStep.Shaded, SKRect.Create(repeats.X, repeats.Y), image?.UniqueId ?? 0);
        Count(image?.UniqueId ?? 0);
        CanvasAt(uvToPixels).DrawRect(0, 0, repeats.X, repeats.Y, PaintFor(tint, material, shader));
    }

    private SKShader ShaderFor(SKImage? image, Material? material, in Matrix3x2 uvToPixels, bool repeat)
    {
        if (material is not { NeedsShader: true })
        {
            return Graphics.Paints.Sampler(image, repeat);
        }

        if (material.Program is { ReadsTime: true })
        {
            KeepsChanging();
        }

        Matrix3x2.Invert(uvToPixels, out var pixelsToUv);
        var screenToUv = Matrix3x2.CreateScale(Screen.Size) * ScreenView * pixelsToUv;
        return material.ShaderFor(Graphics, image, screenToUv, repeat);
    }

    private void ClipToFill(Rect rect, Fill fill, float amount)
    {
        var (width, height) = (rect.Width * amount, rect.Height * amount);
        switch (fill)
        {
            case Fill.FromLeft:
                Clip(new(rect.X, rect.Y, width, rect.Height));
                break;
            case Fill.FromRight:
                Clip(new(rect.X + rect.Width - width, rect.Y, width, rect.Height));
                break;
            case Fill.FromBottom:
                Clip(new(rect.X, rect.Y, rect.Width, height));
                break;
            case Fill.FromTop:
                Clip(new(rect.X, rect.Y + rect.Height - height, rect.Width, height));
                break;
            default:
                var sweep = (fill == Fill.Clockwise ? -360 : 360) * amount;
                var sector = Graphics.Paints.Sector(ToSkia(rect), sweep);
                AddStep(PaintStep.ClipSector, ToSkia(rect), BitConverter.SingleToUInt32Bits(sweep));
                CanvasAt(Transform).ClipPath(sector, antialias: true);
                break;
        }
    }
}
