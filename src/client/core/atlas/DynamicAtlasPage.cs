namespace Mellowpop.Client.Core;

/// <summary>One texture of an atlas, with its free rectangles. They are maximal, so they overlap.</summary>
public sealed class DynamicAtlasPage(int index, int width, int height)
{
    private readonly List<IntegerRectangle> m_FreeAreasList = [new(0, 0, width, height)];

    public int index { get; } = index;

    public string Name => $"DynamicAtlas-{width}*{height}-{index}";

    public RenderTexture texture { get; } = new(width, height);

    public IReadOnlyList<IntegerRectangle> freeAreasList => m_FreeAreasList;

    public void AddTexture(int posX, int posY, int areaWidth, int areaHeight, Texture srcTex) =>
        texture.Paste(srcTex, new Rect(posX, posY, areaWidth, areaHeight));

    /// <summary>Wipes the pixels. The area does not become free again.</summary>
    public void RemoveTexture(Rect rect) => texture.Erase(rect);

    public void SaveTextureToFile(string fileName)
    {
        if (Host.Current.Options.DataFolder is { } folder && texture.EncodePng() is { } png)
        {
            WholeFile.WriteAllBytes(Path.Combine(folder, $"{fileName}.png"), png);
        }
    }

    /// <summary>An exact fit if there is one, else the leftmost that has room; -1 if none has.</summary>
    public int GetFreeAreaIndex(int wantedWidth, int wantedHeight, int padding)
    {
        if (wantedWidth > width || wantedHeight > height)
        {
            Log.Error("To Large Texture for atlas");
            return -1;
        }

        var (best, bestX) = (-1, width + 1);
        for (int i = m_FreeAreasList.Count - 1; i >= 0; i--)
        {
            var free = m_FreeAreasList[i];
            if (free.x >= bestX || free.width < wantedWidth || free.height < wantedHeight)
            {
                continue;
            }

            // At the edges of the page there is no need for the padding.
            int spare = free.width >= wantedWidth + padding && free.height >= wantedHeight + padding ? padding : 0;
            if (FitsExactly(free, wantedWidth + spare, wantedHeight + spare))
            {
                return i;
            }

            (best, bestX) = (i, free.x);
        }

        return best;
    }

    public void AddFreeArea(IntegerRectangle area) => m_FreeAreasList.Add(area);

    public void RemoveFreeArea(IntegerRectangle area) =>
        RemoveUnordered(m_FreeAreasList, m_FreeAreasList.LastIndexOf(area));

    public void Clear()
    {
        texture.Release();
        m_FreeAreasList.Clear();
    }

    /// <summary>The last entry takes the gap. Where later textures go depends on that order.</summary>
    internal static void RemoveUnordered(List<IntegerRectangle> areas, int position)
    {
        areas[position] = areas[^1];
        areas.RemoveAt(areas.Count - 1);
    }

    private bool FitsExactly(IntegerRectangle free, int neededWidth, int neededHeight) =>
        (free.width == neededWidth && free.height >= free.width && free.right < width)
        || (free.height == neededHeight && free.width >= free.height);
}
