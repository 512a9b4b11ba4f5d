/*
 * Builds the mesh for a path whose inner points are all quarter turns, entirely in the
 * constructor. Each segment appends the second half of the corner it leaves, its straight quad,
 * then the first half of the corner it runs into, while Length holds the distance covered so far
 * and supplies V. ToMesh only copies the lists. Fewer than two points give an empty mesh.
 */
namespace Mellowpop.Board.Presentation;

/// <summary>
/// A strip of level and upright parts. Two triangles fill each corner's square. The normals carry data for the
/// shader: the picture's proportions and, in a corner, the V of the edge that it adjoins and which half it is.
/// </summary>
internal sealed class RightAngledStrip
{
    /// <summary>
    /// A corner triangle's three vertices carry the same value, so interpolation leaves it
    /// unchanged; straight parts carry 0. The four must stay distinct from each other and from 0.
    /// </summary>
    private const float EndHalfOfLeftTurn = 0.55f;
    private const float EndHalfOfRightTurn = 0.65f;
    private const float StartHalfOfLeftTurn = 0.75f;
    private const float StartHalfOfRightTurn = 0.85f;

    private readonly List<Vector2> vertices = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> triangles = [];
    private readonly StripPicture picture;
    private readonly Vector2[] path;

    public RightAngledStrip(StripPicture picture, Vector2[] path)
    {
        (this.picture, this.path) = (picture, path);
        for (var segment = 0; segment < path.Length - 1; segment++)
        {
            AddSegment(segment);
        }
    }

    /// <summary>In repeats of the picture.</summary>
    public float Length { get; private set; }

    private float HalfWidthInRepeats => picture.HalfWidth * picture.RepeatsPerUnit;

    private float Proportions => picture.Height / picture.Width;

    public Mesh ToMesh() =>
        new() { Vertices = [.. vertices], Triangles = [.. triangles], Uv = [.. uvs], Normals = [.. normals] };

    private Vector2 DirectionOf(int segment) =>
        EliminateLineMesh.PointToPointDirection(path[segment], path[segment + 1]).ToVector();

    private void AddSegment(int segment)
    {
        var direction = DirectionOf(segment);
        var (from, to) = (path[segment], path[segment + 1]);
        var start = new Edge(from, direction, Length);
        Length += Vector2.Distance(from, to) * picture.RepeatsPerUnit;
        var end = new Edge(to, direction, Length);
        var endsInCorner = segment + 2 < path.Length;
        // Both segments at a corner give up half a width to leave its square free. One between two
        // corners loses a whole width, so it must be longer than that or its quad turns over.
        if (endsInCorner)
        {
            end = Shifted(end, -1);
        }

        if (segment > 0)
        {
            start = Shifted(start, 1);
            AddCornerHalf(segment, start, isStart: true);
        }

        // Quad needs the index of the first of the four vertices added next, so this comes after
        // the corner half above and before the edges.
        triangles.AddRange(StripPicture.Quad(vertices.Count));
        AddEdge(start, new(Proportions, 0, 0));
        AddEdge(end, new(Proportions, 0, 0));
        if (endsInCorner)
        {
            AddCornerHalf(segment + 1, end, isStart: false);
        }
    }

    private Edge Shifted(Edge edge, int halfWidths) => edge with
    {
        Centre = edge.Centre + halfWidths * picture.HalfWidth * edge.Direction,
        V = edge.V + halfWidths * HalfWidthInRepeats,
    };

    /// <summary>Adds the triangle between a straight part's edge and the outer corner of the turn at a point.</summary>
    private void AddCornerHalf(int point, Edge edge, bool isStart)
    {
        var (before, after) = (DirectionOf(point - 1), DirectionOf(point));
        var isLeftTurn = StripPicture.TurnsLeft(before, after);
        var half = isStart
            ? isLeftTurn ? StartHalfOfLeftTurn : StartHalfOfRightTurn
            : isLeftTurn ? EndHalfOfLeftTurn : EndHalfOfRightTurn;
        var normal = new Vector3(Proportions, edge.V, half);
        var first = vertices.Count;
        // The outer corner lies behind a starting edge but ahead of an ending one, so the edge's
        // two vertices swap to keep the same winding as Quad.
        triangles.AddRange(isStart ? [first, first + 1, first + 2] : [first + 1, first, first + 2]);
        AddEdge(edge, normal);
        // With the corner point at V 5 and a half width of 0.5 repeats, the ending edge has 4.5
        // and its outer vertex 5.5; the starting edge has 5.5 and its outer vertex 4.5.
        var outerV = edge.V + (isStart ? -2 : 2) * HalfWidthInRepeats;
        AddVertex(path[point] + picture.HalfWidth * (before - after), new(isLeftTurn ? 1 : 0, outerV), normal);
    }

    private void AddEdge(Edge edge, Vector3 normal)
    {
        var toLeft = picture.HalfWidth * StripPicture.LeftOf(edge.Direction);
        AddVertex(edge.Centre + toLeft, new(0, edge.V), normal);
        AddVertex(edge.Centre - toLeft, new(1, edge.V), normal);
    }

    private void AddVertex(Vector2 position, Vector2 uv, Vector3 normal)
    {
        vertices.Add(position);
        uvs.Add(uv);
        normals.Add(normal);
    }

    /// <summary>A cut across the strip.</summary>
    private readonly record struct Edge(Vector2 Centre, Vector2 Direction, float V);
}
