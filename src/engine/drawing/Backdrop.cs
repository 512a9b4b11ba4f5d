using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The pixels of what lies under the part of the screen that keeps changing, such as rays that turn behind a window
/// over a board: the board, its dim and whatever else comes before in the frame and rests. A frame that paints again
/// only where the rays turn copies those pixels from here, and paints no more than the parts from the rays on, rather
/// than every part under them again. The parts under the backdrop's end are painted here instead, where they changed
/// or were never painted, and only there.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The pixels that hold what the parts before <see cref="kept"/> paint as they were last drawn.</summary>
    private readonly SKRegion valid = new();

    /// <summary>Where the parts under the planned end differ from those last drawn, and the area of what it joins.</summary>
    private readonly SKRegion stale = new();
    private long staleArea;

    private readonly LayerPixels layer = new();

    /// <summary>The end of the parts that <see cref="valid"/> holds, or -1.</summary>
    private int kept = -1;

    /// <summary>The part at which the frame that was planned goes on on its own canvas, or -1 for none planned.</summary>
    private int planned = -1;

    /// <summary>The part at which the frame being painted goes on on its own canvas.</summary>
    public int Split { get; private set; } = -1;

    /// <summary>What the frame being painted paints here: what it paints again that is not kept.</summary>
    public SKRegion Painted { get; } = new();

    /// <summary>
    /// Plans the next frame from its fingerprint, which has been compared with the one last drawn: its backdrop ends
    /// under the part that changed most, which it gives.
    /// </summary>
    public int Plan(FrameDigest digest, SKRectI pixels) => planned = digest.FindBackdrop(pixels, stale, out staleArea);

    /// <summary>Forgets the plan: the next frame was not compared with the last drawn.</summary>
    public void Unplan() => planned = -1;

    /// <summary>
    /// Begins a frame that paints the given pixels again, and gives the part at which it goes on on its own canvas,
    /// or -1 if it paints there from the start. It uses the plan, if there is one, where the parts under the
    /// backdrop's end change in less than half of those pixels.
    /// </summary>
    public int Begin(SKRegion repainted, SKRect pixels)
    {
        (Split, planned) = (planned, -1);
        var size = new SKSizeI((int)MathF.Ceiling(pixels.Right), (int)MathF.Ceiling(pixels.Bottom));
        if (Split != kept || !layer.Fits(size))
        {
            valid.SetEmpty();
        }

        valid.Op(stale, SKRegionOperation.Difference);
        kept = Split;
        if (Split < 0 || staleArea * 2 > Area(repainted.Bounds))
        {
            (Split, kept) = (-1, -1);
            return -1;
        }

        layer.Fit(size);

        Painted.SetRegion(repainted);
        Painted.Op(valid, SKRegionOperation.Difference);
        valid.Op(repainted, SKRegionOperation.Union);
        return Split;
    }

    /// <summary>The canvas to paint on, clipped to what it paints and with as many saves as the frame's own.</summary>
    public SKCanvas BeginPainting(int saves, SKRect pixels)
    {
        return layer.BeginPainting(Painted, pixels, saves);
    }

    /// <summary>Copies onto the frame's canvas, within its clip, what the backdrop holds.</summary>
    public void EndPainting(SKCanvas onto)
    {
        layer.EndPainting();
        onto.ResetMatrix();
        layer.CopyOnto(onto, copy);
        Split = -1;
    }

    public void Dispose()
    {
        layer.Dispose();
        copy.Dispose();
        valid.Dispose();
        stale.Dispose();
        Painted.Dispose();
    }

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
