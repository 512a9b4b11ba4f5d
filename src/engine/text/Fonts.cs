using System.Text;
using SkiaSharp;

namespace Mellowpop.Engine.Text;

/// <summary>
/// Finds glyphs: in the game's own typeface first, then in its bold CJK face for the language, which holds only the
/// characters of the game's texts, in the others, and last in the system's fonts for the language.
/// </summary>
public static class Fonts
{
    private static readonly Script Simplified =
        new("zh-Hans", ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC"]);

    private static readonly Script Traditional =
        new("zh-Hant", ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"]);

    private static readonly Script Japanese = new("ja", ["Noto Sans CJK JP", "Yu Gothic", "Hiragino Sans"]);
    private static readonly Script Korean = new("ko", ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"]);

    // These languages draw the characters that they share differently, so each has its own fonts.
    private static readonly Dictionary<string, Script> Scripts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ja"] = Japanese,
        ["jp"] = Japanese,
        ["ko"] = Korean,
        ["kr"] = Korean,
        ["zh-Hant"] = Traditional,
        ["zh-TW"] = Traditional,
        ["tw"] = Traditional,
    };

    // Fonts outlive hosts: they hold nothing of a game and are slow to load.
    private static readonly Script[] ShippedScripts = [Japanese, Korean, Simplified, Traditional];

    private static readonly Dictionary<FontWeight, FontFace> OwnFaces = [];
    private static readonly Dictionary<(Script, FontWeight), FontFace> ShippedFaces = [];
    private static readonly Dictionary<string, FontFace?> SystemFaces = [];
    private static readonly Dictionary<(int CodePoint, FontWeight, Script), Glyph> Glyphs = [];

    /// <summary>The language being shown: "ja", "ko" and "zh-Hant" pick their own forms of shared characters.</summary>
    public static string Language
    {
        get => PerHost.Get<Choice>().Language;
        set
        {
            PerHost.Get<Choice>().Language = value;
            Looks.Changed();
        }
    }

    /// <summary>The characters of a text that no font on this machine can draw; empty when all is well.</summary>
    public static string MissingGlyphs(string text) =>
        Missing(text, rune => Find(rune.Value, FontWeight.Heavy).Id == 0);

    /// <summary>
    /// The characters of a text that the game's own faces lack in the language being shown, so that a machine
    /// without fonts of its own shows them only by chance.
    /// </summary>
    public static string MissingFromOwnFaces(string text) => Missing(text, rune =>
        OwnFace(FontWeight.Heavy).Find(rune.Value).Id == 0
        && ShippedFace(CurrentScript, FontWeight.Heavy).Find(rune.Value).Id == 0);

    internal static Glyph Find(int codePoint, FontWeight weight)
    {
        var script = CurrentScript;
        if (!Glyphs.TryGetValue((codePoint, weight, script), out var glyph))
        {
            glyph = Glyphs[(codePoint, weight, script)] = Search(codePoint, weight, script);
        }

        return glyph;
    }

    private static Glyph Search(int codePoint, FontWeight weight, Script script)
    {
        foreach (var face in Candidates(codePoint, weight, script))
        {
            if (face?.Find(codePoint) is { Id: not 0 } glyph)
            {
                return glyph;
            }
        }

        return OwnFace(weight).Find(codePoint);
    }

    private static IEnumerable<FontFace?> Candidates(int codePoint, FontWeight weight, Script script)
    {
        yield return OwnFace(weight);
        yield return ShippedFace(script, weight);
        foreach (var other in ShippedScripts.Where(other => other != script))
        {
            yield return ShippedFace(other, weight);
        }

        foreach (var family in script.Families)
        {
            yield return SystemFace(family);
        }

        var match = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [script.Tag], codePoint);
        yield return match is null ? null : SystemFace(match.FamilyName);
    }

    private static Script CurrentScript => Scripts.GetValueOrDefault(Language, Simplified);

    private static string Missing(string text, Func<Rune, bool> lacks) =>
        string.Concat(text.EnumerateRunes().Where(rune => !Rune.IsControl(rune) && lacks(rune)).Distinct());

    private static FontFace OwnFace(FontWeight weight)
    {
        if (!OwnFaces.TryGetValue(weight, out var face))
        {
            face = OwnFaces[weight] = Embedded($"fonts/{weight}.ttf");
        }

        return face;
    }

    // One cut, the bold, for both of our weights. Chinese and Korean in it lay as much ink on a line as the Latin
    // extra bold, and Japanese, with its open kana, a quarter less, as much as the semibold: for the heavy weight its
    // strokes are drawn thicker.
    private static FontFace ShippedFace(Script script, FontWeight weight)
    {
        if (!ShippedFaces.TryGetValue((script, weight), out var face))
        {
            var embolden = script == Japanese && weight == FontWeight.Heavy;
            face = ShippedFaces[(script, weight)] = Embedded($"fonts/cjk-{script.Tag}.otf", embolden);
        }

        return face;
    }

    private static FontFace Embedded(string name, bool embolden = false)
    {
        using var file = typeof(Fonts).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The font {name} is not built in.");
        using var data = SKData.Create(file);
        return new FontFace(SKTypeface.FromData(data), embolden);
    }

    // Always bold: the regular cuts look thin even beside the medium weight.
    private static FontFace? SystemFace(string family)
    {
        if (!SystemFaces.TryGetValue(family, out var face))
        {
            var typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            face = SystemFaces[family] = typeface is null ? null : new FontFace(typeface);
        }

        return face;
    }

    private sealed record Script(string Tag, string[] Families);

    private sealed class Choice
    {
        public string Language { get; set; } = "en";
    }
}
