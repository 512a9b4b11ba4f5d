using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// The pixels of pictures, made at first use. Level 0 has the window's scale and each further level twice that of
/// the one before, so a picture that grows or shrinks is rasterised a few times at most.
/// </summary>
internal sealed class RasterCache(GRContext? context, Paints paints)
{
    private const int SmallestLevel = -3;
    private const int LargestLevel = 2;
    private const int LongestSide = 4096;

    /// <summary>How far pixels may be enlarged before the next level is used.</summary>
    private const float Tolerance = 1.25f;

    /// <summary>At scale 1: room for the home screen and a board together.</summary>
    private const long BudgetBytes = 42 << 20;

    /// <summary>Trimming goes this far below the budget, so that it is seldom needed.</summary>
    private const float TrimmedShare = 0.9f;

    /// <summary>What was drawn this lately stays, whatever the budget says.</summary>
    private const int RecentFrames = 2;

    /// <summary>Pixels made ahead that no draw has taken for this many frames are let go of.</summary>
    internal const int AheadFrames = 180;

    private readonly Dictionary<(Picture Picture, int Level), Raster> rasters = [];

    /// <summary>
    /// Where small pictures lie on the atlas; null for one that did not find room there when the atlas had grown the
    /// given number of times.
    /// </summary>
    private readonly Dictionary<(Picture Picture, int Level), (Atlas.Place? Place, int Growths)> placed = [];

    /// <summary>Pictures whose pixels go once they have not been drawn for a few frames.</summary>
    private readonly HashSet<Picture> forgotten = [];

    /// <summary>The opaque part of each raster, in its pixels: of those on the atlas by stamp, of others by id.</summary>
    private readonly Dictionary<ulong, SKRectI> opaquePlaced = [];
    private readonly Dictionary<uint, SKRectI> opaqueOwn = [];
    /// <summary>Rasters at level 0 being made or made on other threads, with their size and the frame that asked.</summary>
    private readonly Dictionary<Picture, Ahead> ahead = [];
    private long bytes;
    private int frame;

    /// <summary>Counts the clearings, each of which forgets every place.</summary>
    private int clearings;

    /// <param name="baseScale">Pixels per picture pixel at level 0.</param>
    /// <param name="scale">Pixels per picture pixel at which it is about to be drawn.</param>
    public SKImage Get(Picture picture, float baseScale, float scale)
    {
        var level = LevelOf(baseScale, scale);
        if (!rasters.TryGetValue((picture, level), out var raster))
        {
            var budget = BudgetBytes * baseScale * baseScale;
            if (bytes > budget)
            {
                TrimTo(budget * TrimmedShare);
            }

            var image = Rasterise(picture, baseScale * MathF.Pow(2, level));
            bytes += image.Info.BytesSize;
            rasters[(picture, level)] = raster = new(image);
        }

        raster.LastUse = frame;
        return raster.Image;
    }

    /// <summary>
    /// Begins to make the picture's raster at level 0 on another thread, where the game has one to spare and the
    /// raster is neither made nor on its way already.
    /// </summary>
    public void MakeAhead(Picture picture, float baseScale)
    {
        if (Preparation.Current is not { } preparation || ahead.ContainsKey(picture)
            || rasters.ContainsKey((picture, 0)) || placed.TryGetValue((picture, 0), out var tried) && tried.Place != null)
        {
            return;
        }

        var (width, height) = SizeAt(picture, baseScale);
        ahead[picture] = new(width, height, preparation.Make(() => picture.Rasterise(width, height)), frame);
    }

    /// <summary>How many rasters are held beside the atlas.</summary>
    public int Count => rasters.Count;

    /// <summary>Counts the rasters made, for the atlas and beside it.</summary>
    public int Made { get; private set; }

    /// <summary>Counts the rasters that a draw took from those made ahead.</summary>
    public int TakenAhead { get; private set; }

