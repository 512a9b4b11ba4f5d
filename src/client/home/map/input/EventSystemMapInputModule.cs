namespace Mellowpop.Client.Home;

/// <summary>Takes the pointer from the UI, on a node that covers the map.</summary>
public class EventSystemMapInputModule : MapInputModuleBase, IDragReceiver, IClickHandler, IWheelHandler
{
    /// <summary>Screen units of a drag to a world unit.</summary>
    private const float HeightAspect = 100;
    private const float WheelStep = 1.2f;

    /// <summary>Keeps a step shorter than the view, so that it skips neither a chapter nor the icon.</summary>
    private const float MostNotches = 8;

    public virtual void OnBeginDrag(PointerEvent touch) => Raise(onBeginDragEvent, touch.PressPosition);

    public virtual void OnDrag(PointerEvent touch) => Raise(onOnDragEvent, touch.Delta / HeightAspect);

    public virtual void OnEndDrag(PointerEvent touch) => Raise(onEndDragEvent, touch.Delta / HeightAspect);

    public virtual void OnClick(PointerEvent touch)
    {
        if (Interactable && NodeAt(touch.Position) is { } clicked)
        {
            onClickEvent?.Invoke(clicked);
        }
    }

    /// <summary>A turn of the wheel is a whole drag within one frame.</summary>
    public void OnWheel(PointerEvent touch)
    {
        if (!Pointer.IsDown)
        {
            var step = new Vector2(0, -Math.Clamp(touch.Wheel.Y, -MostNotches, MostNotches) * WheelStep);
            Raise(onBeginDragEvent, touch.Position);
            Raise(onOnDragEvent, step);
            Raise(onEndDragEvent, step);
        }
    }

    private void Raise(Action<Vector2>? listeners, Vector2 value)
    {
        if (Interactable)
        {
            listeners?.Invoke(value);
        }
    }
}
