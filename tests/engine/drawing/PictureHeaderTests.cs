/*
 * Checks what an SVG picture takes from its root element: size, pivot and slice borders, or an
 * error that names the file and line when the element is malformed. Each test hands SVG text to
 * Load, which puts it at art/p.svg of a ScratchAssets and gets the picture named p. Good headers
 * are compared by value, bad ones by the message of the ContentException.
 */
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>A picture's size, pivot and borders, which its root element gives before anything is drawn.</summary>
public sealed class PictureHeaderTests
{
    private const string Space = "xmlns='http://www.w3.org/2000/svg'";

    // Long enough that the root element begins past the first part of the file that is read.
    private static readonly string LongComment = $"<!-- {new string('é', 3000)} -->\n";

    /// <summary>
    /// A viewBox alone gives the size from its last two numbers, so '-5 -5 40px 10px' is 40 by 10,
    /// and an svg tag inside a comment is passed over. The last case has no end tag: the start tag
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData($"<svg {Space} width='30' height='20'/>", 30, 20, null)]
    [InlineData($"<svg {Space} viewBox='-5 -5 40px 10px'><rect width='1' height='1'/></svg>", 40, 10, null)]
    [InlineData("""
        <?xml version="1.0" encoding="UTF-8"?>
        <!-- a comment with <svg width="1" height="1"> in it -->
        <!DOCTYPE svg [ <!ENTITY e "x"> ]>
        <svg
          width = "8" height="4"
          data-pivot="0.5,0.25" data-slice="1 2 3 1"></svg>
        """, 8, 4, "0.5 0.25 1 2 3 1")]
    [InlineData($"\uFEFF<svg {Space} width=\"6\" data-label=\"a &amp; b\" height=\"3\">", 6, 3, null)]
    public void TheRootElementGivesTheSizePivotAndBorders(string svg, float width, float height, string? more)
    {
        var picture = Load(svg);
        Assert.Equal(new Vector2(width, height), picture.Size);
        var (left, top, right, bottom) = picture.Slice;
        // Holds pivot x and y, then left, top, right and bottom; null stands for a centred pivot
        // and no borders.
        var expected = more?.Split(' ').Select(float.Parse).ToArray() ?? [0.5f, 0.5f, 0, 0, 0, 0];
        Assert.Equal(expected, new[] { picture.Pivot.X, picture.Pivot.Y, left, top, right, bottom });
    }

    [Fact]
    public void ARootElementPastTheFirstReadIsFound() =>
        Assert.Equal(new Vector2(7, 9), Load($"{LongComment}{LongComment}<svg width='7' height='9'>").Size);

    [Theory]
    [InlineData("<svg width='8'/>", 1, "needs a width and a height")]
    [InlineData("<svg\nwidth='8' height='8' data-slice='1 2'/>", 1, "data-slice needs 4 numbers")]
    [InlineData("<svg width='8' height='8' data-slice='6 0 6 0'/>", 1, "does not fit")]
    [InlineData("<svg width='8' height='8' data-soft='yes'/>", 1, "data-soft is true or false")]
    [InlineData("<svg width='8' height='eight'/>", 1, "'eight' is not a number")]
    [InlineData("<svg width='8' height='8'", 1, "never closed")]
    [InlineData("<svg width='8' height='8", 1, "never closed")]
    [InlineData("<!-- <svg width='8' height='8'/>", 1, "never closed")]
    [InlineData("<svg\n\nwidth=8 height='8'/>", 3, "needs quotes")]
    [InlineData("<svg width height='8'/>", 1, "'width' has no value")]
    [InlineData("<svg width='8' width='8' height='8'/>", 1, "given twice")]
    [InlineData("\n picture", 2, "does not begin with an element")]
    public void AMalformedRootElementIsAnErrorOnItsLine(string svg, int line, string problem)
    {
        var message = Assert.Throws<ContentException>(() => Load(svg)).Message;
        Assert.StartsWith($"art/p.svg:{line}: ", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void AFileLongerThanTheFirstReadWithAnUnclosedRootIsAnError() => Assert.Contains(
        "never closed",
        Assert.Throws<ContentException>(() => Load($"{LongComment}{LongComment}<svg width='7'")).Message);

    private static Picture Load(string svg)
    {
        using var assets = new ScratchAssets(("art/p.svg", svg));
        return Assets.Get<Picture>("p");
    }
}
