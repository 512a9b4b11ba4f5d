namespace Mellowpop.Engine.Text;

public enum FontWeight
{
    Heavy,

    /// <summary>For running text: chat, mail and rules.</summary>
    Medium,
}

/// <summary>Where a text or a row sits in the room that it has.</summary>
public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Centre, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class AlignmentExtensions
{
    /// <summary>The place as shares of the room, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Shares(this Alignment alignment) =>
        new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}

/// <summary>What decides where the glyphs of a text go.</summary>
public readonly record struct TextStyle()
{
    public float Size { get; init; } = 32;

    /// <summary>A text that must shrink below this to fit counts as overflowing.</summary>
    public float MinSize { get; init; } = 22;

    public FontWeight Weight { get; init; } = FontWeight.Heavy;

    public Alignment Align { get; init; } = Alignment.Centre;

    /// <summary>From baseline to baseline, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.2f;

    public bool Wrap { get; init; } = true;

    public bool Shrink { get; init; } = true;

    /// <summary>Whether colour tags are read. Off for anything that a player wrote.</summary>
    public bool Tags { get; init; } = true;
}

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
