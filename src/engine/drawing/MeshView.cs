namespace Mellowpop.Engine.Drawing;

/// <summary>Shows a mesh or, without one, a unit square centred on the node.</summary>
public sealed class MeshView : Renderer
{
    private static readonly Rect Square = new(-0.5f, -0.5f, 1, 1);

    public Mesh? Mesh { get; set => Looks.Set(ref field, value); }

    /// <summary>Used when the material has no main texture; with neither, the shape is plain colour.</summary>
    public Picture? Picture { get; set => Looks.Set(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        var texture = SharedMaterial?.MainTexture ?? Picture;
        if (Mesh != null)
        {
            painter.DrawMesh(Mesh, texture, Color, SharedMaterial);
        }
        else if (texture != null)
        {
            painter.DrawPicture(texture, Square, Color, SharedMaterial);
        }
        else
        {
            painter.DrawRect(Square, Color, SharedMaterial);
        }
    }
}
