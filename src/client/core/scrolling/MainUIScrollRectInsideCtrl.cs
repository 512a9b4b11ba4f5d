namespace Mellowpop.Client.Core;

/// <summary>Makes any scroll view act as a <see cref="ScrollRectNested"/>, also for touches on its own node.</summary>
public sealed class MainUIScrollRectInsideCtrl : Component, IDragReceiver, IWheelHandler
{
    /// <summary>By default, the one on this node.</summary>
    public ScrollView thisScrollRect { get => field ??= Node.Require<ScrollView>(); set; }

    [NotCloned]
    public ScrollRectBase? anotherScrollRect
    {
        get => thisScrollRect.Outer as ScrollRectBase;
        set => thisScrollRect.Outer = value;
    }

    /// <summary>A view on this node gets the pointer by itself.</summary>
    private ScrollView? Elsewhere => thisScrollRect.Node == Node ? null : thisScrollRect;

    public void OnBeginDrag(PointerEvent touch) => Elsewhere?.OnBeginDrag(touch);

    public void OnDrag(PointerEvent touch) => Elsewhere?.OnDrag(touch);

    public void OnEndDrag(PointerEvent touch) => Elsewhere?.OnEndDrag(touch);

    public void OnWheel(PointerEvent touch) => Elsewhere?.OnWheel(touch);
}
