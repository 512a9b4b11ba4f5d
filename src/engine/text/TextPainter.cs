using SkiaSharp;

namespace Mellowpop.Engine.Text;

/// <summary>Paints a laid-out text: its shadow, its outline with a lip below it, then its fill.</summary>
internal static class TextPainter
{
    // In font sizes.
    private const float DefaultOutline = 0.1f;
    private const float Overhang = 0.2f;

    /// <summary>How far the outline is repeated downwards, in outline widths.</summary>
    private const float Lip = 0.7f;

    private const int GradientStops = 16;

    /// <summary>The room that the image leaves on every side of the text.</summary>
    public static float Margin(TextLayout layout, in TextInk ink) => MathF.Ceiling(
        layout.FontSize * Overhang + OutlineWidth(layout, ink) * (1 + Lip)
        + (ink.Shadow.A > 0 ? ink.ShadowOffset.Length() : 0));

    public static SKImage Paint(TextLayout layout, in TextInk ink, float scale)
    {
        var margin = Margin(layout, ink);
        var size = (layout.Size + new Vector2(2 * margin)) * scale;
        var pixels = new SKImageInfo((int)size.X + 1, (int)size.Y + 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(pixels);
        var canvas = surface.Canvas;
        canvas.Scale(scale);
        canvas.Translate(margin, margin);

        var runs = Runs(layout);
        var outline = OutlineWidth(layout, ink);
        var lip = new Vector2(0, -outline * Lip);
        PaintFlat(canvas, runs, ink.Shadow, outline, ink.ShadowOffset + lip);
        if (outline > 0)
        {
            PaintFlat(canvas, runs, ink.Outline, outline, lip);
            PaintFlat(canvas, runs, ink.Outline, outline, Vector2.Zero);
        }

        PaintFill(canvas, runs, layout, ink);
        runs.ForEach(run => run.Glyphs.Dispose());
        return surface.Snapshot();
    }

    private static float OutlineWidth(TextLayout layout, in TextInk ink) =>
        ink.Outline.A > 0 ? ink.OutlineWidth ?? layout.FontSize * DefaultOutline : 0;

    private static void PaintFlat(SKCanvas canvas, List<Run> runs, Color color, float spread, Vector2 offset)
    {
        using var paint = new SKPaint
        {
            Color = Painter.ToSkia(color),
            IsAntialias = true,
            Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * spread,
            StrokeJoin = SKStrokeJoin.Round,
        };
        runs.ForEach(run => canvas.DrawText(run.Glyphs, offset.X, -offset.Y, paint));
    }

    private static void PaintFill(SKCanvas canvas, List<Run> runs, TextLayout layout, in TextInk ink)
    {
        using var gradient = ink.Gradient is null ? null : Shader(ink.Gradient, ink.GradientAcross, layout);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        foreach (var run in runs)
        {
            paint.Color = Painter.ToSkia(run.Color ?? ink.Fill);
            canvas.DrawText(run.Glyphs, 0, 0, paint);
        }
    }

    /// <summary>A gradient over the text's extent; a text of no extent keeps its own colours.</summary>
    private static SKShader? Shader(Gradient gradient, bool across, TextLayout layout)
    {
        var colors = Enumerable.Range(0, GradientStops)
            .Select(stop => Painter.ToSkia(gradient.Evaluate(stop / (GradientStops - 1f))));
        var from = new SKPoint(0, across ? 0 : layout.Origin(layout.LineCount - 1).Y);
        var to = across ? new SKPoint(layout.Size.X, 0) : new SKPoint(0, layout.Size.Y - from.Y);
        return from == to ? null : SKShader.CreateLinearGradient(from, to, [.. colors], SKShaderTileMode.Clamp);
    }

    /// <summary>The glyphs, gathered by face and colour.</summary>
    private static List<Run> Runs(TextLayout layout) =>
    [
        .. Place(layout).GroupBy(placed => (placed.Letter.Glyph.Face, placed.Letter.Color)).Select(group =>
        {
            using var font = group.Key.Face.AtSize(layout.FontSize);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(
                group.Select(placed => placed.Letter.Glyph.Id).ToArray(),
                font,
                group.Select(placed => placed.At).ToArray());
            return new Run(builder.Build()!, group.Key.Color);
        }),
    ];

    private static IEnumerable<(Letter Letter, SKPoint At)> Place(TextLayout layout)
    {
        for (var line = 0; line < layout.LineCount; line++)
        {
            var pen = layout.Origin(line);
            var (start, end) = (layout.Lines[line].Start, layout.Lines[line].End);
            for (var i = start; i < end; i++)
            {
                // Only a soft hyphen that ends a line that another follows is drawn.
                if (!layout.Letters[i].IsSoftHyphen || (i == end - 1 && line < layout.LineCount - 1))
                {
                    yield return (layout.Letters[i], new SKPoint(pen.X, pen.Y));
                }

                pen.X += layout.Letters[i].Advance * layout.FontSize;
            }
        }
    }

    private readonly record struct Run(SKTextBlob Glyphs, Color? Color);
}
