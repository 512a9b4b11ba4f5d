using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>Soft light drawn large and turned is turned at half the resolution, and looks as it would at full.</summary>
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
        // The game's rays, and the same drawing not marked soft.
        var rays = File.ReadAllText(Path.Combine(Assets.GameFolder, "art/ui/rays.svg"));
        Assert.Contains(" data-soft=\"true\"", rays);
        Directory.CreateDirectory(Path.Combine(folder, "art"));
        File.WriteAllText(Path.Combine(folder, "art/sharp_rays.svg"), rays.Replace(" data-soft=\"true\"", ""));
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
    [InlineData("ui/rays", 1100, 30, true)]
    [InlineData("ui/rays", 1100, 0, false)]
    [InlineData("ui/rays", 700, 30, false)]
    [InlineData("sharp_rays", 1100, 30, false)]
    public void ALargeTurnedSoftPictureIsTurnedAtHalfTheResolution(string picture, int size, float turn, bool halved)
    {
        var rays = Template.Parse($"{{ UiRect: {{ size: {size} }}, Image: {{ picture: {picture} }} }}").Create(canvas);
        rays.Rotation = turn;
        var drawn = Draw(out _);

        Assert.Equal(halved, graphics.Halves.Draws > 0);
        if (halved)
        {
            // Half the pixels across and down of the disc that the rays reach, as far as it lies on the target.
            var (across, down) = (Math.Min(size * drawn, Width), Math.Min(size * drawn, Height));
            var used = graphics.Halves.LastUsed;
            Assert.InRange(used.Width, across / 2 - 10, across / 2 + 3);
            Assert.InRange(used.Height, down / 2 - 10, down / 2 + 3);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-117.5f)]
    public void SoftRaysTurnedAtHalfTheResolutionLookAsAtFull(float turn)
    {
        var soft = Template.Parse("{ UiRect: { size: 1100 }, Image: { picture: ui/rays } }").Create(canvas);
        soft.Rotation = turn;
        Draw(out var halved);
        soft.Active = false;
        var sharp = Template.Parse("{ UiRect: { size: 1100 }, Image: { picture: sharp_rays } }").Create(canvas);
        sharp.Rotation = turn;
        Draw(out var whole);

        var (most, sum) = (0, 0L);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (halved.GetPixel(x, y), whole.GetPixel(x, y));
                var gap = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                (most, sum) = (Math.Max(most, gap), sum + gap);
            }
        }

        // The beams' edges soften by a pixel, up to 34 apart; a raster laid a pixel off comes to 57.
        Assert.True(most <= 40, $"a pixel differs by {most}");
        Assert.True(sum < 2 * Width * Height, $"the pixels differ by {sum / (float)(Width * Height)} on average");
        halved.Dispose();
        whole.Dispose();
    }

    [Fact]
    public void SoftRaysTurnedBehindAPanelArePaintedAroundItAsInTheWholeFrame()
    {
        var rays = Template.Parse("{ UiRect: { size: 1100 }, Image: { picture: ui/rays } }").Create(canvas);
        Template.Parse("{ UiRect: { size: 360 }, Image: { color: \"#2060c0\" } }").Create(canvas);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        foreach (var turn in Enumerable.Range(0, 6))
        {
            rays.Rotation = turn * 7;
            host.Step();
            graphics.Draw(kept.Canvas, Pixels, graphics.Changes(Pixels, keepsPixels: true));
            Draw(out var whole);
            using var shown = new SKBitmap(Width, Height);
            kept.ReadPixels(shown.Info, shown.GetPixels(), shown.RowBytes, 0, 0);

            Assert.Equal(whole.Bytes, shown.Bytes);
            whole.Dispose();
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
