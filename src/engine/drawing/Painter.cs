using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>Draws in a local space with y up, keeping a stack of transforms, clips and alphas.</summary>
public sealed partial class Painter
{
    private const uint UnknownSource = uint.MaxValue;

    /// <summary>The reach of a picture that draws into the corners of its frame: the square root of 2.</summary>
    private const float CornerReach = 1.4142135f;

    private readonly Stack<(Matrix3x2 Transform, float Alpha, int Saves, SKRect Clip)> saved = new();
    private SKCanvas canvas = null!;
    private SKRect viewport;

    /// <summary>The pixels that the part being painted may touch, and the depth of saves at its start.</summary>
    private SKRect partTouched;
    private int partDepth;
    private bool partLeavesClip;
    private bool partStartsBare;

    /// <summary>
    /// The bounds of the clips that the drawing has set, in the target's pixels, but not the clip of the pixels that a
    /// frame paints again: what lies outside a list's frame is not drawn, nor counted as touched.
    /// </summary>
    private SKRect clipped;

    /// <summary>Whether a clip, a layer or a stencil was set on the frame's own save, which parts after it inherit.</summary>
    private bool bareClipped;

    /// <summary>The image that the last draw call with one sampled.</summary>
    private uint lastSource;
    private int draws;
    private int imageChanges;
    private int runsDrawn;

    internal Painter(Graphics graphics) => Graphics = graphics;

    /// <summary>From local units to the target's pixels.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>From world units to the target's pixels.</summary>
    public Matrix3x2 View { get; internal set; }

    /// <summary>From screen units to the target's pixels.</summary>
    public Matrix3x2 ScreenView { get; private set; }

    /// <summary>Multiplies the alpha of whatever is drawn, except straight onto <see cref="Canvas"/>.</summary>
    public float Alpha { get; set; }

    /// <summary>False while a frame is only being fingerprinted, on a canvas that keeps nothing.</summary>
    public bool MakesPixels { get; internal set; } = true;

    /// <summary>The target's pixels per local unit.</summary>
    public float PixelScale => MathF.Max(AxisScales.X, AxisScales.Y);

    /// <summary>The canvas, set to <see cref="Transform"/> by each read.</summary>
    public SKCanvas Canvas
    {
        get
        {
            // What is drawn straight onto the canvas can't be told apart from the last frame's.
            Digest.Blind();
            canvasLent = true;
            Touch(viewport);
            Count(UnknownSource);
            return CanvasAt(Transform);
        }
    }

    internal Graphics Graphics { get; }

    /// <summary>The fingerprint of what has been painted since <see cref="Begin"/>.</summary>
    internal FrameDigest Digest { get; } = new();

    /// <summary>The pixels that may have been drawn on since <see cref="Begin"/>.</summary>
    internal SKRect Touched { get; private set; }

    /// <summary>The draw calls since <see cref="Begin"/>.</summary>
    internal DrawCounts Counts => new(draws, imageChanges, runsDrawn);

    private Vector2 AxisScales =>
        new(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());

    /// <summary>Remembers transform, alpha and clip until the matching <see cref="Pop"/>.</summary>
    public void Push()
    {
        Digest.Add((ulong)PaintStep.Save);
        Flush();
        KeepToCut();
        saved.Push((Transform, Alpha, canvas.Save(), clipped));
        clipAsked = null;
    }

    public void Pop()
    {
        Digest.Add((ulong)PaintStep.Restore);
        Flush();
        (Transform, Alpha, var saves, clipped) = saved.Pop();
        canvas.RestoreToCount(saves);
        RestoredTo(saves);
        clipAsked = null;
    }

    /// <summary>Steps into a space given in terms of the current one.</summary>
    public void Concat(in Matrix3x2 local) => Transform = local * Transform;

    /// <summary>Steps into a node's local space.</summary>
    public void MoveTo(Node node) => Transform = node.WorldMatrix * View;

    /// <summary>Confines drawing to a rectangle until the next <see cref="Pop"/>.</summary>
    public void Clip(Rect rect) => ClipRect(Transform, rect);

    public void ClipInWorld(Rect rect) => ClipRect(View, rect);

