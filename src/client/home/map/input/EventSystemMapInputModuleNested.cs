namespace Mellowpop.Client.Home;

/// <summary>Hands drags that begin sideways to the pager, even while the map itself takes no input.</summary>
public sealed class EventSystemMapInputModuleNested : EventSystemMapInputModule
{
    public ScrollRectBase? anotherScrollRect;

    /// <summary>Who has the running drag, if not the map.</summary>
    private ScrollRectBase? taker;

    public override void OnBeginDrag(PointerEvent touch)
    {
        taker = touch.IsSideways ? anotherScrollRect : null;
        taker?.OnBeginDrag(touch);
        if (taker is null)
        {
            base.OnBeginDrag(touch);
        }
    }

    public override void OnDrag(PointerEvent touch)
    {
        taker?.OnDrag(touch);
        if (taker is null)
        {
            base.OnDrag(touch);
        }
    }

    public override void OnEndDrag(PointerEvent touch)
    {
        taker?.OnEndDrag(touch);
        if (taker is null)
        {
            base.OnEndDrag(touch);
        }
    }

    public override void OnClick(PointerEvent touch)
    {
        if (!touch.IsDragging)
        {
            base.OnClick(touch);
        }
    }
}
