/*
 * Fills the spawner's sign with one picture or two, depending on how many types InitialSpawner
 * hands to ShowIcons, and hides the whole sign when that list is empty.
 */
namespace Mellowpop.Board.Runtime;

// The sign that tells the player what, besides colours, comes out of a spawner.
partial class EliminateSpawn
{
    public Node propShowRootGO = null!;
    public Sprite onePropRenderer = null!;
    public Sprite[] twoPropRenderers = [];

    private void ShowIcons(EliminateItemType[] types)
    {
        propShowRootGO.Active = types.Length > 0;
        propShowRootGO.LocalRotation = direction.AngleFromDown();
        if (types.Length is not (1 or 2))
        {
            return;
        }

        Sprite[] icons = types.Length == 1 ? [onePropRenderer] : twoPropRenderers;
        foreach (var icon in twoPropRenderers.Append(onePropRenderer))
        {
            icon.Node.Active = icons.Contains(icon);
        }

        foreach (var (icon, type) in icons.Zip(types))
        {
            // The piece is made only to lend its picture: its sprite is read, then its node is
            // destroyed in the same pass.
            var sample = manager.Create<EliminateItem>(manager.ItemAssetName(type), null);
            icon.Picture = sample.GetMaxSprite();
            icon.Node.Rotation = 0;
            sample.Node.DestroyNow();
        }
    }
}
