using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The pixels of parts of rasters as they come out drawn at another size than their own, or off the whole pixel, kept
/// at the target's pixels for a part that is drawn the same way frame after frame, as a resting window's panels are.
/// On the processor each pixel of such a draw is filtered from four, which costs several times a copy. A copy is made
/// by that very draw, in the target's own pixels, and laid pixel on pixel, so that it gives the part's pixels to the
/// bit and a frame painted in part stays the frame drawn whole.
/// </summary>
internal sealed class ScaledCopies
{
    /// <summary>Draws of one part at one place before its pixels are kept: what moves or pulses never is.</summary>
    public const int SteadyDraws = 3;

    /// <summary>Frames without a draw after which a part's copy goes.</summary>
    private const int KeptFrames = 10;

    /// <summary>At scale 1: room for a screen of panels and a map's ground under them.</summary>
    private const long BudgetBytes = 24 << 20;

    private const int BytesPerPixel = 4;

    /// <summary>Only read, by every painter.</summary>
    private static readonly SKPaint Plain = new();

    private readonly Dictionary<Key, Copy> copies = [];
    private readonly List<Key> gone = [];
    private long bytes;
    private int frame;

    /// <summary>How many copies hold pixels.</summary>
    public int Count { get; private set; }

    /// <summary>What the copies' pixels take.</summary>
    public long Bytes => bytes;

    /// <summary>Pixels per picture pixel, by which the budget grows as the square.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>
    /// The kept pixels of a part of an image drawn upright over a rectangle of the target; null while the part is not
    /// yet known to be drawn there steadily, or where a copy would gain nothing or cannot be made.
    /// </summary>
    /// <param name="within">The target's pixels, beyond which a copy keeps nothing.</param>
    public Copy? Find(SKImage image, SKRect from, SKRect to, in Matrix3x2 transform, SKRectI within)
    {
        if (KeyOf(image, from, to, transform) is not { } key)
        {
            return null;
        }

        ref var copy = ref CollectionsMarshal.GetValueRefOrAddDefault(copies, key, out var known);
        if (!known)
        {
            copy.LastFrame = frame;
            return null;
        }

        if (copy.LastFrame != frame)
        {
            (copy.LastFrame, copy.Draws) = (frame, copy.Draws + 1);
        }

        // A copy cut by the edge of a smaller target, as before a window grew, lacks what now shows.
        var bounds = SKRectI.Intersect(SKRectI.Ceiling(key.Placed, true), within);
        if (copy.Image != null && !bounds.IsEmpty && !copy.Bounds.Contains(bounds))
        {
            Discard(copy);
            copy.Image = null;
        }

        if (copy.Image == null && copy.Draws >= SteadyDraws && !copy.Refused)
        {
            Make(ref copy, image, from, to, transform, bounds);
        }

        return copy.Image != null ? copy : null;
    }

    public void NextFrame()
    {
        frame++;
        foreach (var (key, copy) in copies)
        {
            if (frame - copy.LastFrame > KeptFrames)
            {
                gone.Add(key);
            }
        }

        foreach (var key in gone)
        {
            copies.Remove(key, out var copy);
            Discard(copy);
        }

        gone.Clear();
    }

    public void Clear()
    {
        foreach (var copy in copies.Values)
        {
            Discard(copy);
        }

        copies.Clear();
    }

    /// <summary>
    /// The part and where it lies on the target, where it is drawn upright but not already pixel on pixel, at its own
    /// size on the whole pixel.
    /// </summary>
    private static Key? KeyOf(SKImage image, SKRect from, SKRect to, in Matrix3x2 transform)
    {
        if (transform.M12 != 0 || transform.M21 != 0 || transform.M11 <= 0 || transform.M22 <= 0)
        {
            return null;
        }

        var placed = SKRect.Create(to.Left * transform.M11 + transform.M31, to.Top * transform.M22 + transform.M32,
            to.Width * transform.M11, to.Height * transform.M22);
        return IsCopied(from, placed) ? null : new Key(image.UniqueId, from, placed);
    }

    private static bool IsCopied(SKRect from, SKRect placed) =>
        placed.Width == from.Width && placed.Height == from.Height
        && placed.Left == MathF.Floor(placed.Left) && placed.Top == MathF.Floor(placed.Top);

    private void Make(ref Copy copy, SKImage image, SKRect from, SKRect to, in Matrix3x2 transform, SKRectI bounds)
    {
        var more = (long)bounds.Width * bounds.Height * BytesPerPixel;
        if (bounds.IsEmpty || bytes + more > BudgetBytes * Scale * Scale)
        {
            copy.Refused = true;
            return;
        }

        copy.Image = Drawn(image, from, to, transform, bounds);
        if (copy.Image == null)
        {
            copy.Refused = true;
            return;
        }

        copy.Bounds = bounds;
        bytes += more;
        Count++;
    }

    /// <summary>
    /// The part drawn as on the target, in the target's own pixels and by the very transform: a transform moved by
    /// whole pixels maps each pixel to the part a little otherwise, and a scaled part's smoothing shows it. Only the
    /// rows and columns up to the copy's are laid out in memory, and only those of the copy are kept and touched.
    /// </summary>
    private static unsafe SKImage? Drawn(SKImage image, SKRect from, SKRect to, in Matrix3x2 transform, SKRectI bounds)
    {
        var rowBytes = bounds.Right * BytesPerPixel;
        var rows = (byte*)NativeMemory.AllocZeroed((nuint)((long)rowBytes * bounds.Height));
        try
        {
            var info = new SKImageInfo(bounds.Right, bounds.Bottom, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            using var target = new SKBitmap();
            if (!target.InstallPixels(info, (nint)(rows - (long)bounds.Top * rowBytes), rowBytes))
            {
                return null;
            }

            using (var canvas = new SKCanvas(target))
            {
                canvas.ClipRect(bounds);
                canvas.SetMatrix(Painter.ToSkia(transform));
                canvas.DrawImage(image, from, to, Painter.Smooth, Plain);
            }

            var kept = new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            return SKImage.FromPixelCopy(kept, (nint)(rows + (long)bounds.Left * BytesPerPixel), rowBytes);
        }
        finally
        {
            NativeMemory.Free(rows);
        }
    }

    private void Discard(in Copy copy)
    {
        if (copy.Image is { } image)
        {
            bytes -= (long)image.Width * image.Height * BytesPerPixel;
            Count--;
            image.Dispose();
        }
    }

    /// <summary>A part of an image, by the image's id, and where on the target it is drawn.</summary>
    private readonly record struct Key(uint Image, SKRect From, SKRect Placed);

    /// <summary>A part's kept pixels, once it has been drawn steadily.</summary>
    internal struct Copy
    {
        public SKImage? Image { get; set; }

        /// <summary>The pixels of the target that the copy covers.</summary>
        public SKRectI Bounds { get; set; }

        /// <summary>The frames, after the first, in which the part was drawn there.</summary>
        public int Draws { get; set; }

        public int LastFrame { get; set; }

        /// <summary>Whether the budget had no room for it, so that it is not tried again in every frame.</summary>
        public bool Refused { get; set; }

        /// <summary>
        /// Lays the copy on a canvas with the paint of the part's draw, pixel on pixel. The pixels that the draw left
        /// out at its edges are clear in the copy, which leaves them as they were.
        /// </summary>
        public readonly void Lay(SKCanvas canvas, SKPaint paint)
        {
            canvas.ResetMatrix();
            canvas.DrawImage(Image, Bounds.Left, Bounds.Top, default, paint);
        }
    }
}
