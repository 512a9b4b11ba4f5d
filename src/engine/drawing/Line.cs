namespace Mellowpop.Engine.Drawing;

/// <summary>A strip through given points.</summary>
public sealed class Line : Ribbon
{
    public Vector2[] Points { get; set; } = [Vector2.Zero, Vector2.UnitY];

    /// <summary>Whether the points are world positions rather than local ones.</summary>
    public bool WorldSpace { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (WorldSpace)
        {
            painter.Transform = painter.View;
        }

        DrawAlong(painter, Points);
    }
}
