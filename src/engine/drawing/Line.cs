namespace Mellowpop.Engine.Drawing;

/// <summary>A strip through given points.</summary>
public sealed class Line : Ribbon
{
    public Vector2[] Points
    {
        get;
        set
        {
            // The same array again may hold other points.
            field = value;
            Looks.Changed();
        }
    } = [Vector2.Zero, Vector2.UnitY];

    /// <summary>Whether the points are world positions rather than local ones.</summary>
    public bool WorldSpace { get; set => Looks.Set(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        if (WorldSpace)
        {
            painter.Transform = painter.View;
        }

        DrawAlong(painter, Points);
    }
}
