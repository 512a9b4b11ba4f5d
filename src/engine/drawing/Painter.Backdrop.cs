using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>The canvas of the frame while the parts under its backdrop's end go to the backdrop.</summary>
    private SKCanvas target = null!;
    private Backdrop? under;

    /// <summary>The backdrop that the next frame paints its lowest parts on, and copies from; null for none.</summary>
    internal Backdrop? Under { get; set; }

    /// <summary>
    /// Goes on with the frame on its own canvas, there where the backdrop ends, after copying onto it what the backdrop
    /// holds of the pixels painted again. The canvas is bare there, so what follows paints as it would have.
    /// </summary>
    private void PaintOnTarget()
    {
        Flush();
        var backdrop = under!;
        (canvas, under, layerFloor, clipAsked) = (target, null, -1, null);
        backdrop.EndPainting(canvas);
    }
}
