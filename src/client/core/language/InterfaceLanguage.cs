namespace Mellowpop.Client.Core;

/// <summary>A language that the game speaks, with its standard tag and its column of the text table.</summary>
public sealed record InterfaceLanguage(
    SystemLanguage Language, string Tag, string Column, Func<LanguageData.Item, string> Cell)
{
    public static IReadOnlyList<InterfaceLanguage> All { get; } =
    [
        new(SystemLanguage.English, "en", nameof(LanguageData.Item.en), row => row.en),
        new(SystemLanguage.ChineseSimplified, "zh", nameof(LanguageData.Item.chSi), row => row.chSi),
        new(SystemLanguage.ChineseTraditional, "zh-Hant", nameof(LanguageData.Item.chTr), row => row.chTr),
        new(SystemLanguage.Japanese, "ja", nameof(LanguageData.Item.jp), row => row.jp),
        new(SystemLanguage.German, "de", nameof(LanguageData.Item.de), row => row.de),
        new(SystemLanguage.Russian, "ru", nameof(LanguageData.Item.ru), row => row.ru),
        new(SystemLanguage.French, "fr", nameof(LanguageData.Item.fr), row => row.fr),
        new(SystemLanguage.Korean, "ko", nameof(LanguageData.Item.kr), row => row.kr),
        new(SystemLanguage.Italian, "it", nameof(LanguageData.Item.ita), row => row.ita),
        new(SystemLanguage.Spanish, "es", nameof(LanguageData.Item.es), row => row.es),
    ];

    /// <summary>English for a language without a column.</summary>
    public static InterfaceLanguage Of(SystemLanguage language)
    {
        // A loop, as texts are looked up in their language each second.
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Language == language)
            {
                return All[i];
            }
        }

        return All[0];
    }

    /// <summary>The languages that a device's tag can name, by the tags that name them.</summary>
    public static IEnumerable<InterfaceLanguage> OfDevices =>
        All.Where(language => KnownOfDevice(language.Tag) == language);

    /// <summary>English for a tag of no language that the game speaks.</summary>
    public static InterfaceLanguage OfDevice(string? tag) => KnownOfDevice(tag) ?? All[0];

    /// <summary>Only the first part of a tag counts, so every Chinese device starts in the simplified script.</summary>
    public static InterfaceLanguage? KnownOfDevice(string? tag)
    {
        string? language = tag?.Split('-', '_')[0].ToLowerInvariant();
        return All.FirstOrDefault(known => known.Tag == language);
    }
}
