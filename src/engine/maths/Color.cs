/*
 * Holds a colour as four floats and reads it from hex text, with TryParse doing the work for Parse
 * and Read, which differ only in the error they throw. Channels are not clamped here.
 */
using System.Globalization;

namespace Mellowpop.Engine.Maths;

/// <summary>Channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; the "#" may be left out.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Signs, spaces and more than eight significant digits fail the parse; the length check
        // below turns away short forms such as "fff".
        var digits = text.TrimStart('#');
        bool isHex = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits);
        // Six digits get an opaque alpha byte: ec3f86 becomes ec3f86ff, so both forms unpack
        // alike. On failure the colour is still assigned but means nothing.
        bits = digits.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return isHex && digits.Length is 6 or 8;
    }

    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static Color Read(ContentNode content) =>
        TryParse(content.AsText(), out var color) ? color : throw content.Error("expected a colour like \"#ec3f86\"");

    public static Color Lerp(Color from, Color to, float t) => new(
        Calc.Lerp(from.R, to.R, t), Calc.Lerp(from.G, to.G, t), Calc.Lerp(from.B, to.B, t), Calc.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
