namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Cuts the renderers that ask to be <see cref="Renderer.Masked"/>, within its sorting group if it has one.
/// Without a picture it is a box, which costs far less.
/// </summary>
public sealed class SpriteMask : Component
{
    public Picture? Picture { get; set => Looks.Set(ref field, value); }

    /// <summary>In world units; the picture's own size when not given.</summary>
    public Vector2? Size { get; set => Looks.Set(ref field, value); }

    /// <summary>It reaches the orders above this one, up to and including <see cref="FrontOrder"/>.</summary>
    public int BackOrder { get; set => Looks.Set(ref field, value); } = int.MinValue;

    public int FrontOrder { get; set => Looks.Set(ref field, value); } = int.MaxValue;

    internal Rect Bounds => Picture.Frame(Picture, Size ?? Picture?.WorldSize ?? Vector2.One);
}
