/*
 * Collects labelled pictures and lays them out as one image. Add runs the drawing function at once
 * and stores either its image or, after an exception, a null together with an entry in Failures.
 * Draw works out the grid from the number of cells gathered so far and paints each cell with its
 * label beneath. NoPicture makes a placeholder image that can be added like any other.
 */
using SkiaSharp;

namespace Mellowpop.Workshop.Pictures;

/// <summary>A grid of labelled pictures. Those larger than a cell are shrunk to fit.</summary>
internal sealed class ContactSheet(int cellWidth, int cellHeight)
{
    private const int Gap = 6;
    private const int LabelHeight = 20;
    private const int LabelSize = 13;
    /// <summary>
    /// The width of the whole sheet over its height that Draw aims for.
    /// </summary>
    private const float Shape = 1.4f;
    private const string BlankTitle = "no picture";
    private const int BlankTitleSize = 15;
    private const int BlankNoteSize = 12;

    private static readonly SKColor Page = new(0x1d, 0x1a, 0x44);
    private static readonly SKColor Backdrop = new(0x4a, 0x45, 0x96);
    private static readonly SKColor Failed = new(0xc0, 0x20, 0x30);
    private static readonly SKColor Blank = new(0x2c, 0x29, 0x5e);
    private static readonly SKColor BlankInk = new(0x9c, 0x97, 0xd6);
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly List<(string Label, SKImage? Image)> cells = [];

    /// <summary>How many cells in a row belong together and are not split between lines.</summary>
    public int Run { get; init; } = 1;

    /// <summary>What went wrong with the cells that are marked in red.</summary>
    public List<string> Failures { get; } = [];

    /// <summary>A sheet whose cells have the screen's proportions.</summary>
    public static ContactSheet OfScreens(int width, int run = 1) =>
        new(width, width * Screen.Height / Screen.Width) { Run = run };

    /// <summary>Draws a cell now. A failure does not cost the rest of the sheet.</summary>
    public void Add(string label, Func<SKImage> draw)
    {
        try
        {
            // The image is drawn before the list is touched, so an exception leaves no half-made
            // entry. The null added in its stead keeps the place, and with it the grouping of the
            // cells that follow.
            cells.Add((label, draw()));
        }
        catch (Exception exception)
        {
            cells.Add((label, null));
            // A ContentException is reported by its message alone; other exceptions are written
            // out in full, stack trace included.
            Failures.Add($"{label}: {(exception is ContentException ? exception.Message : exception)}");
        }
    }

    /// <summary>
    /// A cell for a subject that draws nothing by itself: a dim panel with a dashed edge, darker than a picture's
    /// backdrop so that the eye passes over it, with a word on why.
    /// </summary>
    public static SKImage NoPicture(int side, string why)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        var canvas = surface.Canvas;
        canvas.Clear(Blank);
        // Both grow with the side but stay at 2 or more. A side of 160 gives an inset of 10, while
        // a side of 16 would give 1 and is raised to 2.
        var (inset, dash) = (MathF.Max(2, side / 16f), MathF.Max(2, side / 24f));
        using var edge = new SKPaint
        {
            Color = BlankInk.WithAlpha(0x80),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = MathF.Max(1, dash / 3),
            PathEffect = SKPathEffect.CreateDash([dash, dash], 0),
        };
        canvas.DrawRoundRect(SKRect.Create(inset, inset, side - 2 * inset, side - 2 * inset), inset, inset, edge);

        using var ink = new SKPaint { Color = BlankInk, IsAntialias = true };
        using var title = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), BlankTitleSize);
        using var note = new SKFont(SKTypeface.Default, BlankNoteSize);
        // Leaves two insets free on either side, so the text keeps clear of the dashed edge: 120
        // of 160 pixels.
        var room = side - 4 * inset;
        // Text that is too wide is squeezed sideways and keeps its height; the cap of 1 prevents
        // stretching short text.
        title.ScaleX = MathF.Min(1, room / title.MeasureText(BlankTitle));
        note.ScaleX = MathF.Min(1, room / note.MeasureText(why));
        canvas.DrawText(BlankTitle, side / 2f, side / 2f - 2, SKTextAlign.Center, title, ink);
        canvas.DrawText(why, side / 2f, side / 2f + BlankNoteSize + 2, SKTextAlign.Center, note, ink);
        return surface.Snapshot();
    }

    public SKImage Draw()
    {
        var (stepX, stepY) = (cellWidth + Gap, cellHeight + LabelHeight + Gap);
        // Solves columns * stepX = Shape * rows * stepY with rows = count / columns. Twelve cells
        // of 160 by 160 have steps of 166 and 186, which gives about 4.3.
        var wanted = MathF.Sqrt(cells.Count * Shape * stepY / stepX);
        // Rounds up to whole runs: 4.3 becomes 5 columns for a run of 1, and 6 for a run of 3. The
        // clamp avoids columns that no cell would fill, and its inner Max keeps the bounds valid
        // for an empty sheet, which gets one column and no rows.
        var columns = Math.Clamp((int)MathF.Ceiling(wanted / Run) * Run, 1, Math.Max(1, cells.Count));
        var rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * stepX + Gap, rows * stepY + Gap));
        surface.Canvas.Clear(Page);
        foreach (var (index, (label, image)) in cells.Index())
        {
            // The index runs along a row first; the leading Gap is the margin at the left and top.
            var cell =
                SKRect.Create(Gap + index % columns * stepX, Gap + index / columns * stepY, cellWidth, cellHeight);
            DrawCell(surface.Canvas, cell, image);
            DrawLabel(surface.Canvas, cell, label);
        }

        return surface.Snapshot();
    }

    private static void DrawCell(SKCanvas canvas, SKRect cell, SKImage? image)
    {
        using var backdrop = new SKPaint { Color = image == null ? Failed : Backdrop };
        canvas.DrawRect(cell, backdrop);
        if (image == null)
        {
            return;
        }

        // Shrinks by the tighter side and never enlarges. A picture of 320 by 80 in a cell of 160
        // by 160 gets 0.5 and is drawn at 160 by 40.
        var scale = MathF.Min(1, MathF.Min(cell.Width / image.Width, cell.Height / image.Height));
        var size = new SKSize(image.Width * scale, image.Height * scale);
        // Cutting the corner to whole pixels keeps a picture of unchanged size from being blurred
        // across neighbouring ones.
        var corner = new SKPoint((int)(cell.MidX - size.Width / 2), (int)(cell.MidY - size.Height / 2));
        canvas.DrawImage(image, SKRect.Create(corner, size), Shrinking);
    }

    private static void DrawLabel(SKCanvas canvas, SKRect cell, string label)
    {
        using var font = new SKFont(SKTypeface.Default, LabelSize);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // An empty label measures 0, and the float division then gives infinity, which Min turns
        // into 1.
        font.ScaleX = MathF.Min(1, cell.Width / font.MeasureText(label));
        // The height given is the baseline, 15 pixels below the cell. That leaves 5 of LabelHeight
        // for the strokes that reach below it.
        canvas.DrawText(label, cell.MidX, cell.Bottom + LabelSize + 2, SKTextAlign.Center, font, ink);
    }
}
