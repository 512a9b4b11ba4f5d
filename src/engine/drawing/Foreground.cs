using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The pixels of what rests in front of a backdrop's end, such as a window's panel and the glow on it over rays that
/// turn, up to the next part that changes, such as a figure that plays on the panel. Where what rests there paints
/// opaque, nothing under it shows, so those pixels stay as they were however the rays turn: a frame that paints the
/// figure again copies them from here rather than painting the panel and the glow under it again. They are painted
/// here, with all that lies under them, only where they were never kept.
/// </summary>
internal sealed class Foreground : IDisposable
{
    /// <summary>The frames painted in part without pixels in front before they are given up.</summary>
    private const int FramesUnused = 30;

    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The pixels that hold what the parts before the end of <see cref="kept"/> paint, as last drawn.</summary>
    private readonly SKRegion valid = new();

    private readonly LayerPixels layer = new();

    /// <summary>The backdrop's end and the end of the parts that <see cref="valid"/> holds, or -1.</summary>
    private (int Split, int End) kept = (-1, -1);

    /// <summary>The end that the frame which was planned keeps, or -1 for none.</summary>
    private int planned = -1;
    private int unused;

    /// <summary>What the frame being painted paints again.</summary>
    private SKRegion? repainted;

    /// <summary>The part at which the frame being painted copies the pixels in front, or -1 for none.</summary>
    public int End { get; private set; } = -1;

    /// <summary>Whether the frame being painted paints the parts before <see cref="End"/> here, to keep them.</summary>
    public bool Keeps { get; private set; }

    /// <summary>What the frame being painted copies from here, where it need not paint the parts before the end.</summary>
    public SKRegion Copied { get; } = new();

    /// <summary>What the frame being painted paints here from the part after the backdrop's end on, if it keeps.</summary>
    public SKRegion Painted { get; } = new();

    /// <summary>The part at which the frame being painted begins to paint here, if it keeps.</summary>
    public int Split => kept.Split;

    /// <summary>The end that the next frame keeps, if its backdrop ends where it was planned, or -1.</summary>
    public int Planned => planned;

    /// <summary>Plans the next frame from its fingerprint, against the part at which its backdrop ends.</summary>
    public void Plan(FrameDigest digest, int split) => planned = digest.FindFront(split);

    /// <summary>Forgets the plan: the next frame was not compared with the last drawn.</summary>
    public void Unplan() => planned = -1;

    /// <summary>
    /// Begins a frame that paints the given pixels again on a backdrop that ends at a part, and gives the part at
    /// which it copies what is kept in front, or -1 if it does not.
    /// </summary>
    /// <param name="opaque">What the parts between the backdrop's end and the planned one paint opaque.</param>
    public int Begin(int split, SKRegion repainted, SKRegion opaque, SKRect pixels)
    {
        (End, planned, Keeps, this.repainted) = (split >= 0 ? planned : -1, -1, false, repainted);
        Copied.SetEmpty();
        Painted.SetEmpty();
        var size = new SKSizeI((int)MathF.Ceiling(pixels.Right), (int)MathF.Ceiling(pixels.Bottom));
        if ((split, End) != kept || !layer.Fits(size))
        {
            valid.SetEmpty();
        }

        kept = (split, End);
        if (End >= 0)
        {
            Copied.SetRegion(repainted);
            Copied.Op(opaque, SKRegionOperation.Intersect);
        }

        if (Copied.IsEmpty)
        {
            if (++unused > FramesUnused)
            {
                layer.Dispose();
                valid.SetEmpty();
            }

            return End = -1;
        }

        unused = 0;
        if (valid.Contains(Copied))
        {
            return End;
        }

        // What is new of it is kept this frame, in whole rows: Skia steps through a scaled picture from where each row
        // of the clip starts, and these pixels must come out as the frame drawn whole has them. The parts after the
        // backdrop's end are painted here in those rows and where all is painted again, the one at the end and the
        // backdrop under it only there: what lies under those rows' opaque pixels does not show in them.
        layer.Fit(size);

        var rows = Copied.Bounds;
        Painted.SetRect(new SKRectI(0, rows.Top, size.Width, rows.Bottom));
        valid.Op(Painted, SKRegionOperation.Union);
        valid.Op(opaque, SKRegionOperation.Intersect);
        Painted.Op(repainted, SKRegionOperation.Union);
        Copied.SetEmpty();
        Keeps = true;
        return End;
    }

    /// <summary>
    /// The canvas to paint on, with as many saves as the frame's own, clipped to what is painted again, or to all that
    /// it paints from the part after the backdrop's end on.
    /// </summary>
    public SKCanvas BeginPainting(int saves, SKRect pixels, bool inRows)
    {
        return layer.BeginPainting(inRows ? Painted : repainted!, pixels, saves);
    }

    /// <summary>
    /// Copies onto the frame's canvas what it holds: all that the frame painted here within its clip, or otherwise
    /// what the frame copies.
    /// </summary>
    public void EndPainting(SKCanvas onto)
    {
        onto.ResetMatrix();
        if (Keeps)
        {
            layer.EndPainting();
            layer.CopyOnto(onto, copy);
        }
        else
        {
            var saves = onto.Save();
            onto.ClipRegion(Copied);
            layer.CopyOnto(onto, copy);
            onto.RestoreToCount(saves);
        }

        (End, repainted) = (-1, null);
    }

    public void Dispose()
    {
        layer.Dispose();
        copy.Dispose();
        valid.Dispose();
        Copied.Dispose();
        Painted.Dispose();
    }
}