    /// <summary>How many rasters made ahead wait for their draw.</summary>
    public int AheadCount => ahead.Count;

    /// <summary>What the rasters held beside the atlas take.</summary>
    public long Bytes => bytes;

    /// <summary>Shared by the pictures drawn one after another in a frame, so that they can be drawn at once.</summary>
    public Atlas Atlas { get; } = new(context, paints);

    /// <summary>Like <see cref="Get"/>, but a small picture lies on the atlas: an image, and the picture's part of it.</summary>
    public ImagePart Place(Picture picture, float baseScale, float scale)
    {
        // Most pictures are drawn at one scale, and a place on the atlas, once found, stays till the next clearing.
        ref var last = ref picture.LastPlace;
        if (last.Cache == this && last.Clearings == clearings && last.Scales == (baseScale, scale))
        {
            return new(last.Place);
        }

        var level = LevelOf(baseScale, scale);
        if (!placed.TryGetValue((picture, level), out var tried)
            || (tried.Place == null && tried.Growths != Atlas.Growths))
        {
            tried = (TryToPlace(picture, level, baseScale), Atlas.Growths);
            placed[(picture, level)] = tried;
        }

        if (tried.Place is not { } known)
        {
            return new(Get(picture, baseScale, scale));
        }

        last = new(this, clearings, (baseScale, scale), known);
        return new(known);
    }

    /// <summary>A rectangle of the part's image, perhaps empty, whose pixels are all opaque.</summary>
    public SKRect OpaqueOf(in ImagePart source)
    {
        var own = source.Shows == source.Image.UniqueId;
        if (!(own ? opaqueOwn.TryGetValue(source.Image.UniqueId, out var opaque)
                : opaquePlaced.TryGetValue(source.Shows, out opaque)))
        {
            return SKRect.Empty;
        }

        return SKRect.Create(source.Part.Left + opaque.Left, source.Part.Top + opaque.Top, opaque.Width,
            opaque.Height);
    }

    public void NextFrame()
    {
        frame++;
        Atlas.NextFrame();
        if (ahead.Count > 0)
        {
            foreach (var (picture, made) in ahead)
            {
                if (frame - made.Frame > AheadFrames)
                {
                    ahead.Remove(picture);
                    made.Discard();
                }
            }
        }

        if (forgotten.Count > 0)
        {
            forgotten.RemoveWhere(Drop);
        }
    }

    /// <summary>Lets go of a picture's own rasters once it is no longer drawn; a later draw makes them again.</summary>
    public void Forget(Picture picture) => forgotten.Add(picture);

    public void Clear()
    {
        foreach (var raster in rasters.Values)
        {
            Discard(raster.Image);
        }

        rasters.Clear();
        placed.Clear();
        foreach (var made in ahead.Values)
        {
            made.Discard();
        }

        ahead.Clear();
        clearings++;
        opaquePlaced.Clear();
        opaqueOwn.Clear();
        forgotten.Clear();
        Atlas.Dispose();
    }

    private static int LevelOf(float baseScale, float scale)
    {
        var wanted = MathF.Ceiling(MathF.Log2(scale / baseScale / Tolerance));
        return wanted > SmallestLevel ? (int)MathF.Min(wanted, LargestLevel) : SmallestLevel;
    }