    /// <summary>Like <see cref="Push"/>, but what follows is gathered for <see cref="PopMasked"/>.</summary>
    public void PushMasked(Rect bounds)
    {
        Push();
        Clip(bounds);
        Flush();
        SaveLayer(null);
    }

    /// <summary>Ends <see cref="PushMasked"/>, keeping only what lies on the picture's opaque parts.</summary>
    /// <param name="sliceScale">Local units per pixel of the picture's borders; 0 stretches it whole.</param>
    public void PopMasked(Picture mask, Rect rect, float sliceScale = 0)
    {
        Transform = saved.Peek().Transform;
        BeginStencil(keepInside: true);
        DrawSliced(mask, rect, Color.White, null, sliceScale);
        Pop();
    }

    /// <summary>
    /// Says that what is being painted changes by itself from one step to the next, as a caret that blinks by the
    /// frame count does, rather than through values that note their changes (<see cref="Looks"/>).
    /// </summary>
    public void KeepsChanging() => Digest.KeepsChanging();

    /// <summary>Starts a new part of the frame's fingerprint: what a renderer or a UI element paints.</summary>
    public void BeginPart()
    {
        Digest.EndPart(partTouched, partLeavesClip || saved.Count != partDepth, partStartsBare);
        (partTouched, partDepth, partLeavesClip, partStartsBare) = (SKRect.Empty, saved.Count, false, IsBare);
        if (under != null && Digest.Ended >= under.Split)
        {
            PaintOnTarget();
        }

        if (over is { Keeps: true } front && !inRows && under == null && Digest.Ended > front.Split)
        {
            PaintInRows(front);
        }

        if (over != null && Digest.Ended >= over.End)
        {
            PaintFront();
        }
    }

    /// <summary>
    /// Whether the canvas holds nothing but the frame's own save and clip, so that what follows would paint the same
    /// on any canvas that holds the pixels painted so far.
    /// </summary>
    private bool IsBare => saved.Count == 1 && !bareClipped && cut == null;

    /// <summary>Where to note the nodes painted and whether anything of them showed; none on a texture.</summary>
    internal OffScreen? OffScreen { get; set; }

    /// <summary>
    /// Notes that the part which is being painted was all that a renderer painted of its node, in
    /// <see cref="Transform"/>, which is the node's world matrix times <see cref="View"/>.
    /// </summary>
    internal void Painted(Renderer renderer) =>
        OffScreen?.Painted(renderer.Node, renderer.Extent, !partTouched.IsEmpty, View);

    /// <inheritdoc cref="Painted(Renderer)"/>
    internal void Painted(UiElement element) =>
        OffScreen?.Painted(element.Node, element.PaintsWithin, !partTouched.IsEmpty, View);

    /// <summary>Notes that the part which is being painted was some of what is painted of a node.</summary>
    internal void Painted(Node node) => OffScreen?.Painted(node, !partTouched.IsEmpty);

    /// <summary>
    /// Whether the clip leaves no pixel of the target, so that nothing drawn now touches any: every draw claims its
    /// pixels within it first.
    /// </summary>
    internal bool IsClippedAway => clipped.Width <= 0 || clipped.Height <= 0 || !clipped.IntersectsWith(viewport);

    /// <summary>Draws a renderer in its own node's space, under the current clip and alpha.</summary>
    public void DrawEmbedded(Renderer renderer)
    {
        var (transform, alpha) = (Transform, Alpha);
        MoveTo(renderer.Node);
        renderer.Draw(this);
        (Transform, Alpha) = (transform, alpha);
    }

    /// <summary>Whether any of a local rectangle falls on the target.</summary>
    public bool IsVisible(Rect rect) => ToPixels(rect).IntersectsWith(viewport);

    public static SKColor ToSkia(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    internal static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height).Standardized;

