using SkiaSharp;

namespace Mellowpop.Engine.Text;

/// <summary>
/// A text that is laid out when first measured and painted into an image when first drawn. A new text is laid out in
/// the lists of the last, so that a clock that ticks makes no garbage.
/// </summary>
internal sealed class TextBlock
{
    // Windows overshoot and counters bump; repainting for that little would cost more than it shows.
    private const float AllowedMagnification = 1.3f;
    private const float LargestMagnification = 4;
    private const float ScaleTolerance = 0.001f;

    private static readonly Vector2 Unlimited = new(float.PositiveInfinity);

    private TextLayout? layout;
    private bool isLaidOut;
    private (TextStyle Style, Vector2 Room, string Language) layoutKey;
    private TextLayout? measured;
    private Vector2? preferredSize;
    private (TextStyle Style, float Width, string Language) preferredKey;
    private SKImage? image;
    private (TextLayout? Layout, int Filling, TextInk Ink, float ScreenScale) imageKey;
    private float imageScale;

    /// <summary>Where the image lies on the atlas, to be drawn at once with the pictures around it; null off it.</summary>
    private Atlas.Place? placed;

    public string Text
    {
        get;
        set
        {
            if (field != value)
            {
                (field, isLaidOut, preferredSize) = (value ?? "", false, null);
                Looks.Changed();
            }
        }
    } = "";

    public TextStyle Style { get; set => Looks.Set(ref field, value); } = new();

    public TextInk Ink { get; set => Looks.Set(ref field, value); } = new();

    public TextLayout LayoutIn(Vector2 room)
    {
        var key = (Style, room, Fonts.Language);
        if (layout is null)
        {
            layout = new TextLayout(Text, Style, room);
        }
        else if (!isLaidOut || key != layoutKey)
        {
            layout.Fill(Text, Style, room);
        }

        (isLaidOut, layoutKey) = (true, key);
        return layout;
    }

    /// <summary>The size of the text at its full font size, wrapped at a width that may be infinite.</summary>
    public Vector2 PreferredSize(float width)
    {
        var key = (Style, width, Fonts.Language);
        if (preferredSize is null || key != preferredKey)
        {
            var (style, room) = (Style with { Shrink = false }, Unlimited with { X = width });
            if (measured is null)
            {
                measured = new TextLayout(Text, style, room);
            }
            else
            {
                measured.Fill(Text, style, room);
            }

            (preferredSize, preferredKey) = (measured.Size, key);
        }

        return preferredSize.Value;
    }

    /// <summary>Draws the text fitted into a rectangle.</summary>
    public void DrawIn(Painter painter, Rect rect, Color tint, Material? material) =>
        Draw(painter, rect, rect.Size, tint, material);

    /// <summary>Draws the text at its full size, aligned to a point.</summary>
    public void DrawAt(Painter painter, Vector2 point, Color tint, Material? material = null) =>
        Draw(painter, new Rect(point, Vector2.Zero), Unlimited, tint, material);

    public void ReleaseImage()
    {
        image?.Dispose();
        if (placed is { } place)
        {
            place.Page.GiveBack(place);
        }

        (image, placed) = (null, null);
    }

    private void Draw(Painter painter, Rect rect, Vector2 room, Color tint, Material? material)
    {
        if (Text.Length == 0 || tint.A <= 0)
        {
            return;
        }

        var lines = LayoutIn(room);
        var margin = TextPainter.Margin(lines, Ink);
        var corner = rect.Min - new Vector2(margin) + (rect.Size - lines.Size) * Style.Align.Shares();
        var size = lines.Size + new Vector2(2 * margin);
        if (painter.IsVisible(new Rect(corner, size)))
        {
            var painted = ImageFor(painter, lines);
            var extent = new Vector2(painted.Width, painted.Height) / imageScale;
            corner = OnWholePixel(corner + (size - extent) with { X = 0 }, painter.Transform);
            if (material is not { NeedsShader: true } && PlaceOf(painter, painted) is { } place)
            {
                painter.DrawImage(new ImagePart(place), new Rect(corner, extent), tint, material);
            }
            else
            {
                painter.DrawImage(painted, new Rect(corner, extent), tint, material);
            }
        }
    }

    /// <summary>
    /// The image's place on the atlas. It goes on the page last drawn from, whose pictures are most often drawn with
    /// it, and is put there again when its page has had to give up its texts.
    /// </summary>
    private Atlas.Place? PlaceOf(Painter painter, SKImage painted)
    {
        // A frame that is only being fingerprinted has drawn nothing beside which it could go.
        if (placed is not { IsCurrent: true } && painter.MakesPixels)
        {
            placed = painter.Graphics.Rasters.Atlas.AddPassing(painted, painter.LastPage);
        }

        return placed is { IsCurrent: true } ? placed : null;
    }

    // Between pixels an image of text is blurred. A turned or scaled one is anyway, and snapping would shake it.
    private Vector2 OnWholePixel(Vector2 point, in Matrix3x2 toPixels)
    {
        if (Math.Abs(toPixels.M11 - imageScale) > ScaleTolerance || !Matrix3x2.Invert(toPixels, out var toLocal))
        {
            return point;
        }

        return Vector2.Transform(Vector2.Round(Vector2.Transform(point, toPixels)), toLocal);
    }

    private SKImage ImageFor(Painter painter, TextLayout lines)
    {
        var screenScale = Math.Abs(painter.ScreenView.M11);
        var key = (lines, lines.Filling, Ink, screenScale);
        var needed = Math.Min(painter.PixelScale, screenScale * LargestMagnification);
        if (image is null || key != imageKey || needed > imageScale * AllowedMagnification)
        {
            ReleaseImage();
            imageScale = needed > screenScale * AllowedMagnification ? needed : screenScale;
            (image, imageKey) = (TextPainter.Paint(lines, Ink, imageScale), key);
        }

        return image;
    }
}
