namespace Mellowpop.Engine.UI;

/// <summary>A component that takes part in its canvas's drawing or hit test. It brings a rectangle with it.</summary>
public abstract class UiElement : Component
{
    public UiRect UiRect => field ??= UiRect.Of(Node);

    /// <summary>Whether what lies below the node is cut off at its rectangle, for the pointer too.</summary>
    internal virtual bool ClipsChildren => false;

    /// <summary>Whether the pointer is stopped at a point of the node's local space.</summary>
    protected internal virtual bool Hits(Vector2 local) => false;

    /// <summary>Whether the point is cut out of the node's shape, even for a control on the same node.</summary>
    protected internal virtual bool Excludes(Vector2 local) => false;

    /// <summary>A local rectangle outside which <see cref="Draw"/> paints nothing, if it knows one.</summary>
    internal virtual Rect? PaintsWithin => null;

    /// <summary>Draws in the node's local space, under its children.</summary>
    protected internal virtual void Draw(Painter painter)
    {
    }

    /// <summary>Changes the painter's alpha or view for the node and all below it.</summary>
    internal virtual void Prepare(Painter painter)
    {
    }

    internal virtual void BeforeChildren(Painter painter)
    {
        if (ClipsChildren)
        {
            painter.Push();
            painter.Clip(UiRect.Rect);
        }
    }

    internal virtual void AfterChildren(Painter painter)
    {
        if (ClipsChildren)
        {
            painter.Pop();
        }
    }

    protected override void OnCreated() => UiRect.Of(Node);
}
