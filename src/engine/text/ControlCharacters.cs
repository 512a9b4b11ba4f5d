using System.Text;

namespace Mellowpop.Engine.Text;

/// <summary>
/// What a line that one player types and others are shown must not hold: controls such as NUL, BEL, ESC and line
/// breaks, and the marks that embed, override or isolate the direction of the text after them, with which a name reads
/// as another. Letters of every script, emoji and the joiner inside an emoji are none of these.
/// </summary>
/// <remarks>The local server compiles this file as its own, since it depends on no project of the game.</remarks>
internal static class ControlCharacters
{
    private const int LineSeparator = 0x2028;
    private const int ParagraphSeparator = 0x2029;

    // Left-to-right and right-to-left embedding, the pop, and the two overrides.
    private const int FirstEmbedding = 0x202A;
    private const int LastOverride = 0x202E;

    // Left-to-right, right-to-left and first-strong isolate, and the pop.
    private const int FirstIsolate = 0x2066;
    private const int LastIsolate = 0x2069;

    public static bool Is(Rune rune) => Rune.IsControl(rune) || rune.Value is LineSeparator or ParagraphSeparator
        or (>= FirstEmbedding and <= LastOverride) or (>= FirstIsolate and <= LastIsolate);

    public static bool IsIn(string text) => text.EnumerateRunes().Any(Is);

    public static string Without(string text) =>
        IsIn(text) ? string.Concat(text.EnumerateRunes().Where(rune => !Is(rune)).Select(rune => rune.ToString()))
            : text;
}
