/*
 * Draws the interface for real, either to read single pixels back or to count the bytes that a
 * frame allocates. The base class makes the host and canvas before the constructor here starts the
 * graphics. Pixel tests capture the whole screen, where undrawn places are black. Allocation tests
 * step the host and draw onto a small surface of their own, a tenth of the screen each way.
 */
using SkiaSharp;

namespace Mellowpop.Engine.Tests.UI;

public class UiDrawingTests : UiTest
{
    private readonly Graphics graphics;

    public UiDrawingTests() => graphics = Graphics.Start();

    [Fact]
    public void AHeldButtonIsDrawnSquashedWithoutMovingItsNode()
    {
        var button = Make("{ UiRect: { size: 200 }, Image: {}, Button: {} }");
        // This lies 5 inside the button's upper edge, so it turns black as soon as the picture
        // shrinks by a little over a twentieth.
        var nearTheEdge = Middle + new Vector2(0, 95);

        Host.Press(nearTheEdge);
        Host.Run(0.2f);
        Assert.Equal((SKColors.Black, Vector2.One), (PixelAt(nearTheEdge), button.LocalScale));

        Host.Release();
        Host.Run(0.5f);
        Assert.Equal(SKColors.White, PixelAt(nearTheEdge));
    }

    [Fact]
    public void ALabelIsPaintedAgainWhenItChangesAndCutOffByAMask()
    {
        Make("{ UiRect: { size: 100 }, UiMask: {}, children: { it: { Label: { text: I, size: 400 } } } }");
        // The letter is far taller than the mask, which reaches 50 from the middle, so at 70 only
        // the mask can make it black.
        Assert.Equal((SKColors.White, SKColors.Black), (PixelAt(Middle), PixelAt(Middle + new Vector2(0, 70))));

        Part<Label>("it").Color = Color.Parse("#ff0000");
        Assert.Equal(SKColors.Red, PixelAt(Middle));

        // The middle of an O is hollow, so black here shows that the old letter is gone.
        Part<Label>("it").Text = "O";
        Assert.Equal(SKColors.Black, PixelAt(Middle));
    }

    [Fact]
    public void ARestingScreenAllocatesNothing()
    {
        Make("""
            UiRect: { size: 400 }
            ScrollView: { content: rows }
            children:
              rows:
                RowLayout: { vertical: true }
                children:
                  title: { Label: { text: Play, outline: "#1d6d17" }, Button: {} }
                  name: { UiRect: { size: [300, 60] }, Image: {}, InputField: { text: Bo } }
            """);
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));
        var canvas = surface.Canvas;

        long AllocatedByAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step();
            graphics.Draw(canvas, new SKRect(0, 0, 72, 128));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The least of five frames counts, as the first may still fill caches; one frame without
        // allocation is enough.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => AllocatedByAFrame()));
    }

    [Fact]
    public void AClockThatTicksOnARestingScreenAllocatesNoMoreThanTheHandlesOfItsNewImage()
    {
        var clock = Make("{ UiRect: { size: [300, 80] }, Label: { text: \"05:32:10\", outline: \"#1d6d17\" } }")
            .Require<Label>();
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));
        // The texts are made beforehand so that their strings are not counted. Entry 23, for one,
        // reads 05:57:30, and the first ten between them show every digit.
        string[] seconds = [.. Enumerable.Range(0, 60).Select(second => $"05:{59 - second / 10:00}:{second % 10}0")];

        long AllocatedByATick(string text)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Text = text;
            Host.Step();
            graphics.Draw(surface.Canvas, new SKRect(0, 0, 72, 128));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first ticks may fill the caches of its glyphs. Each tick makes an image and a run of glyphs, whose
        // handles are objects; laying out and painting a new text used to make some 5 kB more.
        Array.ForEach(seconds[..10], text => AllocatedByATick(text));
        Assert.InRange(seconds[10..].Max(AllocatedByATick), 0, 400);
    }

    private SKColor PixelAt(Vector2 point)
    {
        using var image = graphics.Capture();
        using var bitmap = SKBitmap.FromImage(image);
        // Bitmap rows count from the top while y grows upwards, so y 735 is read from row 1280 -
        // 735 = 545.
        return bitmap.GetPixel((int)point.X, (int)(Screen.Height - point.Y));
    }
}
