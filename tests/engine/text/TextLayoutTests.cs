namespace Mellowpop.Engine.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Choose your boosters", 220, "Choose your |boosters")]
    [InlineData("Match four in a square to call a bee!", 560, "Match four in a |square to call a bee!")]
    [InlineData("one\n\ntwo", 500, "one||two")]
    [InlineData("WWWWW", 100, "WWW|WW")]
    [InlineData("今日は、晴れ。", 100, "今日|は、晴|れ。")]
    [InlineData("안녕 하세요", 130, "안녕 |하세요")]
    [InlineData("a <color=#ff0000>red</color> <b>", 500, "a red <b>")]
    public void LinesBreakWhereTheLanguageAllows(string text, float width, string expected)
    {
        var layout = new TextLayout(text, new TextStyle { Shrink = false }, new Vector2(width, 1000));

        var lines = layout.Lines.Select(line =>
            string.Concat(layout.Letters[line.Start..line.End].Select(letter => (char)letter.CodePoint)));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void ATextShrinksRatherThanCutAWordAndOverflowsBelowItsLeastSize()
    {
        var style = new TextStyle { Size = 54 };

        var shrunk = new TextLayout("Einstellungen", style, new Vector2(260, 200));
        var cramped = new TextLayout("Einstellungen", style, new Vector2(120, 30));

        Assert.Equal((1, false), (shrunk.LineCount, shrunk.Overflows));
        Assert.InRange(shrunk.Size.X, 250, 260.5f);
        Assert.True(cramped.Overflows);
    }

    [Fact]
    public void TagsColourTheirLettersUnlessSwitchedOff()
    {
        const string Tagged = "<color=#ff0000>a</color>b";

        Assert.Equal([Color.Parse("#ff0000"), null], Letter.Read(Tagged, new()).Select(letter => letter.Color));
        Assert.Equal(Tagged.Length, Letter.Read(Tagged, new() { Tags = false }).Count);
    }

    [Fact]
    public void OnlyCharactersThatNoFontHasAreMissing() =>
        Assert.Equal("\U0010FFFD", Fonts.MissingGlyphs("Größe Жук\n中文 かな 한글 \U0010FFFD"));
}
