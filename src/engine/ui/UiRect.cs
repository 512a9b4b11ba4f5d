namespace Mellowpop.Engine.UI;

/// <summary>
/// The rectangle of a UI node. The node's own position is the pivot's, and is only shifted when the anchors move,
/// so clips and tweens can move the node freely. A side that is neither given nor stretched follows the content:
/// the picture, the text or the row.
/// </summary>
public sealed class UiRect : Component, ICopiesItself
{
    private static readonly Vector2 Half = new(0.5f);

    private static readonly Dictionary<Anchor, (Vector2 Min, Vector2 Max, Vector2 Pivot)> Stretches = new()
    {
        [Anchor.Stretch] = (new(0, 0), new(1, 1), Half),
        [Anchor.StretchAcross] = (new(0, 0.5f), new(1, 0.5f), Half),
        [Anchor.StretchDown] = (new(0.5f, 0), new(0.5f, 1), Half),
        [Anchor.TopEdge] = (new(0, 1), new(1, 1), new(0.5f, 1)),
        [Anchor.BottomEdge] = (new(0, 0), new(1, 0), new(0.5f, 0)),
        [Anchor.LeftEdge] = (new(0, 0), new(0, 1), new(0, 0.5f)),
        [Anchor.RightEdge] = (new(1, 0), new(1, 1), new(1, 0.5f)),
    };

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 anchorPivot = Half;
    private Vector2? pivot;
    private float? width;
    private float? height;
    private Rect? measured;

    /// <summary>Where in the parent's space <see cref="At"/> is counted from.</summary>
    private Vector2 origin;

    public Anchor Anchor
    {
        get;
        set
        {
            field = value;
            var point = ((Alignment)value).Shares();
            (anchorMin, anchorMax, anchorPivot) = Stretches.GetValueOrDefault(value, (point, point, Half));
            Reanchor();
        }
    } = Anchor.Centre;

    /// <summary>The lower left anchor, as shares of the parent.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point that the node's position stands for, as shares of the rectangle.</summary>
    public Vector2 Pivot { get => pivot ?? anchorPivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's distance from the anchor.</summary>
    public Vector2 At { get => Node.LocalPosition - origin; set => Node.LocalPosition = origin + value; }

    /// <summary>The same as <see cref="At"/>.</summary>
    public Vector2 AnchoredPosition { get => At; set => At = value; }

    /// <summary>The size; on a stretched side, what is added to the parent's.</summary>
    public Vector2 Size
    {
        get => new(Width, Height);
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width { get => width ?? (StretchesAcross ? 0 : Rect.Width); set => Change(ref width, value); }

    public float Height { get => height ?? (StretchesDown ? 0 : Rect.Height); set => Change(ref height, value); }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => At - Size * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => At + Size * (Vector2.One - Pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>Fills the parent but for these margins: [all], [across, down] or [left, top, right, bottom].</summary>
    public float[] Margin
    {
        set
        {
            var margins = Margins.From(value);
            Anchor = Anchor.Stretch;
            SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
        }
    }

    /// <summary>Whether a row or grid leaves this child where it is.</summary>
    public bool Floating { get; set => Looks.Set(ref field, value); }

    /// <summary>The rectangle in the node's local space.</summary>
    public Rect Rect => measured ??= Measure();

    public Vector2 ActualSize => Rect.Size;

    /// <summary>The middle of the rectangle in the node's local space.</summary>
    public Vector2 Centre => PointAt(Half);

    private bool StretchesAcross => anchorMin.X != anchorMax.X;

    private bool StretchesDown => anchorMin.Y != anchorMax.Y;

    private Rect ParentRect => Node.Get<Canvas>() is { IsRoot: true } canvas
        ? canvas.Surroundings
        : Node.Parent?.Get<UiRect>()?.Rect ?? default;

    /// <summary>A node's rectangle, which is added if it has none.</summary>
    public static UiRect Of(Node node)
    {
        if (node.Get<UiRect>() is not { } rect)
        {
            rect = node.Add<UiRect>();
            rect.Reanchor();
        }

        return rect;
    }

    /// <summary>A point of the rectangle in the node's local space, given as shares from its lower left.</summary>
    public Vector2 PointAt(Vector2 shares) => (shares - Pivot) * ActualSize;

    public bool Contains(Vector2 local) => Rect.Contains(local);

    /// <summary>Covers the parent exactly, unturned and unscaled.</summary>
    public void FillParent()
    {
        Margin = [0];
        Node.LocalRotation = 0;
        Node.LocalScale = Vector2.One;
    }

    // Member by member, the copy's open sides would be fixed at what they measure now.
    void ICopiesItself.CopyTo(Component target)
    {
        var copy = (UiRect)target;
        (copy.Enabled, copy.Floating, copy.Anchor) = (Enabled, Floating, Anchor);
        (copy.anchorMin, copy.anchorMax, copy.pivot) = (anchorMin, anchorMax, pivot);
        (copy.width, copy.height) = (width, height);
        copy.Reanchor();
        copy.At = At;
    }

    /// <summary>The picture, text or row changed, and with it any side that was left open.</summary>
    internal void ContentChanged()
    {
        if (width is null || height is null)
        {
            Resize();
        }
    }

    internal void Reanchor(bool keepPosition = false)
    {
        var parent = ParentRect;
        var shares = anchorMin + (anchorMax - anchorMin) * Pivot;
        var next = parent.Min + parent.Size * shares;
        if (!keepPosition && next != origin)
        {
            Node.LocalPosition += next - origin;
        }

        origin = next;
        Resize();
    }

    protected override void OnCreated() => Reanchor();

    protected internal override void OnParentChanged(bool keptWorld) => Reanchor(keptWorld);

    private void Change<T>(ref T member, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(member, value))
        {
            member = value;
            Reanchor();
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        At = min + (max - min) * Pivot;
    }

    private void Resize()
    {
        measured = null;
        Looks.Changed();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].Get<UiRect>()?.Reanchor();
        }
    }

    private Rect Measure()
    {
        var size = ParentRect.Size * (anchorMax - anchorMin);
        var content = Node.Get<Arrangement>() ?? Node.Get<IContentSize>();
        size.X += width ?? (StretchesAcross ? 0 : content?.PreferredWidth ?? 0);
        size.Y += height ?? (StretchesDown ? 0 : content?.HeightAt(size.X) ?? 0);
        return new Rect(-size * Pivot, size);
    }
}
