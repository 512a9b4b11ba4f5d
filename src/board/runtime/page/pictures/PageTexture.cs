namespace Mellowpop.Board.Runtime;

/// <summary>A screen-sized picture of outline pieces, allocated at its first use and rendered again in place.</summary>
internal sealed class PageTexture(EliminateManager manager)
{
    private RenderTexture? texture;

    /// <summary>Renders whatever is shown in the pieces' object layer now.</summary>
    public RenderTexture Render()
    {
        EliminateUtility.CreateItemMergeTexture(manager.baseCamera, manager.maskCamera, ref texture);
        return texture!;
    }

    /// <summary>Shows the pieces just for the picture.</summary>
    public RenderTexture Render(IReadOnlyCollection<Component> pieces)
    {
        pieces.SetActive(true);
        var picture = Render();
        pieces.SetActive(false);
        return picture;
    }

    public void Release()
    {
        texture?.Release();
        texture = null;
    }
}
