/*
 * Checks the filling of outlines in two ways. One fills a whole bitmap and compares it with a slow
 * count of samples that shares no code with the fill. The other fills just some rectangles and
 * compares those pixels with the whole fill, bit for bit. Both draw their outlines from the same
 * set of shapes and go through one helper, which turns points into edges and rectangles into
 * spans.
 */
using Mellowpop.Engine.Drawing;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// The fill of outlines of straight edges covers each pixel by the share of its square inside, by either rule, and a
/// pixel comes out the same to the bit however few of the rows and columns around it are filled.
/// </summary>
public sealed class CoverageFillTests
{
    private const int Width = 40;
    private const int Height = 24;

    /// <summary>Outlines as closed lists of points, in pixels.</summary>
    public static TheoryData<string, float[][], bool> Shapes => new()
    {
        { "a slanted triangle", [[3.3f, 2.7f, 31.6f, 8.2f, 9.9f, 21.4f]], false },
        { "a square past the left edge", [[-7.4f, 3.5f, 12.25f, 3.5f, 12.25f, 15.75f, -7.4f, 15.75f]], false },
        { "a thin sliver", [[2f, 10.2f, 38f, 11.1f, 38f, 11.6f]], false },
        {
            "an arrow that bends in", [[1.5f, 12f, 20.2f, 1.2f, 14.6f, 10.4f, 38.3f, 12.7f, 13.1f, 15.2f, 19.8f, 23f]],
            false
        },
        { "a frame whose hole winds back", [Outer, [10.5f, 6.5f, 10.5f, 17.5f, 29.5f, 17.5f, 29.5f, 6.5f]], false },
        { "a frame whose hole winds the same way", [Outer, Inner], false },
        { "a frame whose hole winds the same way, odd inside", [Outer, Inner], true },
    };

    /// <summary>
    /// Outer and Inner run round in the same direction, so the winding inside Inner is 2: filled by
    /// the nonzero rule, left open by the odd one. The frame whose hole winds back lists the points
    /// of Inner in reverse and gets 0 there.
    /// </summary>
    private static float[] Outer => [4f, 2f, 36f, 2f, 36f, 22f, 4f, 22f];

    private static float[] Inner => [10.5f, 6.5f, 29.5f, 6.5f, 29.5f, 17.5f, 10.5f, 17.5f];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachPixelIsCoveredByTheShareOfItsSquareInside(string name, float[][] outline, bool evenOdd)
    {
        using var pixels = Fill(outline, evenOdd, wanted: null);
        var worst = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var share = Sampled(outline, evenOdd, x, y);
                // The fill is in opaque white, so the alpha of a pixel is its coverage on a scale
                // of 255.
                worst = Math.Max(worst, Math.Abs(pixels.GetPixel(x, y).Alpha - (int)MathF.Round(share * 255)));
            }
        }

        // Samples 64 to a pixel across and down come within a level or two of the true area.
        Assert.True(worst <= 3, $"{name}: a pixel is {worst} levels from its area");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void PixelsFilledInPartAreThoseOfTheWholeFill(string name, float[][] outline, bool evenOdd)
    {
        // The rectangles leave out their right and bottom edges. They are picked to be awkward:
        // the second and third overlap, the fourth is a single pixel inside the third, and the
        // fifth is one row that ends at the right edge of the bitmap.
        SKRectI[] wanted = [new(0, 0, 3, 9), new(5, 4, 9, 7), new(7, 5, 20, 12), new(18, 11, 19, 12),
            new(25, 14, 40, 15), new(30, 20, 35, 23)];
        using var whole = Fill(outline, evenOdd, wanted: null);
        using var part = Fill(outline, evenOdd, wanted);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var isWanted = wanted.Any(rect => rect.Contains(x, y));
                // Outside the rectangles the pixels have to be as they were erased, so a fill that
                // strays by one column fails here too.
                Assert.True(part.GetPixel(x, y) == (isWanted ? whole.GetPixel(x, y) : SKColors.Empty),
                    $"{name}: pixel ({x}, {y}) of the fill in part");
            }
        }
    }

    private static SKBitmap Fill(float[][] outline, bool evenOdd, SKRectI[]? wanted)
    {
        var pixels = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        pixels.Erase(SKColors.Empty);
        var spans = new RowSpans();
        if (wanted == null)
        {
            spans.SetAll(Width, Height);
        }
        else
        {
            spans.Set(wanted);
        }

        // Edges go in as one flat list in which each two points are an edge, with the outlines one
        // after another. The identity matrix keeps the points in pixels.
        new CoverageFill().Fill(pixels, new(Width, Height), [.. outline.SelectMany(Edges)], evenOdd,
            SKMatrix.Identity, uint.MaxValue, spans);
        return pixels;
    }

    private static IEnumerable<Vector2> Edges(float[] points)
    {
        for (var i = 0; i < points.Length; i += 2)
        {
            // The remainder closes the outline: for a triangle of 6 numbers the last round has i
            // at 4 and next at 0.
            var next = (i + 2) % points.Length;
            yield return new(points[i], points[i + 1]);
            yield return new(points[next], points[next + 1]);
        }
    }

    /// <summary>How much of a pixel lies inside, by 64 by 64 samples.</summary>
    private static float Sampled(float[][] outline, bool evenOdd, int x, int y)
    {
        var inside = 0;
        for (var i = 0; i < 4096; i++)
        {
            // Samples sit at the middle of their cells: i of 65 is column 1 of row 1, which is 1.5
            // / 64 of a pixel across and down.
            var (px, py) = (x + ((i % 64) + 0.5f) / 64, y + ((i / 64) + 0.5f) / 64);
            var winding = 0;
            foreach (var points in outline)
            {
                for (var j = 0; j < points.Length; j += 2)
                {
                    var next = (j + 2) % points.Length;
                    var (ax, ay, bx, by) = (points[j], points[j + 1], points[next], points[next + 1]);
                    // Counts the edges that cross the row of the sample to its right. With one end
                    // tested as at or above and the other as below, a corner shared by two edges
                    // is not counted twice, and a level edge is skipped before the division by its
                    // height of zero.
                    if ((ay <= py) != (by <= py) && px < ax + ((py - ay) / (by - ay) * (bx - ax)))
                    {
                        winding += by > ay ? 1 : -1;
                    }
                }
            }

            // The test is for unequal to 0 because the remainder of a negative winding is -1, not
            // 1.
            inside += (evenOdd ? winding % 2 != 0 : winding != 0) ? 1 : 0;
        }

        return inside / 4096f;
    }
}
