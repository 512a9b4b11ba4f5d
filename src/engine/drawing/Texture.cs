using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>Something whose pixels can be drawn.</summary>
public abstract class Texture
{
    /// <summary>In pixels at scale 1, whatever sharpness it is drawn with.</summary>
    public Vector2 Size { get; protected init; }

    public int Width => (int)MathF.Round(Size.X);

    public int Height => (int)MathF.Round(Size.Y);

    /// <summary>The pixels outside which it is known to be transparent.</summary>
    internal virtual SKRect? UsedPart => null;

    /// <summary>Its pixels, fit to be drawn at the given scale; null when it has none.</summary>
    internal abstract SKImage? ImageAt(Graphics graphics, float scale);

    /// <summary>Like <see cref="ImageAt"/>, but the pixels may be a part of a larger image that others share.</summary>
    internal virtual ImagePart? PlaceAt(Graphics graphics, float scale) =>
        ImageAt(graphics, scale) is { } image ? new(image) : null;
}
