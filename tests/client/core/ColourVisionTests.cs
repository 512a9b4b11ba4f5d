using Mellowpop.Engine.Drawing;
using SkiaSharp;

namespace Mellowpop.Client.Tests.Core;

/// <summary>
/// Pictures that meet on the board stay apart for a player who does not tell red from green: the shapes tell them
/// apart too, but a glance at a busy board goes by lightness.
/// </summary>
public sealed class ColourVisionTests : IDisposable
{
    // A clear step, in CIE lightness (L*), between the two as a deuteranope sees them. Before the pieces were
    // told apart by lightness the leaf and the lawn stood 1.9 apart, the swirl and the star 5.0, the heart and
    // the swirl 7.6.
    private const double Step = 8;

    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("board/pieces/heart", "board/pieces/swirl")]
    [InlineData("board/pieces/swirl", "board/pieces/star")]
    [InlineData("board/pieces/heart", "board/pieces/star")]
    [InlineData("board/pieces/leaf", "board/items/under_grass1")]
    public void TwoPicturesThatMeetOnTheBoardStandAStepOfLightnessApartWithoutRedAndGreen(string one, string other)
    {
        double apart = Math.Abs(SeenWithoutRedAndGreen(one) - SeenWithoutRedAndGreen(other));
        Assert.True(apart >= Step, $"{one} and {other}: {apart:0.0} L* apart");
    }

    /// <summary>
    /// The lightness of a picture's mean colour, its pixels weighted by their cover, through the deuteranopia matrix
    /// of Machado, Oliveira and Fernandes (2009) at full severity, on linear light.
    /// </summary>
    private static double SeenWithoutRedAndGreen(string picture)
    {
        var source = Assets.Get<Picture>(picture);
        using var image = source.Rasterise(source.Width, source.Height);
        using var pixels = SKBitmap.FromImage(image);
        double r = 0, g = 0, b = 0, cover = 0;
        for (int y = 0; y < pixels.Height; y++)
        {
            for (int x = 0; x < pixels.Width; x++)
            {
                var pixel = pixels.GetPixel(x, y);
                if (pixel.Alpha == 0)
                {
                    continue;
                }

                double alpha = pixel.Alpha / 255.0;
                // Unpremultiplied channels, as the bitmap hands them over.
                r += alpha * Linear(pixel.Red / 255.0);
                g += alpha * Linear(pixel.Green / 255.0);
                b += alpha * Linear(pixel.Blue / 255.0);
                cover += alpha;
            }
        }

        (r, g, b) = (r / cover, g / cover, b / cover);
        double seenR = (0.367322 * r) + (0.860646 * g) - (0.227968 * b);
        double seenG = (0.280085 * r) + (0.672501 * g) + (0.047413 * b);
        double seenB = (-0.011820 * r) + (0.042940 * g) + (0.968881 * b);
        double luminance = Math.Clamp((0.2126 * seenR) + (0.7152 * seenG) + (0.0722 * seenB), 0, 1);
        return luminance > 216.0 / 24389 ? (116 * Math.Cbrt(luminance)) - 16 : luminance * 24389 / 27;
    }

    private static double Linear(double channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
