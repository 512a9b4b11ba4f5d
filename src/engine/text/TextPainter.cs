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
        var tools = Tools.Current;
        var (width, height) = ((int)size.X + 1, (int)size.Y + 1);
        var canvas = tools.CanvasFor(width, height);
        canvas.Scale(scale);
        canvas.Translate(margin, margin);

        var runs = tools.Gather(layout);
        var outline = OutlineWidth(layout, ink);
        var lip = new Vector2(0, -outline * Lip);
        PaintFlat(tools, ink.Shadow, outline, ink.ShadowOffset + lip);
        if (outline > 0)
        {
            PaintFlat(tools, ink.Outline, outline, lip);
            PaintFlat(tools, ink.Outline, outline, Vector2.Zero);
        }

        PaintFill(tools, layout, ink);
        foreach (var run in runs)
        {
            run.Glyphs.Dispose();
        }

        runs.Clear();
        return tools.Take(width, height);
    }

    private static float OutlineWidth(TextLayout layout, in TextInk ink) =>
        ink.Outline.A > 0 ? ink.OutlineWidth ?? layout.FontSize * DefaultOutline : 0;

    private static void PaintFlat(Tools tools, Color color, float spread, Vector2 offset)
    {
        var paint = tools.Paint;
        paint.Reset();
        paint.Color = Painter.ToSkia(color);
        paint.IsAntialias = true;
        paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        paint.StrokeWidth = 2 * spread;
        paint.StrokeJoin = SKStrokeJoin.Round;
        foreach (var run in tools.Runs)
        {
            tools.Canvas.DrawText(run.Glyphs, offset.X, -offset.Y, paint);
        }
    }

    private static void PaintFill(Tools tools, TextLayout layout, in TextInk ink)
    {
        using var gradient = ink.Gradient is null ? null : Shader(ink.Gradient, ink.GradientAcross, layout);
        var paint = tools.Paint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Shader = gradient;
        foreach (var run in tools.Runs)
        {
            paint.Color = Painter.ToSkia(run.Color ?? ink.Fill);
            tools.Canvas.DrawText(run.Glyphs, 0, 0, paint);
        }

        paint.Shader = null;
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

    private static void Place(TextLayout layout, List<(Letter Letter, SKPoint At)> placed)
    {
        placed.Clear();
        for (var line = 0; line < layout.LineCount; line++)
        {
            var pen = layout.Origin(line);
            var (start, end) = (layout.Lines[line].Start, layout.Lines[line].End);
            for (var i = start; i < end; i++)
            {
                // Only a soft hyphen that ends a line that another follows is drawn.
                if (!layout.Letters[i].IsSoftHyphen || (i == end - 1 && line < layout.LineCount - 1))
                {
                    placed.Add((layout.Letters[i], new SKPoint(pen.X, pen.Y)));
                }

                pen.X += layout.Letters[i].Advance * layout.FontSize;
            }
        }
    }

    private readonly record struct Run(SKTextBlob Glyphs, Color? Color);

    /// <summary>
    /// What painting a text needs, kept by each thread that paints: a surface that the images are cut from, one paint,
    /// one font for each face and the lists of the glyphs, so that painting a clock's next second makes no garbage.
    /// </summary>
    private sealed class Tools
    {
        /// <summary>Larger texts are painted on a surface of their own, which goes with them.</summary>
        private const int KeptPixels = 1024 * 256;

        [ThreadStatic]
        private static Tools? current;

        private readonly SKTextBlobBuilder builder = new();
        private readonly Dictionary<FontFace, SKFont> fonts = [];
        private readonly List<(Letter Letter, SKPoint At)> placed = [];
        private SKSurface? kept;
        private SKSizeI keptSize;
        private SKSurface? own;

        public static Tools Current => current ??= new();

        public SKPaint Paint { get; } = new();

        public List<Run> Runs { get; } = [];

        public SKCanvas Canvas => (own ?? kept)!.Canvas;

        /// <summary>A clear canvas with room for the image, untransformed.</summary>
        public SKCanvas CanvasFor(int width, int height)
        {
            var size = new SKSizeI(Math.Max(width, keptSize.Width), Math.Max(height, keptSize.Height));
            if ((long)size.Width * size.Height > KeptPixels)
            {
                own = SKSurface.Create(Info(width, height));
                return own.Canvas;
            }

            if (kept is null || size != keptSize)
            {
                keptSize = size;
                kept?.Dispose();
                kept = SKSurface.Create(Info(size.Width, size.Height));
            }

            // Only the image's room is cleared and painted, and taken back to the whole surface with the image.
            var canvas = kept.Canvas;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(width, height));
            canvas.Clear(SKColors.Transparent);
            return canvas;
        }

        /// <summary>The pixels painted, as an image of their own.</summary>
        public SKImage Take(int width, int height)
        {
            if (own is { } alone)
            {
                own = null;
                using (alone)
                {
                    return alone.Snapshot();
                }
            }

            var image = kept!.Snapshot(new SKRectI(0, 0, width, height));
            kept.Canvas.Restore();
            return image;
        }

        /// <summary>The glyphs, gathered by face and colour in the order in which they first come.</summary>
        public List<Run> Gather(TextLayout layout)
        {
            Place(layout, placed);
            for (var first = 0; first < placed.Count; first++)
            {
                var key = Key(placed[first].Letter);
                if (IsBefore(key, first))
                {
                    continue;
                }

                var count = 0;
                foreach (var (letter, _) in placed)
                {
                    count += Key(letter) == key ? 1 : 0;
                }

                var font = FontOf(key.Face, layout.FontSize);
                var buffer = builder.AllocatePositionedRun(font, count);
                var glyphs = buffer.Glyphs;
                var positions = buffer.Positions;
                var next = 0;
                foreach (var (letter, at) in placed)
                {
                    if (Key(letter) == key)
                    {
                        (glyphs[next], positions[next]) = (letter.Glyph.Id, at);
                        next++;
                    }
                }

                Runs.Add(new Run(builder.Build()!, key.Color));
            }

            return Runs;
        }

        private bool IsBefore((FontFace Face, Color? Color) key, int end)
        {
            for (var i = 0; i < end; i++)
            {
                if (Key(placed[i].Letter) == key)
                {
                    return true;
                }
            }

            return false;
        }

        private static (FontFace Face, Color? Color) Key(in Letter letter) => (letter.Glyph.Face, letter.Color);

        private static SKImageInfo Info(int width, int height) =>
            new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

        private SKFont FontOf(FontFace face, float size)
        {
            if (!fonts.TryGetValue(face, out var font))
            {
                fonts[face] = font = face.AtSize(size);
            }

            font.Size = size;
            return font;
        }
    }
}
