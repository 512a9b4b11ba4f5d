namespace Mellowpop.Engine.Drawing;

/// <summary>An orthographic view centred on its node. While enabled it is drawn over the whole screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float Size { get; set => Looks.Set(ref field, value); } = 6.4f;

    /// <summary>The view's width over its height.</summary>
    public float Aspect { get; set => Looks.Set(ref field, value); } = (float)Screen.Width / Screen.Height;

    /// <summary>Cameras of greater depth are drawn later.</summary>
    public float Depth { get; set => Looks.Set(ref field, value); }

    /// <summary>A bit for each object layer that it sees.</summary>
    public int LayerMask { get; set => Looks.Set(ref field, value); } = ~0;

    /// <summary>The mask by layer names, as content gives it.</summary>
    public string[] LayerNames
    {
        set => LayerMask = ObjectLayers.Mask(value);
    }

    /// <summary>What it clears to; with none it draws over the cameras before it.</summary>
    public Color? Background { get; set => Looks.Set(ref field, value); }

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(-Node.Rotation))
        * Matrix3x2.CreateScale(Screen.Size / new Vector2(2 * Size * Aspect, 2 * Size))
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point) =>
        Node.Position + Calc.Rotate(
            (point / Screen.Size * 2 - Vector2.One) * new Vector2(Size * Aspect, Size), Node.Rotation);

    /// <summary>Replaces a texture's content by what the camera sees now, enabled or not.</summary>
    public void RenderTo(RenderTexture texture) => texture.Render(this);
}
