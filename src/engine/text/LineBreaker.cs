namespace Mellowpop.Engine.Text;

/// <summary>A range of letters, without its end. The width is in font sizes.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Cuts a text into lines: at spaces and hyphens, and between Chinese and Japanese characters.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = ",.!?:;)]%…、。，．！？：；）」』】》〉〕”’・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([（「『【《〈〔“‘";
    private const float Tolerance = 0.001f;
    private const int BalancingSteps = 6;

    /// <summary>Fills <paramref name="lines"/>. False when a word was wider than the room and had to be cut.</summary>
    public static bool Break(List<Letter> letters, float room, List<TextLine> lines)
    {
        lines.Clear();
        var wordsWhole = true;
        var (start, lastChance, width) = (0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
            {
                lines.Add(Line(letters, start, i));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && MayBreakBefore(letters, i))
            {
                lastChance = i;
            }

            width += letters[i].Glyph.Advance;
            if (width > room + Tolerance && i > start && !letters[i].IsSpace)
            {
                wordsWhole &= lastChance > start;
                var end = lastChance > start ? lastChance : i;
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
            width += letters[i].Glyph.Advance;
        }

        return width;
    }

    private static TextLine Line(List<Letter> letters, int start, int end)
    {
        var inkEnd = end;
        while (inkEnd > start && letters[inkEnd - 1].IsSpace)
        {
            inkEnd--;
        }

        return new TextLine(start, end, Width(letters, start, inkEnd));
    }

    private static bool MayBreakBefore(List<Letter> letters, int index)
    {
        var (before, after) = (letters[index - 1], letters[index]);
        if (after.IsSpace || IsOneOf(NeverFirst, after) || IsOneOf(NeverLast, before))
        {
            return false;
        }

        return before.IsSpace || before.CodePoint == '-' || IsUnspaced(before) || IsUnspaced(after);
    }

    private static bool IsOneOf(string characters, Letter letter) =>
        letter.CodePoint <= char.MaxValue && characters.Contains((char)letter.CodePoint);

    // Kana, ideographs and their punctuation. Korean has spaces and breaks at them.
    private static bool IsUnspaced(Letter letter) => letter.CodePoint
        is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;
}
