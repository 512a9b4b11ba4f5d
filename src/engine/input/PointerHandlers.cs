namespace Mellowpop.Engine.Input;

// Each kind of event goes to the nearest node, from the one under the pointer upwards, that has a handler for it.

public interface IPressHandler
{
    void OnPress(PointerEvent touch);

    /// <summary>The touch ended, or a drag of something else took it over.</summary>
    void OnRelease(PointerEvent touch);
}

public interface IClickHandler
{
    void OnClick(PointerEvent touch);
}

/// <summary>To hand a drag on, call the other receiver's three methods in place of handling them.</summary>
public interface IDragReceiver
{
    void OnBeginDrag(PointerEvent touch);

    void OnDrag(PointerEvent touch);

    void OnEndDrag(PointerEvent touch);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent touch);
}
