namespace Mellowpop.Engine.UI;

/// <summary>
/// A control that squashes under the pointer and springs back. Only its picture does: the node's scale stays free
/// for clips, and the edge does not shrink away from under the pointer.
/// </summary>
public abstract class Pressable : Control, IPressHandler, IClickHandler
{
    private const float PressFrames = 4;
    private const float SpringFrames = 16;
    private const float SpringTurns = 0.75f;

    private static readonly Vector2 SquashDepth = new(0.05f, 0.11f);

    private int? changedAt;

    /// <summary>Off for a backdrop or a whole row that takes clicks.</summary>
    public bool Squash { get; set => Looks.Set(ref field, value); } = true;

    public bool IsPressed { get; private set; }

    /// <summary>From 0 at rest to 1 held down, and a little below 0 as it springs back.</summary>
    private float Squeeze
    {
        get
        {
            var frames = Time.Frame - changedAt + 1 ?? SpringFrames;
            var spring = Calc.Clamp01(frames / SpringFrames);
            return IsPressed
                ? Calc.Clamp01(frames / PressFrames)
                : (1 - spring) * MathF.Cos(spring * SpringTurns * MathF.Tau);
        }
    }

    void IPressHandler.OnPress(PointerEvent touch) => SetPressed(IsInteractable);

    void IPressHandler.OnRelease(PointerEvent touch) => SetPressed(false);

    void IClickHandler.OnClick(PointerEvent touch)
    {
        if (IsInteractable)
        {
            Click();
        }
    }

    /// <summary>Does what a click of the player does.</summary>
    public abstract void Click();

    internal override void Prepare(Painter painter)
    {
        base.Prepare(painter);
        if (Squash && Time.Frame - changedAt < SpringFrames)
        {
            // It squashes and springs back by the frame count.
            painter.KeepsChanging();
        }

        if (Squash && Squeeze != 0)
        {
            var scale = Vector2.One - SquashDepth * Squeeze;
            painter.View = Matrix3x2.CreateScale(scale, Node.ToWorld(UiRect.Centre)) * painter.View;
        }
    }

    protected override void OnDisabled() => (IsPressed, changedAt) = (false, null);

    private void SetPressed(bool pressed)
    {
        if (IsPressed != pressed)
        {
            (IsPressed, changedAt) = (pressed, Time.Frame);
            Looks.Changed();
        }
    }
}
