using System.Text;
using System.Text.RegularExpressions;

namespace Mellowpop.Engine.Text;

/// <summary>One character of a text: where it is in the string, its glyph, and the colour that a tag gave it.</summary>
internal readonly partial record struct Letter(int Index, int CodePoint, Glyph Glyph, Color? Color)
{
    public const char SoftHyphen = '\u00ad';

    public bool IsSpace => CodePoint is ' ' or '\n' or '\t' or '\u3000' or '\u200b';

    /// <summary>A place where a long word may break, which shows as a hyphen only where a line ends on it.</summary>
    public bool IsSoftHyphen => CodePoint == SoftHyphen;

    /// <summary>How far the pen moves on, in font sizes: a soft hyphen takes no room inside a line.</summary>
    public float Advance => IsSoftHyphen ? 0 : Glyph.Advance;

    public static List<Letter> Read(string text, in TextStyle style)
    {
        var letters = new List<Letter>(text.Length);
        Read(text, style, letters);
        return letters;
    }

    /// <summary>Fills <paramref name="letters"/> with those of the text.</summary>
    public static void Read(string text, in TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        Stack<Color>? colors = null;
        for (var index = 0; index < text.Length;)
        {
            if (style.Tags && text[index] == '<' && ColorTag().Match(text, index) is { Success: true } tag)
            {
                ApplyTag(tag.Groups["color"], colors ??= new());
                index += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            letters.Add(new Letter(index, rune.Value, GlyphOf(rune, style), colors?.Count > 0 ? colors.Peek() : null));
            index += length;
        }
    }

    private static void ApplyTag(Group color, Stack<Color> colors)
    {
        if (color.Success)
        {
            colors.Push(Maths.Color.Parse(color.Value));
        }
        else
        {
            colors.TryPop(out _);
        }
    }

    private static Glyph GlyphOf(Rune rune, in TextStyle style) => rune.Value switch
    {
        SoftHyphen => Fonts.Find('-', style.Weight),
        _ when Rune.IsControl(rune) => Fonts.Find(' ', style.Weight) with { Advance = 0 },
        _ => Fonts.Find(rune.Value, style.Weight),
    };

    [GeneratedRegex(@"\G<(/color|color=(?<color>#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?))>")]
    private static partial Regex ColorTag();
}
