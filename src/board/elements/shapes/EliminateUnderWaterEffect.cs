namespace Mellowpop.Board.Elements;

/// <summary>Particles that show only where a mask of the screen allows.</summary>
internal sealed class EliminateUnderWaterEffect : Component
{
    private Renderer[]? particleRenderers;

    public void UpdateScreenTexture(RenderTexture screenMaskTexture)
    {
        particleRenderers ??= [.. Node.Child("effect").GetAllInChildren<Renderer>(true)];
        foreach (var renderer in particleRenderers)
        {
            renderer.SharedMaterial?.SetTexture("_MaskTex", screenMaskTexture);
        }
    }
}
