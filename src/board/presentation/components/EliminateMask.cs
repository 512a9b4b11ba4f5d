namespace Mellowpop.Board.Presentation;

/// <summary>On the mask camera: the material through which the picture of the holes becomes a mask.</summary>
internal sealed class EliminateMask : Component
{
    public Material? maskMaterial { get; set; }
}
