/*
 * Checks that a part of a picture, drawn again and again at one scale or offset, comes out of
 * ScaledCopies to the bit as a direct draw gives it. The tests on ScaledCopies itself play frames
 * by calling Find for each draw and then NextFrame; Find answers null until the draw has been
 * steady long enough. Paint then renders the direct draw and the laid copy over the same noise,
 * and Pixels reads both for an exact comparison. The last test goes through a whole Host and
 * Graphics instead, comparing captures from before and after copies exist.
 */
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;
using Mellowpop.Engine.Hosting;
using Mellowpop.Engine.Scenes;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// On the processor, a picture's part drawn steadily at another size than its raster's, or off the whole pixel, is
/// laid from pixels kept as that draw gives them, which costs a copy where the draw filtered each pixel from four.
/// </summary>
public sealed class ScaledCopyTests : IDisposable
{
    /// <summary>
    /// Wide enough for the largest case: a part 14 wide, scaled by 3.5 and moved by 9, ends at 58.
    /// </summary>
    private const int Side = 64;

    /// <summary>
    /// Lies inside the 20 by 20 image with noise on all sides, so pixels taken from beyond its
    /// edges would show in the comparison.
    /// </summary>
    private static readonly SKRect Part = SKRect.Create(2, 3, 14, 12);

    /// <summary>
    /// xUnit builds a new instance for each test case, so folder, images and paints are not shared
    /// between cases.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mellowpop").FullName;
    private readonly SKImage image = Noise(20, 20, seed: 1, clear: true);
    private readonly SKImage ground = Noise(Side, Side, seed: 2, clear: false);
    private readonly Paints paints = new();

    public void Dispose()
    {
        image.Dispose();
        ground.Dispose();
        paints.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(2.3f, 1.7f, 0.4f, 0.25f)]
    [InlineData(0.6f, 0.85f, 0, 0)]
    [InlineData(1, 1, 0.5f, 0.75f)]
    [InlineData(3.5f, 1, 0, 0.9f)]
    [InlineData(1.0667f, 1.0667f, 30.3f, 0.6f)]
    [InlineData(0.07f, 0.07f, 0.7f, 0)]
    public void ACopyGivesWhatDrawingThePartGivesToTheBit(float scaleX, float scaleY, float offX, float offY)
    {
        var to = SKRect.Create(Part.Width, Part.Height);
        // The scale comes first, so the offset is in target pixels and is not scaled: in the first
        // case the part's corner lies at 9.4, 5.25.
        var transform = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateTranslation(9 + offX, 5 + offY);
        var copies = new ScaledCopies();
        ScaledCopies.Copy? copy = null;
        // The bound is inclusive because the first SteadyDraws calls give null and only the one
        // after them gives a copy.
        for (var frame = 0; frame <= ScaledCopies.SteadyDraws && copy == null; frame++)
        {
            copy = copies.Find(image, Part, to, transform, SKRectI.Create(Side, Side));
            copies.NextFrame();
        }

        var kept = copy ?? throw new InvalidOperationException("the part was never copied");
        var drawn = Paint(canvas =>
        {
            canvas.SetMatrix(Painter.ToSkia(transform));
            canvas.DrawImage(image, Part, to, Painter.Smooth, paints.For(SKColors.White, null, null));
        });
        // The canvas keeps its identity matrix here, since the copy already holds pixels at the
        // target's scale and offset.
        var laid = Paint(canvas => kept.Lay(canvas, paints.For(SKColors.White, null, null)));

        Assert.Equal(drawn, laid);
    }

    [Fact]
    public void APartCutByTheTargetsEdgeIsCopiedAgainOnceTheTargetGrowsOverIt()
    {
        // A window made narrower than a panel at rest, and wide again: the panel stays where it lies.
        var to = SKRect.Create(Part.Width, Part.Height);
        var transform = Matrix3x2.CreateScale(2.3f, 1.7f) * Matrix3x2.CreateTranslation(9.4f, 5.25f);
        var copies = new ScaledCopies();
        for (var frame = 0; frame <= ScaledCopies.SteadyDraws; frame++)
        {
            // The part reaches from 9.4 to 41.6 across, so a target 20 wide cuts it, and the copy
            // made in the last round covers only what lies inside.
            copies.Find(image, Part, to, transform, SKRectI.Create(20, Side));
            copies.NextFrame();
        }

        // The first call with the wider target must already give a copy, with no new wait for
        // steadiness, and that copy must cover the whole part.
        var kept = copies.Find(image, Part, to, transform, SKRectI.Create(Side, Side))
            ?? throw new InvalidOperationException("the part was not kept");
        var drawn = Paint(canvas =>
        {
            canvas.SetMatrix(Painter.ToSkia(transform));
            canvas.DrawImage(image, Part, to, Painter.Smooth, paints.For(SKColors.White, null, null));
        });
        var laid = Paint(canvas => kept.Lay(canvas, paints.For(SKColors.White, null, null)));

        Assert.Equal(drawn, laid);
        // The wider copy takes the place of the cut one; a count of 2 would mean both are held.
        Assert.Equal(1, copies.Count);
    }

