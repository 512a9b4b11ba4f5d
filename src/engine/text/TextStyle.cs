namespace Mellowpop.Engine.Text;

/// <summary>What decides where the glyphs of a text go.</summary>
public readonly record struct TextStyle()
{
    /// <summary>The least size of any text: the look asks for text at least this high, so a smaller one overflows.</summary>
    public const float Floor = 22;

    public float Size { get; init; } = 32;

    /// <summary>A text that must shrink below this, or below <see cref="Floor"/>, to fit counts as overflowing.</summary>
    public float MinSize { get; init; } = Floor;

    public FontWeight Weight { get; init; } = FontWeight.Heavy;

    public Alignment Align { get; init; } = Alignment.Centre;

    /// <summary>From baseline to baseline, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.2f;

    public bool Wrap { get; init; } = true;

    public bool Shrink { get; init; } = true;

    /// <summary>
    /// Whether a text that does not fit at its least size ends early with an ellipsis, rather than shrinking further
    /// or running out of its room. Meant for one line of a name.
    /// </summary>
    public bool Ellipsis { get; init; }

    /// <summary>Whether colour tags are read. Off for anything that a player wrote.</summary>
    public bool Tags { get; init; } = true;
}
