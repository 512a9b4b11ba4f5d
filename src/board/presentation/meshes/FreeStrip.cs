namespace Mellowpop.Board.Presentation;

/// <summary>A strip along any path, two vertices a point. The normals tell the shader how it bends.</summary>
internal static class FreeStrip
{
    public static Mesh Build(StripPicture picture, Vector2[] path)
    {
        var directions = Enumerable.Range(0, path.Length).Select(point => DirectionAt(path, point)).ToArray();
        List<Vector2> vertices = [], uvs = [], pointUvs = [];
        List<Vector3> normals = [];
        var v = 0f;
        for (var k = 0; k < path.Length; k++)
        {
            v += k == 0 ? 0 : Vector2.Distance(path[k - 1], path[k]) * picture.RepeatsPerUnit;
            var toLeft = picture.HalfWidth * Calc.Normalized(StripPicture.LeftOf(directions[k]));

            // Odd points keep to x and even ones to y, so each value holds along both segments at its point.
            var (odd, even) = int.IsOddInteger(k) ? (k, k + 1) : (k + 1, k);
            var normal = new Vector3(BendAt(directions, odd), BendAt(directions, even), k);
            vertices.AddRange(path[k] + toLeft, path[k] - toLeft);
            uvs.AddRange(new Vector2(0, v), new Vector2(1, v));
            pointUvs.AddRange(new Vector2(0, k), new Vector2(1, k));
            normals.AddRange(normal, normal);
        }

        return new Mesh
        {
            Vertices = [.. vertices],
            Triangles = [.. Enumerable.Range(0, path.Length - 1).SelectMany(k => StripPicture.Quad(2 * k))],
            Uv = [.. uvs],
            Uv2 = [.. pointUvs],
            Normals = [.. normals],
        };
    }

    /// <summary>At an inner point this bisects the joint.</summary>
    private static Vector2 DirectionAt(Vector2[] path, int point) =>
        Calc.Normalized(path[point] - path[Math.Max(point - 1, 0)])
        + Calc.Normalized(path[Math.Min(point + 1, path.Length - 1)] - path[point]);

    /// <summary>0.5 for straight on, more for a bend to the left, less to the right; 0 at the start.</summary>
    private static float BendAt(Vector2[] directions, int point)
    {
        if (point == 0 || point == directions.Length)
        {
            return 0;
        }

        var (before, after) = (directions[point - 1], directions[point]);
        var sine = Vector2.Dot(StripPicture.LeftOf(before), after);
        var angle = MathF.Atan2(MathF.Abs(sine), Vector2.Dot(before, after));
        return 0.5f + (sine >= 0 ? angle : -angle) / MathF.Tau;
    }
}
