using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Maths;
using SkiaSharp;

namespace Mellowpop.Client.Tests.Core;

/// <summary>A golden name stays readable on every row that it is drawn on.</summary>
public sealed class GoldNameTests : IDisposable
{
    private const double Readable = 4.5;

    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    // The rows behind each list's golden names: the rivals' card and the player's own.
    [Theory]
    [InlineData("LeagueItem", "ui/card ui/card_green")]
    [InlineData("RankingItem", "ui/card ui/card_green")]
    [InlineData("StarRankItem", "ui/card ui/card_green")]
    [InlineData("StarRankItem_sea", "ui/card ui/card_blue")]
    [InlineData("SuccessStarRankItem", "ui/card ui/card_green")]
    [InlineData("TeamPlayerItem", "ui/card ui/card_green")]
    [InlineData("SkyRaceWindow", "ui/inner")]
    public void AGoldenNameStandsOutFromItsRows(string template, string rows)
    {
        var names = Template.Get(template).Create().GetAllInChildren<GoldName>();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var ink = name.Node.Require<Label>().Color;
            foreach (string row in rows.Split(' '))
            {
                double worst = Faces(row).Min(face => Contrast(ink, face));
                Assert.True(worst >= Readable, $"{template}/{name.Node.Name} on {row}: {worst:0.00} to 1");
            }
        }
    }

    // Where a name lies on the sky and the grass, its own outline is what it is read against.
    [Fact]
    public void AGoldenNameOnColourIsReadAgainstItsOutline()
    {
        var names = Template.Get("SpaceMissionWindow").Create().GetAllInChildren<GoldName>();
        Assert.NotEmpty(names);
        Assert.All(names, name =>
        {
            var label = name.Node.Require<Label>();
            Assert.True(Contrast(label.Color, label.Outline) >= Readable, $"{name.Node.Name}");
        });
    }

    // The colours of a row's face, down its middle, inside its rim.
    private static IEnumerable<Color> Faces(string picture)
    {
        var source = Assets.Get<Picture>(picture);
        using var image = source.Rasterise(source.Width, source.Height);
        using var pixels = SKBitmap.FromImage(image);
        int x = pixels.Width / 2;
        for (int y = pixels.Height / 5; y < pixels.Height * 4 / 5; y++)
        {
            var pixel = pixels.GetPixel(x, y);
            yield return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue);
        }
    }

    private static double Contrast(Color a, Color b)
    {
        var (dark, light) = (Math.Min(Luminance(a), Luminance(b)), Math.Max(Luminance(a), Luminance(b)));
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Color color) =>
        (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));

    private static double Linear(float channel) =>
        channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
