namespace Mellowpop.Engine.Text;

/// <summary>A line of text in the world, such as a counter on a piece. Its colour tints fill and outline.</summary>
public sealed class WorldText : Renderer
{
    private const float PixelsPerUnit = 100;

    private readonly TextBlock block = new();

    public string Text { get => block.Text; set => block.Text = value; }

    /// <summary>The font size in picture pixels.</summary>
    public float Size { get => block.Style.Size; set => block.Style = block.Style with { Size = value }; }

    /// <summary>Which point of the text lies on the node.</summary>
    public Alignment Align { get => block.Style.Align; set => block.Style = block.Style with { Align = value }; }

    public Color Fill { get => block.Ink.Fill; set => block.Ink = block.Ink with { Fill = value }; }

    public Color Outline { get => block.Ink.Outline; set => block.Ink = block.Ink with { Outline = value }; }

    protected internal override void Draw(Painter painter)
    {
        painter.Concat(Matrix3x2.CreateScale(1 / PixelsPerUnit));
        block.DrawAt(painter, Vector2.Zero, Color, SharedMaterial);
    }

    protected override void OnDestroyed() => block.ReleaseImage();
}
