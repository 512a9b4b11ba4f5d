using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>
/// Joins rectangles into a region in twos, then fours and so on: a region joined one rectangle at a time costs the
/// square of their count, and the edges of rays that turn are listed in hundreds.
/// </summary>
internal sealed class RegionJoin : IDisposable
{
    private readonly SKRegion[] levels = [.. Enumerable.Range(0, 32).Select(_ => new SKRegion())];
    private readonly SKRegion carried = new();
    private uint filled;

    public void Clear() => filled = 0;

    public void Add(SKRectI rect)
    {
        carried.SetRect(rect);
        var level = 0;
        for (; (filled & (1u << level)) != 0; level++)
        {
            carried.Op(levels[level], SKRegionOperation.Union);
            filled &= ~(1u << level);
        }

        levels[level].SetRegion(carried);
        filled |= 1u << level;
    }

    /// <summary>Sets a region to what was added since the last clear, and clears.</summary>
    public void Into(SKRegion region)
    {
        region.SetEmpty();
        for (var level = 0; level < levels.Length; level++)
        {
            if ((filled & (1u << level)) != 0)
            {
                region.Op(levels[level], SKRegionOperation.Union);
            }
        }

        filled = 0;
    }

    public void Dispose()
    {
        foreach (var level in levels)
        {
            level.Dispose();
        }

        carried.Dispose();
    }
}
