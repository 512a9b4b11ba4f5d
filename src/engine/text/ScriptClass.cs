namespace Mellowpop.Engine.Text;

/// <summary>What a letter is to line breaking in Chinese and Japanese.</summary>
internal enum ScriptClass
{
    /// <summary>Latin, Cyrillic, Hangul, digits: broken at spaces and hyphens only.</summary>
    Spaced,

    Han,
    Hiragana,
    Katakana,

    /// <summary>The full-width punctuation and forms that go with ideographs.</summary>
    Punctuation,
}
