namespace Mellowpop.Engine.Text;

/// <summary>A text cut into lines, at the largest size at which it fits its room.</summary>
public sealed class TextLayout
{
    // Running out of a frame looks worse than small print, so a text shrinks past its least size, down to this.
    private const float SmallestSize = 12;
    private const float HalfCapHeight = 0.36f;
    private const float Tolerance = 0.5f;
    private const float Middle = 0.5f;
    private const char EllipsisMark = '…';

    private TextStyle style;

    /// <summary>Either side of <paramref name="room"/> may be infinite.</summary>
    public TextLayout(string text, TextStyle style, Vector2 room) => Fill(text, style, room);

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public int LineCount => Lines.Count;

    /// <summary>Whether the text runs out of its room, or fits only below its least size.</summary>
    public bool Overflows { get; private set; }

    /// <summary>Whether a word is broken over two lines, as a text is only where nothing else made it fit.</summary>
    public bool CutsWords { get; private set; }

    internal List<Letter> Letters { get; } = [];

    internal List<TextLine> Lines { get; } = [];

    /// <summary>Counts the fillings, so that what was made from the layout can tell whether it still is.</summary>
    internal int Filling { get; private set; }

    private float LineStep => FontSize * style.LineHeight;

    /// <summary>
    /// Lays out another text in the lists of this one, as a countdown's next second is, which makes no garbage.
    /// </summary>
    internal void Fill(string text, TextStyle style, Vector2 room)
    {
        Filling++;
        this.style = style;
        Letter.Read(text, style, Letters);
        var leastSize = Math.Max(style.MinSize, TextStyle.Floor);
        FontSize = style.Size;
        var fits = TryFit(room, leastSize);
        var smallest = style.Ellipsis ? leastSize : Math.Min(SmallestSize, leastSize);
        while (!fits && style.Shrink && FontSize > smallest)
        {
            FontSize--;
            fits = TryFit(room, leastSize);
        }

        if (!fits && style.Ellipsis)
        {
            fits = CutShort(room, leastSize);
        }

        Overflows = Letters.Count > 0 && (!fits || FontSize < leastSize);
        if (Lines.Count > 1 && style.Wrap && float.IsFinite(room.X)
            && (style.Align.Shares().X == Middle || EndsInAShortWord(room.X / FontSize)))
        {
            LineBreaker.Balance(Letters, room.X / FontSize, Lines);
            Measure();
        }
    }

    /// <summary>
    /// Whether the last line holds a lone word that dangles: a text that is not centred is evened out only then, so
    /// that a paragraph keeps its ragged edge. A word that the wrap pushed down past a space dangles while it is
    /// shorter than half the room ("Проси жизни у своей / команды"); a last line that Japanese or Chinese breaks
    /// between letters, or that a new paragraph starts, only while it is shorter than a third, as evening out such
    /// lines moves their breaks to worse places.
    /// </summary>
    private bool EndsInAShortWord(float room)
    {
        var last = Lines[^1];
        var pushedDown = last.Start > 0 && Letters[last.Start - 1].CodePoint == ' ';
        if (last.Width >= room / (pushedDown ? 2 : 3))
        {
            return false;
        }

        var end = last.End;
        while (end > last.Start && Letters[end - 1].IsSpace)
        {
            end--;
        }

        for (var index = last.Start; index < end; index++)
        {
            if (Letters[index].IsSpace)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How far into the first line a caret stands that is before this index of the string.</summary>
    public float CaretOffset(int index)
    {
        var before = 0;
        while (before < Letters.Count && Letters[before].Index < index)
        {
            before++;
        }

        return LineBreaker.Width(Letters, 0, before) * FontSize;
    }

    /// <summary>The start of a line's baseline, from the upper left of the text, y down.</summary>
    internal Vector2 Origin(int line) => new(
        (Size.X - Lines[line].Width * FontSize) * style.Align.Shares().X,
        LineStep * (line + 0.5f) + FontSize * HalfCapHeight);

    // Drops letters from the end, and the spaces before the cut, until the rest with an ellipsis fits. Where not even
    // one letter and the ellipsis fit, the whole text stays, overflowing.
    private bool CutShort(Vector2 room, float leastSize)
    {
        var whole = Letters.ToList();
        var mark = Fonts.Find(EllipsisMark, style.Weight);
        while (Letters.Count > 1)
        {
            var cut = Letters[^1];
            Letters.RemoveAt(Letters.Count - 1);
            while (Letters.Count > 0 && Letters[^1].IsSpace)
            {
                Letters.RemoveAt(Letters.Count - 1);
            }

            if (Letters.Count == 0)
            {
                break;
            }

            Letters.Add(new Letter(cut.Index, EllipsisMark, mark, cut.Color));
            if (TryFit(room, leastSize))
            {
                return true;
            }

            Letters.RemoveAt(Letters.Count - 1);
        }

        Letters.Clear();
        Letters.AddRange(whole);
        return TryFit(room, leastSize);
    }

    private void Measure() => Size = new Vector2(Lines.Max(line => line.Width) * FontSize, Lines.Count * LineStep);

    private bool TryFit(Vector2 room, float leastSize)
    {
        var wordsWhole = LineBreaker.Break(Letters, style.Wrap ? room.X / FontSize : float.PositiveInfinity, Lines);
        CutsWords = !wordsWhole;
        Measure();
        var inkHeight = Lines.Count == 1 ? FontSize : Size.Y;
        // A text that may end short ends short rather than break a word: a name cut in two reads as two names.
        var mayCutWords = !style.Ellipsis && (!style.Shrink || FontSize <= leastSize);
        return (wordsWhole || mayCutWords) && Size.X <= room.X + Tolerance && inkHeight <= room.Y + Tolerance;
    }
}
