/*
 * Checks the interface texts one item at a time: Ids and Constants list what there is to check,
 * and the Verify methods each take one entry. VerifyText looks for a second row with the same id,
 * then compares placeholders, then asks FaultOf about each language. VerifyConstant goes the other
 * way, from a constant in Texts to its row. Fonts.Language is shared state that FaultOf changes as
 * it goes.
 */
using System.Text.RegularExpressions;

namespace Mellowpop.Client.Core;

/// <summary>Proves the texts complete. Each check throws a <see cref="ContentException"/> at its first find.</summary>
internal static partial class TextChecks
{
    public static IEnumerable<string> Ids => Table.Select(row => $"{row.id}").Distinct();

    public static IEnumerable<string> Constants =>
        typeof(Texts).GetFields().Where(constant => constant.IsLiteral).Select(constant => constant.Name);

    private const string CutFaces = "scripts/cut-cjk-faces.py";

    // Words that a language could spell two ways, by the spelling that the game's texts keep to.
    private static readonly (SystemLanguage Language, string Avoided, string Used)[] Spellings =
    [
        (SystemLanguage.Japanese, "つづけ", "続け"),
    ];

    private static LanguageData Table => TableChecks.Load<LanguageData>();

    public static void VerifyText(string id)
    {
        // The id has to come from Ids: with no matching row, rows[0] below would fail with an
        // index error, not a ContentException.
        var rows = Table.Where(row => $"{row.id}" == id).ToList();
        if (rows.Count > 1)
        {
            throw rows[1].Fault($"The id {id} is taken by {rows[0].Source}.");
        }

        VerifyPlaceholders(rows[0]);
        foreach (var language in InterfaceLanguage.All)
        {
            if (FaultOf(rows[0], language) is { } fault)
            {
                throw rows[0].Fault($"The text {id} in {language.Language} {fault}.");
            }
        }
    }

    /// <summary>A missing text has none to get wrong.</summary>
    public static void VerifyPlaceholders(LanguageData.Item row)
    {
        foreach (var language in InterfaceLanguage.All)
        {
            // Sets are compared, so order and repeats don't matter: "{1}: {0}" matches "{0} of
            // {1}", but "{0:N2}" doesn't match "{0}".
            if (language.Cell(row) is { Length: > 0 } text && !Placeholders(text).SetEquals(Placeholders(row.en)))
            {
                throw row.Fault(
                    $"The text {row.id} in {language.Language} has other placeholders than the English one.");
            }
        }
    }

    public static void VerifyConstant(string name)
    {
        int id = (int)typeof(Texts).GetField(name)!.GetRawConstantValue()!;
        if (Table.All(row => row.id != id))
        {
            throw new ContentException($"Texts.{name} has no row {id} in {LanguageData.Folder}.");
        }
    }

    private static string? FaultOf(LanguageData.Item row, InterfaceLanguage language)
    {
        string text = language.Cell(row);
        // The glyph checks below are given only the text, so the language is set first. It isn't
        // put back afterwards.
        Fonts.Language = language.Tag;
        // The first case that applies wins, so a blank text never reaches the fonts. When no
        // avoided word is found, FirstOrDefault gives a tuple whose Used is null, and the pattern
        // fails.
        return string.IsNullOrWhiteSpace(text) ? "is missing"
            : Fonts.MissingGlyphs(text) is { Length: > 0 } glyphs ? $"needs glyphs that no font has: {glyphs}"
            : Fonts.MissingFromOwnFaces(text) is { Length: > 0 } cut
                ? $"needs glyphs that the game's own faces lack: {cut} (cut them again: {CutFaces})"
            : Spellings.FirstOrDefault(word => word.Language == language.Language && text.Contains(word.Avoided))
                is { Used: { } used } spelling ? $"spells {spelling.Avoided}, where the others spell {used}"
            : null;
    }

    /// <summary>
    /// Formats stay part of the match, and "{{0}}" yields three entries: "{", "{0}" and "}".
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        text.AsSpan().ContainsAny('{', '}') ? [.. Placeholder().Matches(text).Select(match => match.Value)] : [];

    // A lone brace counts too: it would make formatting fail.
    [GeneratedRegex(@"\{[^{}]*\}|[{}]")]
    private static partial Regex Placeholder();
}
