namespace Mellowpop.Board.Presentation;

/// <summary>Lets a page hand the outline of its collectors to the material of their blankets.</summary>
internal sealed class EliminateMaterialHook : Component
{
    public Material collectorBlanketMaterial = null!;

    public void SetCollectBlanketMaterialCover(RenderTexture? texture) =>
        collectorBlanketMaterial.SetTexture("_CoverTex", texture);
}