    /// <summary>Starts on a target whose given pixels stand for the whole screen.</summary>
    internal void Begin(SKCanvas target, SKRect pixels)
    {
        (canvas, viewport, Touched, Alpha) = (target, pixels, SKRect.Empty, 1);
        (draws, imageChanges, runsDrawn, lastSource) = (0, 0, 0, 0);
        (cut, cutRestore) = (null, -1);
        if (MakesPixels)
        {
            BeginBatches();
        }

        BeginCovers();
        Digest.Reset();
        (partTouched, partDepth, partLeavesClip, partStartsBare) = (SKRect.Empty, 0, false, false);
        Digest.Add(pixels);
        ScreenView = new(pixels.Width / Screen.Width, 0, 0, -pixels.Height / Screen.Height, pixels.Left, pixels.Bottom);
        Transform = View = ScreenView;
        clipped = pixels;
        Push();
        ClipPixels(pixels, SKClipOperation.Intersect);
        bareClipped = false;
        if (MakesPixels && Under is { } backdrop)
        {
            (this.target, under, over, inRows) = (canvas, backdrop, Over, false);
            canvas = backdrop.BeginPainting(canvas.SaveCount, pixels);
            clipAsked = null;
        }
    }

    internal void End()
    {
        // The last part ends before the frame's own save is undone, which would count as a clip that it leaves: a
        // change to what is drawn last of all would have painted the whole frame again.
        BeginPart();
        if (under != null)
        {
            PaintOnTarget();
        }

        if (over != null)
        {
            PaintFront();
        }

        Unwind(0);
        Flush();
        BeginPart();
        EndCovers();
        Repainted = null;
    }

    internal int Depth => saved.Count;

    /// <summary>Drops what a failed renderer left on the stack.</summary>
    internal void Unwind(int depth)
    {
        while (saved.Count > depth)
        {
            Pop();
        }
    }

    internal void Clear(Color color)
    {
        Digest.Add((ulong)PaintStep.Clear);
        Digest.Add((uint)ToSkia(color));
        Flush();
        KeepToCut();
        canvas.Clear(ToSkia(color));
        partTouched = viewport;
        if (color.A > 0)
        {
            Touched = viewport;
        }
    }

    internal void ClipPixels(SKRect pixels, SKClipOperation operation)
    {
        AddStep(PaintStep.ClipPixels, pixels, (ulong)operation);
        CanvasAt(Matrix3x2.Identity).ClipRect(pixels, operation);
    }

    /// <summary>The region's shape is in the fingerprint already, from the rectangles that it was made of.</summary>
    internal void ClipPixels(SKRegion pixels, SKClipOperation operation)
    {
        AddStep(PaintStep.ClipRegion, pixels.Bounds, (ulong)operation);
        Flush();
        KeepToCut();
        canvas.ClipRegion(pixels, operation);
        clipAsked = null;
    }

    internal void BeginLayer()
    {
        AddStep(PaintStep.Layer, viewport, 0);
        Flush();
        KeepToCut();
        SaveLayer(null);
    }

    /// <summary>From here to the next <see cref="Pop"/>, drawing says which parts of the layer below stay.</summary>
    internal void BeginStencil(bool keepInside)
    {
        Alpha = 1;
        AddStep(keepInside ? PaintStep.StencilInside : PaintStep.StencilOutside, viewport, 0);
        Flush();
        KeepToCut();
        SaveLayer(Graphics.Paints.Stencil(keepInside));
    }

    /// <summary>The pixels of a local rectangle or, without one, of the whole target.</summary>
    internal SKRect PixelsOf(Rect? rect) => rect is { } known ? ToPixels(known) : viewport;

    internal SKRect ToPixels(Rect rect) => ToPixels(rect, Transform);

    /// <summary>The pixels of a local rectangle, given the transform to them.</summary>
    internal static SKRect ToPixels(Rect rect, in Matrix3x2 m)
    {
        var (w, h) = (rect.Width / 2, rect.Height / 2);
        var centre = Vector2.Transform(new(rect.X + w, rect.Y + h), m);
        var x = MathF.Abs(m.M11 * w) + MathF.Abs(m.M21 * h);
        var y = MathF.Abs(m.M12 * w) + MathF.Abs(m.M22 * h);
        return new(centre.X - x, centre.Y - y, centre.X + x, centre.Y + y);
    }

