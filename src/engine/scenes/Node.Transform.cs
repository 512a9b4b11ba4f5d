namespace Mellowpop.Engine.Scenes;

public sealed partial class Node
{
    private Matrix3x2 world;
    private bool isWorldStale = true;

    /// <summary>Whether the last frame drew nothing of the node, as all that it draws lay off the screen.</summary>
    internal bool IsOffScreen { get; set; }

    /// <summary>The number of the last frame that showed something of the node, for drawing to keep.</summary>
    internal int ShownInFrame { get; set; }

    public Vector2 LocalPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateWorld();
            }
        }
    }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateWorld();
            }
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InvalidateWorld();
            }
        }
    } = Vector2.One;

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the root down; it ignores the skew of rotated, uneven scales.</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var outer = Parent?.WorldScale ?? Vector2.One;
            LocalScale = outer.X == 0 || outer.Y == 0 ? value : value / outer;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale);
            if (LocalRotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (isWorldStale)
            {
                world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                isWorldStale = false;
            }

            return world;
        }
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>Zero while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => Matrix3x2.Invert(WorldMatrix, out var inverse)
        ? Vector2.TransformNormal(worldPoint - Position, inverse)
        : Vector2.Zero;

    // A stale node has only stale descendants, so the walk can end there. Nor can a stale node have been drawn since
    // it went stale, as drawing reads its world matrix: only the change of a matrix that was read changes the looks.
    private void InvalidateWorld()
    {
        if (isWorldStale)
        {
            return;
        }

        isWorldStale = true;
        if (IsOffScreen)
        {
            scene.MoveOffScreen();
        }
        else
        {
            scene.Repaint();
        }

        foreach (var child in children)
        {
            child.InvalidateWorld();
        }
    }
}
