using SkiaSharp;

namespace Mellowpop.Engine.Text;

/// <summary>A typeface with the measurements that layout needs.</summary>
/// <param name="embolden">Whether its strokes are drawn thicker, by about a thirtieth of the size; advances stay.</param>
internal sealed class FontFace(SKTypeface typeface, bool embolden = false)
{
    private const float MeasuringSize = 256;

    private readonly SKFont measuring = MakeFont(typeface, MeasuringSize);

    public SKFont AtSize(float size)
    {
        var font = MakeFont(typeface, size);
        font.Embolden = embolden;
        return font;
    }

    /// <summary>The glyph of a code point; its id is 0 when this face has none.</summary>
    public Glyph Find(int codePoint)
    {
        var id = measuring.GetGlyph(codePoint);
        return new Glyph(this, id, measuring.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    private static SKFont MakeFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
}

/// <summary>One shape of a face. <paramref name="Advance"/> is in font sizes.</summary>
internal readonly record struct Glyph(FontFace Face, ushort Id, float Advance);
