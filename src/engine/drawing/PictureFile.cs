using SkiaSharp;
using Svg.Skia;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// A picture's parsed file, which is needed only while a raster is made from it. The drawings are kept up to a budget
/// in all, the least lately painted going first, to be parsed from their files again when they are painted again: kept
/// for good, they grew with each new kind of piece and window that later levels brought. Any thread may parse one, so
/// that a picture about to be shown can be read ahead, and any thread may paint one.
/// </summary>
internal sealed class PictureFile
{
    /// <summary>
    /// The size of the files whose drawings are kept, at most. Parsed, a drawing takes some six times its file, most of
    /// it outside the managed heap, and more than Skia reckons, which leaves out its outlines.
    /// </summary>
    internal const long KeptBytes = 1536 << 10;

    /// <summary>Those that are kept, the least lately painted first; it also guards every drawing's picture.</summary>
    private static readonly LinkedList<PictureFile> Kept = [];
    private static long keptBytes;

    private readonly string file;
    private readonly string path;
    private readonly LinkedListNode<PictureFile> keeping;
    private SKPicture? picture;
    private long bytes;
    private PlainFills? fills;
    private bool fillsRead;

    /// <summary>The paints under way, on any thread, and the drawings let go of meanwhile, which they still use.</summary>
    private int painting;
    private List<SKPicture>? retired;

    public PictureFile(string file, string path) => (this.file, this.path, keeping) = (file, path, new(this));

    /// <summary>The size of the files whose drawings are kept now.</summary>
    public static long Bytes
    {
        get
        {
            lock (Kept)
            {
                return keptBytes;
            }
        }
    }

    /// <summary>Whether the parsed file is at hand, so that painting it reads nothing.</summary>
    public bool IsParsed
    {
        get
        {
            lock (Kept)
            {
                return picture != null;
            }
        }
    }

    /// <summary>Parses the file unless it is at hand, so that the next paint need not; a failure waits.</summary>
    public void Prepare()
    {
        if (!IsParsed)
        {
            try
            {
                Keep(Parse());
            }
            catch (ContentException)
            {
                // Met again by whoever paints it.
            }
        }
    }

    public void Paint(SKCanvas canvas)
    {
        var parsed = IsParsed ? null : Parse();
        SKPicture drawing;
        lock (Kept)
        {
            // Let go of by another thread since.
            if (picture == null && parsed == null)
            {
                parsed = Parse();
            }

            Keep(parsed);
            (drawing, painting) = (picture!, painting + 1);
        }

        // Outside the lock, so that a large picture painted on one thread keeps no other from painting.
        try
        {
            canvas.DrawPicture(drawing);
        }
        finally
        {
            lock (Kept)
            {
                if (--painting == 0 && retired is { } done)
                {
                    retired = null;
                    done.ForEach(each => each.Dispose());
                }
            }
        }
    }

    /// <summary>
    /// The drawing's shapes if it holds nothing but plain fills, read from the file when first asked for on the
    /// drawing's thread; they are small, and kept.
    /// </summary>
    public PlainFills? Fills(Vector2 size)
    {
        if (!fillsRead)
        {
            fillsRead = true;
            try
            {
                var svg = new SKSvg();
                fills = svg.Load(file) != null ? PlainFills.Of(svg, size) : null;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // Drawn from its raster, which says what is wrong with it.
                fills = null;
            }
        }

        return fills;
    }

    /// <summary>Takes a freshly parsed picture unless one is at hand, and marks this one as the last used.</summary>
    private void Keep(SKPicture? parsed)
    {
        lock (Kept)
        {
            if (picture == null && parsed != null)
            {
                (picture, bytes) = (parsed, new FileInfo(file).Length);
                keptBytes += bytes;
            }
            else
            {
                parsed?.Dispose();
            }

            if (keeping.List != null)
            {
                Kept.Remove(keeping);
            }

            Kept.AddLast(keeping);
            while (keptBytes > KeptBytes && Kept.First!.Value is var oldest && oldest != this)
            {
                Kept.RemoveFirst();
                keptBytes -= oldest.bytes;
                if (oldest.painting > 0)
                {
                    (oldest.retired ??= []).Add(oldest.picture!);
                }
                else
                {
                    oldest.picture!.Dispose();
                }

                oldest.picture = null;
            }
        }
    }

    private SKPicture Parse()
    {
        try
        {
            // The picture goes with the object that made it, which therefore is not disposed.
            return new SKSvg().Load(file) ?? throw new FormatException("it draws nothing");
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            var line = (exception as System.Xml.XmlException)?.LineNumber ?? 1;
            throw new ContentException($"{path}:{line}: {exception.Message}", exception);
        }
    }
}
