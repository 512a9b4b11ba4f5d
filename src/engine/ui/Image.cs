namespace Mellowpop.Engine.UI;

/// <summary>A picture in a rectangle, sliced if it has borders. With no picture it is a sheet of its colour.</summary>
public class Image : Graphic, IContentSize
{
    public Image() => BlocksPointer = true;

    public Picture? Picture { get => Texture as Picture; set => Texture = value; }

    /// <summary>The picture, or a texture made at run time.</summary>
    public Texture? Texture
    {
        get;
        set
        {
            field = value;
            Looks.Changed();
            UiRect.ContentChanged();
        }
    }

    /// <summary>Whether the picture keeps its proportions inside the rectangle.</summary>
    public bool KeepAspect { get; set => Looks.Set(ref field, value); }

    public bool Tiled { get; set => Looks.Set(ref field, value); }

    /// <summary>The size of the borders or of the tiles, against the picture's own.</summary>
    public float SliceScale { get; set => Looks.Set(ref field, value); } = 1;

    public Fill Fill { get; set => Looks.Set(ref field, value); }

    /// <summary>The share of the picture that shows.</summary>
    public float FillAmount { get; set => Looks.Set(ref field, Calc.Clamp01(value)); } = 1;

    float IContentSize.PreferredWidth => Texture?.Size.X ?? 0;

    // Given only a width, a plain picture keeps its proportions and a sliced one its height.
    float IContentSize.HeightAt(float width) => Texture is null ? 0
        : Picture is { } picture && picture.Slice != default ? Texture.Size.Y
        : Texture.Size.Y * width / Texture.Size.X;

    // A kind of image that draws in its own way may paint beyond the rectangle.
    internal override Rect? PaintsWithin => GetType() == typeof(Image) ? UiRect.Rect : null;

    protected internal override void Draw(Painter painter)
    {
        var rect = UiRect.Rect;
        if (Texture is null)
        {
            painter.DrawRect(rect, Color, Material);
            return;
        }

        rect = KeepAspect ? Fitted(Texture.Size) : rect;
        var (material, color) = (Material, Color);
        if (Picture is not { } picture)
        {
            painter.DrawPicture(Texture, rect, color, material);
            return;
        }

        // A grey picture is drawn from grey pixels. The tint must be white for the two to be the same: the filter
        // then comes after the tint either way, and alpha passes through it.
        if (material is { OnlyFilters: true } && color is { R: 1, G: 1, B: 1 })
        {
            (picture, material) = (picture.Filtered(material.Filter!), null);
        }

        if (Tiled)
        {
            painter.DrawTiled(picture, rect, color, material, SliceScale);
        }
        else
        {
            painter.DrawFilled(picture, rect, Fill, FillAmount, color, material, SliceScale);
        }
    }

    private Rect Fitted(Vector2 proportions)
    {
        var scales = UiRect.ActualSize / proportions;
        var size = proportions * Math.Min(scales.X, scales.Y);
        return new Rect(-size * UiRect.Pivot, size);
    }
}
