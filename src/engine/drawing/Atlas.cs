using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Small rasters packed onto a few shared pages, in rows, so that drawing one after another samples one texture.
/// Rasters of a group, such as the art of one folder, share pages of their own, since they tend to be drawn together.
/// A page starts small and doubles its sides when it is full; larger rasters fill the room that the small ones leave.
/// Each raster's edge pixels are repeated once around it, so that smoothing at its border reads its own pixels.
/// </summary>
internal sealed partial class Atlas(GRContext? context, Paints paints) : IDisposable
{
    /// <summary>Room for the pieces at the usual scale; larger rasters would fill pages with few pictures.</summary>
    public const int LongestSide = 128;

    /// <summary>
    /// Larger rasters, such as the frames and panels of a screen, go where a page has room for them as it is. They
    /// never make a page grow or a new one, so that they leave no more of the pages empty than there was.
    /// </summary>
    public const int LongestFitted = 720;

    private const int FirstSide = 256;
    private const int LargestSide = 2048;

    /// <summary>
    /// The largest side to which texts make a page grow: such a page has room for more than a screen of texts beside
    /// its pictures, and one of the largest side would hold four times the memory.
    /// </summary>
    private const int LargestSideForTexts = 1024;
    private const int MostPages = 16;
    private const int Border = 1;

    /// <summary>
    /// The pages' pixels at most, at a scale of 1, that lasting rasters make or grow: room for the home screen's and a
    /// few boards' pieces and frames, which the first ten levels fill to 26 MB and sixty to 30. They are kept for good,
    /// so that without a cap the pages grew with each new kind of piece that later levels brought; at 48 MB they were
    /// still growing after sixty levels in turn. A raster that finds no room is drawn from its own image, which the
    /// raster cache keeps within its budget. Texts, which pass, grow a page only so far
    /// (<see cref="LargestSideForTexts"/>), past the cap: over the 240 levels after the sixtieth the pages went from
    /// 29.5 to 33.2 MB at a cap of 40 as at 30, a page doubled for texts.
    /// </summary>
    private const long MostBytes = 30 << 20;

    private const int BytesPerPixel = 4;

    private readonly List<Page> pages = [];

    /// <summary>
    /// Frames after a page's passing rasters started over in which they do not start over again. A room that fills up
    /// again so soon is too small for the texts that are drawn from it, all of which are still in use: starting over
    /// would only put out those placed first, which would come back and put out the others in the next frame, and the
    /// page would change in every frame, and with it everything drawn from it. Until then a text that finds no room is
    /// drawn from its own image.
    /// </summary>
    private const int PassingRestFrames = 60;

    /// <summary>Counts the frames, so that a page's passing rasters start over at most once in a while.</summary>
    private int frame;

    /// <summary>Counts the rasters painted, above every image's id, so that each place shows one of them.</summary>
    private ulong painted = uint.MaxValue;

    /// <summary>Pixels per picture pixel, by which the pages' cap grows as the square.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>What the pages' pixels take.</summary>
    public long Bytes
    {
        get
        {
            var bytes = 0L;
            foreach (var page in pages)
            {
                bytes += (long)page.Side * page.Side * BytesPerPixel;
            }

            return bytes;
        }
    }

    /// <summary>Called before a page's image is replaced, so that what still draws from it is drawn first.</summary>
    public Action? Changing { get; set; }

    /// <summary>
    /// Counts the pages made and grown: a larger raster that <see cref="Takes"/> turned away may find room after a
    /// change, since the small rasters that first need a page often come before it is large enough for the others.
    /// </summary>
    public int Growths { get; private set; }

    /// <summary>
    /// Whether <see cref="Add"/> would find room for a raster of this size, which it need not make first: once the
    /// pages are at their cap, a small raster that would need a new page or a larger one is made for its own image
    /// alone, where it was made twice.
    /// </summary>
    public bool Takes(int width, int height, string group)
    {
        var small = width <= LongestSide && height <= LongestSide;
        if (!small && (width > LongestFitted || height > LongestFitted))
        {
            return false;
        }

        (width, height) = (width + 2 * Border, height + 2 * Border);
        if (PageFor(width, height, group, small) is not { } page)
        {
            return small && pages.Count < MostPages && MayTake((long)FirstSide * FirstSide);
        }

        var side = page.Side;
        while (!page.Reaches(width, height, side))
        {
            side = Math.Max(FirstSide, 2 * side);
        }

        return side == page.Side || MayTake((long)side * side - (long)page.Side * page.Side);
    }

    /// <summary>Where a raster now lies for good; null when there is no room for it.</summary>
    public Place? Add(SKImage raster, string group)
    {
        if (!Takes(raster.Width, raster.Height, group))
        {
            return null;
        }

        var (width, height) = (raster.Width + 2 * Border, raster.Height + 2 * Border);
        var small = raster.Width <= LongestSide && raster.Height <= LongestSide;
        var page = PageFor(width, height, group, small);
        if (page == null)
        {
            if (pages.Count == MostPages || !MayTake((long)FirstSide * FirstSide))
            {
                return null;
            }

            pages.Add(page = new(group));
            Growths++;
        }

        Changing?.Invoke();
        Retire(page);
        while (!page.Fits(width, height))
        {
            if (GrownSurface(page, Math.Max(FirstSide, 2 * page.Side)) is not { } surface)
            {
                return null;
            }

            page.Grow(surface);
            Growths++;
        }

        if (page.Crowds(width, height))
        {
            ReachTheScreen();
        }

        return page.Paint(raster, page.Reserve(width, height), ++painted);
    }

