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

    /// <summary>The fewest pixels that a draw must leave out to be clipped to the rest, rather than painted whole.</summary>
    private const int TrimmedPixels = 4096;

    private readonly List<Noted> noted = [];
    private readonly List<bool> hidden = [];

    /// <summary>For each draw, the clip that leaves out what it paints under later opaque ones, or null.</summary>
    private readonly List<SKRegion?> trims = [];
    private readonly Stack<SKRegion> spareTrims = new();
    private readonly SKRegion uncovered = new();

    /// <summary>What the draws after the one at hand cover, without the pixels that are not painted again.</summary>
    private readonly SKRegion coveredOver = new();

    /// <summary>The last of <see cref="noted"/> that <see cref="CoverPart"/> has not yet passed.</summary>
    private int coverCursor;
    private FrameDigest.Covers? coverPart;

    /// <summary>The part of the image that the quads which follow draw from that is opaque, in its pixels.</summary>
    private SKRect opaqueSource;

    /// <summary>The canvas's count of saves below the outermost layer while one is open, otherwise -1.</summary>
    private int layerFloor = -1;

    /// <summary>
    /// The bounds of the canvas's clip, whether it is a rectangle and whether a layer is open, as last asked while
    /// noting draws; null once a save, a restore, a clip or a layer may have changed them. Each question crosses into
    /// Skia, and the nine pieces of a card, or a row of pictures, are drawn under one clip.
    /// </summary>
    private (SKRectI Clip, bool IsRect, bool InLayer)? clipAsked;

    /// <summary>Whether the canvas itself was lent out this frame, to be clipped where the painter cannot see it.</summary>
    private bool canvasLent;

    /// <summary>Whether the draws are being noted, or whether <see cref="hidden"/> holds for the draws now.</summary>
    private bool notes;
    private bool hides;
    private int drawn;

    /// <summary>
    /// Finds the draws of the frame just painted on nothing that lie under the opaque cover of later ones wherever
    /// they meet the given pixels, for the next frame painted, which is to paint only those pixels.
    /// </summary>
    /// <param name="rects">
    /// Rectangles, which may overlap, that together make up the pixels, and as little else as may be. They are given
    /// rather than read from the region: Skia's iterator of a region costs some 1.5 KB of the heap, and one made for
    /// each draw that was trimmed filled the heap's youngest generation, resting or not, until it held megabytes more.
    /// </param>
    /// <param name="split">
    /// The part from which the frame is painted on its canvas, those before going to <see cref="Under"/>, or -1.
    /// </param>
    /// <param name="underPainted">What those before it paint there, in which only they cover one another.</param>
    /// <param name="front">
    /// What is kept in front of that part: the draws from it to the front's end that paint only what is copied from
    /// there are left out.
    /// </param>
    internal void HideCovered(
        SKRegion repainted, IReadOnlyList<SKRectI> rects, int split, SKRegion underPainted, Foreground? front)
    {
        Repainted = rects;
        hidden.Clear();
        ForgetTrims();
        hides = false;
        if (!notes || Digest.IsBlind)
        {
            return;
        }

        // A draw is hidden where what later draws cover leaves none of the pixels painted again: the covers are
        // kept apart from those pixels, which the edges of rays that turn make of hundreds of rectangles.
        // Only what lies within the bounds of those pixels is kept of each cover: no question asked of the covers
        // reaches past them, and a window that paints a few pixels again keeps its covers to a rectangle or two.
        coveredOver.SetEmpty();
        var (isUnder, within) = (false, repainted);
        var reach = repainted.Bounds;
        var (keepsFront, isKept) = (front is { Keeps: true }, false);
        for (var i = noted.Count - 1; i >= 0; i--)
        {
            var draw = noted[i];
            if (keepsFront && draw.Part < front!.End)
            {
                // What is kept in front must hold all that its parts paint, for frames in which what covers it moves,
                // in all the rows that it paints.
                (keepsFront, within, reach, isKept) = (false, front.Painted, front.Painted.Bounds, true);
                coveredOver.SetEmpty();
            }

            if (!isUnder && draw.Part < split)
            {
                // The backdrop keeps what lies under the parts after it, for the frames in which those change.
                (isUnder, within, reach) = (true, underPainted, underPainted.Bounds);
                coveredOver.SetEmpty();
            }

            if (isKept && draw.Part == split)
            {
                // The backdrop's end is painted here only where all is painted again.
                (isKept, within) = (false, repainted);
            }

            var isHidden = IsCovered(draw.Paints, within)
                || (front is { End: >= 0, Keeps: false } && !isUnder && draw.Part < front.End
                    && IsCopied(draw.Paints, repainted, front));
            hidden.Add(isHidden);
            trims.Add(!isHidden && draw.Trims && !isUnder && !isKept ? TrimOf(draw.Paints, rects, repainted) : null);
            var cover = SKRectI.Intersect(draw.Covers, reach);
            if (!cover.IsEmpty)
            {
                coveredOver.Op(cover, SKRegionOperation.Union);
            }
        }

        hidden.Reverse();
        trims.Reverse();
        hides = true;
    }

    /// <summary>
    /// Gives <see cref="FrameDigest.FindChanges"/> the covers of the draws of the frame just painted on nothing, by
    /// their parts, which it asks for from the last to the first.
    /// </summary>
    internal FrameDigest.Covers CoversFromLast()
    {
        coverCursor = notes ? noted.Count - 1 : -1;
        return coverPart ??= CoverPart;
    }

    private void CoverPart(int part, SKRegion region, SKRectI reach, List<SKRectI> rectangles)
    {
        for (; coverCursor >= 0 && noted[coverCursor].Part >= part; coverCursor--)
        {
            var covers = noted[coverCursor].Covers;
            if (noted[coverCursor].Part == part && !covers.IsEmpty)
            {
                // Covers of a whole window and its cards are joined into one region part by part: only what a
                // change reaches is asked of it, while the rectangles are weighed whole.
                var within = SKRectI.Intersect(covers, reach);
                if (within.Width > 0 && within.Height > 0)
                {
                    region.Op(within, SKRegionOperation.Union);
                }

                rectangles.Add(covers);
            }
        }
    }

    /// <summary>Whether later draws cover all of a draw's pixels that are painted.</summary>
    private bool IsCovered(SKRectI paints, SKRegion painted)
    {
        if (paints.IsEmpty)
        {
            return false;
        }

        // Most draws of a frame painted in part meet none of its pixels, or lie wholly in a cover or wholly out of
        // them all; the region that the covers leave of the draw is made only for the rest.
        if (!painted.Intersects(paints) || coveredOver.Contains(paints))
        {
            return true;
        }

        if (!coveredOver.Intersects(paints))
        {
            return false;
        }

        uncovered.SetRect(paints);
        uncovered.Op(coveredOver, SKRegionOperation.Difference);
        return !uncovered.Intersects(painted);
    }

    /// <summary>
    /// The clip that leaves out of a draw what is covered of each rectangle of the pixels painted again, in whole rows
    /// at its top and bottom and at its right end; what is not painted again counts as covered. Each row keeps its
    /// start, from which Skia steps through an image, so that the pixels come out as they did. Null when that spares
    /// too little to be worth a clip, as told by rectangles that may overlap.
    /// </summary>
    /// <param name="region">The pixels painted again, which the rectangles make up.</param>
    private SKRegion? TrimOf(SKRectI paints, IReadOnlyList<SKRectI> repainted, SKRegion region)
    {
        // Each rectangle lies in what is painted again, so only what later draws cover can be taken from it.
        if (Area(paints) < TrimmedPixels || !coveredOver.Intersects(paints))
        {
            return null;
        }

        var spared = 0L;
        for (var i = 0; i < repainted.Count; i++)
        {
            var run = SKRectI.Intersect(repainted[i], paints);
            if (!run.IsEmpty && coveredOver.Intersects(run))
            {
                spared += Area(run) - Area(ShownOf(run));
            }
        }

        if (spared < TrimmedPixels)
        {
            return null;
        }

        // What no later draw covers, and what each rectangle that they cover keeps: the rectangles are told apart
        // only where they meet a cover, as those of rays that turn are hundreds.
        var trim = spareTrims.TryPop(out var spare) ? spare : new SKRegion();
        trim.SetRegion(region);
        trim.Op(paints, SKRegionOperation.Intersect);
        trim.Op(coveredOver, SKRegionOperation.Difference);
        for (var i = 0; i < repainted.Count; i++)
        {
            var run = SKRectI.Intersect(repainted[i], paints);
            if (!run.IsEmpty && coveredOver.Intersects(run) && ShownOf(run) is { IsEmpty: false } shown)
            {
                trim.Op(shown, SKRegionOperation.Union);
            }
        }

        return trim;
    }

    /// <summary>
    /// The rows of a rectangle, from the first to the last that later draws leave uncovered, up to its right end
    /// that they leave uncovered; empty if they cover it all.
    /// </summary>
    private SKRectI ShownOf(SKRectI run)
    {
        uncovered.SetRect(run);
        uncovered.Op(coveredOver, SKRegionOperation.Difference);
        if (uncovered.IsEmpty)
        {
            return SKRectI.Empty;
        }

        var shown = uncovered.Bounds;
        shown.Left = run.Left;
        return shown;
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    private void ForgetTrims()
    {
        foreach (var trim in trims)
        {
            if (trim != null)
            {
                spareTrims.Push(trim);
            }
        }

        trims.Clear();
    }

    /// <summary>Clips the canvas to what a draw leaves out, if anything; gives what to give <see cref="Untrim"/>.</summary>
    private int TrimTo(SKRegion? trim)
    {
        if (trim == null)
        {
            return -1;
        }

        var saves = canvas.Save();
        canvas.ClipRegion(trim);
        clipAsked = null;
        return saves;
    }

    private void Untrim(int saves)
    {
        if (saves >= 0)
        {
            canvas.RestoreToCount(saves);
            RestoredTo(saves);
            clipAsked = null;
        }
    }

    /// <summary>Forgets the draws noted, which hold only for the frame that they were noted of.</summary>
    internal void ForgetCovers() => notes = false;

    private void BeginCovers()
    {
        (notes, drawn, layerFloor, opaqueSource) = (!MakesPixels && Graphics.Context == null, 0, -1, SKRect.Empty);
        (clipAsked, canvasLent) = (null, false);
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
            ForgetTrims();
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
        clipAsked = null;
    }

    /// <summary>
    /// Notes a draw of a rectangle, given in a space that the transform takes to pixels, or says whether it is hidden
    /// and what of it is.
    /// </summary>
    /// <param name="opaque">The part of the rectangle that it paints opaque, if its paint lets it, or empty.</param>
    /// <param name="trim">The clip that leaves out what is covered of a draw that is not hidden, or null.</param>
    private bool IsHidden(
        SKRect rect, SKRect opaque, in Matrix3x2 transform, SKColor color, Material? material, out SKRegion? trim)
    {
        trim = null;
        if (!notes && !hides)
        {
            return false;
        }

        var pixels = ToPixels(rect.Left, rect.Top, rect.Width, rect.Height, transform);
        if (notes)
        {
            var (clip, isClipRect, isInLayer) = AskClip();
            noted.Add(new(pixels, PaintedWithin(pixels, clip),
                CoveredBy(opaque, transform, color, material, clip, isClipRect && !isInLayer), Digest.Ended,
                isClipRect && !isInLayer));
            return false;
        }

        // The frame differs from the one noted after all: from here on everything is painted.
        var at = drawn++;
        if (at >= noted.Count || noted[at].Pixels != pixels)
        {
            hides = false;
            return false;
        }

        trim = trims[at];
        return hidden[at];
    }

    private (SKRectI Clip, bool IsRect, bool InLayer) AskClip()
    {
        if (clipAsked is { } known)
        {
            return known;
        }

        var asked = (canvas.DeviceClipBounds, canvas.IsClipRect, IsInLayer);
        clipAsked = canvasLent ? null : asked;
        return asked;
    }

    private SKRectI PaintedWithin(SKRect pixels, SKRectI clip)
    {
        // Smoothing may touch a pixel beyond the rectangle.
        pixels.Inflate(1, 1);
        var within = SKRectI.Intersect(SKRectI.Ceiling(pixels, outwards: true), clip);
        return cut is { } trimmed ? SKRectI.Intersect(within, trimmed) : within;
    }

    /// <summary>The whole pixels that a draw makes opaque for certain, whatever lay there.</summary>
    /// <param name="clip">The bounds of the canvas's clip, in its pixels.</param>
    /// <param name="isPlainClip">Whether that clip is a rectangle and no layer is open.</param>
    private SKRectI CoveredBy(
        SKRect opaque, in Matrix3x2 transform, SKColor color, Material? material, SKRectI clip, bool isPlainClip)
    {
        if (opaque.IsEmpty || color.Alpha != byte.MaxValue || material is { Blend: not Blend.Normal }
            || material?.Filter != null || transform.M12 != 0 || transform.M21 != 0 || !isPlainClip)
        {
            return SKRectI.Empty;
        }

        var pixels = ToPixels(opaque.Left, opaque.Top, opaque.Width, opaque.Height, transform);
        var whole = new SKRectI((int)MathF.Ceiling(pixels.Left), (int)MathF.Ceiling(pixels.Top),
            (int)MathF.Floor(pixels.Right), (int)MathF.Floor(pixels.Bottom));

        // A clip that is smoothed leaves its edge's pixels partly as they were.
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

    private bool IsInLayer => layerFloor >= 0 && canvas.SaveCount > layerFloor;

    private static SKRect ToPixels(float x, float y, float width, float height, in Matrix3x2 transform) =>
        ToPixels(new Rect(x, y, width, height), transform);

    /// <summary>
    /// A draw's pixels before the clip, those that it paints and those that it makes opaque, the part of the frame's
    /// fingerprint that it is in, and whether a clip of its own may trim it, which it may not under a clip of another
    /// shape or in a layer.
    /// </summary>
    private readonly record struct Noted(SKRect Pixels, SKRectI Paints, SKRectI Covers, int Part, bool Trims);
}
