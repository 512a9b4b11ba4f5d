using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Maths;
using SkiaSharp;

namespace Mellowpop.Client.Tests.Core;

/// <summary>How far apart two colours read, as the ratio of their relative luminances (4.5 to 1 for body text).</summary>
internal static class Contrast
{
    public const double Readable = 4.5;

    public static double Of(Color a, Color b)
    {
        var (dark, light) = (Math.Min(Luminance(a), Luminance(b)), Math.Max(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    /// <summary>The colours of a picture's face down its middle, inside its rim, as laid over white paper.</summary>
    public static IEnumerable<Color> Faces(string picture)
    {
        var source = Assets.Get<Picture>(picture);
        using var image = source.Rasterise(source.Width, source.Height);
        using var pixels = SKBitmap.FromImage(image);
        int x = pixels.Width / 2;
        for (int y = pixels.Height / 5; y < pixels.Height * 4 / 5; y++)
        {
            var pixel = pixels.GetPixel(x, y);
            static byte OverWhite(byte channel, byte alpha) => (byte)(((channel * alpha) + (255 * (255 - alpha))) / 255);
            yield return Color.FromBytes(
                OverWhite(pixel.Red, pixel.Alpha), OverWhite(pixel.Green, pixel.Alpha), OverWhite(pixel.Blue, pixel.Alpha));
        }
    }

    private static double Luminance(Color color) =>
        (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
