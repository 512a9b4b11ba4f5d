using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// Rays that turn are painted again only where their beams' edges pass between two frames, and everything over those
/// pixels with them: each frame painted so is, to the bit, the frame drawn whole.
/// </summary>
public sealed class TurnedRaysTests : IDisposable
{
    private readonly Host host = new(new HostOptions { AssetFolders = [Assets.GameFolder] });

    public void Dispose() => host.Dispose();

    /// <param name="turn">Degrees a step: as the rays that turn slowly behind a window, and faster.</param>
    /// <param name="mostShare">Of the screen, painted a step on average, where the rays' bounds are 86% of it.</param>
    [Theory]
    [InlineData(360, 640, -360 / 840f, 0.35)]
    [InlineData(333, 592, -360 / 840f, 0.35)]
    [InlineData(720, 1280, -360 / 840f, 0.2)]
    [InlineData(360, 640, 2.5f, 0.5)]
    public void RaysPaintedAgainWhereTheirEdgesPassAreTheFrameDrawnWhole(
        int width, int height, float turn, double mostShare)
    {
        var pixels = SKRect.Create(width, height);
        var graphics = Graphics.Start(scale: height / (float)Screen.Height);
        new Node("camera").Add<Camera>();
        var canvas = new Node("canvas").Add<Canvas>().Node;
        Template.Parse("{ UiRect: { anchor: Stretch }, Image: { color: \"#304080\" } }").Create(canvas);
        var rays = Template.Parse("{ UiRect: { size: 1100 }, Image: { picture: ui/rays } }").Create(canvas);
        Template.Parse("{ position: [0, -300], UiRect: { size: [500, 300] }, Image: { color: \"#2060c0\" } }")
            .Create(canvas);
        Template.Parse("{ position: [0, 250], UiRect: { size: [500, 120] }, Label: { text: Well, size: 90 } }")
            .Create(canvas);
        using var kept = SKSurface.Create(new SKImageInfo(width, height));
        using var whole = SKSurface.Create(new SKImageInfo(width, height));
        using var shown = new SKBitmap(width, height);
        using var drawn = new SKBitmap(width, height);
        using var last = new SKBitmap(width, height);
        var (painted, frames) = (0L, 40);
        rays.Rotation = 10;
        for (var frame = 0; frame < frames; frame++)
        {
            rays.Rotation += turn;
            host.Step();
            var changed = graphics.Changes(pixels, keepsPixels: true);
            // The first frames paint the rays whole, and put them on the atlas.
            if (frame > 1)
            {
                Assert.True(
                    !changed.IsEmpty && changed.Bounds != SKRectI.Ceiling(pixels), $"frame {frame} was painted whole");
                painted += graphics.ChangedRects.Sum(rect => (long)rect.Width * rect.Height);
            }

            graphics.Draw(kept.Canvas, pixels, changed);
            graphics.Draw(whole.Canvas, pixels);
            kept.ReadPixels(shown.Info, shown.GetPixels(), shown.RowBytes, 0, 0);
            whole.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
            // Every pixel that the turn changed lies in what was painted again.
            if (frame > 1)
            {
                var missed = Enumerable.Range(0, width * height)
                    .Count(i => drawn.GetPixel(i % width, i / width) != last.GetPixel(i % width, i / width)
                        && !changed.Contains(i % width, i / width));
                Assert.True(missed == 0, $"{missed} pixels that changed in frame {frame} were not painted again");
            }

            Assert.True(shown.GetPixelSpan().SequenceEqual(drawn.GetPixelSpan()), $"frame {frame} differs");
            drawn.CopyTo(last);
        }

        var share = painted / ((frames - 2) * (double)width * height);
        Assert.True(share < mostShare, $"{share:P1} of the pixels painted a frame");
    }
}
