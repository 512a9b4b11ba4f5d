using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>Draws triangles; without a texture they are plain white before tinting.</summary>
    public void DrawMesh(Mesh mesh, Texture? texture, Color tint, Material? material = null)
    {
        if (mesh.Baked is { } vertices)
        {
            DrawVertices(vertices, mesh.Bounds, texture, tint, material, mesh.Repeats);
        }
    }

    internal void DrawVertices(
        SKVertices vertices, Rect bounds, Texture? texture, Color tint, Material? material, bool repeat)
    {
        if (!Claim(bounds, tint))
        {
            return;
        }

        var image = texture?.ImageAt(Graphics, Graphics.Scale);
        if (texture != null && image == null)
        {
            return;
        }

        // The pictures that wait are drawn first, with the one shared paint, so this one's paint is taken after.
        var target = CanvasAt(Transform);
        var uvToPixels = new Matrix3x2(bounds.Width, 0, 0, bounds.Height, bounds.X, bounds.Y) * Transform;
        var paint = PaintFor(tint, material, ShaderFor(image, material, uvToPixels, repeat));
        AddStep(PaintStep.Vertices, ToSkia(bounds), 0);
        Digest.AddIdentity(vertices);
        Count(image?.UniqueId ?? 0);
        target.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }
}
