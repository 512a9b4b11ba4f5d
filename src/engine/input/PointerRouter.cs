/*
 * Carries one frame of input to the UI: InputQueue calls Route once it has settled the frame's
 * touch, wheel and keystrokes. Begin chooses the nodes for the press, the click and the drag, and
 * Move and End keep to that choice even when the touch has left those nodes. Nearest finds a
 * receiving node and Send calls its handlers.
 */
namespace Mellowpop.Engine.Input;

/// <summary>Turns the touch into presses, clicks and drags of UI nodes, and gives keys to the focused field.</summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 10;

    private Node? pressed;
    private Node? clickable;
    private Node? draggable;
    private Vector2 pressPosition;
    private bool isDragging;

    public static PointerRouter Current => PerHost.Get<PointerRouter>();

    /// <summary>The field that takes the keys; it draws a caret.</summary>
    public InputField? Focus { get; set => Looks.Set(ref field, value); }

    public void Route(InputQueue input)
    {
        for (var i = 0; i < input.Strokes.Count; i++)
        {
            // Focus is read anew for each stroke, so a change of focus during one stroke decides
            // who gets the next.
            Focus?.Handle(input.Strokes[i]);
        }

        if (input.Phase == PointerPhase.Began)
        {
            (pressPosition, isDragging) = (input.Position, false);
        }

        // Built after the press position is set, so on a press PressPosition equals Position.
        // IsDragging is the state before this frame's movement.
        var touch = new PointerEvent(input.Position, input.Delta, pressPosition, isDragging, input.Wheel);
        switch (input.Phase)
        {
            case PointerPhase.Began:
                Begin(touch);
                break;
            case PointerPhase.Moved:
                Move(touch);
                break;
            case PointerPhase.Ended or PointerPhase.Cancelled:
                End(touch, mayClick: input.Phase == PointerPhase.Ended);
                break;
        }

        if (input.Wheel != Vector2.Zero)
        {
            Send<IWheelHandler>(Nearest<IWheelHandler>(NodeUnder(touch)), touch, (to, e) => to.OnWheel(e));
        }
    }

    private static Node? NodeUnder(PointerEvent touch) => Canvas.HitTest(touch.Position)?.Node;

    private static Node? Nearest<THandler>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is THandler && component.IsRunning)
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Calls each running handler of the type on the node, not just the first; a null node gets
    /// nothing.
    /// </summary>
    private static void Send<THandler>(Node? node, PointerEvent touch, Action<THandler, PointerEvent> call)
    {
        foreach (var component in node is null ? [] : node.Components)
        {
            if (component.IsRunning && component is THandler handler)
            {
                call(handler, touch);
            }
        }
    }

    private void Begin(PointerEvent touch)
    {
        // The field reports its text first, so the button that took the focus already knows it.
        if (Focus is not null && Nearest<InputField>(NodeUnder(touch)) != Focus.Node)
        {
            Focus.EndEdit();
        }

        // Looked up after EndEdit, so the hit reflects any change to the UI that ending the edit
        // caused.
        var hit = NodeUnder(touch);
        pressed = Nearest<IPressHandler>(hit);
        clickable = Nearest<IClickHandler>(hit);
        draggable = Nearest<IDragReceiver>(hit);
        Send<IPressHandler>(pressed, touch, (to, e) => to.OnPress(e));
    }

    private void Move(PointerEvent touch)
    {
        // Distance counts from the press, not from the last frame: a press at (100, 100) becomes a
        // drag at (106, 108), exactly 10 away.
        if (!isDragging && draggable is not null && Vector2.Distance(touch.Position, pressPosition) >= DragThreshold)
        {
            isDragging = true;
            touch = touch with { IsDragging = true };
            // A drag cancels the click unless one node takes both; that node can tell them apart
            // by IsDragging.
            clickable = clickable == draggable ? clickable : null;
            if (pressed != draggable)
            {
                Release(touch);
            }

            Send<IDragReceiver>(draggable, touch, (to, e) => to.OnBeginDrag(e));
        }

        if (isDragging)
        {
            Send<IDragReceiver>(draggable, touch, (to, e) => to.OnDrag(e));
        }
    }

    private void End(PointerEvent touch, bool mayClick)
    {
        Release(touch);
        // A click needs the touch to end over the node it began on. If both are null, Send does
        // nothing.
        if (mayClick && clickable == Nearest<IClickHandler>(NodeUnder(touch)))
        {
            Send<IClickHandler>(clickable, touch, (to, e) => to.OnClick(e));
        }

        if (isDragging)
        {
            Send<IDragReceiver>(draggable, touch, (to, e) => to.OnEndDrag(e));
        }

        (clickable, draggable, isDragging) = (null, null, false);
    }

    /// <summary>
    /// Clears the node before calling it, so a press that a drag has already released gets no
    /// second OnRelease from End.
    /// </summary>
    private void Release(PointerEvent touch)
    {
        (var node, pressed) = (pressed, null);
        Send<IPressHandler>(node, touch, (to, e) => to.OnRelease(e));
    }
}
