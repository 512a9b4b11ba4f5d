using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// A part of an image to draw from, and what it shows, for the frame's fingerprint. An image of its own is known by
/// its id. A page of the atlas takes a new image whenever a raster is painted on it, so a part of a page is known by
/// the raster painted there: a text put on a page changes none of what is drawn from the rest of it.
/// </summary>
internal readonly record struct ImagePart(SKImage Image, SKRect Part, ulong Shows)
{
    public ImagePart(SKImage image)
        : this(image, SKRect.Create(image.Width, image.Height), image.UniqueId)
    {
    }

    public ImagePart(Atlas.Place place)
        : this(place.Page.Image, place.Rect, place.Stamp)
    {
    }
}
