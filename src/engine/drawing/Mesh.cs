/*
 * Keeps a mesh's arrays and turns them into Skia vertices when these are first asked for.
 * Assigning an array that is drawn drops the baked vertices, and the next read of Baked makes them
 * again. Bounds and Repeats are worked out in that same step, so Baked must be read before them.
 */
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>Textured triangles. To change an array, assign it again.</summary>
public sealed class Mesh
{
    private SKVertices? baked;

    public Vector2[] Vertices { get; set => Change(ref field, value); } = [];

    /// <summary>Three vertex numbers for each triangle.</summary>
    public int[] Triangles { get; set => Change(ref field, value); } = [];

    /// <summary>Texture coordinates, right and up; the texture repeats outside 0 to 1.</summary>
    public Vector2[] Uv { get; set => Change(ref field, value); } = [];

    public Color[] Colors { get; set => Change(ref field, value); } = [];

    /// <summary>Data for the mesh's maker; drawing does not read it.</summary>
    public Vector2[] Uv2 { get; set; } = [];

    /// <inheritdoc cref="Uv2"/>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>
    /// Null when there are no triangles; Bake is then tried again at each read, but returns at
    /// once.
    /// </summary>
    internal SKVertices? Baked => baked ??= Bake();

    internal Rect Bounds { get; private set; }

    internal bool Repeats { get; private set; }

    /// <summary>
    /// Needs at least one point. Points (1, 2) and (4, 0) give a corner at (1, 0), width 3 and
    /// height 2.
    /// </summary>
    internal static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static SKPoint[] ToSkia(Vector2[] points) => Array.ConvertAll(points, p => new SKPoint(p.X, p.Y));

    /// <summary>
    /// Does not compare with the old array, since the same one may be assigned again with other
    /// contents.
    /// </summary>
    private void Change<T>(ref T[] channel, T[] value)
    {
        channel = value;
        baked = null;
        Looks.Changed();
    }

    private SKVertices? Bake()
    {
        if (Triangles.Length == 0)
        {
            return null;
        }

        // Checked before Skia is given the numbers, so that a wrong one fails here with a clear
        // message.
        if (Triangles.Any(index => index < 0 || index >= Vertices.Length))
        {
            throw new InvalidOperationException("A triangle names a vertex that the mesh does not have.");
        }

        Bounds = BoundsOf(Vertices);
        // One coordinate outside 0 to 1 is enough: 1.5 is clamped to 1, and so differs.
        Repeats = Uv.Any(uv => uv != Vector2.Clamp(uv, Vector2.Zero, Vector2.One));
        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            ToSkia(Vertices),
            Uv.Length == 0 ? null : ToSkia(Uv),
            Colors.Length == 0 ? null : Array.ConvertAll(Colors, Painter.ToSkia),
            Array.ConvertAll(Triangles, index => (ushort)index));
    }
}