    /// <summary>Counts a draw call that samples the given image, or none for 0; plain fills bind no image.</summary>
    private void Count(uint source)
    {
        draws++;
        if (source != 0 && (source != lastSource || source == UnknownSource))
        {
            (imageChanges, lastSource) = (imageChanges + 1, source);
        }
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * byte.MaxValue + 0.5f);

    private SKCanvas CanvasAt(in Matrix3x2 transform)
    {
        Digest.Add(transform);
        Flush();
        KeepToCut();
        canvas.SetMatrix(ToSkia(transform));

        // What is given the canvas may clip it.
        clipAsked = null;
        return canvas;
    }

    private void ClipRect(in Matrix3x2 transform, Rect rect)
    {
        AddStep(PaintStep.Clip, ToSkia(rect), 0);
        CanvasAt(transform).ClipRect(ToSkia(rect));
        clipped = SKRect.Intersect(clipped, ToPixels(rect, transform));
    }

    private void AddStep(PaintStep step, SKRect rect, ulong detail)
    {
        Digest.Add((ulong)step | (detail << 8));
        Digest.Add(rect);
        opaqueSource = SKRect.Empty;

        // A clip that outlasts its part shapes what the parts after it paint; one within its part does not.
        var isState = step is >= PaintStep.Clip and <= PaintStep.StencilOutside;
        partLeavesClip |= isState && saved.Count == partDepth;
        bareClipped |= isState && saved.Count == 1;
    }

    private void Touch(SKRect pixels)
    {
        Touched = Touched.IsEmpty ? pixels : SKRect.Union(Touched, pixels);
        partTouched = partTouched.IsEmpty ? pixels : SKRect.Union(partTouched, pixels);
    }

    /// <summary>Whether drawing in a rectangle would show; if so, its pixels count as touched.</summary>
    private bool Claim(Rect rect, Color tint) => Claim(ToPixels(rect), tint);

    /// <summary>
    /// Like <see cref="Claim(Rect, Color)"/> for a picture stretched over the rectangle. One that is turned touches
    /// only the bounds of the ellipse that holds all that it draws: rays that spin repaint a disc, not the square that
    /// their frame's corners sweep.
    /// </summary>
    private bool Claim(Rect rect, Color tint, Texture texture) => Claim(ReachOf(rect, texture), tint);

    /// <summary>The pixels that a picture stretched over the rectangle may draw on, as the claim above tells them.</summary>
    private SKRect ReachOf(Rect rect, Texture texture)
    {
        var pixels = ToPixels(rect);
        var m = Transform;
        if (texture is Picture picture && (m.M12 != 0 || m.M21 != 0) && picture.Reach is var reach and < CornerReach)
        {
            var (w, h) = (rect.Width / 2 * reach, rect.Height / 2 * reach);
            var centre = Vector2.Transform(new(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2)), m);
            var x = MathF.Sqrt((m.M11 * w * m.M11 * w) + (m.M21 * h * m.M21 * h));
            var y = MathF.Sqrt((m.M12 * w * m.M12 * w) + (m.M22 * h * m.M22 * h));
            pixels = SKRect.Intersect(pixels, new(centre.X - x, centre.Y - y, centre.X + x, centre.Y + y));
        }

        return pixels;
    }

    private bool Claim(SKRect pixels, Color tint)
    {
        pixels = SKRect.Intersect(pixels, clipped);
        if (tint.A * Alpha * byte.MaxValue < 1 || pixels.Width <= 0 || pixels.Height <= 0
            || !pixels.IntersectsWith(viewport))
        {
            return false;
        }

        Touch(pixels);
        return true;
    }

    private SKPaint PaintFor(Color tint, Material? material, SKShader? shader = null)
    {
        var color = ToSkia(tint.WithAlpha(tint.A * Alpha));
        AddPaint((uint)color, material, shader);
        return Graphics.Paints.For(color, material, shader);
    }

    /// <summary>A paint's look: its colour, how it blends and filters, and what it fills with.</summary>
    private void AddPaint(uint color, Material? material, SKShader? shader)
    {
        Digest.Add(color | ((ulong)(material?.Blend ?? Blend.Normal) << 32));
        Digest.AddIdentity(material?.Filter);
        Digest.AddIdentity(shader);
    }
}
