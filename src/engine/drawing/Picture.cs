using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>A drawing below "art". Only its root element is read until it is prepared or drawn.</summary>
public sealed class Picture : Texture, IAsset<Picture>
{
    public const int PixelsPerUnit = 100;

    private const string Folder = "art";
    private const string Extension = ".svg";

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Draws the picture over the rectangle from the origin to <see cref="Texture.Size"/>, y down.</summary>
    private readonly Action<SKCanvas> paint;
    private float? reach;

    /// <summary>Its pictures seen through a colour filter each, made at first use.</summary>
    private Dictionary<SKColorFilter, Picture>? filtered;

    /// <summary>The file that it is drawn from, if it has one.</summary>
    private PictureFile? Parsed { get; init; }

    /// <summary>Kept by the raster cache that last found it on its atlas, to find it there again at once.</summary>
    internal RasterCache.Placing LastPlace;

    private Picture(string name, Vector2 size, Action<SKCanvas> paint) =>
        (Name, Size, this.paint) = (name, size, paint);

    public static IEnumerable<string> Names => Assets.List(Folder, Extension);

    /// <summary>The size of the files whose drawings are kept for making rasters.</summary>
    public static long ParsedBytes => PictureFile.Bytes;

    public string Name { get; }

    public Vector2 WorldSize => Size / PixelsPerUnit;

    /// <summary>The point that lies on the node, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; private init; } = Centre;

    /// <summary>The borders that keep their size when it is sliced, in pixels.</summary>
    public (float Left, float Top, float Right, float Bottom) Slice { get; private init; }

    /// <summary>
    /// Whether it holds only soft, low-detail light, such as rays: a large copy of it that is turned may be drawn at
    /// half the resolution, which looks the same and turns a quarter as many pixels.
    /// </summary>
    public bool IsSoft { get; private init; }

    /// <summary>Its drawing's shapes, if they are plain fills that may be drawn one by one; none if filtered.</summary>
    internal PlainFills? Fills => IsFiltered ? null : Parsed?.Fills(Size);

    private bool IsFiltered { get; init; }

    /// <summary>Whether it would be drawn without reading its file again.</summary>
    internal bool IsParsed => Parsed?.IsParsed ?? true;

    /// <summary>A picture from PNG or JPEG bytes; null if they are neither.</summary>
    public static Picture? Decode(string name, byte[] bytes) =>
        bytes.Length > 0 && SKImage.FromEncodedData(bytes)?.ToRasterImage(ensurePixelData: true) is { } image
            ? new(name, new(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, Painter.Smooth))
            : null;

    /// <summary>A rectangle of another texture, from its lower left corner, as it is when first drawn.</summary>
    public static Picture Region(string name, Texture source, Rect rect) => new(name, rect.Size, canvas =>
    {
        if (Graphics.Current is { } graphics && source.ImageAt(graphics, graphics.Scale)?.ToRasterImage() is { } image)
        {
            var whole = SKRect.Create(-rect.X, rect.Y + rect.Height - source.Size.Y, source.Size.X, source.Size.Y);
            canvas.DrawImage(image, whole, Painter.Smooth);
        }
    });

    /// <summary>A rectangle of the given size with the picture's pivot, or its middle, at the origin.</summary>
    public static Rect Frame(Picture? picture, Vector2 size)
    {
        var corner = -size * (picture?.Pivot ?? Centre);
        return new(corner.X, corner.Y, size.X, size.Y);
    }

    static Picture? IAsset<Picture>.Load(string name)
    {
        var path = $"{Folder}/{name}{Extension}";
        if (Assets.Locate(path) is not { } file)
        {
            return null;
        }

        var header = SvgHeader.Read(file, path);
        var drawing = new PictureFile(file, path);
        Preparation.Current?.Make(drawing.Prepare);
        return new(name, header.Size, drawing.Paint)
        {
            Parsed = drawing,
            Pivot = header.Pivot ?? Centre,
            Slice = header.Slice,
            IsSoft = header.Soft,
        };
    }

