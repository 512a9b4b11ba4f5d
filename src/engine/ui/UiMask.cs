namespace Mellowpop.Engine.UI;

/// <summary>Cuts its children off at its rectangle, or at the outline of a picture stretched over it.</summary>
public sealed class UiMask : UiElement
{
    public Picture? Shape { get; set => Looks.Set(ref field, value); }

    internal override bool ClipsChildren => true;

    internal override void BeforeChildren(Painter painter)
    {
        if (Shape is null)
        {
            base.BeforeChildren(painter);
        }
        else
        {
            painter.PushMasked(UiRect.Rect);
        }
    }

    internal override void AfterChildren(Painter painter)
    {
        if (Shape is null)
        {
            base.AfterChildren(painter);
        }
        else
        {
            painter.PopMasked(Shape, UiRect.Rect, sliceScale: 1);
        }
    }
}
