/*
 * Fills the same rectangle twice, once with the tinted paint and once with a plain one, and
 * compares all the pixels. The colours that Painter.FillsPlainly accepts must give equal pictures,
 * and those it refuses must give different ones.
 */
using Mellowpop.Engine.Drawing;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

/// <summary>
/// A rectangle of one colour is filled with its colour alone, which costs a fraction of a white fill tinted, wherever
/// that gives the same pixels: opaque, and blended normally.
/// </summary>
public sealed class PlainRectTests
{
    private const int Side = 24;

    [Theory]
    [InlineData(0xff2060c0, true)]
    [InlineData(0xff000000, true)]
    [InlineData(0xffffffff, true)]
    [InlineData(0x80ffffff, false)]
    [InlineData(0x40102030, false)]
    [InlineData(0xc0e07010, false)]
    [InlineData(0x01ff00ff, false)]
    public void ARectangleIsFilledPlainlyWhereThatGivesTheTintedFillsPixels(uint color, bool plainly)
    {
        using var paints = new Paints();
        // The edges lie between pixels, so both fills must also agree on the border; 20.49 ends
        // just short of the centre of row 20.
        var rect = new SKRect(2.3f, 3.5f, 19.7f, 20.49f);
        var shaded = Fill(canvas => canvas.DrawRect(rect, paints.For(new SKColor(color), null, paints.White)));
        using var plain = new SKPaint { Color = new SKColor(color) };
        var filled = Fill(canvas => canvas.DrawRect(rect, plain));

        Assert.Equal(plainly, Painter.FillsPlainly(new SKColor(color), null));
        Assert.Equal(plainly, shaded.SequenceEqual(filled));
    }

    private static SKColor[] Fill(Action<SKCanvas> draw)
    {
        // The fixed seed gives both fills the same noise beneath, without which their pixels could
        // not be compared.
        var random = new Random(3);
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side));
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                bitmap.SetPixel(x, y, new((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
            }
        }

        using (var canvas = new SKCanvas(bitmap))
        {
            draw(canvas);
        }

        return bitmap.Pixels;
    }
}
