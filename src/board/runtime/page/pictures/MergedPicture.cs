/*
 * Shows rendered textures on a single quad that is created by the first Show and used again by
 * later ones. Hide only deactivates it, so its textures stay set.
 */
namespace Mellowpop.Board.Runtime;

/// <summary>One quad over the whole view that shows a shape of many pieces. It is made when first needed.</summary>
internal sealed class MergedPicture(EliminateManager manager, string template, Node parent, int? order = null)
{
    public const string MaskTexture = "_MaskTex";
    public const string CoverTexture = "_CoverTex";

    private Node? quad;

    public void Show(RenderTexture main, RenderTexture? mask = null, RenderTexture? cover = null)
    {
        quad ??= CreateQuad();
        quad.Active = true;
        quad.SetTexture(Material.MainTextureName, main);
        // Null leaves the texture from an earlier call in place, and the same goes for the cover
        // below.
        if (mask is not null)
        {
            quad.SetTexture(MaskTexture, mask);
        }

        if (cover is not null)
        {
            quad.SetTexture(CoverTexture, cover);
        }
    }

    public void Hide() => quad?.Active = false;

    private Node CreateQuad()
    {
        var node = manager.CreateObject(template, parent);
        node.Position = Vector2.Zero;
        // Scaled to the view so that the screen-sized textures line up with the board.
        node.LocalScale = manager.ViewSize;
        if (order is not null)
        {
            node.Require<Renderer>().Order = order.Value;
        }

        return node;
    }
}
