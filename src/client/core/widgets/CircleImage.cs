namespace Mellowpop.Client.Core;

/// <summary>Draws its picture as a disc as wide as the rectangle, greyed beyond a share of the turn.</summary>
public sealed class CircleImage : Image
{
    private const float Grey = 60 / 255f;

    private static readonly Color GRAY_COLOR = new(Grey, Grey, Grey, 1);

    public int segements = 100;
    public float showPercent = 1;

    /// <summary>Whether only the disc takes the pointer.</summary>
    public bool accurateRaycast;

    private Mesh? mesh;
    private (Rect, Color, int, float) builtFor;

    /// <summary>The centre, then the ring anticlockwise from the right.</summary>
    [NotCloned]
    public Mesh Mesh
    {
        get
        {
            var wanted = (UiRect.Rect, Color, segements, showPercent);
            if (mesh is null || wanted != builtFor)
            {
                (mesh, builtFor) = (Build(), wanted);
            }

            return mesh;
        }
    }

    public Color GetOriginColor() => Color.Lerp(GRAY_COLOR, Color.White, Calc.Clamp01(showPercent));

    protected override void Draw(Painter painter) => painter.DrawMesh(Mesh, Texture, Color.White, Material);

    protected override bool Excludes(Vector2 local) =>
        accurateRaycast && GetCrossPointNum(local, Mesh.Vertices.AsSpan(1)) % 2 == 0;

    /// <summary>How many edges of the ring lie straight to the right of the point.</summary>
    private static int GetCrossPointNum(Vector2 point, ReadOnlySpan<Vector2> ring)
    {
        int crossings = 0;
        for (int i = 0; i < ring.Length; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % ring.Length]);

            // One end counts and the other doesn't, so a point level with a corner is not lost.
            if (a.Y > point.Y != b.Y > point.Y && point.X < b.X + (a.X - b.X) * (point.Y - b.Y) / (a.Y - b.Y))
            {
                crossings++;
            }
        }

        return crossings;
    }

    private Mesh Build()
    {
        var size = UiRect.ActualSize;
        int filled = showPercent == 0 ? 0 : (int)(showPercent * segements) + 1;
        var ring = Enumerable.Range(0, segements + 1).ToArray();
        Vector2[] offsets =
            [Vector2.Zero, .. ring.Select(i => Calc.Rotate(new Vector2(size.X / 2, 0), 360f * i / segements))];
        return new Mesh
        {
            Vertices = Array.ConvertAll(offsets, offset => UiRect.Centre + offset),
            Uv = Array.ConvertAll(offsets, offset => new Vector2(0.5f) + offset / size),
            Colors = [GetOriginColor(), .. ring.Select(i => i < filled ? Color : GRAY_COLOR)],
            Triangles = [.. Enumerable.Range(1, segements).SelectMany(k => new[] { k, 0, k % segements + 1 })],
        };
    }
}