    [Fact]
    public void OnlyAPartDrawnSteadilyOffItsOwnPixelsIsKeptAndOnlyWhileItIsDrawn()
    {
        var copies = new ScaledCopies();
        var to = SKRect.Create(Part.Width, Part.Height);
        var within = SKRectI.Create(Side, Side);
        var scaled = Matrix3x2.CreateScale(1.5f) * Matrix3x2.CreateTranslation(4, 4);
        var (steady, moving, own) = (0, 0, 0);
        for (var frame = 0; frame < 12; frame++)
        {
            steady += copies.Find(image, Part, to, scaled, within) != null ? 1 : 0;
            // Moves by a third of a pixel a frame, so no two frames running share a transform. In
            // frame 0 it equals the steady one, yet asking twice in one frame must not bring the
            // steady copy earlier.
            var sliding = Matrix3x2.CreateScale(1.5f) * Matrix3x2.CreateTranslation(4 + frame / 3f, 4);
            moving += copies.Find(image, Part, to, sliding, within) != null ? 1 : 0;
            // Unscaled and on whole pixels, the part is drawn from its raster as it is and needs
            // no copy.
            own += copies.Find(image, Part, to, Matrix3x2.CreateTranslation(20, 30), within) != null ? 1 : 0;
            copies.NextFrame();
        }

        var held = copies.Count;
        // Frames pass without any Find, after which the copy that was held must be gone.
        for (var frame = 0; frame < 40; frame++)
        {
            copies.NextFrame();
        }

        // Of 12 steady draws the first SteadyDraws find nothing and the rest find the copy; the
        // moving and unscaled draws never do.
        Assert.Equal((12 - ScaledCopies.SteadyDraws, 0, 0, 1, 0), (steady, moving, own, held, copies.Count));
    }

    [Fact]
    public void AScaledPanelAtRestIsLaidFromCopiesAsItWasDrawn()
    {
        // A nine-piece panel stretched at a scale of its own, off the whole pixel.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "art")).FullName, "panel.svg"), """
            <svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" data-slice="20 20 20 20">
              <rect x="2" y="2" width="56" height="56" rx="18" fill="#e0608a" stroke="#602040" stroke-width="4"/>
              <circle cx="30" cy="30" r="9" fill="#ffe080"/>
            </svg>
            """);
        using var host = new Host(new HostOptions { AssetFolders = [folder, Assets.GameFolder] });
        var graphics = Graphics.Start(scale: 0.37f);
        new Node("camera").Add<Camera>();
        Template.Parse("position: [0.13, 0.29]\nSprite: { picture: panel, mode: Sliced, size: [5.3, 3.1] }").Create();

        // The first frame places the panel's raster on the atlas, from which the next are drawn.
        graphics.Capture().Dispose();
        using var first = graphics.Capture();
        // Read before the further captures, to show that the first image was drawn without copies.
        var copied = graphics.Rasters.Copies.Count;
        for (var frame = 0; frame < 2 * ScaledCopies.SteadyDraws; frame++)
        {
            graphics.Capture().Dispose();
        }

        using var resting = graphics.Capture();

        Assert.Equal(Pixels(first), Pixels(resting));
        Assert.Equal(0, copied);
        // Equal pixels alone would also pass if nothing were ever copied; the nine pieces allow at
        // most nine copies.
        Assert.InRange(graphics.Rasters.Copies.Count, 1, 9);
    }

    private SKColor[] Paint(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        // The opaque noise beneath makes errors in how the translucent part blends visible too.
        surface.Canvas.DrawImage(ground, 0, 0, default(SKSamplingOptions), null);
        draw(surface.Canvas);
        using var shot = surface.Snapshot();
        return Pixels(shot);
    }

    private static SKColor[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    /// <summary>Pixels of every colour and, for a picture, every alpha, where smoothing shows its rounding.</summary>
    private static SKImage Noise(int width, int height, int seed, bool clear)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var alpha = clear ? (byte)random.Next(256) : byte.MaxValue;
                bitmap.SetPixel(x, y, new((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), alpha));
            }
        }

        // The image outlives the bitmap disposed on return, since Skia copies the pixels of a
        // bitmap that is not marked immutable.
        return SKImage.FromBitmap(bitmap);
    }
}