    /// <summary>Draws it into a new image in memory.</summary>
    public SKImage Rasterise(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// How far from its centre it draws anything, as a share of the ellipse that fits its frame: below 1 for a round
    /// picture, and at most the corners' square root of 2. Found once, from a small raster.
    /// </summary>
    internal float Reach => reach ??= FindReach();

    /// <summary>
    /// The share of its height, from the top down, in which it hides whatever lies behind it across its whole width.
    /// </summary>
    /// <param name="pixelsPerSample">Coarser is quicker, and may find less but never more.</param>
    public float OpaqueShareFromTop(int pixelsPerSample)
    {
        using var image = Rasterise(Math.Max(1, Width / pixelsPerSample), Math.Max(1, Height / pixelsPerSample));
        using var alpha = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8));
        image.ReadPixels(alpha.PeekPixels());
        var rows = 0;
        while (rows < alpha.Height && !alpha.GetPixelSpan().Slice(rows * alpha.RowBytes, alpha.Width)
                   .ContainsAnyExcept(byte.MaxValue))
        {
            rows++;
        }

        return (float)rows / alpha.Height;
    }

    /// <summary>
    /// Lets go of its pixels, unless it lies on the atlas, once it has not been drawn for a few frames; a later draw
    /// makes them again. For a large picture that is seldom shown.
    /// </summary>
    public void ForgetPixels() => Graphics.Current?.Rasters.Forget(this);

    /// <summary>
    /// For a large picture about to be shown at the window's scale: its pixels are made on another thread, and its
    /// first draw takes them instead of making them, unless it comes so late that they have gone.
    /// </summary>
    public void RasteriseAhead()
    {
        // Only a drawing from a file paints without the game's thread.
        if (Parsed is not null && Graphics.Current is { } graphics)
        {
            graphics.Rasters.MakeAhead(this, graphics.Scale);
        }
    }

    public override string ToString() => Name;

    /// <summary>
    /// This picture with a colour filter that is linear and keeps alpha, such as grey, put on its pixels once, where
    /// they are made: drawn every frame, as a floating crown is, the filter would cost each pixel each time.
    /// </summary>
    internal Picture Filtered(SKColorFilter filter)
    {
        filtered ??= [];
        if (!filtered.TryGetValue(filter, out var picture))
        {
            filtered[filter] = picture = new($"{Name} filtered", Size, canvas =>
            {
                using var through = new SKPaint { ColorFilter = filter };
                canvas.SaveLayer(through);
                paint(canvas);
                canvas.Restore();
            })
            {
                Parsed = Parsed,
                Pivot = Pivot,
                Slice = Slice,
                IsSoft = IsSoft,
                IsFiltered = true,
            };
        }

        return picture;
    }

    internal override SKImage ImageAt(Graphics graphics, float scale) =>
        graphics.Rasters.Get(this, graphics.Scale, scale);

    internal override ImagePart? PlaceAt(Graphics graphics, float scale) =>
        graphics.Rasters.Place(this, graphics.Scale, scale);

    private float FindReach()
    {
        const int Side = 128;
        const float Half = Side / 2f;
        using var image = Rasterise(Side, Side);
        using var alpha = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Alpha8));
        image.ReadPixels(alpha.PeekPixels());
        var pixels = alpha.GetPixelSpan();
        var farthest = 0f;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                if (pixels[(y * alpha.RowBytes) + x] == 0)
                {
                    continue;
                }

                // The corner of the pixel farthest from the centre, since what it holds may lie anywhere in it.
                var (dx, dy) = ((MathF.Abs(x + 0.5f - Half) + 0.5f) / Half, (MathF.Abs(y + 0.5f - Half) + 0.5f) / Half);
                farthest = MathF.Max(farthest, (dx * dx) + (dy * dy));
            }
        }

        return MathF.Sqrt(farthest);
    }
}
