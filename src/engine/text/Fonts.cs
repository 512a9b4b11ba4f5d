using System.Text;
using SkiaSharp;

namespace Mellowpop.Engine.Text;

/// <summary>Finds glyphs: in the game's own typeface first, then in the system's fonts for the language.</summary>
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
    private static readonly Dictionary<FontWeight, FontFace> OwnFaces = [];
    private static readonly Dictionary<string, FontFace?> SystemFaces = [];
    private static readonly Dictionary<(int CodePoint, FontWeight, Script), Glyph> Glyphs = [];

    /// <summary>The language being shown: "ja", "ko" and "zh-Hant" pick their own forms of shared characters.</summary>
    public static string Language
    {
        get => PerHost.Get<Choice>().Language;
        set => PerHost.Get<Choice>().Language = value;
    }

    /// <summary>The characters of a text that no font on this machine can draw; empty when all is well.</summary>
    public static string MissingGlyphs(string text) => string.Concat(text.EnumerateRunes()
        .Where(rune => !Rune.IsControl(rune) && Find(rune.Value, FontWeight.Heavy).Id == 0)
        .Distinct());

    internal static Glyph Find(int codePoint, FontWeight weight)
    {
        var script = Scripts.GetValueOrDefault(Language, Simplified);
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
        foreach (var family in script.Families)
        {
            yield return SystemFace(family);
        }

        var match = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [script.Tag], codePoint);
        yield return match is null ? null : SystemFace(match.FamilyName);
    }

    private static FontFace OwnFace(FontWeight weight)
    {
        if (!OwnFaces.TryGetValue(weight, out var face))
        {
            using var file = typeof(Fonts).Assembly.GetManifestResourceStream($"fonts/{weight}.ttf");
            using var data = SKData.Create(file);
            face = OwnFaces[weight] = new FontFace(SKTypeface.FromData(data));
        }

        return face;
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
