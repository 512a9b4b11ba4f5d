/*
 * Packs pictures by keeping, for each page, a list of free rectangles that may overlap one
 * another. SetTexture returns the region already packed under a name or has OnRenderTexture place
 * the picture. InsertArea finds room, on a new page if need be, and GenerateNewFreeAreas then cuts
 * the used space out of the page's list. The picture is copied into the page only after that, and
 * its region is remembered by name.
 */
namespace Mellowpop.Client.Core;

/// <summary>Copies pictures into pages of one size. A name is packed once, and then stays.</summary>
public sealed class DynamicAtlas
{
    private const int m_Padding = 4;

    private readonly int m_Width;
    private readonly int m_Height;
    private readonly List<DynamicAtlasPage> m_PageList = [];
    private readonly Dictionary<string, SaveTextureData> m_UsingTexture = [];

    public DynamicAtlas(int width, int height)
    {
        (m_Width, m_Height) = (width, height);
        CreateNewPage();
    }

    public IReadOnlyList<DynamicAtlasPage> Pages => m_PageList;

    public IReadOnlyDictionary<string, SaveTextureData> Packed => m_UsingTexture;

    /// <param name="callBack">Called at once: with the packed picture, or none if it can't be packed.</param>
    public void SetTexture(Picture? texture, Action<Picture?>? callBack)
    {
        Picture? packed = null;
        if (texture is null)
        {
            Log.Info("Texture is Null");
        }
        else if (texture.Width > m_Width || texture.Height > m_Height)
        {
            Log.Info("Texture is too big");
        }
        else
        {
            // The name alone decides: a second picture with a known name gets the first one's
            // region, and its own pixels are not copied.
            packed = GetSprite(texture.Name) ?? OnRenderTexture(texture);
        }

        callBack?.Invoke(packed);
    }

    /// <summary>
    /// A Dictionary throws on a null key, so a null name is replaced before the lookup.
    /// </summary>
    public Picture? GetSprite(string? textureName) => m_UsingTexture.GetValueOrDefault(textureName ?? "")?.sprite;

    public DynamicAtlasPage CreateNewPage()
    {
        // The count before adding becomes the page's index, which therefore matches its place in
        // the list.
        m_PageList.Add(new DynamicAtlasPage(m_PageList.Count, m_Width, m_Height));
        return m_PageList[^1];
    }

    public void Clear()
    {
        m_UsingTexture.Clear();
        m_PageList.ForEach(page => page.Clear());
        m_PageList.Clear();
    }

    /// <summary>
    /// Every free rectangle is tested, not just the chosen one, because they may overlap. Placing
    /// 100 by 50 at the corner of a free 256 by 256 blocks 104 by 54 with padding. That leaves 152
    /// by 256 on the right and 256 by 202 above; the empty left and lower parts are dropped.
    /// </summary>
    private static void GenerateNewFreeAreas(IntegerRectangle placed, DynamicAtlasPage page)
    {
        var divider = placed with { width = placed.width + m_Padding, height = placed.height + m_Padding };
        List<IntegerRectangle> parts = [];
        for (int i = page.freeAreasList.Count - 1; i >= 0; i--)
        {
            var free = page.freeAreasList[i];
            // A rectangle that merely touches the padded right or top edge is cut too, but one of
            // its parts is then the whole rectangle, so no room is lost.
            if (free.x <= divider.right && placed.x < free.right && free.y <= divider.top && placed.y < free.top)
            {
                parts.AddRange(GenerateDividedAreas(divider, free).Where(part => part is { width: > 0, height: > 0 }));
                page.RemoveFreeArea(free);
            }
        }

        FilterSelfSubAreas(parts);
        parts.Reverse();
        parts.ForEach(page.AddFreeArea);
    }

    /// <summary>What is left of a free rectangle to the right of, left of, above and below the divider.</summary>
    private static IntegerRectangle[] GenerateDividedAreas(IntegerRectangle divider, IntegerRectangle free) =>
    [
        free with { x = divider.right, width = free.right - divider.right },
        free with { width = divider.x - free.x },
        free with { y = divider.top, height = free.top - divider.top },
        free with { height = divider.y - free.y },
    ];

    /// <summary>
    /// Drops parts that lie within another part. Of two equal ones, the first to be checked goes,
    /// and the other then lies only in itself and stays.
    /// </summary>
    private static void FilterSelfSubAreas(List<IntegerRectangle> areas)
    {
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            // Every area lies in itself.
            if (areas.Count(areas[i].LiesIn) > 1)
            {
                DynamicAtlasPage.RemoveUnordered(areas, i);
            }
        }
    }

    private Picture OnRenderTexture(Picture texture)
    {
        var (page, area) = InsertArea(texture.Width, texture.Height);
        page.AddTexture(area.x, area.y, area.width, area.height, texture);
        var sprite = Picture.Region(texture.Name, page.texture, area.rect);
        m_UsingTexture[texture.Name] = new(page.index, area.rect, sprite);
        return sprite;
    }

    private (DynamicAtlasPage Page, IntegerRectangle Area) InsertArea(int width, int height)
    {
        var (page, free) = FindRoom(width, height);
        // The picture takes the corner of the free rectangle at its own size; the padding is added
        // only when the free areas are cut.
        var area = free with { width = width, height = height };
        GenerateNewFreeAreas(area, page);
        return (page, area);
    }

    private (DynamicAtlasPage Page, IntegerRectangle Free) FindRoom(int width, int height)
    {
        foreach (var page in m_PageList)
        {
            if (page.GetFreeAreaIndex(width, height, m_Padding) is >= 0 and var index)
            {
                return (page, page.freeAreasList[index]);
            }
        }

        Log.Error("No Free Area----Create New Page");
        var fresh = CreateNewPage();
        // The first area is taken without a search, relying on SetTexture having turned away
        // pictures larger than a page.
        return (fresh, fresh.freeAreasList[0]);
    }

    /// <param name="texIndex">The page.</param>
    public sealed record SaveTextureData(int texIndex, Rect rect, Picture sprite);
}
