using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mellowpop.Engine.Drawing;

/// <summary>A strip along points. Its picture runs from left to right along it.</summary>
public abstract class Ribbon : Renderer
{
    /// <summary>The least number of pieces, so that a gradient or a width curve shows on a straight line.</summary>
    private const int Pieces = 24;

    private Vector2[] edges = [];
    private SKPoint[] corners = [];
    private SKPoint[] uvs = [];
    private SKColor[] colors = [];
    private SKVertices? vertices;
    private int builtFrom;

    /// <summary>Used when the material has no main texture; with neither, the strip is plain colour.</summary>
    public Picture? Picture { get; set => Looks.Set(ref field, value); }

    public float Width { get; set => Looks.Set(ref field, value); } = 0.1f;

    /// <summary>Multiplies the width from the first point (0) to the last (1).</summary>
    public Curve? WidthCurve { get; set => Looks.Set(ref field, value); }

    /// <summary>Multiplies the colour from the first point (0) to the last (1).</summary>
    public Gradient? Gradient { get; set => Looks.Set(ref field, value); }

    /// <summary>The picture repeats after this length; at 0 it is stretched over the whole strip.</summary>
    public float TileLength { get; set => Looks.Set(ref field, value); }

    protected void DrawAlong(Painter painter, ReadOnlySpan<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            length += Vector2.Distance(points[i - 1], points[i]);
        }

        if (length <= 0)
        {
            return;
        }

        var count = Build(points, length);
        var bounds = Mesh.BoundsOf(edges.AsSpan(0, count));
        var (texture, repeat) = (SharedMaterial?.MainTexture ?? Picture, TileLength > 0);
        if (SharedMaterial is not { NeedsShader: true })
        {
            var strip = MemoryMarshal.Cast<Vector2, SKPoint>(edges.AsSpan(0, count));
            painter.DrawStrip(
                strip, uvs.AsSpan(0, count), colors.AsSpan(0, count), bounds, texture, Color, SharedMaterial, repeat);
            return;
        }

        var fingerprint = Fingerprint();
        if (vertices == null || fingerprint != builtFrom)
        {
            vertices?.Dispose();
            MemoryMarshal.Cast<Vector2, SKPoint>(edges).CopyTo(corners);
            vertices = SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, uvs, colors);
            builtFrom = fingerprint;
        }

        painter.DrawVertices(vertices, bounds, texture, Color, SharedMaterial, repeat);
    }

    private static Vector2 SideAt(ReadOnlySpan<Vector2> points, int index)
    {
        var before = Calc.Normalized(points[index] - points[Math.Max(index - 1, 0)]);
        var after = Calc.Normalized(points[Math.Min(index + 1, points.Length - 1)] - points[index]);
        var direction = Calc.Normalized(before + after);
        return new(-direction.Y, direction.X);
    }

    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(edges.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(uvs.AsSpan()));
        hash.AddBytes(MemoryMarshal.AsBytes(colors.AsSpan()));
        return hash.ToHashCode();
    }

    private int Build(ReadOnlySpan<Vector2> points, float length)
    {
        var cuts = Gradient == null && WidthCurve == null ? 1 : Math.Max(1, Pieces / (points.Length - 1));
        Reserve(2 * ((points.Length - 1) * cuts + 1));
        var (count, travelled) = (0, 0f);
        for (var i = 1; i < points.Length; i++)
        {
            var step = Vector2.Distance(points[i - 1], points[i]);
            var (from, to) = (SideAt(points, i - 1), SideAt(points, i));
            for (var cut = i == 1 ? 0 : 1; cut <= cuts; cut++, count += 2)
            {
                var t = (float)cut / cuts;
                var point = Vector2.Lerp(points[i - 1], points[i], t);
                SetPair(count, point, Vector2.Lerp(from, to, t), travelled + step * t, length);
            }

            travelled += step;
        }

        // Skia takes whole arrays; repeating the last corner makes the spare triangles empty.
        edges.AsSpan(count).Fill(edges[count - 1]);
        return count;
    }

    private void SetPair(int index, Vector2 point, Vector2 side, float distance, float length)
    {
        var share = distance / length;
        var half = side * (Width * (WidthCurve?.Evaluate(share) ?? 1) / 2);
        var u = TileLength > 0 ? distance / TileLength : share;
        (edges[index], edges[index + 1]) = (point + half, point - half);
        (uvs[index], uvs[index + 1]) = (new(u, 1), new(u, 0));
        colors[index] = colors[index + 1] = Painter.ToSkia(Gradient?.Evaluate(share) ?? Color.White);
    }

    private void Reserve(int count)
    {
        if (count <= edges.Length)
        {
            return;
        }

        var size = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        (edges, corners, uvs, colors) = (new Vector2[size], new SKPoint[size], new SKPoint[size], new SKColor[size]);
    }
}