    private static (int Width, int Height) SizeAt(Picture picture, float scale)
    {
        var size = picture.Size * MathF.Min(scale, LongestSide / MathF.Max(picture.Size.X, picture.Size.Y));
        return (Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
    }

    /// <summary>Puts a picture on the atlas if there is room, letting go of the raster that it was drawn from till then.</summary>
    private Atlas.Place? TryToPlace(Picture picture, int level, float baseScale)
    {
        var (width, height) = SizeAt(picture, baseScale * MathF.Pow(2, level));
        var group = AtlasGroups.Of(picture.Name);
        Atlas.Scale = baseScale;
        if (!Atlas.Takes(width, height, group))
        {
            return null;
        }

        using var image = Taken(picture, width, height) ?? picture.Rasterise(width, height);
        Made++;
        var place = Atlas.Add(image, group);
        if (place != null && rasters.Remove((picture, level), out var raster))
        {
            Discard(raster.Image);
        }

        if (place is { } known && OpaqueRect.Within(image) is { IsEmpty: false } opaque)
        {
            opaquePlaced[known.Stamp] = opaque;
        }

        return place;
    }

    /// <summary>Lets go of what has not been drawn for longest.</summary>
    private void TrimTo(float wantedBytes)
    {
        List<(int LastUse, (Picture, int) Key)>? idle = null;
        foreach (var (key, raster) in rasters)
        {
            if (frame - raster.LastUse > RecentFrames)
            {
                (idle ??= []).Add((raster.LastUse, key));
            }
        }

        idle?.Sort(static (a, b) => a.LastUse - b.LastUse);
        for (var i = 0; i < idle?.Count && bytes > wantedBytes; i++)
        {
            rasters.Remove(idle[i].Key, out var raster);
            Discard(raster!.Image);
        }
    }

    /// <summary>Drops the picture's rasters if none of them was drawn lately, and answers whether it did.</summary>
    private bool Drop(Picture picture)
    {
        List<((Picture, int) Key, Raster Raster)> held = [];
        foreach (var (key, raster) in rasters)
        {
            if (key.Picture == picture)
            {
                held.Add((key, raster));
            }
        }

        if (held.Exists(each => frame - each.Raster.LastUse <= RecentFrames))
        {
            return false;
        }

        foreach (var (key, raster) in held)
        {
            rasters.Remove(key);
            Discard(raster.Image);
        }

        return true;
    }

    private SKImage Rasterise(Picture picture, float scale)
    {
        var (width, height) = SizeAt(picture, scale);
        var image = Taken(picture, width, height) ?? picture.Rasterise(width, height);
        Made++;
        var opaque = OpaqueRect.Within(image);

        // Outside the context's budget, or it would keep the texture for reuse after it is discarded.
        if (context == null || image.ToTextureImage(context, mipmapped: false, budgeted: false) is not { } texture)
        {
            return Known(image, opaque);
        }

        image.Dispose();
        return Known(texture, opaque);
    }

    /// <summary>The pixels made ahead for the picture, if they have this size; waits for them if they are on their way.</summary>
    private SKImage? Taken(Picture picture, int width, int height)
    {
        if (!ahead.Remove(picture, out var made))
        {
            return null;
        }

        if ((made.Width, made.Height) != (width, height))
        {
            made.Discard();
            return null;
        }

        try
        {
            var pixels = made.Pixels.GetAwaiter().GetResult();
            TakenAhead++;
            return pixels;
        }
        catch (OperationCanceledException)
        {
            // The game is ending.
            return null;
        }
    }

    private SKImage Known(SKImage image, SKRectI opaque)
    {
        if (!opaque.IsEmpty)
        {
            opaqueOwn[image.UniqueId] = opaque;
        }

        return image;
    }

    private void Discard(SKImage image)
    {
        opaqueOwn.Remove(image.UniqueId);
        bytes -= image.Info.BytesSize;
        paints.Forget(image);
        image.Dispose();
    }

    /// <summary>Where a picture was last found on an atlas, and at which scales it was asked for.</summary>
    internal readonly record struct Placing(
        RasterCache? Cache, int Clearings, (float Base, float Drawn) Scales, Atlas.Place Place);

    private readonly record struct Ahead(int Width, int Height, Task<SKImage> Pixels, int Frame)
    {
        /// <summary>Lets go of the pixels, once made, unless their making failed, which their draw will say.</summary>
        public void Discard() =>
            Pixels.ContinueWith(static made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private sealed class Raster(SKImage image)
    {
        public SKImage Image { get; } = image;

        public int LastUse { get; set; }
    }
}
