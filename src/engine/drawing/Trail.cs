namespace Mellowpop.Engine.Drawing;

/// <summary>A strip from the node back through where it has just been.</summary>
public sealed class Trail : Ribbon
{
    // Newest first. The first point follows the node until it is far enough from the second to stay behind.
    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];

    /// <summary>Seconds that a point stays.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>The least distance between points, in local units.</summary>
    public float Spacing { get; set; } = 0.05f;

    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        Looks.Changed();
        points.Clear();
        times.Clear();
    }

    protected internal override void Draw(Painter painter)
    {
        // The points are kept in the world, but the width is in the node's units, so that it also works in the UI.
        if (points.Count < 2 || !Matrix3x2.Invert(Node.WorldMatrix, out var toLocal))
        {
            return;
        }

        Span<Vector2> local = stackalloc Vector2[Math.Min(points.Count, 256)];
        for (var i = 0; i < local.Length; i++)
        {
            local[i] = Vector2.Transform(points[i], toLocal);
        }

        DrawAlong(painter, local);
    }

    protected override void OnDisabled() => Clear();

    protected override void OnLateUpdate()
    {
        var now = Time.Now;
        while (times.Count > 0 && now - times[^1] > Lifetime)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
            Looks.Changed();
        }

        if (Emitting && (points.Count == 0 || points[0] != Node.Position))
        {
            Follow(Node.Position, now);
            Looks.Changed();
        }
    }

    private void Follow(Vector2 position, float now)
    {
        if (points.Count >= 2 && Vector2.Distance(points[0], points[1]) < Spacing * MathF.Abs(Node.WorldScale.X))
        {
            (points[0], times[0]) = (position, now);
            return;
        }

        points.Insert(0, position);
        times.Insert(0, now);
    }
}
