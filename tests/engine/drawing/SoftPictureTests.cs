using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// A picture that is turned on the processor, and not drawn small, is drawn from its shapes if it holds nothing but
/// plain fills, and otherwise, if it is soft light drawn large, turned at half the resolution; either looks as its
/// image turned at full would.
/// </summary>
public sealed class SoftPictureTests : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    private static readonly SKRect Pixels = SKRect.Create(Width, Height);

    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
    private readonly Host host;
    private readonly Graphics graphics;
    private readonly Node canvas;

    public SoftPictureTests()
    {
        // The game's rays; the same drawing not marked soft; soft but blurred, which is no plain fill; and not soft,
        // with a shape of nothing in a gradient that is not round, so that it is drawn from its image at full.
        var rays = File.ReadAllText(Path.Combine(Assets.GameFolder, "art/ui/rays.svg"));
        Assert.Contains(" data-soft=\"true\"", rays);
        Directory.CreateDirectory(Path.Combine(folder, "art"));
        var sharp = rays.Replace(" data-soft=\"true\"", "");
        File.WriteAllText(Path.Combine(folder, "art/sharp_rays.svg"), sharp);
        ReadOnlySpan<(string, string)> blurred = [("blurred_rays", rays), ("sharp_blurred_rays", sharp)];
        foreach (var (name, drawing) in blurred)
        {
            File.WriteAllText(Path.Combine(folder, $"art/{name}.svg"), drawing
                .Replace("<defs>", "<defs><filter id=\"blur\"><feGaussianBlur stdDeviation=\"1\"/></filter>")
                .Replace("<g ", "<g filter=\"url(#blur)\" "));
        }

        File.WriteAllText(Path.Combine(folder, "art/raster_rays.svg"), sharp
            .Replace("<defs>", "<defs><linearGradient id=\"none\"><stop offset=\"0\" stop-color=\"#fff\" "
                + "stop-opacity=\"0\"/><stop offset=\"1\" stop-color=\"#000\" stop-opacity=\"0\"/></linearGradient>")
            .Replace("</g>", "<rect width=\"10\" height=\"10\" fill=\"url(#none)\"/></g>"));
        host = new Host(new HostOptions { AssetFolders = [folder, Assets.GameFolder] });
        graphics = Graphics.Start(scale: Height / (float)Screen.Height);
        new Node("camera").Add<Camera>();
        canvas = new Node("canvas").Add<Canvas>().Node;
        Template.Parse("{ UiRect: { anchor: Stretch }, Image: { color: \"#304080\" } }").Create(canvas);
    }

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("ui/rays", 1100, 30, "fills")]
    [InlineData("sharp_rays", 1100, 30, "fills")]
    [InlineData("ui/rays", 1100, 0, "image")]
    [InlineData("ui/rays", 380, 30, "fills")]
    [InlineData("ui/rays", 180, 30, "image")]
    [InlineData("blurred_rays", 1100, 30, "half")]
    [InlineData("raster_rays", 1100, 30, "image")]
    public void ATurnedPictureIsDrawnFromItsFillsOrElseSoftLightAtHalf(
        string picture, int size, float turn, string way)
    {
        var rays = Template.Parse($"{{ UiRect: {{ size: {size} }}, Image: {{ picture: {picture} }} }}").Create(canvas);
        rays.Rotation = turn;
        var drawn = Draw(out var pixels);
        pixels.Dispose();

        Assert.Equal(way, graphics.Fills.Draws > 0 ? "fills" : graphics.Halves.Draws > 0 ? "half" : "image");
        if (way != "image")
        {
            // The disc that the rays reach, as far as it lies on the target: in full, or half its pixels across and
            // down.
            var (across, down) = (Math.Min(size * drawn, Width), Math.Min(size * drawn, Height));
            var (used, share) = way == "fills" ? (graphics.Fills.LastUsed, 1) : (graphics.Halves.LastUsed, 2);
            Assert.InRange(used.Width, across / share - 10, across / share + 8);
            Assert.InRange(used.Height, down / share - 10, down / share + 8);
        }
    }

    /// <summary>
    /// Each way is held to the rays' image turned at full resolution, large and at the size of the rays behind a
    /// reward: tinted, and faded as one layer, where the halo lies over the beams' ends at the centre and a fade of
    /// each shape apart lets more of them show.
    /// </summary>
    [Theory]
    [InlineData("ui/rays", "raster_rays", 30, "#ffffff", 1, 1100)]
    [InlineData("ui/rays", "raster_rays", -117.5f, "#ffffff", 1, 1100)]
    [InlineData("sharp_rays", "raster_rays", 30, "#ffc94a", 1, 1100)]
    [InlineData("sharp_rays", "raster_rays", 200, "#ffffff", 0.5f, 1100)]
    [InlineData("sharp_rays", "raster_rays", 75, "#ffb0d2", 0.4f, 1100)]
    [InlineData("ui/rays", "raster_rays", 30, "#ffc94a", 1, 380)]
    [InlineData("sharp_rays", "raster_rays", -117.5f, "#ffffff", 0.5f, 220)]
    [InlineData("blurred_rays", "sharp_blurred_rays", 30, "#ffffff", 1, 1100)]
    [InlineData("blurred_rays", "sharp_blurred_rays", -117.5f, "#ffc94a", 0.5f, 1100)]
    public void TurnedRaysLookAsTheirImageTurnedAtFull(
        string picture, string image, float turn, string color, float alpha, int size)
    {
        Node Rays(string name) => Template.Parse($"{{ UiRect: {{ size: {size} }}, Image: {{ picture: {name}, "
            + $"color: \"{color}\", alpha: {alpha.ToString(System.Globalization.CultureInfo.InvariantCulture)} }} }}")
            .Create(canvas);
        var drawn = Rays(picture);
        drawn.Rotation = turn;
        Draw(out var cheap);
        drawn.Active = false;
        var reference = Rays(image);
        reference.Rotation = turn;
        Draw(out var whole);

        var (most, sum) = (0, 0L);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (cheap.GetPixel(x, y), whole.GetPixel(x, y));
                var gap = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                (most, sum) = (Math.Max(most, gap), sum + gap);
            }
        }

        // The image's beams are softer at their edges, by up to 34 at half the resolution; a raster laid a pixel off
        // comes to 57.
        Assert.True(most <= 40, $"a pixel differs by {most}");
        Assert.True(sum < 2 * Width * Height, $"the pixels differ by {sum / (float)(Width * Height)} on average");
        cheap.Dispose();
        whole.Dispose();
    }

    [Fact]
    public void SoftRaysTurnedBehindAPanelArePaintedAroundItAsInTheWholeFrame()
    {
        // A light that twinkles on the panel has its pixels painted again, but the rays are not shaded under it.
        var rays = Template.Parse("{ UiRect: { size: 1100 }, Image: { picture: ui/rays } }").Create(canvas);
        Template.Parse("{ UiRect: { size: 360 }, Image: { color: \"#2060c0\" } }").Create(canvas);
        var twinkle = Template.Parse("{ UiRect: { size: 150 }, Image: { color: \"#ffffff\" } }").Create(canvas);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        foreach (var turn in Enumerable.Range(0, 6))
        {
            rays.Rotation = turn * 7;
            twinkle.Require<Image>().Color = turn % 2 == 0 ? Color.White : new Color(1, 1, 0.5f);
            host.Step();
            graphics.Draw(kept.Canvas, Pixels, graphics.Changes(Pixels, keepsPixels: true));
            var (wanted, origin) = (graphics.Fills.Wanted, graphics.Fills.LastOrigin);
            var (shadesAny, shadesMiddle) = (wanted.Bands.Length > 0,
                wanted.Contains((Width / 2) - origin.X, (Height / 2) - origin.Y));
            Draw(out var whole);
            using var shown = new SKBitmap(Width, Height);
            kept.ReadPixels(shown.Info, shown.GetPixels(), shown.RowBytes, 0, 0);

            Assert.Equal(whole.Bytes, shown.Bytes);
            whole.Dispose();
            if (turn > 0)
            {
                Assert.True(shadesAny);
                Assert.False(shadesMiddle);
            }
        }
    }

    /// <returns>The target's pixels per local unit of the canvas.</returns>
    private float Draw(out SKBitmap pixels)
    {
        host.Step();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        graphics.Draw(surface.Canvas, Pixels);
        pixels = new SKBitmap(Width, Height);
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return Height / (float)Screen.Height;
    }
}
