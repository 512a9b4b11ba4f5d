/*
 * Checks how text is broken into lines, shrunk, cut and drawn in many languages. Most tests lay
 * out a text with a style and a box, then read the lines, the font size and the flags of the
 * TextLayout. Lines and Ink turn a layout into something comparable: its text line by line, or the
 * amount of painted coverage. The remaining tests ask Fonts directly which face draws a character
 * and which characters are missing. Fonts.Language is shared static state, so it has to be set
 * before the layout or lookup that depends on it.
 */
using CsCheck;

namespace Mellowpop.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// No test calls the host; it only has to be open while texts are laid out. xUnit makes a new
    /// instance of the class for each case, so each case has its own.
    /// </summary>
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The bar marks where one line ends and the next begins. A space stays at the end of the line
    /// it closes, a line feed belongs to no line, and an empty line shows as two bars. "WWWWW" has
    /// no place to break and is cut where the width ends. A small kana or a closing mark stays with
    /// the letter before it, and a tag that isn't known, such as &lt;b&gt;, is shown as text.
    /// </summary>
    [Theory]
    [InlineData("Choose your boosters", 220, "Choose your |boosters")]
    [InlineData("Match four in a square to call a bee!", 560, "Match four in a |square to call a bee!")]
    [InlineData("one\n\ntwo", 500, "one||two")]
    [InlineData("WWWWW", 100, "WWW|WW")]
    [InlineData("ad_mainUIrewards_level：15", 400, "ad_mainUIrewards_|level：15")]
    [InlineData("今日は、晴れ。", 100, "今日|は、|晴れ。")]
    [InlineData("四角に4つそろえるとミツバチが来るよ！", 300, "四角に|4つそろえると|ミツバチが来るよ！")]
    [InlineData("ボムをタップしてまわりをふきとばそう。", 330, "ボムを|タップしてまわりを|ふきとばそう。")]
    [InlineData("お菓子と入れかえると同じ色が全部消えるよ。", 260, "お菓子と|入れかえると|同じ色が|全部消えるよ。")]
    [InlineData("箱は同じ色のお菓子でこわせるよ。", 330, "箱は同じ色の|お菓子でこわせるよ。")]
    [InlineData("「タップ」して", 200, "「タップ」|して")]
    [InlineData("ちょっとまって", 70, "ちょっ|と|まっ|て")]
    [InlineData("点击继续游戏", 100, "点击继|续游戏")]
    [InlineData("안녕 하세요", 130, "안녕 |하세요")]
    [InlineData("Бустеры в подарок", 220, "Бустеры |в подарок")]
    [InlineData("a <color=#ff0000>red</color> <b>", 500, "a red <b>")]
    public void LinesBreakWhereTheLanguageAllows(string text, float width, string expected)
    {
        // With shrinking off, the width can only be met by breaking, so the expected lines hold at
        // the full font size.
        var layout = new TextLayout(text, new TextStyle { Shrink = false }, new Vector2(width, 1000));

        Assert.Equal(expected, string.Join('|', Lines(layout)));
    }

    // A text that is not centred keeps its ragged edge, but a lone short word is not left on a line of its own; a
    // Japanese line, broken between letters, is left where it falls unless it is very short.
    [Theory]
    [InlineData("Bitte dein Team um Gratis-Leben", 474, "Bitte dein Team |um Gratis-Leben")]
    [InlineData("Hilf anderen und verdiene Münzen", 474, "Hilf anderen und |verdiene Münzen")]
    [InlineData("Общайся с друзьями по команде", 474, "Общайся с друзьями |по команде")]
    [InlineData("Match four in a square to call a bee and watch it fly", 560, "Match four in a square to call a bee |and watch it fly")]
    [InlineData("Ask your team for free lives", 474, "Ask your team for free lives")]
    [InlineData("Проси жизни у своей команды", 444, "Проси жизни |у своей команды")]
    [InlineData("Videos for moves", 262, "Videos |for moves")]
    [InlineData("新しいレベルをクリアするたびに1つたまるよ。", 470, "新しいレベルをクリアするたびに|1つたまるよ。")]
    public void ALeftAlignedTextLeavesNoShortWordAlone(string text, float width, string expected)
    {
        // Size, width and alignment decide together here. At the same width of 474, "Ask your team
        // for free lives" fits on one line and is left whole, while the longer German and Russian
        // texts are split so that the second line has more than one word.
        var style = new TextStyle { Size = 30, Align = Alignment.Left, Shrink = false };

        var layout = new TextLayout(text, style, new Vector2(width, 1000));

        Assert.Equal(expected, string.Join('|', Lines(layout)));
    }

    [Fact]
    public void ATextShrinksRatherThanCutAWordAndOverflowsBelowItsLeastSize()
    {
        var style = new TextStyle { Size = 54 };

        // The word is too wide at size 54 but fits the box of 260 when made smaller. The second
        // box is too small even for the least size.
        var shrunk = new TextLayout("Einstellungen", style, new Vector2(260, 200));
        var cramped = new TextLayout("Einstellungen", style, new Vector2(120, 30));

        Assert.Equal((1, false), (shrunk.LineCount, shrunk.Overflows));
        // The lower bound shows that the text shrinks no further than it must: it still fills the
        // box to within 10.
        Assert.InRange(shrunk.Size.X, 250, 260.5f);
        Assert.True(cramped.Overflows);
    }

    [Theory]
    [InlineData(20, 16, 400, false)]
    [InlineData(28, 16, 150, false)]
    [InlineData(28, 16, 200, true)]
    [InlineData(28, 27, 200, false)]
    [InlineData(28, 27, 240, true)]
    public void NoTextFitsBelowTheFloor(float size, float minSize, float width, bool fits)
    {
        // All rows lay out the same text. Size 20 fails even with 400 to spare, because it starts
        // below the floor. At width 200 the text fits with a least size of 16 but not with 27, and
        // at 240 it fits with 27 too.
        var style = new TextStyle { Size = size, MinSize = minSize, Wrap = false };

        var layout = new TextLayout("Gratis-Booster", style, new Vector2(width, 100));

        Assert.Equal(!fits, layout.Overflows);
        // A text that doesn't fit is still given a size, one below the limit, so Overflows is what
        // tells the two cases apart.
        Assert.Equal(fits, layout.FontSize >= Math.Max(minSize, TextStyle.Floor));
    }

    [Theory]
    [InlineData("Old Toffee", 400, false, false)]
    [InlineData("Old Toffee", 120, false, false)]
    [InlineData("nougat_ninja_forever", 160, true, false)]
    [InlineData("Granny Plum Pie Crust", 170, true, false)]
    [InlineData("Player-77b5", 20, false, true)]
    public void ANameShrinksToTheFloorOnOneLineAndThenEndsWithAnEllipsis(
        string name, float width, bool cut, bool overflows)
    {
        var style = new TextStyle { Size = 28, Wrap = false, Ellipsis = true };

        var layout = new TextLayout(name, style, new Vector2(width, 80));

        // The cast to char is enough for these names, but it would mangle a code point above
        // U+FFFF.
        var shown = string.Concat(layout.Letters.Select(letter => (char)letter.CodePoint));
        // At width 20 not even a shortened name fits. "Player-77b5" is then shown whole and
        // reported as overflowing, not cut to a bare ellipsis.
        Assert.Equal((1, overflows), (layout.LineCount, layout.Overflows));
        Assert.Equal(cut, shown != name);
        Assert.InRange(layout.FontSize, TextStyle.Floor, style.Size);
        if (cut)
        {
            // Shrinking comes first, so a name may lose letters only once the floor is reached.
            Assert.Equal(TextStyle.Floor, layout.FontSize);
            Assert.EndsWith("…", shown);
            Assert.StartsWith(shown[..^1], name);
            // A cut that falls after a space drops the space as well, as it could in "Granny Plum
            // Pie Crust".
            Assert.DoesNotContain(" …", shown);
            // The lower bound keeps the cut from taking many more letters than the width requires.
            Assert.InRange(layout.Size.X, width - 30, width + 0.5f);
        }
    }

    // A word is cut only when nothing else fits it: soft hyphens are where it may break, and a text that may end short
    // ends short instead.
    [Theory]
    [InlineData("Weltraummission", false, true)]
    [InlineData("Weltraum\u00admission", false, false)]
    [InlineData("WWWWWWWWWWWWWWWW mate 0", true, false)]
    public void AWordIsCutOnlyWhereNothingElseFits(string text, bool ellipsis, bool cutsWords)
    {
        var style = new TextStyle { Size = 28, Ellipsis = ellipsis };

        var layout = new TextLayout(text, style, new Vector2(150, 110));

        // None of the three may overflow. The first gets there by cutting the word, the second by
        // breaking at its soft hyphen and the third by ending in an ellipsis.
        Assert.Equal((cutsWords, false), (layout.CutsWords, layout.Overflows));
        var shown = string.Concat(layout.Letters.Select(letter => (char)letter.CodePoint));
        Assert.Equal(ellipsis, shown.EndsWith('…'));
    }

    [Fact]
    public void NoLineStartsWithClosingPunctuationOrASmallKanaNorEndsWithOpeningPunctuation()
    {
        const string Closing = "、。」っゃー！)";
        const string Opening = "「(";
        // The marks under test are mixed in with ordinary letters and a space, so they often fall
        // near the end of a line.
        var letters = Gen.Char["日本語ひらがなカタカナ한국 ab" + Closing + Opening];
        var text = letters.Array[1, 40].Select(chosen => new string(chosen));

        // One thread: fonts are found on the game's thread alone.
        Gen.Select(text, Gen.Int[30, 400]).Sample((text, width) =>
        {
            // The great height leaves room for 40 letters on lines of their own, so only the width
            // decides.
            var layout = new TextLayout(text, new TextStyle { Shrink = false }, new Vector2(width, 10_000));
            // Trimming is needed because a line keeps the space it ends with, which would hide the
            // last visible letter from the check.
            var lines = layout.Lines.Select(line => new string([.. layout.Letters[line.Start..line.End]
                .Select(letter => (char)letter.CodePoint)]).Trim()).ToList();

            // The first line may start with a closing mark and the last may end with an opening
            // one, since the text itself can. Lines that hold nothing but spaces fail as well,
            // apart from those two ends.
            return lines.Skip(1).All(line => line.Length > 0 && !Closing.Contains(line[0]))
                && lines.SkipLast(1).All(line => line.Length > 0 && !Opening.Contains(line[^1]));
        }, threads: 1);
    }

    [Theory]
    [InlineData(150, "Himmels-|rennen")]
    [InlineData(400, "Himmelsrennen")]
    public void ASoftHyphenBreaksALongWordAndShowsOnlyWhereALineEndsOnIt(float width, string shown)
    {
        const string Marked = "Himmels\u00adrennen";
        var style = new TextStyle { Size = 28 };

        var layout = new TextLayout(Marked, style, new Vector2(width, 110));
        // The same word with a plain hyphen and a line feed serves as the measure. At width 400
        // that measure has no hyphen, so equal width and ink show that the soft one isn't drawn
        // there.
        var plain = new TextLayout(shown.Replace("|", "\n", StringComparison.Ordinal), style, new Vector2(width, 110));

        Assert.Equal((plain.LineCount, plain.FontSize, false), (layout.LineCount, layout.FontSize, layout.Overflows));
        Assert.Equal(plain.Size.X, layout.Size.X, 0.01f);
        Assert.Equal(Ink(plain), Ink(layout), 0.5f);
    }

    [Fact]
    public void AJapaneseWordShrinksRatherThanBreak()
    {
        // At the default size the word is too wide for 250, and as it has no good place to break,
        // the whole text is made smaller.
        var layout = new TextLayout("プライバシーポリシー", new TextStyle(), new Vector2(250, 100));

        Assert.Equal((1, false), (layout.LineCount, layout.Overflows));
    }

    // The coverage of a line's painted pixels, over its advance times its size.
    private static float InkPerArea(string text, string language, FontWeight weight)
    {
        Fonts.Language = language;
        var style = new TextStyle { Size = 40, Weight = weight, Wrap = false, Shrink = false };
        // In a box without limits, and with wrapping and shrinking off, the text stays on one line
        // at size 40, so the results for two texts can be compared.
        var layout = new TextLayout(text, style, new Vector2(float.PositiveInfinity));
        return Ink(layout) / (layout.Size.X * layout.FontSize);
    }

    private static float Ink(TextLayout layout)
    {
        using var image = TextPainter.Paint(layout, new TextInk(), scale: 1);
        using var pixels = SkiaSharp.SKBitmap.FromImage(image);
        // A pixel counts by its opacity, so a smoothed edge with an alpha of 51 adds 0.2 and not a
        // whole pixel.
        return pixels.Pixels.Sum(pixel => pixel.Alpha / 255f);
    }

    [Fact]
    public void TagsColourTheirLettersUnlessSwitchedOff()
    {
        const string Tagged = "<color=#ff0000>a</color>b";

        // The tags themselves give no letters, and a letter outside them has no colour of its own.
        Assert.Equal([Color.Parse("#ff0000"), null], Letter.Read(Tagged, new()).Select(letter => letter.Color));
        // Switched off, the tags are ordinary text, and all 25 characters become letters.
        Assert.Equal(Tagged.Length, Letter.Read(Tagged, new() { Tags = false }).Count);
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("ko")]
    [InlineData("zh")]
    [InlineData("zh-Hant")]
    public void TheGameDrawsItsLanguageNamesInEveryLanguageWithItsOwnFaces(string language)
    {
        Fonts.Language = language;

        Assert.Equal("", Fonts.MissingFromOwnFaces("Größe Жук 日本語 한국어 简体中文 繁體中文"));
        // A character that no face has must be reported, which shows that the empty result above
        // isn't empty for every text.
        Assert.Equal("\U0010FFFD", Fonts.MissingFromOwnFaces("日本語\U0010FFFD"));
    }

    [Fact]
    public void EachLanguageDrawsSharedCharactersInItsOwnForms()
    {
        // The query is lazy, so the language is set just before each lookup while Distinct goes
        // through it. Setting all four languages first would look up the last one four times.
        var faces = new[] { "ja", "zh", "zh-Hant", "ko" }.Select(language =>
        {
            Fonts.Language = language;
            return Fonts.Find('語', FontWeight.Heavy).Face;
        });

        Assert.Equal(4, faces.Distinct().Count());
    }

    [Theory]
    [InlineData(FontWeight.Heavy)]
    [InlineData(FontWeight.Medium)]
    public void JapaneseLaysAsMuchInkOnALineAsLatinOfItsWeight(FontWeight weight)
    {
        // Without spaces, as Japanese has none.
        var latin = InkPerArea("Matchfourinasquaretocallabee", "en", weight);
        var japanese = InkPerArea("四角に4つそろえるとミツバチが来るよ", "ja", weight);

        // The ratio compares coverage for the same area of line, so the different lengths of the
        // two texts don't matter. Japanese may be up to 15 percent lighter or heavier than Latin.
        Assert.InRange(japanese / latin, 0.85f, 1.15f);
    }

    /// <summary>
    /// The line feed and the spaces have nothing to draw, yet they aren't reported as missing.
    /// </summary>
    [Fact]
    public void OnlyCharactersThatNoFontHasAreMissing() =>
        Assert.Equal("\U0010FFFD", Fonts.MissingGlyphs("Größe Жук\n中文 かな 한글 \U0010FFFD"));

    /// <summary>
    /// The end of a line is exclusive, and its trailing space is kept, so expected texts must
    /// include it.
    /// </summary>
    private static IEnumerable<string> Lines(TextLayout layout) => layout.Lines.Select(line =>
        string.Concat(layout.Letters[line.Start..line.End].Select(letter => (char)letter.CodePoint)));
}
