namespace Mellowpop.Engine.Drawing;

/// <summary>The kinds of call that a painter makes on its canvas, as its fingerprint tells them apart.</summary>
internal enum PaintStep
{
    Save = 1,
    Restore,
    Clear,
    Clip,
    ClipPixels,
    ClipRegion,
    ClipSector,
    Layer,
    StencilInside,
    StencilOutside,
    Rect,
    Image,
    ImagePart,
    Sliced,
    Shaded,
    Vertices,
    Stamps,
}
