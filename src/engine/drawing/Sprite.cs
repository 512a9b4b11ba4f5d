/*
 * Draws a picture at its node in the way that the mode picks. Draw reads the properties afresh on
 * each call, so they can be set in any order. Size and the flips place the picture in both Extent
 * and Draw, so a change to one concerns the other.
 */
namespace Mellowpop.Engine.Drawing;

public enum SpriteMode
{
    /// <summary>
    /// Being zero, it is the mode of a sprite that sets none.
    /// </summary>
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>Shows a picture with its pivot on the node.</summary>
public sealed class Sprite : Renderer
{
    private const float UnitsPerPixel = 1f / Picture.PixelsPerUnit;

    /// <summary>
    /// Null until Size is set; after that a new picture no longer changes the size.
    /// </summary>
    private Vector2? size;

    public Picture? Picture { get; set => Looks.Set(ref field, value); }

    public bool FlipX { get; set => Looks.Set(ref field, value); }

    public bool FlipY { get; set => Looks.Set(ref field, value); }

    public SpriteMode Mode { get; set => Looks.Set(ref field, value); }

    /// <summary>In world units; the picture's own size until it is set.</summary>
    public Vector2 Size
    {
        get => size ?? Picture?.WorldSize ?? Vector2.Zero;
        set => Looks.Set(ref size, value);
    }

    public Fill Fill { get; set => Looks.Set(ref field, value); }

    public float FillAmount { get; set => Looks.Set(ref field, value); } = 1;

    /// <summary>
    /// The flips go in as signs: 2 by 1 with FlipX becomes -2 by 1.
    /// </summary>
    internal override Rect? Extent => Picture.Frame(Picture, Size * Flip);

    private Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected internal override void Draw(Painter painter)
    {
        if (Picture is not { } picture)
        {
            return;
        }

        if (FlipX || FlipY)
        {
            // Mirrors about the node's origin, x = 2 landing at -2, so the rectangle below takes
            // the size without the flips.
            painter.Concat(Matrix3x2.CreateScale(Flip));
        }

        var rect = Picture.Frame(picture, Size);
        switch (Mode)
        {
            case SpriteMode.Sliced:
                painter.DrawSliced(picture, rect, Color, SharedMaterial, UnitsPerPixel);
                break;
            case SpriteMode.Tiled:
                painter.DrawTiled(picture, rect, Color, SharedMaterial, UnitsPerPixel);
                break;
            case SpriteMode.Filled:
                painter.DrawFilled(picture, rect, Fill, FillAmount, Color, SharedMaterial, UnitsPerPixel);
                break;
            default:
                painter.DrawPicture(picture, rect, Color, SharedMaterial);
                break;
        }
    }
}
