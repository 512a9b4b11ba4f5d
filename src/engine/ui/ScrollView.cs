namespace Mellowpop.Engine.UI;

/// <summary>Shows part of a larger child, which is dragged, flung or wheeled, and springs back at its ends.</summary>
public class ScrollView : UiElement, IPressHandler, IDragReceiver, IWheelHandler
{
    private const float WheelStep = 90;
    private const float RestingSpeed = 4;
    private const float SnapDistance = 0.25f;

    // Rates are per second.
    private const float SpeedSmoothing = 10;
    private const float SpringRate = 14;
    private const float BrakeRate = 30;
    private const float PullResistance = 0.55f;

    private Vector2 dragStart;
    private Vector2 offsetAtDragStart;
    private Vector2 lastOffset;
    private bool handedOver;

    /// <summary>Raised at the end of each frame in which the content moved.</summary>
    public event Action? Scrolled;

    /// <summary>What moves. Its parent's rectangle is the part that shows.</summary>
    public UiRect Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>An outer view that takes over every drag that begins at least as horizontal as vertical.</summary>
    public IDragReceiver? Outer { get; set; }

    /// <summary>The change of <see cref="Offset"/> per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>How far the view has travelled to the right and down from the content's upper left corner.</summary>
    [NotCloned]
    public Vector2 Offset
    {
        get => (Viewport.PointAt(Vector2.UnitY) - Content.Node.LocalPosition
            - Content.PointAt(Vector2.UnitY) * Content.Node.LocalScale) * Down;
        set => Content.Node.LocalPosition -= (value - Offset) * Down * Axes;
    }

    /// <summary>A scaled content scrolls as far as it is drawn.</summary>
    public Vector2 MaxOffset =>
        Vector2.Max(Vector2.Zero, Content.ActualSize * Content.Node.LocalScale - Viewport.ActualSize);

    /// <summary>From 0 at the left end to 1 at the right.</summary>
    [NotCloned]
    public float HorizontalPosition
    {
        get => MaxOffset.X > 0 ? Offset.X / MaxOffset.X : 0;
        set => JumpTo(Offset with { X = value * MaxOffset.X });
    }

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    [NotCloned]
    public float VerticalPosition
    {
        get => MaxOffset.Y > 0 ? 1 - Offset.Y / MaxOffset.Y : 1;
        set => JumpTo(Offset with { Y = (1 - value) * MaxOffset.Y });
    }

    internal override bool ClipsChildren => true;

    protected UiRect Viewport => Content.Node.Parent?.Get<UiRect>() ?? UiRect;

    private static Vector2 Down => new(1, -1);

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Stops, and goes as near to an offset as the ends allow.</summary>
    public void JumpTo(Vector2 offset)
    {
        Content.Node.Get<Arrangement>()?.Arrange();
        (Offset, Velocity) = (Clamped(offset), Vector2.Zero);
    }

    void IPressHandler.OnPress(PointerEvent touch) => Velocity = Vector2.Zero;

    void IPressHandler.OnRelease(PointerEvent touch)
    {
    }

    public virtual void OnBeginDrag(PointerEvent touch)
    {
        handedOver = Outer is not null && touch.IsSideways;
        if (handedOver)
        {
            Outer?.OnBeginDrag(touch);
            return;
        }

        (dragStart, offsetAtDragStart, lastOffset) = (touch.LocalTo(Viewport.Node), Offset, Offset);
        (IsDragging, Velocity) = (true, Vector2.Zero);
    }

    public virtual void OnDrag(PointerEvent touch)
    {
        if (handedOver)
        {
            Outer?.OnDrag(touch);
        }
        else if (IsDragging)
        {
            var wanted = offsetAtDragStart - (touch.LocalTo(Viewport.Node) - dragStart) * Down;
            Offset = Clamped(wanted) + (Elastic ? Resisted(wanted - Clamped(wanted)) : Vector2.Zero);
        }
    }

    public virtual void OnEndDrag(PointerEvent touch)
    {
        if (handedOver)
        {
            Outer?.OnEndDrag(touch);
        }

        (IsDragging, handedOver) = (false, false);
    }

    public virtual void OnWheel(PointerEvent touch)
    {
        var notches = touch.Wheel * Down;
        JumpTo(Offset + notches * WheelStep);
    }

    protected internal override bool Hits(Vector2 local) => UiRect.Contains(local);

    /// <summary>The content has moved since the last frame.</summary>
    protected virtual void OnScrolled() => Scrolled?.Invoke();

    protected override void OnLateUpdate()
    {
        if (!IsDragging)
        {
            Coast();
        }
        else if (Inertia && Time.Delta > 0)
        {
            Velocity = Vector2.Lerp(Velocity, (Offset - lastOffset) / Time.Delta, Time.Delta * SpeedSmoothing);
        }

        if (Offset != lastOffset)
        {
            lastOffset = Offset;
            OnScrolled();
        }
    }

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, Vector2.Zero);

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, MaxOffset);

    /// <summary>The further the pull, the less the content follows.</summary>
    private Vector2 Resisted(Vector2 pull) =>
        pull * PullResistance
        / (Vector2.One + Vector2.Abs(pull) * PullResistance / Vector2.Max(Vector2.One, Viewport.ActualSize));

    private void Coast()
    {
        var offset = Offset + Velocity * Time.Delta;
        var beyond = (offset - Clamped(offset)) * Axes;
        if (Velocity == Vector2.Zero && beyond == Vector2.Zero)
        {
            return;
        }

        var springs = Elastic && beyond.Length() > SnapDistance;
        Offset = Clamped(offset) + (springs ? beyond * MathF.Exp(-SpringRate * Time.Delta) : Vector2.Zero);
        Velocity *= beyond == Vector2.Zero ? MathF.Pow(Deceleration, Time.Delta) : MathF.Exp(-BrakeRate * Time.Delta);
        Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity;
    }
}
