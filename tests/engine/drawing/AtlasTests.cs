using Mellowpop.Engine.Drawing;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

public sealed class AtlasTests
{
    // A page doubled for texts past the cap was kept for the rest of a long sitting.
    [Fact]
    public void TextsGrowAPageOnlyWithinTheCapAndStartOverInItOnceTheirRestIsPast()
    {
        using var paints = new Paints();
        // At an eighth of the usual scale the cap has room for a page of 256 pixels a side, not for it doubled.
        using var atlas = new Atlas(null, paints) { Scale = 0.125f };
        using var piece = Filled(16, 16, SKColors.Red);
        using var text = Filled(100, 20, SKColors.Blue);
        var page = atlas.Add(piece, "pieces")!.Value.Page;
        var pageBytes = atlas.Bytes;
        Assert.Equal(256 * 256 * 4, pageBytes);

        // Twenty texts fill the room under the piece; with a new text each frame it fills again well within the
        // frames in which it may not start over, which is when a page grows for texts.
        List<Atlas.Place?> placed = [];
        for (var i = 0; i < 60; i++)
        {
            placed.Add(atlas.AddPassing(text, page.Image));
            atlas.NextFrame();
            Assert.Equal(pageBytes, atlas.Bytes);
        }

        Assert.All(placed[..40], each => Assert.NotNull(each));
        Assert.All(placed[40..], each => Assert.Null(each));
        Assert.True(placed[20]!.Value.IsCurrent);
        Assert.False(placed[19]!.Value.IsCurrent);

        // Once the rest is past the room starts over again, in the page as it is.
        for (var i = 0; i < 60; i++)
        {
            atlas.NextFrame();
        }

        Assert.True(atlas.AddPassing(text, page.Image) is { IsCurrent: true });
        Assert.Equal(pageBytes, atlas.Bytes);
    }

    private static SKImage Filled(int width, int height, SKColor color)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color);
        return surface.Snapshot();
    }
}
