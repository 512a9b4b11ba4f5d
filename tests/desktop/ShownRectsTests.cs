using CsCheck;
using Mellowpop.Desktop.Windowing;

namespace Mellowpop.Desktop.Tests;

public sealed class ShownRectsTests
{
    private const int Width = 720, Height = 1280, Band = 12;

    public static TheoryData<string, SKRectI[], int> Pieces => new()
    {
        { "the spans of one band of a turn, a little apart", Spans(top: 300, count: 10, width: 20, gap: 30), 1 },
        { "the bands of an edge that falls down the screen", Bands(left: 100, right: 600, count: 100), 1 },
        { "a piece in each corner", [new(0, 0, 10, 10), new(Width - 10, Height - 10, Width, Height)], 2 },
        { "two spans of one band too far apart", [new(0, 0, 20, Band), new(700, 0, Width, Band)], 2 },
        { "pieces that overlap or lie within others", [new(10, 10, 200, 200), new(50, 50, 240, 240), new(60, 60, 90, 90)], 1 },
    };

    /// <summary>
    /// Every changed pixel is shown, and the pieces come in as few rectangles as they can without showing far more:
    /// rays that turn changed in some 400 pieces a frame, each a request to the display.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces))]
    public void ChangedPiecesAreShownWholeInFewRectangles(string what, SKRectI[] changed, int expected)
    {
        var shown = new ShownRects().Join(changed);

        Assert.True(HoldsAll(shown, changed), what);
        Assert.Equal(expected, shown.Count);
    }

    /// <summary>
    /// Whatever the pieces, each pixel of them is shown, and each request saved shows no more than the slack beyond
    /// the pixels of the pieces themselves.
    /// </summary>
    [Fact]
    public void AnyPiecesAreShownWholeAndAtLittleMore()
    {
        var piece = Gen.Select(Gen.Int[0, Width - 1], Gen.Int[0, Height - 1], Gen.Int[0, 200], Gen.Int[0, 60],
            (x, y, w, h) => new SKRectI(x, y, Math.Min(Width, x + w), Math.Min(Height, y + h)));
        piece.Array[0, 60].Sample(changed =>
        {
            // A joiner of its own: the samples are tried on several threads at once.
            var shown = new ShownRects().Join(changed);
            var pieces = changed.Count(rect => rect is { Width: > 0, Height: > 0 });
            return HoldsAll(shown, changed)
                && shown.Sum(Area) <= changed.Sum(Area) + (ShownRects.Slack * (pieces - shown.Count));
        });
    }

    private static SKRectI[] Spans(int top, int count, int width, int gap) =>
        [.. Enumerable.Range(0, count).Select(i => SKRectI.Create(i * (width + gap), top, width, Band))];

    private static SKRectI[] Bands(int left, int right, int count) =>
        [.. Enumerable.Range(0, count).Select(
            i => new SKRectI(left + (i % 3), i * Band, right - (i % 5), (i + 1) * Band))];

    private static long Area(SKRectI rect) => rect.Width > 0 && rect.Height > 0 ? (long)rect.Width * rect.Height : 0;

    private static bool HoldsAll(IReadOnlyList<SKRectI> shown, IEnumerable<SKRectI> changed)
    {
        using var all = new SKRegion();
        foreach (var rect in shown)
        {
            all.Op(rect, SKRegionOperation.Union);
        }

        return changed.All(rect => rect.Width <= 0 || rect.Height <= 0 || all.Contains(rect));
    }
}
