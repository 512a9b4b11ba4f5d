/*
 * Makes one random edit to a text: a word becomes an awkward value or another word of the text, or
 * a stretch is removed, doubled, cut off or overtyped. The trial's seeded Chance makes every
 * choice, so adding or reordering draws changes what a known seed does.
 */
using System.Text.RegularExpressions;

namespace Mellowpop.Workshop.Soak;

/// <summary>Damages a text as a slip of the hand or of the disk would.</summary>
internal static partial class Mutator
{
    private static readonly string[] Values =
        ["", "0", "1", "-1", "7", "99", "2147483647", "-2147483648", "99999999999999999999", "1.5", "x", "null", "\0"];

    public static string Mutate(this Trial trial, string text)
    {
        var words = Word().Matches(text);
        var word = words.Count == 0 ? null : words[trial.Chance.Range(0, words.Count)];
        int at = trial.Chance.Range(0, text.Length);
        // Clipped to the text's end: with 10 characters, at 8 and a pick of 5, the span is 2.
        int span = Math.Min(text.Length - at, trial.Pick(1, 1, 5, 60));
        var (start, length, put) = trial.Chance.Range(0, 10) switch
        {
            < 4 when word is not null => (word.Index, word.Length, trial.Pick(Values)),
            < 6 when word is not null => (word.Index, word.Length, words[trial.Chance.Range(0, words.Count)].Value),
            6 => (at, span, ""),
            7 => (at, 0, text.Substring(at, span)),
            8 => trial.Pick((at, text.Length - at, ""), (0, text.Length, "")),
            _ => (at, Math.Min(1, span), $"{(char)trial.Chance.Range(' ', '~' + 1)}"),
        };
        trial.Note($"put '{put}' for '{text.Substring(start, Math.Min(length, 60))}' at {start}");
        return text.Remove(start, length).Insert(start, put);
    }

    /// <summary>
    /// A minus sign is not part of a word, so putting "-1" for the 5 of "-5" gives "--1".
    /// </summary>
    [GeneratedRegex(@"[\w.]+")]
    private static partial Regex Word();
}
