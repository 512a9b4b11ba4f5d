namespace Mellowpop.Engine.Text;

/// <summary>A range of letters, without its end. The width is in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>
/// Cuts a text into lines: at spaces, hyphens, soft hyphens and underscores, between Chinese characters, and in
/// Japanese between words as far as they show without a dictionary, where the script changes; a Russian word of one
/// letter stays with the word after it. A word wider than the room is cut between letters, but never so that closing
/// punctuation or a small kana starts a line or opening punctuation ends one.
/// </summary>
internal static class LineBreaker
{
    private const string NeverFirst = ",.!?:;)]}%…‼⁇、。，．！？：；）］｝」』】》〉〕〗〙〛”’・ー～〜゠々〻ゝゞヽヾ゛゜"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ";

    private const string NeverLast = "([{（［｛「『【《〈〔〖〘〚“‘";
    // を is only ever a particle, so a word ends after it even inside a run of hiragana.
    private const char ObjectParticle = 'を';
    private const string HonorificPrefixes = "おご";
    private const float Tolerance = 0.001f;
    private const int BalancingSteps = 6;

    /// <summary>Fills <paramref name="lines"/>. False when a word was wider than the room and had to be cut.</summary>
    public static bool Break(List<Letter> letters, float room, List<TextLine> lines)
    {
        lines.Clear();
        var japanese = letters.Exists(letter => Class(letter) is ScriptClass.Hiragana or ScriptClass.Katakana);
        var wordsWhole = true;
        var (start, betweenWords, betweenLetters, width) = (0, 0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
            {
                lines.Add(Line(letters, start, i));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayCutBefore(letters, start, i))
            {
                betweenLetters = i;
                betweenWords = MayBreakBefore(letters, i, japanese) ? i : betweenWords;
            }

            width += letters[i].Advance;
            // With nowhere to cut, the line runs on: the text then shrinks or overflows.
            var end = betweenWords > start ? betweenWords : betweenLetters;
            if (width > room + Tolerance && end > start && !letters[i].IsSpace)
            {
                wordsWhole &= betweenWords > start;
                lines.Add(Line(letters, start, end));
                (start, width) = (end, Width(letters, end, i + 1));
            }
        }

        lines.Add(Line(letters, start, letters.Count));
        return wordsWhole;
    }

    /// <summary>
    /// Evens out <paramref name="lines"/>, which were cut for <paramref name="room"/>, so that no word dangles alone:
    /// cuts them again for the least room that needs no further line.
    /// </summary>
    public static void Balance(List<Letter> letters, float room, List<TextLine> lines)
    {
        var (count, tooNarrow) = (lines.Count, room / 2);
        for (var step = 0; step < BalancingSteps; step++)
        {
            var tried = (tooNarrow + room) / 2;
            var fits = Break(letters, tried, lines) && lines.Count == count;
            (tooNarrow, room) = fits ? (tooNarrow, tried) : (tried, room);
        }

        Break(letters, room, lines);
    }

    public static float Width(List<Letter> letters, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance;
        }

        return width;
    }

    internal static ScriptClass Class(Letter letter) => letter.CodePoint switch
    {
        0x3005 or 0x3006 or 0x303B or (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF)
            or (>= 0xF900 and <= 0xFAFF) or >= 0x20000 => ScriptClass.Han,
        >= 0x3041 and <= 0x309F => ScriptClass.Hiragana,
        (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F) => ScriptClass.Katakana,
        (>= 0x3000 and <= 0x303F) or (>= 0xFF00 and <= 0xFFEF) => ScriptClass.Punctuation,
        _ => ScriptClass.Spaced,
    };

    private static TextLine Line(List<Letter> letters, int start, int end)
    {
        var inkEnd = end;
        while (inkEnd > start && letters[inkEnd - 1].IsSpace)
        {
            inkEnd--;
        }

        // A line that a soft hyphen ends shows it.
        var hyphen = end < letters.Count && inkEnd > start && letters[inkEnd - 1].IsSoftHyphen;
        var shown = hyphen ? letters[inkEnd - 1].Glyph.Advance : 0;
        return new TextLine(start, end, Width(letters, start, inkEnd) + shown);
    }

    // Where a line that begins at start may end at all; used for words that are wider than the room. The spaces at its
    // end are not seen, and a line of spaces alone is none.
    private static bool MayCutBefore(List<Letter> letters, int start, int index)
    {
        var last = index - 1;
        while (last > start && letters[last].IsSpace)
        {
            last--;
        }

        return !letters[index].IsSpace && !letters[last].IsSpace && !IsOneOf(NeverFirst, letters[index])
            && !IsOneOf(NeverLast, letters[last]);
    }

    private static bool MayBreakBefore(List<Letter> letters, int index, bool japanese)
    {
        var (before, after) = (letters[index - 1], letters[index]);
        var (early, late) = (Class(before), Class(after));
        if (before.IsSpace)
        {
            return !EndsWithOneLetterWord(letters, index - 1);
        }

        if (before.CodePoint is '-' or '_' || before.IsSoftHyphen)
        {
            return true;
        }

        if (early == ScriptClass.Spaced && late == ScriptClass.Spaced)
        {
            return false;
        }

        // Chinese has no spaces and breaks between any two characters; Japanese keeps its words together.
        return !japanese || early == ScriptClass.Punctuation || before.CodePoint == ObjectParticle
            || IsOneOf(NeverLast, after) || IsPrefix(letters, index)
            || (StartsAWord(early, late) && !IsPrefix(letters, index - 1));
    }

    // Russian keeps a preposition or conjunction of one letter (в, к, с, и …) on the line of the word after it.
    private static bool EndsWithOneLetterWord(List<Letter> letters, int space)
    {
        var word = space - 1;
        return word >= 0 && IsCyrillicLetter(letters[word]) && (word == 0 || letters[word - 1].IsSpace);
    }

    private static bool IsCyrillicLetter(Letter letter) =>
        letter.CodePoint is >= 0x0400 and <= 0x04FF && char.IsLetter((char)letter.CodePoint);

    // Kana after a kanji is its ending or a particle, so hiragana never starts a word; a run of one script is one
    // word, and a number keeps the counter that follows it.
    private static bool StartsAWord(ScriptClass early, ScriptClass late) =>
        late != ScriptClass.Hiragana && late != early && !(early == ScriptClass.Spaced && late == ScriptClass.Han);

    // お and ご before a kanji begin a word with it, as in お菓子.
    private static bool IsPrefix(List<Letter> letters, int index) => index + 1 < letters.Count
        && IsOneOf(HonorificPrefixes, letters[index]) && Class(letters[index + 1]) == ScriptClass.Han;

    private static bool IsOneOf(string characters, Letter letter) =>
        letter.CodePoint <= char.MaxValue && characters.Contains((char)letter.CodePoint);
}
