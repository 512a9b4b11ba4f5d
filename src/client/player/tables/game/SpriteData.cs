/*
 * Turns a picture id into a loaded picture, or null if the row or the asset is missing.
 */
namespace Mellowpop.Client.Player;

/// <summary>Pictures by id.</summary>
public sealed class SpriteData : ConfigureDataBase<SpriteData.Item>
{
    public Picture? GetSprite(int id) => GetItem(id)?.Sprite;

    public sealed class Item : IdRow
    {
        public string Path = "";

        /// <summary>
        /// Loaded on first use and then kept; a null result is not kept, so the next read searches
        /// again.
        /// </summary>
        public Picture? Sprite => field ??= Assets.Find<Picture>(AssetPaths.ToContentName(Path));
    }
}
