using System.Runtime.InteropServices;
using Mellowpop.Engine.Drawing;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// A round gradient put on pixels eight at a time gives each pixel of the wanted spans what it gives one pixel alone,
/// in every lane and in a span's last pixels, and leaves the pixels beside the spans as they were.
/// </summary>
public sealed class FillShadingTests
{
    /// <summary>Not a multiple of eight, so that the spans at the right end stop short of a whole vector.</summary>
    private const int Width = 37;

    /// <summary>Spans of each width from one pixel to past two vectors, at every offset from a vector's start, and
    /// spans that end at the raster's right end.</summary>
    private static readonly SKRectI[] Wanted =
    [
        new(0, 0, Width, 1), new(3, 1, 4, 2), new(5, 1, 14, 2), new(20, 1, Width, 2), new(1, 2, 9, 3),
        new(10, 2, 11, 3), new(29, 2, 36, 3), new(0, 3, 17, 4), new(19, 3, 36, 4), new(7, 4, 8, 5), new(9, 4, 26, 5),
        new(30, 4, Width, 5), new(2, 5, 5, 6), new(6, 5, 21, 6), new(33, 5, 34, 6),
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachPixelOfTheSpansIsShadedAsAlone(bool over)
    {
        var height = Wanted.Max(rect => rect.Bottom);
        using var pixels = new SKBitmap(new SKImageInfo(Width, height, SKImageInfo.PlatformColorType,
            SKAlphaType.Premul));
        var held = new uint[Width * height];
        for (var i = 0; i < held.Length; i++)
        {
            // Some pixels hold nothing, which a gradient put into them leaves.
            var alpha = (uint)((i * 37) % 5 == 0 ? 0 : (i * 53) % 256);
            held[i] = (alpha << 24) | ((alpha / 2) << 16) | ((alpha / 3) << 8) | (alpha / 4);
        }

        Marshal.Copy(MemoryMarshal.Cast<uint, int>(held).ToArray(), 0, pixels.GetPixels(), held.Length);
        var table = new uint[RoundGradient.Steps];
        for (var i = 0; i < table.Length; i++)
        {
            var alpha = (uint)(255 - (i % 200));
            table[i] = (alpha << 24) | (((uint)i % alpha) << 16) | ((alpha * 3 / 4) << 8) | ((uint)(i / 5) % alpha);
        }

        // Turned and stretched, so that no two pixels of a row fall on one entry.
        var toGradient = SKMatrix.CreateScale(1 / 52f, 1 / 49f).PreConcat(SKMatrix.CreateRotationDegrees(25));
        var (origin, area) = (new SKPointI(11, 4), SKRectI.Create(1, 0, Width - 1, height));
        var spans = new RowSpans();
        spans.Set(Wanted);
        if (over)
        {
            FillShading.PutOver(pixels, table, toGradient, origin, area, spans);
        }
        else
        {
            FillShading.PutInto(pixels, table, toGradient, origin, area, spans);
        }

        var shown = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var was = held[(y * Width) + x];
                var expected = was;
                if (area.Contains(x, y) && Wanted.Any(rect => rect.Contains(x, y)) && (over || was != 0))
                {
                    var (across, down) = (x + origin.X + 0.5f, y + origin.Y + 0.5f);
                    var (qx, qy) = ((toGradient.ScaleX * across) + ((toGradient.SkewX * down) + toGradient.TransX),
                        (toGradient.SkewY * across) + ((toGradient.ScaleY * down) + toGradient.TransY));
                    var colour = table[(int)MathF.Min(MathF.Sqrt((qx * qx) + (qy * qy)) * 1023, 1023)];
                    expected = over ? colour + FillShading.Scale(was, 255 - (colour >> 24))
                        : FillShading.Scale(colour, was >> 24);
                }

                Assert.True(shown[(y * Width) + x] == expected,
                    $"pixel ({x}, {y}): {shown[(y * Width) + x]:x8} where {expected:x8}");
            }
        }
    }
}
