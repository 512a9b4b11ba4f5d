namespace Mellowpop.Engine.Text;

/// <summary>What decides how the glyphs of a text are painted.</summary>
public readonly record struct TextInk()
{
    public Color Fill { get; init; } = Color.White;

    public Color Outline { get; init; }

    /// <summary>Null for a tenth of the font size.</summary>
    public float? OutlineWidth { get; init; }

    public Color Shadow { get; init; }

    public Vector2 ShadowOffset { get; init; } = new(0, -2);

    /// <summary>Replaces the fill, from the bottom to the top of the text or from its left to its right.</summary>
    public Gradient? Gradient { get; init; }

    public bool GradientAcross { get; init; }
}
