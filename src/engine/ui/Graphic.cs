namespace Mellowpop.Engine.UI;

/// <summary>Something seen in a canvas. To build another shape, override <c>Draw</c> and <c>Hits</c>.</summary>
public abstract class Graphic : UiElement, ITintable
{
    public Color Color { get; set => Looks.Set(ref field, value); } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    public Material? Material { get; set => Looks.Set(ref field, value); }

    /// <summary>Whether it stops the pointer, as it does even when it is quite transparent.</summary>
    public bool BlocksPointer { get; set; }

    protected internal override bool Hits(Vector2 local) => BlocksPointer && UiRect.Contains(local);
}
