using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// What a frame need not paint: a picture that lies wholly under opaque pictures drawn after it, in the pixels that
/// are painted again. The frame painted on nothing for its fingerprint notes each picture's pixels and those that it
/// covers for certain; the frame painted for real makes the same calls in the same order, and leaves out those found
/// hidden. Only the processor paints so, where every pixel under a window's panel costs.
/// </summary>
public sealed partial class Painter
{
    /// <summary>What sampling may blur into an opaque part from beyond it, in pixels of the image.</summary>
    private const float SampledReach = 2;

    /// <summary>Beyond any pixel that is drawn.</summary>
    private const int Far = 1 << 24;

    private readonly List<Noted> noted = [];
    private readonly List<bool> hidden = [];
    private readonly SKRegion covered = new();

    /// <summary>The part of the image that the quads which follow draw from that is opaque, in its pixels.</summary>
    private SKRect opaqueSource;

    /// <summary>The canvas's count of saves below the outermost layer while one is open, otherwise -1.</summary>
    private int layerFloor = -1;

    /// <summary>Whether the draws are being noted, or whether <see cref="hidden"/> holds for the draws now.</summary>
    private bool notes;
    private bool hides;
    private int drawn;

    /// <summary>
    /// Finds the draws of the frame just painted on nothing that lie under the opaque cover of later ones wherever
    /// they meet the given pixels, for the next frame painted, which is to paint only those pixels.
    /// </summary>
    internal void HideCovered(SKRegion repainted)
    {
        hidden.Clear();
        hides = false;
        if (!notes || Digest.IsBlind)
        {
            return;
        }

        // Pixels that are not painted again count as covered already.
        covered.SetRect(new SKRectI(-Far, -Far, Far, Far));
        covered.Op(repainted, SKRegionOperation.Difference);
        for (var i = noted.Count - 1; i >= 0; i--)
        {
            hidden.Add(covered.Contains(noted[i].Paints));
            if (!noted[i].Covers.IsEmpty)
            {
                covered.Op(noted[i].Covers, SKRegionOperation.Union);
            }
        }

        hidden.Reverse();
        hides = true;
    }

    /// <summary>Forgets the draws noted, which hold only for the frame that they were noted of.</summary>
    internal void ForgetCovers() => notes = false;

    private void BeginCovers()
    {
        (notes, drawn, layerFloor, opaqueSource) = (!MakesPixels && Graphics.Context == null, 0, -1, SKRect.Empty);
        if (notes)
        {
            noted.Clear();
            hides = false;
        }
    }

    private void EndCovers()
    {
        if (MakesPixels)
        {
            (hides, notes) = (false, false);
            hidden.Clear();
        }
    }

    /// <summary>Opens a layer on the canvas, under which nothing counts as covered.</summary>
    private void SaveLayer(SKPaint? paint)
    {
        if (layerFloor < 0 || canvas.SaveCount <= layerFloor)
        {
            layerFloor = canvas.SaveCount;
        }

        canvas.SaveLayer(paint);
    }

    /// <summary>
    /// Notes a draw of a rectangle, given in a space that the transform takes to pixels, or says whether it is hidden.
    /// </summary>
    /// <param name="opaque">The part of the rectangle that it paints opaque, if its paint lets it, or empty.</param>
    private bool IsHidden(SKRect rect, SKRect opaque, in Matrix3x2 transform, SKColor color, Material? material)
    {
        if (!notes && !hides)
        {
            return false;
        }

        var pixels = ToPixels(rect.Left, rect.Top, rect.Width, rect.Height, transform);
        if (notes)
        {
            noted.Add(new(pixels, PaintedWithin(pixels), CoveredBy(opaque, transform, color, material)));
            return false;
        }

        // The frame differs from the one noted after all: from here on everything is painted.
        var at = drawn++;
        if (at >= noted.Count || noted[at].Pixels != pixels)
        {
            hides = false;
            return false;
        }

        return hidden[at];
    }

    private SKRectI PaintedWithin(SKRect pixels)
    {
        // Smoothing may touch a pixel beyond the rectangle.
        pixels.Inflate(1, 1);
        var within = SKRectI.Intersect(SKRectI.Ceiling(pixels, outwards: true), canvas.DeviceClipBounds);
        return cut is { } trimmed ? SKRectI.Intersect(within, trimmed) : within;
    }

    /// <summary>The whole pixels that a draw makes opaque for certain, whatever lay there.</summary>
    private SKRectI CoveredBy(SKRect opaque, in Matrix3x2 transform, SKColor color, Material? material)
    {
        if (opaque.IsEmpty || color.Alpha != byte.MaxValue || material is { Blend: not Blend.Normal }
            || material?.Filter != null || transform.M12 != 0 || transform.M21 != 0
            || (layerFloor >= 0 && canvas.SaveCount > layerFloor) || !canvas.IsClipRect)
        {
            return SKRectI.Empty;
        }

        var pixels = ToPixels(opaque.Left, opaque.Top, opaque.Width, opaque.Height, transform);
        var whole = new SKRectI((int)MathF.Ceiling(pixels.Left), (int)MathF.Ceiling(pixels.Top),
            (int)MathF.Floor(pixels.Right), (int)MathF.Floor(pixels.Bottom));

        // A clip that is smoothed leaves its edge's pixels partly as they were.
        var clip = canvas.DeviceClipBounds;
        clip.Inflate(-1, -1);
        whole = SKRectI.Intersect(whole, clip);
        whole = cut is { } trimmed ? SKRectI.Intersect(whole, trimmed) : whole;
        return whole.Width > 0 && whole.Height > 0 ? whole : SKRectI.Empty;
    }

    /// <summary>The part of a quad that comes from the opaque part of its image, far enough in not to be blurred.</summary>
    private SKRect OpaqueOf(SKRect from, SKRect to)
    {
        var opaque = opaqueSource;
        opaque.Inflate(-SampledReach, -SampledReach);
        var part = SKRect.Intersect(opaque, from);
        if (part.Width <= 0 || part.Height <= 0 || from.Width <= 0 || from.Height <= 0)
        {
            return SKRect.Empty;
        }

        var (x, y) = (to.Width / from.Width, to.Height / from.Height);
        return new(to.Left + (part.Left - from.Left) * x, to.Top + (part.Top - from.Top) * y,
            to.Left + (part.Right - from.Left) * x, to.Top + (part.Bottom - from.Top) * y);
    }

    private static SKRect ToPixels(float x, float y, float width, float height, in Matrix3x2 transform) =>
        ToPixels(new Rect(x, y, width, height), transform);

    /// <summary>A draw's pixels, those that it makes opaque, and its pixels before the clip.</summary>
    private readonly record struct Noted(SKRect Pixels, SKRectI Paints, SKRectI Covers);
}