    /// <summary>
    /// Where a raster of a passing kind, such as the image of a text that may change at any time, now lies on the page
    /// that the given image shows, in the room that its lasting rasters leave: in the place of one given back
    /// (<see cref="Page.GiveBack"/>) if it fits there. Passing rasters start over when that room is full, so that a
    /// place is good only while <see cref="Place.IsCurrent"/> says so; a page whose room fills again soon after grows,
    /// if it may. Null when the image is no page's, or the room is too small, or it has started over too lately.
    /// </summary>
    public Place? AddPassing(SKImage raster, SKImage? near)
    {
        var (width, height) = (raster.Width + 2 * Border, raster.Height + 2 * Border);
        if (PageShowing(near) is not { } page || !page.HasRoomBelow(width, height))
        {
            return null;
        }

        var given = page.TakeBack(width, height);
        var startsOver = given == null && !page.HasRoomFor(width, height);
        var isSoon = page.PassingStartedIn >= 0 && frame - page.PassingStartedIn < PassingRestFrames;
        if (startsOver && isSoon && !CanGrowForTexts(page))
        {
            return null;
        }

        Changing?.Invoke();
        Retire(page);

        // What has been drawn so far may read the room that is painted again.
        if (given != null || startsOver)
        {
            ReachTheScreen();
        }

        if (startsOver && isSoon)
        {
            Grow(page);
        }
        else if (startsOver)
        {
            page.StartPassingOver(frame);
        }

        return page.Paint(raster, given ?? page.ReservePassing(width, height), ++painted);
    }

    /// <summary>Whether the image shows one of the pages as it is now.</summary>
    public bool Shows(SKImage image) => PageShowing(image) != null;

    public void NextFrame() => frame++;

    public void Dispose()
    {
        foreach (var page in pages)
        {
            Retire(page);
            page.Dispose();
        }

        pages.Clear();
    }

    /// <summary>
    /// Sends what has been drawn to the screen so far on to GL before a page's room is painted again. The drawing of a
    /// frame is only recorded until the frame ends, and could otherwise read what was painted in that room later.
    /// </summary>
    private void ReachTheScreen() => context?.Flush();

    private static bool CanGrowForTexts(Page page) => page.Side < LargestSideForTexts;

    /// <summary>
    /// The group's page for a raster of this size, its repeated edges included: for a small one a page that has or can
    /// grow to room for it, for a larger one a page that has room as it is.
    /// </summary>
    private Page? PageFor(int width, int height, string group, bool small) => pages.Find(page => page.Group == group
        && (small ? page.Reaches(width, height, LargestSide) : page.FitsAboveText(width, height)));

    /// <summary>Doubles a page's side, which gives up its passing rasters, and starts their rest anew.</summary>
    private void Grow(Page page)
    {
        if (CreateSurface(2 * page.Side) is { } surface)
        {
            page.Grow(surface);
            Growths++;
        }

        page.StartPassingOver(frame);
    }

    private Page? PageShowing(SKImage? image)
    {
        // A loop, since a text that finds no page asks again in every frame, which must make no garbage.
        for (var i = 0; image != null && i < pages.Count; i++)
        {
            if (pages[i].Shows(image))
            {
                return pages[i];
            }
        }

        return null;
    }

    private void Retire(Page page)
    {
        if (page.Retire() is { } image)
        {
            paints.Forget(image);
            image.Dispose();
        }
    }

    /// <summary>A page's larger surface, if the pages may take that much more.</summary>
    private SKSurface? GrownSurface(Page page, int side)
    {
        return MayTake((long)side * side - (long)page.Side * page.Side) ? CreateSurface(side) : null;
    }

    private bool MayTake(long morePixels) => Bytes + morePixels * BytesPerPixel <= MostBytes * Scale * Scale;

    private SKSurface? CreateSurface(int side)
    {
        var info = new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var surface = (context == null ? null : SKSurface.Create(context, false, info)) ?? SKSurface.Create(info);
        surface?.Canvas.Clear();
        return surface;
    }

    /// <summary>
    /// A raster's rectangle on a page, in the page's pixels, and for a passing raster the generation of the page's
    /// passing rasters that it belongs to. The stamp is the raster's, which no other place shows; the room is what
    /// was reserved for it, its repeated edges included.
    /// </summary>
    public readonly record struct Place(Page Page, SKRect Rect, int Generation, ulong Stamp, SKRectI Room)
    {
        /// <summary>Whether the raster still lies there.</summary>
        public bool IsCurrent => Page.Generation == Generation;
    }
}
