using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Engine.Drawing;

/// <summary>Something that is seen. Renderers are drawn by sorting layer, then order, then tree order.</summary>
public abstract class Renderer : Sorted, ITintable
{
    public Color Color { get; set => Looks.Set(ref field, value); } = Color.White;

    /// <summary>The material as it was assigned; changing it changes every renderer that shares it.</summary>
    public Material? SharedMaterial { get; set => Looks.Set(ref field, value); }

    /// <summary>The material to change: reading it swaps a loaded asset for a copy of this renderer's own.</summary>
    [AllowNull]
    [NotCloned]
    public Material Material
    {
        get => SharedMaterial is { IsAsset: false } own ? own : SharedMaterial = SharedMaterial?.Copy() ?? new();
        set => SharedMaterial = value;
    }

    public MaskMode Masked { get; set => Looks.Set(ref field, value); }

    /// <summary>A local rectangle outside which it draws nothing, if it knows one.</summary>
    internal virtual Rect? Extent => null;

    /// <summary>Whether it draws the renderers below its node itself, as a canvas does.</summary>
    protected internal virtual bool DrawsSubtree => false;

    /// <summary>Whether it keeps its own place in the order below a renderer that draws its subtree.</summary>
    protected internal virtual bool SortsItself => false;

    /// <summary>Whether it is drawn after all cameras, with world positions read as screen units.</summary>
    protected internal virtual bool IsOverlay => false;

    protected internal virtual bool IsSeenBy(Camera camera) => camera.Sees(Node.Layer);

    /// <summary>Whether <see cref="IsSeenBy"/> asks only whether the camera sees the node's layer.</summary>
    protected internal virtual bool IsSeenByLayer => true;

    /// <summary>Draws in the node's local space, y up.</summary>
    protected internal abstract void Draw(Painter painter);
}
