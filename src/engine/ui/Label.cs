namespace Mellowpop.Engine.UI;

/// <summary>Text in a rectangle. By default it is heavy, white and centred, and wraps and shrinks to fit.</summary>
public class Label : Graphic, IContentSize
{
    private readonly TextBlock block = new();

    /// <summary>May hold colour tags: <c>&lt;color=#ffd23c&gt;gold&lt;/color&gt;</c>.</summary>
    public string Text
    {
        get => block.Text;
        set
        {
            block.Text = value;
            UiRect.ContentChanged();
        }
    }

    public float Size { get => Style.Size; set => Style = Style with { Size = value }; }

    public float MinSize { get => Style.MinSize; set => Style = Style with { MinSize = value }; }

    public FontWeight Weight { get => Style.Weight; set => Style = Style with { Weight = value }; }

    public Alignment Align { get => Style.Align; set => Style = Style with { Align = value }; }

    public float LineHeight { get => Style.LineHeight; set => Style = Style with { LineHeight = value }; }

    public bool Wrap { get => Style.Wrap; set => Style = Style with { Wrap = value }; }

    public bool Shrink { get => Style.Shrink; set => Style = Style with { Shrink = value }; }

    public bool Ellipsis { get => Style.Ellipsis; set => Style = Style with { Ellipsis = value }; }

    public bool Tags { get => Style.Tags; set => Style = Style with { Tags = value }; }

    public Color Outline { get => Ink.Outline; set => Ink = Ink with { Outline = value }; }

    public float? OutlineWidth { get => Ink.OutlineWidth; set => Ink = Ink with { OutlineWidth = value }; }

    public Color Shadow { get => Ink.Shadow; set => Ink = Ink with { Shadow = value }; }

    public Vector2 ShadowOffset { get => Ink.ShadowOffset; set => Ink = Ink with { ShadowOffset = value }; }

    public Gradient? Gradient { get => Ink.Gradient; set => Ink = Ink with { Gradient = value }; }

    public bool GradientAcross { get => Ink.GradientAcross; set => Ink = Ink with { GradientAcross = value }; }

    /// <summary>The width of the text unwrapped and unshrunk.</summary>
    public float PreferredWidth => block.PreferredSize(float.PositiveInfinity).X;

    /// <summary>The height of the text unshrunk, wrapped at the rectangle's width.</summary>
    public float PreferredHeight => HeightAt(UiRect.Rect.Width);

    public TextLayout Layout => block.LayoutIn(UiRect.ActualSize);

    /// <summary>Whether the text runs out of the rectangle, or fits only below <see cref="MinSize"/>.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>Whether a word of the text is broken over two lines.</summary>
    public bool CutsWords => Layout.CutsWords;

    private TextStyle Style
    {
        get => block.Style;
        set
        {
            block.Style = value;
            UiRect.ContentChanged();
        }
    }

    private TextInk Ink { get => block.Ink; set => block.Ink = value; }

    public float HeightAt(float width) => block.PreferredSize(width).Y;

    protected internal override void Draw(Painter painter)
    {
        // Alpha is left out of the painted image, so a fade does not paint it again.
        var fill = Color.WithAlpha(1);
        if (Ink.Fill != fill)
        {
            Ink = Ink with { Fill = fill };
        }

        block.DrawIn(painter, UiRect.Rect, Color.White.WithAlpha(Color.A), Material);
    }

    protected override void OnDisabled() => block.ReleaseImage();
}
