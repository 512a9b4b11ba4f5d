/*
 * Shares atlases across the client by page size. Each request goes through GetDynamicAtlas, which
 * makes a missing atlas first, so even a lookup by GetSprite can create one.
 */
namespace Mellowpop.Client.Core;

/// <summary>The side of a page, in pixels.</summary>
public enum DynamicAtlasGroup
{
    /// <summary>
    /// The values are cast straight to page sizes, so a new member's value must be its number of
    /// pixels.
    /// </summary>
    Size_256 = 256,
    Size_512 = 512,
    Size_1024 = 1024,
    Size_2048 = 2048,
}

/// <summary>Keeps one atlas for each size of page, made at its first use.</summary>
public sealed class DynamicAtlasMgr : Singleton<DynamicAtlasMgr>
{
    /// <summary>
    /// Width and height are keyed in order: 256 by 512 and 512 by 256 are two atlases.
    /// </summary>
    private readonly Dictionary<(DynamicAtlasGroup, DynamicAtlasGroup), DynamicAtlas> m_DynamicAtlasMap = [];

    public DynamicAtlas GetDynamicAtlas(DynamicAtlasGroup width, DynamicAtlasGroup height)
    {
        CreateInitDynamicAtlas(width, height);
        return m_DynamicAtlasMap[(width, height)];
    }

    public void CreateInitDynamicAtlas(DynamicAtlasGroup width, DynamicAtlasGroup height)
    {
        if (!m_DynamicAtlasMap.ContainsKey((width, height)))
        {
            m_DynamicAtlasMap[(width, height)] = new DynamicAtlas((int)width, (int)height);
        }
    }

    public void SetTexture(
        DynamicAtlasGroup width, DynamicAtlasGroup height, Picture? texture, Action<Picture?>? callBack) =>
        GetDynamicAtlas(width, height).SetTexture(texture, callBack);

    public Picture? GetSprite(DynamicAtlasGroup width, DynamicAtlasGroup height, string? textureName) =>
        GetDynamicAtlas(width, height).GetSprite(textureName);

    /// <summary>
    /// Empties each atlas before forgetting it. The next request for a size makes a new atlas, so
    /// one fetched earlier is no longer the shared one.
    /// </summary>
    public void ClearAllCache()
    {
        foreach (var atlas in m_DynamicAtlasMap.Values)
        {
            atlas.Clear();
        }

        m_DynamicAtlasMap.Clear();
    }
}
