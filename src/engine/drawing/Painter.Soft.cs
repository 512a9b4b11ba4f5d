using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>How many pixels across a turned soft picture must be drawn to be turned at half the resolution.</summary>
    internal const float HalvedFrom = 400;

    /// <summary>
    /// How many pixels across a turned plain picture must be drawn to be filled from its shapes: from about this
    /// size, filling them costs less than turning its raster with smooth sampling, and below it the two cost alike.
    /// </summary>
    internal const float FilledFrom = 100;

    private static readonly SKSamplingOptions PixelOnPixel = new(SKFilterMode.Nearest);

    /// <summary>The pixels that the frame paints again, as rectangles, while it is painted only where it changed.</summary>
    private IReadOnlyList<SKRectI>? Repainted { get; set; }

    /// <summary>
    /// Whether a picture is soft light that is turned and drawn large on the processor: turning it there with smooth
    /// sampling costs a frame many milliseconds, and at half the resolution it looks the same.
    /// </summary>
    private bool TurnsAtHalf(Texture texture, Rect rect, Material? material)
    {
        var m = Transform;
        return texture is Picture { IsSoft: true } && Graphics.Context == null && (m.M12 != 0 || m.M21 != 0)
            && material is null or { Blend: not Blend.Replace, Filter: null }
            && MathF.Max(rect.Width * AxisScales.X, rect.Height * AxisScales.Y) > HalvedFrom;
    }

    /// <summary>
    /// The shapes of a picture that is turned on the processor, if it holds nothing but plain fills and is not drawn
    /// small: drawn from them, it costs the frame less than turning its image does, and its edges stay sharp.
    /// </summary>
    private PlainFills? FillsToTurn(Texture texture, Rect rect, Material? material)
    {
        var m = Transform;
        return texture is Picture picture && Graphics.Context == null && (m.M12 != 0 || m.M21 != 0)
            && material is null or { Blend: not Blend.Replace }
            && MathF.Max(rect.Width * AxisScales.X, rect.Height * AxisScales.Y) > FilledFrom
                ? picture.Fills
                : null;
    }

    /// <summary>
    /// Fills a plain picture's shapes, turned, into pixels at the target's resolution, and lays those upright on the
    /// target with the tint's alpha, the blend and the filter, as one layer would.
    /// </summary>
    /// <param name="to">The picture's frame, with y down.</param>
    /// <param name="reach">The pixels that it may draw on.</param>
    private void DrawTurnedFills(PlainFills fills, SKRect to, SKRect reach, Color tint, Material? material)
    {
        var transform = Matrix3x2.CreateScale(1, -1) * Transform;
        AddStep(PaintStep.Image, to, 0);
        Digest.AddIdentity(fills);

        // Worked out in doubles from the floats that it is made of, so that a turn about the drawing's centre keeps
        // its gradients' centres to the bit.
        var toPixels = Affine.ScaleThenMove(to.Width / (double)fills.Size.X, to.Height / (double)fills.Size.Y,
            to.Left, to.Top).Then(Affine.Of(transform));
        Span<SKMatrix> places = stackalloc SKMatrix[fills.Runs];
        fills.Place(toPixels, places);
        var unitsToPixels = Matrix3x2.CreateScale(to.Width / fills.Size.X, to.Height / fills.Size.Y)
            * Matrix3x2.CreateTranslation(to.Left, to.Top) * transform;
        Digest.AddTurn(transform, fills, unitsToPixels, places);
        if (!BeginsTurned(to, transform, tint, material, out var color, out var trim))
        {
            return;
        }

        var saves = TrimTo(trim);
        // Its pixels stand where they would if the whole frame were painted, so that a frame painted in part has
        // the same pixels where it is painted.
        var area = SKRectI.Intersect(SKRectI.Ceiling(reach, outwards: true), SKRectI.Ceiling(viewport, outwards: true));
        if (area.Width > 0 && area.Height > 0 && canvas.DeviceClipBounds.IntersectsWith(area))
        {
            Count(0);
            var raster = Graphics.Fills;
            var (target, pixels, image) = raster.Begin(area, Repainted, trim,
                fills.FillsOnlyWanted ? FillRaster.Clearing.None : FillRaster.Clearing.All);

            // From the drawing's units to the raster's pixels: its frame's corner, its size, and the turn.
            var matrix = unitsToPixels * Matrix3x2.CreateTranslation(-area.Left, -area.Top);
            fills.Draw(target, pixels, ToSkia(matrix), places, area.Location, color.WithAlpha(byte.MaxValue), raster);
            // Pixel on pixel, and clipped to the area rather than taken from a part of the image, which is how the
            // processor copies an image quickest.
            canvas.ResetMatrix();
            canvas.Save();
            canvas.ClipRect(area);
            canvas.DrawImage(image, area.Left, area.Top, PixelOnPixel,
                Graphics.Paints.For(SKColors.White.WithAlpha(color.Alpha), material, null));
            canvas.Restore();
        }

        Untrim(saves);
    }

    /// <summary>
    /// Notes a turned draw in the frame's fingerprint and its paint, and readies the canvas for its pixels: false
    /// when it makes none, as in a frame drawn for its fingerprint alone or where it is hidden.
    /// </summary>
    /// <param name="trim">The region that it is painted in, if not all its reach.</param>
    /// <param name="transform">Mixed into the fingerprint by the caller.</param>
    private bool BeginsTurned(
        SKRect to, in Matrix3x2 transform, Color tint, Material? material, out SKColor color, out SKRegion? trim)
    {
        color = ToSkia(tint.WithAlpha(tint.A * Alpha));
        AddPaint((uint)color, material, null);
        var isHidden = IsHidden(to, SKRect.Empty, transform, color, material, out trim);
        if (!MakesPixels || isHidden)
        {
            return false;
        }

        Flush();
        return true;
    }

    /// <summary>Draws a part of an image, turned, into a raster at half the resolution, and that raster upright.</summary>
    /// <param name="reach">The pixels that it may draw on.</param>
    private void DrawTurnedAtHalf(SKImage image, SKRect from, SKRect to, SKRect reach, Color tint, Material? material)
    {
        var transform = Matrix3x2.CreateScale(1, -1) * Transform;
        Digest.Add(HalvedFrom);
        Digest.Add(transform);
        if (!BeginsTurned(to, transform, tint, material, out var color, out var trim))
        {
            return;
        }

        if (image != lastImage)
        {
            lastImage = image;
            LastPage = Graphics.Rasters.Atlas.Shows(image) ? image : LastPage;
        }

        if (!Trim(ref from, ref to, transform))
        {
            return;
        }

        var saves = TrimTo(trim);

        // What the frame paints, with a margin so that the edge's pixels are smoothed from what lies beyond them.
        var clip = canvas.DeviceClipBounds;
        clip.Inflate(2, 2);
        var area = SKRectI.Intersect(SKRectI.Ceiling(reach, outwards: true), clip);
        if (area.Width > 0 && area.Height > 0)
        {
            Count(image.UniqueId);
            var (width, height) = ((area.Width + 1) / 2, (area.Height + 1) / 2);
            var (half, halved) = Graphics.Halves.Begin(width, height, area, Repainted);
            half.SetMatrix(ToSkia(transform * Matrix3x2.CreateTranslation(-area.Left, -area.Top)
                * Matrix3x2.CreateScale(0.5f)));
            half.DrawImage(image, from, to, Smooth, Graphics.Paints.For(SKColors.White, null, null));
            canvas.ResetMatrix();
            canvas.DrawImage(halved, SKRect.Create(area.Width / 2f, area.Height / 2f), SKRect.Create(area.Left,
                area.Top, area.Width, area.Height), Smooth, Graphics.Paints.For(color, material, null));
        }

        Untrim(saves);
    }
}
