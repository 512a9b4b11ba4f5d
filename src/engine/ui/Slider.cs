/*
 * Turns presses, drags and releases into a value by way of MoveTo, while the inherited Value
 * setter moves the bar and handle and raises Changed.
 */
namespace Mellowpop.Engine.UI;

/// <summary>A bar whose value the player sets.</summary>
public class Slider : ProgressBar, IPressHandler, IDragReceiver
{
    void IPressHandler.OnPress(PointerEvent touch) => MoveTo(touch);

    void IPressHandler.OnRelease(PointerEvent touch) => MoveTo(touch);

    void IDragReceiver.OnBeginDrag(PointerEvent touch) => MoveTo(touch);

    void IDragReceiver.OnDrag(PointerEvent touch) => MoveTo(touch);

    void IDragReceiver.OnEndDrag(PointerEvent touch) => MoveTo(touch);

    protected internal override bool Hits(Vector2 local) => UiRect.Contains(local);

    private void MoveTo(PointerEvent touch)
    {
        if (IsInteractable)
        {
            // The handle is anchored across its parent, so positions are measured there.
            var track = Handle?.Node.Parent?.Get<UiRect>() ?? UiRect;
            // From 0 to 1, a pointer 50 along a 200 wide track gives 0.25.
            Value = Calc.Lerp(Min, Max, (touch.LocalTo(track.Node).X - track.Rect.X) / track.Rect.Width);
        }
    }
}
